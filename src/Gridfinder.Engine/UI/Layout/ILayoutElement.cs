namespace Gridfinder.Engine.UI.Layout;

/// <summary>Something that tells layout groups and size fitters how big it wants to be.</summary>
/// <remarks>
/// A negative value means "no opinion". Among the elements on one object, the highest <see cref="layoutPriority"/>
/// with an opinion decides each value. Horizontal input is asked before widths are set, vertical input after, so a
/// wrapped text can report its height for the width it was given.
/// </remarks>
public interface ILayoutElement
{
    float minWidth { get; }
    float preferredWidth { get; }
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }
    int layoutPriority { get; }
    void CalculateLayoutInputHorizontal();
    void CalculateLayoutInputVertical();
}
