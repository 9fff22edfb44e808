/*
 * Holds size overrides that LayoutUtility reads when a layout group measures this object. The
 * values are plain stored numbers, so the work lies in marking the layout dirty whenever one of
 * them, or the enabled state, changes.
 */
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI.Layout;

/// <summary>Overrides the sizes an object reports to layout groups; a negative value leaves the object's own.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    [SerializeField] private bool _ignoreLayout;
    [SerializeField] private float _minWidth = -1, _minHeight = -1, _preferredWidth = -1, _preferredHeight = -1, _flexibleWidth = -1, _flexibleHeight = -1;
    /// <summary>
    /// Above the 0 a LayoutGroup reports, so on a shared object these values win by default.
    /// </summary>
    [SerializeField] private int _layoutPriority = 1;

    public bool ignoreLayout { get => _ignoreLayout; set => Set(ref _ignoreLayout, value); }
    public float minWidth { get => _minWidth; set => Set(ref _minWidth, value); }
    public float minHeight { get => _minHeight; set => Set(ref _minHeight, value); }
    public float preferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }
    public float preferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }
    public float flexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }
    public float flexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }
    public int layoutPriority { get => _layoutPriority; set => Set(ref _layoutPriority, value); }

    /// <summary>
    /// Nothing to compute, since the sizes are set directly rather than measured.
    /// </summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    protected internal override void OnEnable() => LayoutRebuilder.MarkLayoutForRebuild();

    protected internal override void OnDisable() => LayoutRebuilder.MarkLayoutForRebuild();

    /// <summary>
    /// Marks only on a real change, so assigning the same value each frame causes no rebuild. The
    /// mark is needed because a group's fingerprint does not read these values.
    /// </summary>
    private static void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            LayoutRebuilder.MarkLayoutForRebuild();
        }
    }
}
