/*
 * Tests TextLayout with the real bundled fonts, so expected positions are computed from the font's
 * own metrics rather than written as fixed numbers. Settings gives the common size 40 and a box,
 * and tests vary it using with-expressions. Update lays text out and fills Lines, Glyphs and the
 * measured sizes, returning whether it had to do any work. Best fit is checked against FitsAt,
 * which lays the text out again at one given size.
 */
using Gridfinder.Engine.Fonts;

namespace Gridfinder.Engine.Tests.Fonts;

public sealed class TextLayoutTests
{
    private const float Size = 40;
    private static readonly Font Regular = FontLibrary.Default.Regular;

    private static TextSettings Settings(float width, float height) => new(Regular, Size) { Width = width, Height = height };

    /// <summary>
    /// EndIndex is exclusive. Spaces at a break and the line feed belong to no line, so "wide
    /// gap" gives "wide" and "gap", and "end\n" gives "end" and an empty last line.
    /// </summary>
    private static string[] LineTexts(TextLayout layout) =>
        layout.Lines.ToArray().Select(l => layout.Text[l.StartIndex..l.EndIndex]).ToArray();

    // text, the text whose width is the line width, expected lines joined by '|'
    public static TheoryData<string, string, string> Wrapping => new()
    {
        { "one two three", "one two", "one two|three" },
        { "one two three", "one two three", "one two three" },
        { "one two three", "three", "one|two|three" },
        { "mmmmmm", "mmm", "mmm|mmm" },
        { "go mmmmmm", "mmm", "go|mmm|mmm" },
        { "first\nsecond", "first second third", "first|second" },
        { "end\n", "end end", "end|" },
        { "wide   gap", "wide", "wide|gap" },
    };

    /// <summary>
    /// The box width is that of the second string. In "go mmmmmm" with room for "mmm", the long
    /// word first moves to a line of its own and only then is split between letters.
    /// </summary>
    [Theory, MemberData(nameof(Wrapping))]
    public void Lines_break_at_spaces_and_long_words_between_letters(string text, string fit, string expected)
    {
        var layout = new TextLayout();
        // The extra 0.01 keeps rounding from wrapping a line that fits exactly.
        layout.Update(text, Settings(Regular.MeasureWidth(fit, Size) + 0.01f, 1000));
        Assert.Equal(expected, string.Join("|", LineTexts(layout)));
    }

    [Fact]
    public void Overflow_keeps_one_line_per_line_feed()
    {
        var layout = new TextLayout();
        // A width of 10 is far too small for this text, so only the overflow mode can keep the
        // first line whole.
        layout.Update("a long line that would wrap\nnext", Settings(10, 1000) with { HorizontalOverflow = HorizontalWrapMode.Overflow });
        Assert.Equal(["a long line that would wrap", "next"], LineTexts(layout));
        Assert.Equal(Regular.MeasureWidth("a long line that would wrap", Size), layout.TextWidth, 3);
    }

    // anchor -> horizontal and vertical share of the free space before the text
    public static TheoryData<TextAnchor, float, float> Anchors => new()
    {
        { TextAnchor.UpperLeft, 0, 0 },
        { TextAnchor.UpperCenter, 0.5f, 0 },
        { TextAnchor.UpperRight, 1, 0 },
        { TextAnchor.MiddleLeft, 0, 0.5f },
        { TextAnchor.MiddleCenter, 0.5f, 0.5f },
        { TextAnchor.MiddleRight, 1, 0.5f },
        { TextAnchor.LowerLeft, 0, 1 },
        { TextAnchor.LowerCenter, 0.5f, 1 },
        { TextAnchor.LowerRight, 1, 1 },
    };

    /// <summary>
    /// Free space is the box minus the text, times the anchor's share. Across, each line is placed
    /// by its own width, so "Hi" and "Wide line" start at different points when centred; down, the
    /// block of lines moves as one.
    /// </summary>
    [Theory, MemberData(nameof(Anchors))]
    public void Alignment_shares_out_the_free_space(TextAnchor anchor, float across, float down)
    {
        var layout = new TextLayout();
        layout.Update("Wide line\nHi", Settings(500, 300) with { Alignment = anchor });
        var wide = Regular.MeasureWidth("Wide line", Size);
        var hi = Regular.MeasureWidth("Hi", Size);
        var height = layout.TextHeight;
        Assert.Equal((500 - wide) * across, layout.Lines[0].X, 3);
        Assert.Equal((500 - hi) * across, layout.Lines[1].X, 3);
        Assert.Equal((300 - height) * down, layout.TextBounds.y, 3);
        // Y grows downwards: the first baseline lies one ascender below the top of the block,
        // converted from font units by Size / UnitsPerEm.
        Assert.Equal((300 - height) * down + Regular.Ascender * Size / Regular.UnitsPerEm, layout.Lines[0].Baseline, 3);
    }

