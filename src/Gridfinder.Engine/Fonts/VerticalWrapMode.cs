namespace Gridfinder.Engine.Fonts;

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit the height in full are not shown.</summary>
    Truncate,
    /// <summary>Every line is shown, running past the rectangle if need be.</summary>
    Overflow,
}
