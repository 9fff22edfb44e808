namespace Gridfinder.Engine.Fonts;

/// <summary>
/// A glyph's coverage bitmap and its offset from the pen position on the baseline (y down), in pixels. The coverage
/// rows are <see cref="Stride"/> bytes apart from <see cref="Start"/>, inside a buffer the rasteriser reuses.
/// </summary>
internal readonly record struct GlyphRaster(int Width, int Height, int OffsetX, int OffsetY, byte[]? Coverage, int Start, int Stride);
