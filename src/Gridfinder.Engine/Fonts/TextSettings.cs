namespace Gridfinder.Engine.Fonts;

/// <summary>Everything besides the string that decides a text layout. Compared by value to reuse a cached layout.</summary>
/// <remarks>
/// All lengths are layout units (the UI's reference units): <see cref="FontSize"/> is the em size, and
/// <see cref="Width"/>/<see cref="Height"/> the label's rectangle. With <see cref="BestFit"/> the size used is the
/// largest whole size from <see cref="MinSize"/> to <see cref="MaxSize"/> at which the text fits the rectangle without
/// breaking a word; <c>&lt;size&gt;</c> tags scale with it.
/// </remarks>
public readonly record struct TextSettings(Font Font, float FontSize)
{
    public float Width { get; init; }
    public float Height { get; init; }
    public TextAnchor Alignment { get; init; }
    public FontStyle Style { get; init; }
    public bool RichText { get; init; } = true;
    public HorizontalWrapMode HorizontalOverflow { get; init; }
    public VerticalWrapMode VerticalOverflow { get; init; }
    /// <summary>Multiplies the distance between baselines.</summary>
    public float LineSpacing { get; init; } = 1f;
    public bool BestFit { get; init; }
    public int MinSize { get; init; } = 10;
    public int MaxSize { get; init; } = 40;

    // Written out because every label compares its settings every frame; the generated comparison goes through
    // EqualityComparer for each member and costs several times as much.
    public bool Equals(TextSettings other) =>
        ReferenceEquals(Font, other.Font) && FontSize == other.FontSize && Width == other.Width && Height == other.Height &&
        Alignment == other.Alignment && Style == other.Style && RichText == other.RichText &&
        HorizontalOverflow == other.HorizontalOverflow && VerticalOverflow == other.VerticalOverflow &&
        LineSpacing == other.LineSpacing && BestFit == other.BestFit && MinSize == other.MinSize && MaxSize == other.MaxSize;

    public override int GetHashCode() => HashCode.Combine(Font, FontSize, Width, Height, Alignment, BestFit, MinSize, MaxSize);
}
