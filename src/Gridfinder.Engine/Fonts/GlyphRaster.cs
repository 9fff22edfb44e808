namespace Gridfinder.Engine.Fonts;

/// <summary>A glyph's coverage bitmap and its offset from the pen position on the baseline (y down), in pixels.</summary>
internal readonly record struct GlyphRaster(int Width, int Height, int OffsetX, int OffsetY, byte[]? Coverage);
