namespace Gridfinder.Engine.UI;

/// <summary>How a node stretches across its parent: a full-width band at an edge, a full-height band, or everything.</summary>
public enum Stretch
{
    /// <summary>Full width along the top edge.</summary>
    Top,
    Bottom,
    /// <summary>Full height along the left edge.</summary>
    Left,
    Right,
    /// <summary>Full width through the middle.</summary>
    Horizontal,
    /// <summary>Full height through the centre.</summary>
    Vertical,
    All,
}
