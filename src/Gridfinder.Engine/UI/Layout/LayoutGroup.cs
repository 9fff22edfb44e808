using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;

namespace Gridfinder.Engine.UI.Layout;

/// <summary>Base of the groups that size and place their active children; it reports the totals as its own layout sizes.</summary>
/// <remarks>
/// Children are placed from the top-left of the padded rectangle (their anchors become the parent's top-left corner).
/// A child with <see cref="LayoutElement.ignoreLayout"/> or an inactive object is left alone. The group is laid out again
/// when its rectangle, its settings or its children change, or when anything calls
/// <see cref="LayoutRebuilder.MarkLayoutForRebuild()"/>.
/// </remarks>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutController
{
    private Vector2 _min, _preferred, _flexible;

    public RectOffset padding = new();
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    internal readonly List<RectTransform> _rectChildren = new();
    internal int _signature;

    public new RectTransform rectTransform => (RectTransform)transform;

    protected IReadOnlyList<RectTransform> rectChildren => _rectChildren;

    public float minWidth => _min.X;
    public float preferredWidth => _preferred.X;
    public float flexibleWidth => _flexible.X;
    public float minHeight => _min.Y;
    public float preferredHeight => _preferred.Y;
    public float flexibleHeight => _flexible.Y;
    public int layoutPriority => 0;

    protected internal override void Awake() => gameObject.EnsureRectTransform();

    protected internal override void OnEnable()
    {
        UiSystem.Current?.Layout.Register(this);
        LayoutRebuilder.MarkLayoutForRebuild();
    }

    protected internal override void OnDisable()
    {
        UiSystem.Current?.Layout.Unregister(this);
        LayoutRebuilder.MarkLayoutForRebuild();
    }

    public virtual void CalculateLayoutInputHorizontal()
    {
        _rectChildren.Clear();
        var children = transform._children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform rt && rt.gameObject.activeInHierarchy && !LayoutUtility.IgnoresLayout(rt))
            {
                _rectChildren.Add(rt);
            }
        }
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    protected float GetTotalMinSize(int axis) => axis == 0 ? _min.X : _min.Y;
    protected float GetTotalPreferredSize(int axis) => axis == 0 ? _preferred.X : _preferred.Y;
    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? _flexible.X : _flexible.Y;

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        if (axis == 0)
        {
            _min.X = totalMin;
            _preferred.X = totalPreferred;
            _flexible.X = totalFlexible;
        }
        else
        {
            _min.Y = totalMin;
            _preferred.Y = totalPreferred;
            _flexible.Y = totalFlexible;
        }
    }

    /// <summary>0 for left/top, 0.5 for centre, 1 for right/bottom.</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    /// <summary>Where content of <paramref name="requiredSpaceWithoutPadding"/> starts on an axis, after padding and alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? padding.horizontal : padding.vertical);
        var available = axis == 0 ? rectTransform.rect.width : rectTransform.rect.height;
        var surplus = available - required;
        return (axis == 0 ? padding.left : padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child at <paramref name="pos"/> from the parent's left (axis 0) or top (axis 1) edge, sizing it when given.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float? size = null)
    {
        var aMin = child.anchorMin;
        var aMax = child.anchorMax;
        var sd = child.sizeDelta;
        var ap = child.anchoredPosition;
        var pivot = child.pivot;
        if (axis == 0)
        {
            aMin.X = 0;
            aMax.X = 0;
            if (size is { } w)
            {
                sd.X = w;
            }
            ap.X = pos + sd.X * pivot.X;
        }
        else
        {
            aMin.Y = 1;
            aMax.Y = 1;
            if (size is { } h)
            {
                sd.Y = h;
            }
            ap.Y = -pos - sd.Y * (1f - pivot.Y);
        }
        child.anchorMin = aMin;
        child.anchorMax = aMax;
        child.sizeDelta = sd;
        child.anchoredPosition = ap;
    }

    /// <summary>A fingerprint of everything the layout reads; an unchanged one means the last layout still stands.</summary>
    internal int ComputeSignature()
    {
        var h = new HashCode();
        var rt = rectTransform;
        h.Add(rt.rect.size);
        h.Add(padding.left);
        h.Add(padding.right);
        h.Add(padding.top);
        h.Add(padding.bottom);
        h.Add(childAlignment);
        AddSettings(ref h);
        var children = transform._children;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            h.Add(c.InstanceId);
            h.Add(c.gameObject.activeSelf);
            if (c is RectTransform crt)
            {
                h.Add(crt.sizeDelta);
                h.Add(crt.pivot);
            }
        }
        return h.ToHashCode();
    }

    private protected abstract void AddSettings(ref HashCode hash);
}
