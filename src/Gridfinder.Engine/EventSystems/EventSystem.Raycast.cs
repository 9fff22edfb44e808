using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.UI;

namespace Gridfinder.Engine.EventSystems;

public sealed partial class EventSystem
{
    private readonly List<Canvas> _sortedCanvases = new();
    private readonly List<RaycastResult> _hits = new();
    private List<RaycastResult>? _collect;

    /// <summary>The top-most graphic that takes hits at a window point (y up).</summary>
    /// <remarks>
    /// Follows the drawing order: later canvases and later siblings are on top. A graphic counts when it is enabled,
    /// has <see cref="Graphic.raycastTarget"/>, lies inside every mask above it, and no canvas group above it has
    /// <see cref="CanvasGroup.blocksRaycasts"/> off; its transparency does not matter.
    /// </remarks>
    public RaycastResult Raycast(Vector2 screenPoint)
    {
        _collect = null;
        return Walk(screenPoint);
    }

    /// <summary>Every graphic that takes hits at the point, top-most first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        _collect = _hits;
        _hits.Clear();
        Walk(screenPoint);
        _collect = null;
        for (var i = _hits.Count - 1; i >= 0; i--)
        {
            var r = _hits[i];
            r.depth = _hits.Count - 1 - i;
            results.Add(r);
        }
        _hits.Clear();
    }

    private RaycastResult Walk(Vector2 p)
    {
        UiRenderer.SortCanvases(_ui.Canvases, _sortedCanvases);
        var best = new RaycastResult { screenPosition = p };
        for (var i = 0; i < _sortedCanvases.Count; i++)
        {
            var canvas = _sortedCanvases[i];
            if (UiTree.Begin(canvas, out var walk) && Inside(walk, p))
            {
                HitNode(canvas.transform, p, walk, canvas, ref best);
            }
        }
        return best;
    }

    private void HitNode(Transform t, Vector2 p, UiWalk walk, Canvas sortRoot, ref RaycastResult best)
    {
        if (!UiTree.Enter(t, sortRoot, ref walk, out var graphic, out var mask))
        {
            return;
        }
        if (graphic is not null && !walk.Blocked && graphic.raycastTarget && t is RectTransform rt && Contains(rt, p) &&
            graphic.IsRaycastLocationValid(p))
        {
            best = new RaycastResult { gameObject = t.gameObject, graphic = graphic, canvas = walk.Canvas, screenPosition = p };
            _collect?.Add(best);
        }
        if (!UiTree.Narrow(mask, ref walk) || !Inside(walk, p))
        {
            return;
        }
        var children = t._children;
        for (var i = 0; i < children.Count; i++)
        {
            HitNode(children[i], p, walk, sortRoot, ref best);
        }
    }

    private static bool Inside(in UiWalk walk, Vector2 p) => !walk.HasClip || walk.Clip.Contains(p);

    /// <summary>Whether a world point lies inside the rect's (possibly rotated) world quad.</summary>
    internal static bool Contains(RectTransform rt, Vector2 p)
    {
        var r = rt.rect;
        if (r.width <= 0 || r.height <= 0)
        {
            return false;
        }
        var m = rt.localToWorldMatrix;
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        var b = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        var c = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        var s0 = Cross(b - a, p - a);
        var s1 = Cross(c - b, p - b);
        var s2 = Cross(d - c, p - c);
        var s3 = Cross(a - d, p - d);
        return (s0 <= 0 && s1 <= 0 && s2 <= 0 && s3 <= 0) || (s0 >= 0 && s1 >= 0 && s2 >= 0 && s3 >= 0);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
