using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.UI.Layout;

namespace Corvel.WordSearch;

/// <summary>Flows its active children, at their preferred sizes, into a fixed number of rows of about equal width.</summary>
/// <remarks>
/// A row ends with the entry that reaches the target width (the total width shared by the row count), so that entry
/// stays at the end of its row rather than starting the next. The group reports the widest finished row as its width;
/// a last row that never reaches the target does not count. It lays its children out itself each frame, before the
/// engine's layout pass, and also when a layout rebuild is forced over it.
/// </remarks>
public sealed class WordListLayoutGroup : MonoBehaviour, ILayoutElement, ILayoutController
{
    public RectOffset padding = new();
    public TextAnchor childAlignment = TextAnchor.UpperLeft;
    public int spacing;
    public int numberOfRows = 1;

    private readonly List<RectTransform> _children = [];

    public float minWidth => preferredWidth;
    public float preferredWidth => WidestRow() + padding.horizontal;
    public float flexibleWidth => preferredWidth;
    public float minHeight => preferredHeight;
    public float preferredHeight => TotalHeight() + padding.vertical;
    public float flexibleHeight => preferredHeight;
    public int layoutPriority => 0;

    /// <summary>The width each row aims for: all entries and the spacing between them, shared by the rows.</summary>
    public float TargetRowWidth
    {
        get
        {
            Collect();
            if (_children.Count == 0)
            {
                return 0f;
            }
            var sum = 0f;
            foreach (var child in _children)
            {
                sum += LayoutUtility.GetPreferredWidth(child);
            }
            return (sum + spacing * (_children.Count - 1)) / Math.Max(1, numberOfRows);
        }
    }

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    public void SetLayoutHorizontal() => Place(0);

    public void SetLayoutVertical() => Place(1);

    protected override void LateUpdate()
    {
        Place(0);
        Place(1);
    }

    private float WidestRow()
    {
        var target = TargetRowWidth;
        float running = 0f, widest = 0f;
        foreach (var child in _children)
        {
            running += LayoutUtility.GetPreferredWidth(child) + spacing;
            if (running >= target)
            {
                widest = MathF.Max(widest, running);
                running = 0f;
            }
        }
        return widest;
    }

    private float TotalHeight()
    {
        Collect();
        if (_children.Count == 0)
        {
            return 0f;
        }
        var rows = Math.Max(1, numberOfRows);
        return rows * LayoutUtility.GetPreferredHeight(_children[0]) + spacing * (rows - 1);
    }

    private void Place(int axis)
    {
        var target = TargetRowWidth;
        var rect = ((RectTransform)transform).rect;
        var x0 = StartOffset(0, WidestRow(), rect.width);
        var y0 = StartOffset(1, TotalHeight(), rect.height);
        float x = x0, y = y0;
        foreach (var child in _children)
        {
            var width = LayoutUtility.GetPreferredWidth(child);
            var height = LayoutUtility.GetPreferredHeight(child);
            if (axis == 0)
            {
                SetChildAlongAxis(child, 0, x, width);
            }
            else
            {
                SetChildAlongAxis(child, 1, y, height);
            }
            x += width + spacing;
            if (x - x0 >= target)
            {
                y += height + spacing;
                x = x0;
            }
        }
    }

    private float StartOffset(int axis, float required, float available)
    {
        var alignment = axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;
        var surplus = available - required - (axis == 0 ? padding.horizontal : padding.vertical);
        return (axis == 0 ? padding.left : padding.top) + surplus * alignment;
    }

    private void Collect()
    {
        _children.Clear();
        foreach (var child in transform.children)
        {
            if (child is RectTransform rt && rt.gameObject.activeInHierarchy && rt.GetComponent<LayoutElement>() is not { ignoreLayout: true })
            {
                _children.Add(rt);
            }
        }
    }

    /// <summary>Places a child at <paramref name="pos"/> from the left (x) or top (y) edge with the given size, as layout groups do.</summary>
    private static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
    {
        var aMin = child.anchorMin;
        var aMax = child.anchorMax;
        var sd = child.sizeDelta;
        var ap = child.anchoredPosition;
        if (axis == 0)
        {
            aMin.X = aMax.X = 0f;
            sd.X = size;
            ap.X = pos + size * child.pivot.X;
        }
        else
        {
            aMin.Y = aMax.Y = 1f;
            sd.Y = size;
            ap.Y = -pos - size * (1f - child.pivot.Y);
        }
        child.anchorMin = aMin;
        child.anchorMax = aMax;
        child.sizeDelta = sd;
        child.anchoredPosition = ap;
    }
}
