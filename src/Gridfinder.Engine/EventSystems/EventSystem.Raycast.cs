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
            UiTree.Inherited(canvas.transform, out _, out var clip, out var hasClip, out var blocks);
            if (hasClip && !clip.Contains(p))
            {
                continue;
            }
            HitNode(canvas.transform, p, canvas, canvas, !blocks, ref best);
        }
        return best;
    }

    private void HitNode(Transform t, Vector2 p, Canvas sortRoot, Canvas canvas, bool blocked, ref RaycastResult best)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy)
        {
            return;
        }
        Graphic? graphic = null;
        RectMask2D? mask = null;
        var components = go._components;
        for (var i = 1; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic g when graphic is null && g.isActiveAndEnabled:
                    graphic = g;
                    break;
                case CanvasGroup cg when cg.isActiveAndEnabled:
                    // A group that ignores its parents also ignores their blocking.
                    blocked = cg.ignoreParentGroups ? !cg.blocksRaycasts : blocked || !cg.blocksRaycasts;
                    break;
                case RectMask2D m when m.isActiveAndEnabled:
                    mask = m;
                    break;
                case Canvas c when c.isActiveAndEnabled:
                    if (c != sortRoot && c.overrideSorting)
                    {
                        return;
                    }
                    canvas = c;
                    break;
            }
        }
        if (graphic is not null && !blocked && graphic.raycastTarget && t is RectTransform rt && Contains(rt, p) &&
            graphic.IsRaycastLocationValid(p))
        {
            best = new RaycastResult { gameObject = go, graphic = graphic, canvas = canvas, screenPosition = p };
            _collect?.Add(best);
        }
        if (mask is not null && !mask.WorldClip.Contains(p))
        {
            return;
        }
        var children = t._children;
        for (var i = 0; i < children.Count; i++)
        {
            HitNode(children[i], p, sortRoot, canvas, blocked, ref best);
        }
    }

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
