namespace Gridfinder.Engine.UI;

/// <summary>A point of the parent a fixed-size node is anchored to (its pivot goes to the same point).</summary>
public enum Pin
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
