using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Gridfinder.Engine.Rendering;

/// <summary>Turns the canvases' trees into the frame's draw list, in painter's order.</summary>
/// <remarks>
/// Canvases are drawn in sort order; within one, parents before children and children in sibling order. Inactive
/// objects, disabled graphics and graphics whose canvas-group alpha is zero emit nothing. A steady frame allocates
/// nothing: the lists here keep their storage.
/// </remarks>
internal sealed class UiRenderer
{
    private readonly List<Canvas> _sorted = new();
    private readonly List<Graphic> _fades = new();
    private readonly UiRendererContext _context = new();

    public void TrackFade(Graphic graphic)
    {
        if (!_fades.Contains(graphic))
        {
            _fades.Add(graphic);
        }
    }

    public void Render(UiSystem ui, DrawList list, float screenHeight)
    {
        StepFades();
        SortCanvases(ui.Canvases, _sorted);
        _context._list = list;
        _context._screenHeight = screenHeight;
        _context._screenWidth = ui.ScreenWidth;
        for (var i = 0; i < _sorted.Count; i++)
        {
            var canvas = _sorted[i];
            if (UiTree.Begin(canvas, out var walk))
            {
                DrawNode(canvas.transform, walk, canvas);
            }
        }
        _context._list = null!;
    }

    private void StepFades()
    {
        for (var i = _fades.Count - 1; i >= 0; i--)
        {
            var g = _fades[i];
            if (g.IsDestroyed || !g.StepFade())
            {
                _fades.RemoveAt(i);
            }
        }
    }

    /// <summary>The canvases that start a sorted tree, in drawing order.</summary>
    internal static void SortCanvases(List<Canvas> all, List<Canvas> sorted)
    {
        sorted.Clear();
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.isActiveAndEnabled || !c.IsSortRoot)
            {
                continue;
            }
            var j = sorted.Count;
            sorted.Add(c);
            while (j > 0 && Before(c, sorted[j - 1]))
            {
                sorted[j] = sorted[j - 1];
                j--;
            }
            sorted[j] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder < b.sortingOrder : a._registration < b._registration;

    private void DrawNode(Transform t, UiWalk walk, Canvas sortRoot)
    {
        if (!UiTree.Enter(t, sortRoot, ref walk, out var graphic, out var mask))
        {
            return;
        }
        // A transparent subtree is still walked: a group below may ignore its parents' alpha.
        if (graphic is not null && walk.Alpha > 0f && t is RectTransform rt && mask is not Mask { showMaskGraphic: false })
        {
            Emit(graphic, rt, walk.Alpha, walk.Clip, walk.HasClip);
        }
        if (!UiTree.Narrow(mask, ref walk))
        {
            return;
        }
        var children = t._children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawNode(children[i], walk, sortRoot);
        }
    }

    private void Emit(Graphic graphic, RectTransform rt, float alpha, Rect clip, bool hasClip)
    {
        var ctx = _context;
        ctx._world = rt.localToWorldMatrix;
        ctx._localRect = rt.rect;
        ctx._hasClip = hasClip;
        ctx._clip = hasClip ? new Rect(clip.x, ctx._screenHeight - clip.yMax, clip.width, clip.height) : default;
        // An image never draws outside its rect, so one outside the clip or the window is skipped whole.
        if (graphic is Image && ctx.IsOutside(ctx._localRect))
        {
            return;
        }
        var c = graphic.color * graphic._tint;
        ctx.GroupAlpha = alpha;
        ctx.Color = c with { a = c.a * alpha };
        try
        {
            graphic.OnPopulate(ctx);
        }
        catch (Exception e)
        {
            Lifecycle.ReportException(graphic, "OnPopulate", e);
        }
    }
}