    [Fact]
    public void Glyph_pens_follow_advances_and_kerning()
    {
        var layout = new TextLayout();
        layout.Update("AV", Settings(500, 100));
        var a = Regular.FindGlyph('A');
        var v = Regular.FindGlyph('V');
        var expected = (Regular.GetAdvance(a) + Regular.GetKerning(a, v)) * Size / Regular.UnitsPerEm;
        // If this pair had no kerning, the position check would pass even with kerning ignored.
        Assert.NotEqual(0, Regular.GetKerning(a, v));
        Assert.Equal(expected, layout.Glyphs[1].X - layout.Glyphs[0].X, 3);
    }

    [Fact]
    public void Preferred_sizes_are_the_unwrapped_width_and_the_wrapped_height()
    {
        var layout = new TextLayout();
        var em = Size / Regular.UnitsPerEm;
        // The descender is negative in font units, so its sign is turned to get a depth.
        float ascent = Regular.Ascender * em, descent = -Regular.Descender * em, gap = Regular.LineGap * em;
        // Wide enough for one "Hello" but not for two, so "Hello Hello" wraps to two lines. The
        // height of 10 must not limit the preferred height.
        var settings = Settings(Regular.MeasureWidth("Hello", Size) + 1, 10);

        Assert.Equal(Regular.MeasureWidth("Hello world", Size), layout.GetPreferredWidth("Hello world", settings), 3);
        Assert.Equal(ascent + descent, layout.GetPreferredHeight("Hello", settings), 3);
        Assert.Equal(2 * (ascent + descent) + gap, layout.GetPreferredHeight("Hello Hello", settings), 3);
        var spaced = settings with { LineSpacing = 1.5f };
        // Line spacing stretches only the step from one baseline to the next; the ascent above the
        // first line and the descent below the last keep their size.
        Assert.Equal(ascent + 1.5f * (descent + gap + ascent) + descent, layout.GetPreferredHeight("Hello Hello", spaced), 3);
        // Empty text takes no height at all, not that of one blank line.
        Assert.Equal(0, layout.GetPreferredHeight("", settings));
    }

    [Fact]
    public void Truncate_drops_lines_that_do_not_fit_and_overflow_keeps_them()
    {
        // Room for exactly two lines, so the third is dropped whole.
        var twoLines = Regular.LineHeight(Size) * 2;
        var layout = new TextLayout();
        layout.Update("one\ntwo\nthree", Settings(500, twoLines));
        Assert.Equal(["one", "two"], LineTexts(layout));
        Assert.True(layout.Truncated);
        // Three letters each for "one" and "two": line feeds and the dropped line leave no glyphs.
        Assert.Equal(6, layout.Glyphs.Length);

        layout.Update("one\ntwo\nthree", Settings(500, twoLines) with { VerticalOverflow = VerticalWrapMode.Overflow });
        Assert.Equal(3, layout.Lines.Length);
        Assert.False(layout.Truncated);
    }

    // text, rect width and height
    public static TheoryData<string, float, float> FitCases => new()
    {
        { "LEVEL 12", 400, 100 },
        { "A longer sentence that has to wrap over a few lines", 300, 200 },
        { "Unbreakable", 150, 400 },
        { "Hi", 2000, 2000 },
        { "Nothing fits here", 5, 5 },
    };

    /// <summary>
    /// Needs no knowledge of how the size is searched for: the chosen size must fit and the next
    /// whole size must not. At the minimum the first check is skipped, because text such as that in
    /// the 5x5 box may fit at no size; at the maximum there is no larger size to try.
    /// </summary>
    [Theory, MemberData(nameof(FitCases))]
    public void Best_fit_picks_the_largest_size_that_fits(string text, float width, float height)
    {
        const int min = 10, max = 120;
        var layout = new TextLayout();
        layout.Update(text, Settings(width, height) with { BestFit = true, MinSize = min, MaxSize = max });
        var chosen = (int)layout.FontSizeUsed;

        Assert.InRange(chosen, min, max);
        if (chosen > min)
        {
            Assert.True(FitsAt(text, chosen, width, height), $"{chosen} should fit");
        }
        if (chosen < max)
        {
            Assert.False(FitsAt(text, chosen + 1, width, height), $"{chosen + 1} should not fit");
        }
        // The cast above cut off any fraction, so this holds only if the layout used a whole size.
        Assert.Equal(chosen == max ? max : chosen, layout.FontSizeUsed);
    }

