/*
 * Resizes a rectangle to the size its content asks for, separately on each axis. While enabled it
 * is registered with the current UI system's layout, if there is one, and setting a mode, enabling
 * or disabling marks the layout for rebuild. SetLayoutHorizontal and SetLayoutVertical both go
 * through Fit, which does the measuring and the resizing.
 */
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI.Layout;

/// <summary>Sizes its own rectangle to its content's min or preferred size (a text, or the layout group beside it).</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutController
{
    public enum FitMode
    {
        Unconstrained = 0,
        MinSize = 1,
        PreferredSize = 2,
    }

    [SerializeField] private FitMode _horizontalFit;
    [SerializeField] private FitMode _verticalFit;

    public FitMode horizontalFit
    {
        get => _horizontalFit;
        set
        {
            _horizontalFit = value;
            LayoutRebuilder.MarkLayoutForRebuild();
        }
    }

    public FitMode verticalFit
    {
        get => _verticalFit;
        set
        {
            _verticalFit = value;
            LayoutRebuilder.MarkLayoutForRebuild();
        }
    }

    public new RectTransform rectTransform => (RectTransform)transform;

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

    public void SetLayoutHorizontal() => Fit(0, _horizontalFit);

    public void SetLayoutVertical() => Fit(1, _verticalFit);

    private void Fit(int axis, FitMode mode)
    {
        // Unconstrained leaves the axis untouched, so a size set elsewhere survives.
        if (mode == FitMode.Unconstrained)
        {
            return;
        }
        var rt = rectTransform;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis == 0 ? RectAxis.Horizontal : RectAxis.Vertical, size);
    }

    /// <summary>
    /// Hashes the modes, the parent's size and the anchors. The fitter's own size is left out, as
    /// Fit itself changes it. A parent that is not a RectTransform, or none, counts as size zero.
    /// </summary>
    internal int ComputeSignature()
    {
        var rt = rectTransform;
        var parentSize = rt.parent is RectTransform p ? p.rect.size : default;
        return HashCode.Combine(_horizontalFit, _verticalFit, parentSize, rt.anchorMin, rt.anchorMax);
    }
}
