/*
 * Tests how FontAtlas rounds sizes to buckets, caches one bitmap per glyph and bucket, opens
 * further pages and rasterises outlines. Most checks go through GetGlyph, using a page's Version
 * to tell whether pixels were written. Coverage reads a glyph's alpha back out of its page, so
 * that bitmaps can be compared byte for byte, with those of a fresh face or of stb's own baker.
 */
using Gridfinder.Engine.Fonts;
using StbTrueTypeSharp;

namespace Gridfinder.Engine.Tests.Fonts;

public sealed class FontAtlasTests
{
    /// <summary>
    /// Steps between buckets widen with size: 17.3 goes up to 18, but 90 to 92 and 250 to 256.
    /// Sizes already on a bucket, such as 12 and 24, stay put; 5 is raised to 6 and 900 is held at
    /// 256.
    /// </summary>
    [Theory]
    [InlineData(5f, 6)]
    [InlineData(12f, 12)]
    [InlineData(17.3f, 18)]
    [InlineData(24f, 24)]
    [InlineData(25f, 26)]
    [InlineData(47.5f, 48)]
    [InlineData(90f, 92)]
    [InlineData(150f, 152)]
    [InlineData(250f, 256)]
    [InlineData(900f, 256)]
    public void Sizes_round_up_to_a_bucket(float pixelSize, int bucket) => Assert.Equal(bucket, FontAtlas.BucketFor(pixelSize));

    [Fact]
    public void A_glyph_is_rasterised_once_per_bucket()
    {
        using var font = Font.Load(Path.Combine(FontLibrary.FindAssetsDirectory(), "fonts", "Quicksand-Regular.ttf"));
        // 17.2 and 18 share bucket 18, so the second request must return the same object and leave
        // the page's version alone; 30 falls in another bucket and adds pixels.
        var first = font.Atlas.GetGlyph(font, 'é', 17.2f);
        var version = font.Atlas.Pages[0].Version;
        Assert.Same(first, font.Atlas.GetGlyph(font, 'é', 18f));
        Assert.Equal(version, font.Atlas.Pages[0].Version);
        Assert.NotSame(first, font.Atlas.GetGlyph(font, 'é', 30f));
        Assert.True(font.Atlas.Pages[0].Version > version);
    }

    [Fact]
    public void A_full_page_opens_another_and_keeps_earlier_glyphs_in_place()
    {
        // A 64-pixel page has no room for all the glyphs drawn here at size 30. None of the
        // letters in the loop is the W, so each needs space of its own.
        var atlas = new FontAtlas(pageSize: 64);
        using var font = Font.Load(Path.Combine(FontLibrary.FindAssetsDirectory(), "fonts", "Quicksand-Bold.ttf"), atlas);
        var first = atlas.GetGlyph(font, 'W', 30);
        var uv = first.Uv;
        foreach (var c in "ABCDEFGHIJKLMNOP")
        {
            atlas.GetGlyph(font, c, 30);
        }
        Assert.True(atlas.Pages.Count > 1);
        Assert.Same(atlas.Pages[0], first.Page);
        Assert.Equal(uv, first.Uv);
        var page = first.Page;
        // Uv is a fraction of the page, so multiplying by the page size gives pixels; this column
        // runs through the middle of the W.
        var x = (int)(uv.x * page.Width) + first.Width / 2;
        var covered = Enumerable.Range(0, first.Height).Count(y => page.GetPixel(x, (int)(uv.y * page.Height) + y).a > 128);
        Assert.True(covered > 0, "the W's pixels are still in the page");
        // Red is full whatever the coverage at this pixel: the glyph's shape is carried by alpha,
        // which is what Coverage reads.
        Assert.Equal(255, page.GetPixel(x, (int)(uv.y * page.Height)).r);
    }

