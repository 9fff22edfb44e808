using Gridfinder.Engine.Core;
using Gridfinder.Engine.Rendering;

namespace Gridfinder.Engine.Fonts;

/// <summary>
/// A glyph cache: each character of each face is rasterised once per size bucket into shelf-packed atlas pages
/// (white RGB, coverage in alpha).
/// </summary>
/// <remarks>
/// Pixel sizes round up to a bucket (every size to 24 px, then coarser steps) so that best fit and animated scales
/// reuse a few rasterisations and draw them slightly scaled down. A full page is never repacked; another page is
/// added, so a <see cref="GlyphBitmap"/> stays valid for the atlas's life. Pages call
/// <see cref="Texture.MarkChanged"/> whenever a glyph is added.
/// </remarks>
public sealed class FontAtlas
{
    public const int MaxBucket = 256;
    private const int Padding = 2;

    private readonly Dictionary<GlyphKey, GlyphBitmap> _glyphs = new();
    private readonly List<Texture> _pages = new();
    private readonly List<Shelf> _shelves = new();

    public FontAtlas(int pageSize = 1024)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pageSize, 64);
        PageSize = pageSize;
    }

    public int PageSize { get; }
    public IReadOnlyList<Texture> Pages => _pages;
    public int GlyphCount => _glyphs.Count;

    /// <summary>The pixel size a glyph of <paramref name="pixelSize"/> is rasterised at (never smaller, up to <see cref="MaxBucket"/>).</summary>
    public static int BucketFor(float pixelSize)
    {
        var s = (int)MathF.Ceiling(pixelSize - 0.01f);
        return s switch
        {
            <= 6 => 6,
            <= 24 => s,
            <= 48 => (s + 1) & ~1,
            <= 96 => (s + 3) & ~3,
            <= 160 => (s + 7) & ~7,
            <= MaxBucket => (s + 15) & ~15,
            _ => MaxBucket,
        };
    }

    /// <summary>The bitmap of a character drawn at a pixel size, rasterising it on first use.</summary>
    public GlyphBitmap GetGlyph(Font font, int codepoint, float pixelSize)
    {
        var bucket = BucketFor(pixelSize);
        var key = new GlyphKey(font.Id, codepoint, bucket);
        if (_glyphs.TryGetValue(key, out var bitmap))
        {
            return bitmap;
        }
        bitmap = Add(font.Rasterize(codepoint, bucket), bucket);
        _glyphs.Add(key, bitmap);
        return bitmap;
    }

    private GlyphBitmap Add(GlyphRaster raster, int bucket)
    {
        if (raster.Coverage is null)
        {
            return new GlyphBitmap(Texture.White, default, 0, 0, 0, 0, bucket);
        }
        var (page, x, y) = Allocate(raster.Width + Padding, raster.Height + Padding);
        var pixels = page.Pixels;
        for (var row = 0; row < raster.Height; row++)
        {
            var dst = ((y + row) * page.Width + x) * 4 + 3;
            var src = raster.Start + row * raster.Stride;
            for (var col = 0; col < raster.Width; col++, dst += 4)
            {
                pixels[dst] = raster.Coverage[src + col];
            }
        }
        page.MarkChanged();
        float size = page.Width;
        var uv = new Rect(x / size, y / size, raster.Width / size, raster.Height / size);
        return new GlyphBitmap(page, uv, raster.Width, raster.Height, raster.OffsetX, raster.OffsetY, bucket);
    }

    private (Texture Page, int X, int Y) Allocate(int w, int h)
    {
        if (w > PageSize || h > PageSize)
        {
            throw new InvalidOperationException($"A {w}x{h} glyph does not fit a {PageSize} px atlas page");
        }
        // Take the lowest shelf on the newest page that holds the glyph without wasting much height; a letter
        // without ascenders ('e' beside 'H') must not open a shelf of its own.
        var pageIndex = _pages.Count - 1;
        var best = -1;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (h <= shelf.Height && shelf.Height <= h * 2 + 2 && shelf.X + w <= PageSize &&
                (best < 0 || shelf.Height < _shelves[best].Height))
            {
                best = i;
            }
        }
        if (best >= 0)
        {
            var shelf = _shelves[best];
            _shelves[best] = shelf with { X = shelf.X + w };
            return (_pages[pageIndex], shelf.X, shelf.Y);
        }
        var top = _shelves.Count == 0 ? 0 : _shelves[^1].Y + _shelves[^1].Height;
        if (pageIndex < 0 || top + h > PageSize)
        {
            AddPage();
            pageIndex = _pages.Count - 1;
            top = 0;
        }
        _shelves.Add(new Shelf(top, h, w));
        return (_pages[pageIndex], 0, top);
    }

    private void AddPage()
    {
        var page = new Texture(PageSize, PageSize, $"font-atlas-{_pages.Count}");
        // White under zero alpha, so bilinear filtering at glyph edges never pulls in dark fringes.
        var pixels = page.Pixels;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
        }
        page.MarkChanged();
        _pages.Add(page);
        _shelves.Clear();
    }

    private readonly record struct GlyphKey(int FontId, int Codepoint, int Bucket);

    private readonly record struct Shelf(int Y, int Height, int X);
}
