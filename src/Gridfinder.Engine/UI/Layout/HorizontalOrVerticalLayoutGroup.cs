/*
 * Totals the children's sizes on one axis, then uses those totals to place the children.
 * CalcAlongAxis stores the min, preferred and flexible totals through SetLayoutInputForAxis, and
 * SetChildrenAlongAxis reads them back together with the group's actual rectangle. For each axis
 * the totals must therefore be computed before placement, from the child list the base class fills
 * in CalculateLayoutInputHorizontal. Both steps take child sizes from GetChildSizes and need the
 * same isVertical, or the totals will not describe the children being placed.
 */
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI.Layout;

/// <summary>Lays children out in one row or one column, sharing the space by their min, preferred and flexible sizes.</summary>
/// <remarks>
/// Along the main axis each child gets its min size, then up to its preferred size as space allows, then its share of
/// what is left by flexible size. With <c>childControl*</c> off the child's own size is kept and only its position is set;
/// <c>childForceExpand*</c> counts every child as flexible, so they spread over the whole rectangle.
/// </remarks>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing;
    public bool childForceExpandWidth = true;
    public bool childForceExpandHeight = true;
    public bool childControlWidth = true;
    public bool childControlHeight = true;
    public bool reverseArrangement;

    /// <summary>
    /// Feeds ComputeSignature, whose result LayoutSystem compares between passes. A setting that
    /// affects layout but is missing here would not alter that fingerprint when it changes.
    /// </summary>
    private protected override void AddSettings(ref HashCode hash)
    {
        hash.Add(spacing);
        hash.Add(childForceExpandWidth);
        hash.Add(childForceExpandHeight);
        hash.Add(childControlWidth);
        hash.Add(childControlHeight);
        hash.Add(reverseArrangement);
    }

    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        var combinedPadding = axis == 0 ? padding.horizontal : padding.vertical;
        var controlSize = axis == 0 ? childControlWidth : childControlHeight;
        var forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0;
        // True for the widths of a column and the heights of a row. There the children overlap on
        // the axis, so the largest one decides the total instead of the sum.
        var alongOtherAxis = isVertical ^ (axis == 1);
        var children = _rectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            GetChildSizes(children[i], axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            if (alongOtherAxis)
            {
                totalMin = MathF.Max(min + combinedPadding, totalMin);
                totalPreferred = MathF.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }
        // The loop adds spacing after every child, so the last one is taken back: three children
        // of min 10 with spacing 5 give 45, then 40. Without children nothing was added, and the
        // total stays at the padding.
        if (!alongOtherAxis && children.Count > 0)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }
        // Keeps the min-to-preferred range that SetChildrenAlongAxis divides by from going
        // negative.
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = axis == 0 ? rectTransform.rect.width : rectTransform.rect.height;
        var controlSize = axis == 0 ? childControlWidth : childControlHeight;
        var forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        var alignment = GetAlignmentOnAxis(axis);
        var alongOtherAxis = isVertical ^ (axis == 1);
        var children = _rectChildren;
        var count = children.Count;
        if (alongOtherAxis)
        {
            var innerSize = size - (axis == 0 ? padding.horizontal : padding.vertical);
            for (var i = 0; i < count; i++)
            {
                var child = children[i];
                GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
                // A flexible child is capped by the full size, which lets it fill the inner space;
                // others stop at preferred. With size 100, inner size 80, min 20 and preferred 50,
                // the child gets 80 if flexible and 50 if not.
                var required = ClampLow(innerSize, min, flexible > 0 ? size : preferred);
                var start = GetStartOffset(axis, required);
                if (controlSize)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    // The child keeps its own size and is aligned inside the slot: a 30-wide child
                    // in an 80-wide slot, centred, is shifted by 25.
                    var own = axis == 0 ? child.sizeDelta.X : child.sizeDelta.Y;
                    SetChildAlongAxis(child, axis, start + (required - own) * alignment);
                }
            }
            return;
        }
        var pos = (float)(axis == 0 ? padding.left : padding.top);
        var flexibleMultiplier = 0f;
        // The stored totals already include padding, so they are compared with the whole size, not
        // the inner one.
        var surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0)
        {
            if (GetTotalFlexibleSize(axis) == 0)
            {
                // With nobody to take the surplus, the children move as a block by the alignment.
                // GetStartOffset adds the padding itself, hence the subtraction.
                pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? padding.horizontal : padding.vertical));
            }
            else
            {
                // Space per unit of flexible size: a surplus of 60 over a total of 3 gives 20, so
                // a child with flexible 2 grows by 40.
                flexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
            }
        }
        var minMaxLerp = 0f;
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
        {
            // How far every child moves from min towards preferred. Size 100 between totals of 60
            // and 140 gives 0.5; below the min total it stays 0 and the children overflow. Equal
            // totals skip this, avoiding a division by zero.
            minMaxLerp = Math.Clamp((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)), 0f, 1f);
        }
        for (var k = 0; k < count; k++)
        {
            // Reversing changes only which child comes next; positions still advance from the left
            // or top.
            var child = children[reverseArrangement ? count - 1 - k : k];
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            var childSize = float.Lerp(min, preferred, minMaxLerp) + flexible * flexibleMultiplier;
            if (controlSize)
            {
                SetChildAlongAxis(child, axis, pos, childSize);
            }
            else
            {
                var own = axis == 0 ? child.sizeDelta.X : child.sizeDelta.Y;
                SetChildAlongAxis(child, axis, pos + (childSize - own) * alignment);
            }
            pos += childSize + spacing;
        }
    }

    /// <summary>Clamps, letting the minimum win when it exceeds the maximum (a child bigger than its group).</summary>
    private static float ClampLow(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>
    /// An uncontrolled child reports its current size as both min and preferred, so it never
    /// shrinks or grows by itself. Force expand still raises its flexible size to at least 1, which
    /// widens its slot but not the child.
    /// </summary>
    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand,
        out float min, out float preferred, out float flexible)
    {
        if (!controlSize)
        {
            min = axis == 0 ? child.sizeDelta.X : child.sizeDelta.Y;
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        if (forceExpand)
        {
            flexible = MathF.Max(flexible, 1);
        }
    }
}
