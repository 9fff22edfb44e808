namespace Gridfinder.Art;

/// <summary>Font sizes on the 1080x1920 reference canvas; the canvas scaler maps them to the window.</summary>
/// <remarks>Titles, headings, buttons and grid letters use the bold face; body and captions the medium one.</remarks>
public static class TypeScale
{
    /// <summary>The big number of the end-of-level screen.</summary>
    public const int Display = 168;
    public const int Title = 96;
    public const int Heading = 64;
    public const int Subheading = 52;
    public const int Body = 44;
    public const int Caption = 34;
    public const int Small = 28;
    public const int Button = 56;
    public const int ButtonSmall = 42;
    /// <summary>Letters of a grid whose cells are at their largest size.</summary>
    public const int GridLetter = 72;
    public const int WordList = 40;
    public const int Counter = 44;

    /// <summary>The larger-text setting moves every label one step up the scale, as body text becomes a subheading.</summary>
    public const float LargerTextScale = (float)Subheading / Body;

    /// <summary>The largest cell side of the letter grid; letters are scaled down with smaller cells.</summary>
    public const float MaxCellSize = 120f;

    /// <summary>The letter size for a grid cell of side <paramref name="cellSize"/>.</summary>
    public static float GridLetterFor(float cellSize) => GridLetter * cellSize / MaxCellSize;
}
