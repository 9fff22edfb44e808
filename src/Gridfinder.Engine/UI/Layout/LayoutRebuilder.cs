using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI.Layout;

/// <summary>Layout on demand: mark it dirty for the next layout pass, or run it now for one subtree.</summary>
public static class LayoutRebuilder
{
    private static readonly List<(Behaviour Controller, int Key)> s_order = new();

    /// <summary>The next layout pass rebuilds every group and fitter (cheap: it runs once a frame at most).</summary>
    public static void MarkLayoutForRebuild() => LayoutSystem.MarkDirty();

    public static void MarkLayoutForRebuild(RectTransform rect) => LayoutSystem.MarkDirty();

    /// <summary>Lays out the groups and fitters at and below <paramref name="rect"/> now, so sizes can be read at once.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var controllers = new List<Behaviour>();
        foreach (var b in rect.GetComponentsInChildren<Behaviour>())
        {
            if (b is ILayoutController && b.isActiveAndEnabled)
            {
                controllers.Add(b);
            }
        }
        Rebuild(controllers);
    }

    /// <summary>
    /// Sizes flow up and placements down: every controller's horizontal input, deepest first; widths, shallowest first
    /// (a fitter before the group on its own object); then the same for heights, which may depend on the widths just set.
    /// </summary>
    internal static void Rebuild(List<Behaviour> controllers)
    {
        var order = s_order;
        order.Clear();
        for (var i = 0; i < controllers.Count; i++)
        {
            var c = controllers[i];
            var depth = 0;
            for (var t = c.transform.parent; t is not null; t = t.parent)
            {
                depth++;
            }
            var key = depth * 2 + (c is LayoutGroup ? 1 : 0);
            var j = order.Count;
            order.Add((c, key));
            while (j > 0 && order[j - 1].Key > key)
            {
                order[j] = order[j - 1];
                j--;
            }
            order[j] = (c, key);
        }
        for (var i = order.Count - 1; i >= 0; i--)
        {
            if (order[i].Controller is LayoutGroup g)
            {
                Guard(g, static x => x.CalculateLayoutInputHorizontal());
            }
        }
        for (var i = 0; i < order.Count; i++)
        {
            Guard(order[i].Controller, static x => ((ILayoutController)x).SetLayoutHorizontal());
        }
        for (var i = order.Count - 1; i >= 0; i--)
        {
            if (order[i].Controller is LayoutGroup g)
            {
                Guard(g, static x => x.CalculateLayoutInputVertical());
            }
        }
        for (var i = 0; i < order.Count; i++)
        {
            Guard(order[i].Controller, static x => ((ILayoutController)x).SetLayoutVertical());
        }
        order.Clear();
    }

    private static void Guard<T>(T controller, Action<T> step) where T : Behaviour
    {
        try
        {
            step(controller);
        }
        catch (Exception e)
        {
            Lifecycle.ReportException(controller, "Layout", e);
        }
    }
}
