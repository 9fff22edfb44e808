/*
 * Answers size queries by scanning the components of one object for layout elements. The public
 * getters differ only in axis and property and all end in Get, which picks the winning value.
 * Layout groups call the axis-based versions for each child, and IgnoresLayout when collecting
 * children.
 */
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI.Layout;

/// <summary>Reads an object's layout sizes from its layout elements (a <see cref="LayoutElement"/> overrides the rest).</summary>
public static class LayoutUtility
{
    private enum Property
    {
        Min,
        Preferred,
        Flexible,
    }

    public static float GetMinWidth(RectTransform rect) => Get(rect, 0, Property.Min, 0);
    public static float GetMinHeight(RectTransform rect) => Get(rect, 1, Property.Min, 0);
    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, 0, Property.Flexible, 0);
    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, 1, Property.Flexible, 0);

    /// <summary>The preferred width, never below the min width.</summary>
    public static float GetPreferredWidth(RectTransform rect) => MathF.Max(GetMinWidth(rect), Get(rect, 0, Property.Preferred, 0));

    /// <summary>
    /// Min and preferred are looked up separately and may come from different components; a min of
    /// 50 with a preferred of 30 yields 50.
    /// </summary>
    public static float GetPreferredHeight(RectTransform rect) => MathF.Max(GetMinHeight(rect), Get(rect, 1, Property.Preferred, 0));

    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);
    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    /// <summary>Whether a child takes part in its parent's layout group.</summary>
    public static bool IgnoresLayout(RectTransform rect)
    {
        var list = rect.gameObject._components;
        for (var i = 1; i < list.Count; i++)
        {
            // A disabled element does not exclude its object, even with ignoreLayout set.
            if (list[i] is LayoutElement e && e.isActiveAndEnabled && e.ignoreLayout)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Returns the value of the highest-priority element with an opinion, or the fallback if there
    /// is none. With a group at priority 0 preferring 120 and a LayoutElement at priority 1, a
    /// preferred width of 80 gives 80, while -1 gives 120.
    /// </summary>
    private static float Get(RectTransform rect, int axis, Property property, float fallback)
    {
        var value = fallback;
        var priority = int.MinValue;
        var list = rect.gameObject._components;
        for (var i = 1; i < list.Count; i++)
        {
            if (list[i] is not ILayoutElement e || (list[i] is Behaviour b && !b.isActiveAndEnabled))
            {
                continue;
            }
            var v = (axis, property) switch
            {
                (0, Property.Min) => e.minWidth,
                (0, Property.Preferred) => e.preferredWidth,
                (0, _) => e.flexibleWidth,
                (_, Property.Min) => e.minHeight,
                (_, Property.Preferred) => e.preferredHeight,
                _ => e.flexibleHeight,
            };
            // Skipped before the priority is looked at, so an element without an opinion cannot
            // block a lower-priority one.
            if (v < 0)
            {
                continue;
            }
            var p = e.layoutPriority;
            // A higher priority replaces the value even when its own is smaller. On equal priority
            // the larger value wins, so component order does not matter.
            if (p > priority)
            {
                priority = p;
                value = v;
            }
            else if (p == priority && v > value)
            {
                value = v;
            }
        }
        return value;
    }
}