    /// <summary>
    /// Vertical overflow keeps lines that stick out below, so TextHeight covers the full text; with
    /// truncation, text that is too tall could seem to fit.
    /// </summary>
    private static bool FitsAt(string text, float size, float width, float height)
    {
        var probe = new TextLayout();
        probe.Update(text, new TextSettings(Regular, size) { Width = width, Height = height, VerticalOverflow = VerticalWrapMode.Overflow });
        // A line other than the last that stops at something besides a space or line feed was
        // broken inside a word. "Unbreakable" split over two lines therefore counts as not
        // fitting, even if both lines lie within the box.
        var brokeWord = probe.Lines.ToArray().SkipLast(1).Any(l => l.EndIndex < text.Length && text[l.EndIndex] is not (' ' or '\n'));
        return !brokeWord && probe.TextHeight <= height + 0.001f && probe.TextWidth <= width + 0.001f;
    }

    [Fact]
    public void Size_tags_scale_with_best_fit()
    {
        var layout = new TextLayout();
        // The base size 40 is brought down to the maximum of 20, a factor of 0.5, so the tag's 80
        // becomes 40. The limit applies to the base size, not to tagged text.
        layout.Update("a<size=80>b</size>", Settings(2000, 2000) with { BestFit = true, MinSize = 10, MaxSize = 20 });
        Assert.Equal(20, layout.Glyphs[0].Size);
        Assert.Equal(40, layout.Glyphs[1].Size);
    }

    [Fact]
    public void Bold_tags_use_the_bold_face_and_icons_come_from_the_fallback()
    {
        var library = FontLibrary.Default;
        var layout = new TextLayout();
        layout.Update("a<b>b</b>" + Icons.Coin, Settings(500, 100));
        // The icon's code point is missing from the regular face, so its glyph must come from the
        // icon face without any tag.
        Assert.Equal([library.Regular, library.Bold, library.Icons], layout.Glyphs.ToArray().Select(g => g.Font));
    }

    [Fact]
    public void Accented_letters_have_glyphs_in_every_text_face()
    {
        const string accented = "éèêàâçùûôîïëœæÉÈÊÀÂÇÙÛÔÎÏËŒÆ";
        var library = FontLibrary.Default;
        foreach (var font in new[] { library.Regular, library.Medium, library.Bold })
        {
            Assert.All(accented, c => Assert.True(font.HasGlyph(c), $"{font.Name} lacks '{c}'"));
            // Having a glyph is not enough, since a face can map a character to an empty outline;
            // this also requires a bitmap.
            Assert.All(accented, c => Assert.False(font.Atlas.GetGlyph(font, c, 24).IsEmpty, $"{font.Name} draws '{c}' blank"));
        }
    }

    [Fact]
    public void An_unchanged_label_is_not_laid_out_again()
    {
        var layout = new TextLayout();
        var settings = Settings(300, 100);
        Assert.True(layout.Update("Level 12", settings));
        // Concat builds a new string object with the same characters, so the cache has to compare
        // content, not references.
        Assert.False(layout.Update(string.Concat("Level ", "12"), settings));
        Assert.True(layout.Update("Level 12", settings with { Alignment = TextAnchor.MiddleCenter }));
        // Keeps the alignment of the call before, so the text is the only thing that differs.
        Assert.True(layout.Update("Level 13", settings with { Alignment = TextAnchor.MiddleCenter }));
    }

    [Fact]
    public void Every_setting_takes_part_in_the_cache_comparison()
    {
        var baseline = new TextSettings(Regular, 20) { Width = 100, Height = 50 };
        // Going over the writable properties by reflection brings a newly added setting into the
        // test by itself.
        foreach (var property in typeof(TextSettings).GetProperties().Where(p => p.CanWrite))
        {
            // Boxing copies the struct, so SetValue alters the copy and the baseline keeps its
            // values.
            object boxed = baseline;
            var value = property.GetValue(boxed);
            // Any different value will do, even an enum number with no name. A property of a type
            // not listed here throws, so it cannot slip through untested.
            object changed = value switch
            {
                Font => FontLibrary.Default.Bold,
                float f => f + 1,
                int i => i + 1,
                bool b => !b,
                Enum e => Enum.ToObject(e.GetType(), Convert.ToInt32(e, System.Globalization.CultureInfo.InvariantCulture) + 1),
                _ => throw new InvalidOperationException($"No change known for {property.Name}"),
            };
            property.SetValue(boxed, changed);
            Assert.False(baseline.Equals((TextSettings)boxed), $"{property.Name} is left out of Equals");
        }
    }
}
