using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI;

/// <summary>The one reading of a node that drawing and hit testing share, so what is drawn is what takes hits.</summary>
/// <remarks>
/// A walk starts at a sort-root canvas with <see cref="Begin"/>, reads each node with <see cref="Enter"/> (canvas groups,
/// nested canvases, the node's graphic and mask), handles the graphic, then narrows to the node's mask with
/// <see cref="Narrow"/> before its children. Children take the walk by value, so siblings never see each other's state.
/// </remarks>
internal static class UiTree
{
    /// <summary>
    /// A walk from a sort root, with the alpha, clip and blocking its ancestors impose; false when their masks leave
    /// nothing to show.
    /// </summary>
    public static bool Begin(Canvas root, out UiWalk walk)
    {
        walk = new UiWalk { Alpha = 1f };
        var open = Inherit(root.transform.parent, ref walk);
        walk.Canvas = root;
        return open;
    }

    private static bool Inherit(Transform? t, ref UiWalk walk)
    {
        if (t is null)
        {
            return true;
        }
        var open = Inherit(t.parent, ref walk);
        Enter(t, null, ref walk, out _, out var mask);
        return Narrow(mask, ref walk) && open;
    }

    /// <summary>
    /// Reads a node into the walk: its canvas groups and canvas, its first enabled graphic and its mask. False when the
    /// node is not part of the tree rooted at <paramref name="sortRoot"/>: inactive, or a canvas that sorts on its own.
    /// </summary>
    public static bool Enter(Transform t, Canvas? sortRoot, ref UiWalk walk, out Graphic? graphic, out RectMask2D? mask)
    {
        graphic = null;
        mask = null;
        var go = t.gameObject;
        if (!go.activeInHierarchy)
        {
            return false;
        }
        var components = go._components;
        for (var i = 1; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic g when graphic is null && g.isActiveAndEnabled:
                    graphic = g;
                    break;
                case CanvasGroup cg when cg.isActiveAndEnabled:
                    // A group that ignores its parents ignores their alpha and their blocking alike.
                    walk.Alpha = cg.ignoreParentGroups ? cg.alpha : walk.Alpha * cg.alpha;
                    walk.Blocked = cg.ignoreParentGroups ? !cg.blocksRaycasts : walk.Blocked || !cg.blocksRaycasts;
                    break;
                case RectMask2D m when m.isActiveAndEnabled:
                    mask = m;
                    break;
                case Canvas c when c.isActiveAndEnabled:
                    if (sortRoot is not null && c != sortRoot && c.overrideSorting)
                    {
                        return false;
                    }
                    walk.Canvas = c;
                    break;
            }
        }
        return true;
    }

    /// <summary>Narrows the walk to a node's mask (its own graphic is not clipped by it); false when nothing below can show.</summary>
    public static bool Narrow(RectMask2D? mask, ref UiWalk walk)
    {
        if (mask is null)
        {
            return true;
        }
        var m = mask.WorldClip;
        walk.Clip = walk.HasClip ? walk.Clip.Intersect(m) : m;
        walk.HasClip = true;
        return walk.Clip.width > 0 && walk.Clip.height > 0;
    }
}
