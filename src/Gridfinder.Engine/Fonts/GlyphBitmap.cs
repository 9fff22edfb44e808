using Gridfinder.Engine.Core;
using Gridfinder.Engine.Rendering;

namespace Gridfinder.Engine.Fonts;

/// <summary>A glyph rasterised into an atlas page at one bucket size. Immutable: its place in the page never moves.</summary>
/// <remarks>
/// <see cref="OffsetX"/>/<see cref="OffsetY"/> place the bitmap's top-left corner relative to the pen position on the
/// baseline (y down), in pixels of <see cref="BucketSize"/>. To draw at another size multiply every pixel measure by
/// size / <see cref="BucketSize"/>. A blank glyph (space) has zero width and height.
/// </remarks>
public sealed class GlyphBitmap
{
    internal GlyphBitmap(Texture page, Rect uv, int width, int height, int offsetX, int offsetY, int bucketSize)
    {
        Page = page;
        Uv = uv;
        Width = width;
        Height = height;
        OffsetX = offsetX;
        OffsetY = offsetY;
        BucketSize = bucketSize;
    }

    public Texture Page { get; }
    /// <summary>The bitmap's rectangle in the page, in 0..1 with v = 0 at the top row.</summary>
    public Rect Uv { get; }
    public int Width { get; }
    public int Height { get; }
    public int OffsetX { get; }
    public int OffsetY { get; }
    public int BucketSize { get; }
    public bool IsEmpty => Width == 0 || Height == 0;
}
