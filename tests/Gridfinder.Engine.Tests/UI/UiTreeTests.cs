using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.EventSystems;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.UI;

namespace Gridfinder.Engine.Tests.UI;

/// <summary>Drawing and hit testing walk the same tree; at every point they must pick the same graphics in the same order.</summary>
public sealed class UiTreeTests : IDisposable
{
    private const int Width = 400;
    private const int Height = 300;
    private readonly UiTestScene _scene = new(Width, Height);
    private readonly List<Graphic> _graphics = new();
    private readonly HashSet<Graphic> _drawnOnly = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>A box whose red channel names it, so a quad can be traced back to its graphic.</summary>
    private UiNode Box(string name, float x, float y, float w, float h, UiNode? parent = null, bool hittable = true)
    {
        var node = _scene.Box(name, x, y, w, h, parent);
        var image = node.Get<Image>();
        _graphics.Add(image);
        image.color = new Color(_graphics.Count * 5 / 255f, 1f, 1f);
        if (!hittable)
        {
            _drawnOnly.Add(image);
        }
        return node;
    }

    private void BuildTree()
    {
        Box("Back", 0, 0, Width, Height);

        // A mask whose child reaches past it, a nested mask, an inactive child and a disabled graphic.
        var panel = Box("Panel", 20, 20, 200, 150).With<RectMask2D>();
        Box("Wide", 0, 0, 300, 100, panel);
        var inner = Box("Inner", 100, 50, 200, 200, panel).With<RectMask2D>();
        Box("Deep", -50, -50, 300, 300, inner);
        Box("Hidden", 0, 0, 50, 50, panel).Active(false);
        Box("Off", 10, 110, 40, 40, panel).Get<Image>().enabled = false;
        Box("Label", 30, 120, 60, 20, panel).Get<Image>().raycastTarget = false;
        _drawnOnly.Add(_graphics[^1]);

        // A faded group still takes hits; one that does not block them is drawn but never hit, below a group that
        // ignores its parents and blocks again.
        var faded = Ui.Node("Faded", _scene.Canvas).Fill().With<CanvasGroup>(g => g.alpha = 0.5f);
        Box("Ghost", 150, 100, 100, 100, faded);
        var glass = Ui.Node("Glass", _scene.Canvas).Fill().With<CanvasGroup>(g => g.blocksRaycasts = false);
        Box("Pane", 240, 40, 100, 100, glass, hittable: false);
        var solid = Ui.Node("Solid", glass).Fill().With<CanvasGroup>(g => g.ignoreParentGroups = true);
        Box("Brick", 300, 60, 60, 60, solid);

        // Sort order: a nested canvas under the mask that sorts behind everything, and a later root canvas above it.
        var under = Box("Under", 180, 130, 80, 80, panel);
        under.With<Canvas>(c =>
        {
            c.overrideSorting = true;
            c.sortingOrder = -1;
        });
        Box("UnderChild", 10, 10, 100, 100, under);
        var front = Ui.Canvas("Front", sortingOrder: 1);
        front.Get<CanvasScaler>().uiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
        Box("Top", 320, 200, 70, 90, front);
        Box("TopOff", 320, 200, 70, 90, front).Get<Image>().enabled = false;
    }

    [Fact]
    public void Every_point_hits_the_graphics_drawn_there_top_most_first()
    {
        BuildTree();
        _scene.Host.Step(1);
        var quads = _scene.Host.LastDrawList.Quads.ToArray();
        var hits = new List<RaycastResult>();
        var events = EventSystem.current!;
        var checkedPoints = 0;
        for (var x = 5; x < Width; x += 10)
        {
            for (var y = 5; y < Height; y += 10)
            {
                var p = new Vector2(x, y);
                var drawn = DrawnAt(quads, new Vector2(x, Height - y));
                events.RaycastAll(p, hits);
                var hit = hits.Select(h => h.graphic!).ToList();
                Assert.True(drawn.SequenceEqual(hit),
                    $"at ({x}, {y}) drawn [{string.Join(", ", drawn.Select(g => g.name))}] but hit [{string.Join(", ", hit.Select(g => g.name))}]");
                Assert.Equal(hit.FirstOrDefault(), events.Raycast(p).graphic);
                checkedPoints++;
            }
        }
        Assert.Equal(40 * 30, checkedPoints);
    }

    /// <summary>The hittable graphics whose quads cover a window point (y down) inside their clip, top-most first.</summary>
    private List<Graphic> DrawnAt(DrawQuad[] quads, Vector2 q)
    {
        var result = new List<Graphic>();
        for (var i = quads.Length - 1; i >= 0; i--)
        {
            var quad = quads[i];
            var covers = q.X >= quad.P0.X && q.X < quad.P2.X && q.Y >= quad.P0.Y && q.Y < quad.P2.Y;
            if (!covers || (quad.HasClip && !quad.Clip.Contains(q)))
            {
                continue;
            }
            var graphic = _graphics[quad.Color.r / 5 - 1];
            if (!_drawnOnly.Contains(graphic) && !result.Contains(graphic))
            {
                result.Add(graphic);
            }
        }
        return result;
    }
}