    [Fact]
    public void A_glyph_after_larger_ones_matches_the_same_glyph_on_a_fresh_face()
    {
        // The rasteriser reuses one buffer per face: what a larger glyph left in it must not reach a smaller one.
        var path = Path.Combine(FontLibrary.FindAssetsDirectory(), "fonts", "Quicksand-Bold.ttf");
        using var used = Font.Load(path);
        // The larger glyphs must come first, so that the buffer holds old pixels when the small
        // one is drawn.
        used.Atlas.GetGlyph(used, 'W', 200);
        used.Atlas.GetGlyph(used, 'M', 90);
        using var fresh = Font.Load(path);
        var expected = Coverage(fresh.Atlas.GetGlyph(fresh, 'i', 40));
        // Without this, two blank bitmaps would compare equal and the test would prove nothing.
        Assert.Contains(expected, b => b > 128);
        Assert.Equal(expected, Coverage(used.Atlas.GetGlyph(used, 'i', 40)));
    }

    [Fact]
    public void A_space_has_no_bitmap()
    {
        // Not disposed here, because the default library is shared with other tests.
        var font = FontLibrary.Default.Regular;
        Assert.True(font.Atlas.GetGlyph(font, ' ', 20).IsEmpty);
    }

    private static string FontPath(string file) => Path.Combine(FontLibrary.FindAssetsDirectory(), "fonts", file);

    // Letters with descenders, accents and a missing glyph, small to large sizes, and the icon face.
    public static TheoryData<string, string, float> Glyphs => new()
    {
        { "Quicksand-Regular.ttf", "Agjé?", 11f },
        { "Quicksand-Bold.ttf", "WQyÀß", 38f },
        { "Quicksand-Medium.ttf", "fi1%\u4E00", 97f },
        { "MaterialIcons-Regular.ttf", "\uE8B8\uE88A", 72f },
    };

    [Theory, MemberData(nameof(Glyphs))]
    public void Glyphs_are_drawn_as_stb_s_one_call_baker_draws_them(string file, string text, float size)
    {
        var atlas = new FontAtlas();
        using var font = Font.Load(FontPath(file), atlas);
        var data = File.ReadAllBytes(FontPath(file));
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = atlas.GetGlyph(font, rune.Value, size);
            var bucket = FontAtlas.BucketFor(size);
            // A square four times the bucket gives the baker room for its single glyph.
            var side = bucket * 4;
            var pixels = new byte[side * side];
            var baked = new StbTrueType.stbtt_bakedchar[1];
            // stb scales by the height from ascender to descender, not by font size, so the bucket
            // is converted first. The descender is negative, so subtracting it adds its depth.
            var height = (font.Ascender - font.Descender) * font.ScaleForSize(bucket);
            Assert.True(StbTrueType.stbtt_BakeFontBitmap(data, 0, height, pixels, side, side, rune.Value, 1, baked));
            var c = baked[0];
            // Size and offsets are compared first, because the copy below takes its row length and
            // row count from the atlas glyph.
            Assert.Equal((c.x1 - c.x0, c.y1 - c.y0, (int)c.xoff, (int)c.yoff), (glyph.Width, glyph.Height, glyph.OffsetX, glyph.OffsetY));
            var expected = new byte[glyph.Width * glyph.Height];
            for (var y = 0; y < glyph.Height; y++)
            {
                // The baker's rows are as wide as its whole image while Coverage packs them
                // tightly, so the glyph is cut out row by row, starting at (x0, y0 + y).
                Array.Copy(pixels, (c.y0 + y) * side + c.x0, expected, y * glyph.Width, glyph.Width);
            }
            Assert.Equal(expected, Coverage(glyph));
        }
    }

    private static byte[] Coverage(GlyphBitmap glyph)
    {
        var page = glyph.Page;
        // Rounded rather than cut off, since a fraction times the page size can land just below
        // the whole number, and truncating would read one pixel too far left or up.
        int x0 = (int)MathF.Round(glyph.Uv.x * page.Width), y0 = (int)MathF.Round(glyph.Uv.y * page.Height);
        var bytes = new byte[glyph.Width * glyph.Height];
        for (var y = 0; y < glyph.Height; y++)
        {
            for (var x = 0; x < glyph.Width; x++)
            {
                bytes[y * glyph.Width + x] = page.GetPixel(x0 + x, y0 + y).a;
            }
        }
        return bytes;
    }
}
