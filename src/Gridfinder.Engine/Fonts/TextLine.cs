namespace Gridfinder.Engine.Fonts;

/// <summary>One laid-out line, in layout units after alignment.</summary>
/// <remarks>
/// <c>StartIndex</c>..<c>EndIndex</c> (exclusive) are source characters; the space or line feed where it broke is not
/// included. <c>X</c> is its left edge, <c>Width</c> its advance without trailing spaces, <c>Baseline</c> the distance
/// of its baseline from the rectangle's top; <c>FirstGlyph</c>/<c>GlyphCount</c> index the layout's glyphs.
/// </remarks>
public readonly record struct TextLine(int StartIndex, int EndIndex, int FirstGlyph, int GlyphCount, float X, float Width, float Baseline, float Ascent, float Descent);
