/*
 * Checks that the game's colours can be read and told apart, and that the content files use
 * colours from the palette. Theories feed colour pairs to Contrast.Ratio and compare the result
 * with a minimum, while one fact measures the distance between found-word bars. A separate theory
 * pins Contrast.Ratio itself to known values, which the other contrast checks rest on.
 */
using System.Text.Json;
using Corvel;
using Gridfinder.Art;
using Gridfinder.Engine.Core;

namespace Gridfinder.Tests.Art;

public sealed class PaletteTests
{
    public static TheoryData<string, int> Bars()
    {
        var data = new TheoryData<string, int>();
        for (var i = 0; i < Palette.FoundWordBars.Count; i++)
        {
            // Rows carry the set's name and an index instead of a colour, so a failure names the
            // bar. The test looks the colour up again by the same pair, so the two names here must
            // match its comparison.
            data.Add("standard", i);
        }
        for (var i = 0; i < Palette.ColorBlindBars.Count; i++)
        {
            data.Add("colour-blind", i);
        }
        return data;
    }

    [Theory, MemberData(nameof(Bars))]
    public void Found_letters_and_the_tile_stand_out_from_every_bar(string set, int index)
    {
        var bar = set == "standard" ? Palette.FoundWordBars[index] : Palette.ColorBlindBars[index];
        // A bar lies between two things: the letters drawn over it and the tile beneath it. It
        // must contrast with both, so darkening a bar to help one check can break the other.
        Assert.True(Contrast.Ratio(Palette.FoundLetter, bar) >= 3f, $"letters on {set} bar {index}: {Contrast.Ratio(Palette.FoundLetter, bar):F2}");
        Assert.True(Contrast.Ratio(Palette.Tile, bar) >= 3f, $"{set} bar {index} on the tile: {Contrast.Ratio(Palette.Tile, bar):F2}");
    }

    // The colour-blind set is told apart by its shapes as well, so only the standard set is held to this.
    [Fact]
    public void No_two_standard_found_word_bars_are_near_twins()
    {
        var bars = Palette.FoundWordBars;
        for (var i = 0; i < bars.Count; i++)
        {
            // Starting at i + 1 visits each pair once and avoids comparing a bar with itself,
            // which would give distance 0 and fail.
            for (var j = i + 1; j < bars.Count; j++)
            {
                var (a, b) = (bars[i], bars[j]);
                // Straight-line distance in RGB. Two bars that differ by 0.1 in each channel are
                // about 0.17 apart and fail; 0.12 in each channel gives about 0.21 and passes.
                var distance = MathF.Sqrt((a.r - b.r) * (a.r - b.r) + (a.g - b.g) * (a.g - b.g) + (a.b - b.b) * (a.b - b.b));
                Assert.True(distance >= 0.2f, $"bars {i} and {j} are {distance:F2} apart");
            }
        }
    }

    // text colour, background, least contrast
    public static TheoryData<string, Color, Color, float> TextOnSurfaces => new()
    {
        { "button text on primary", Palette.TextLight, Palette.Primary, 3f },
        { "button text on secondary", Palette.TextLight, Palette.Secondary, 3f },
        { "button text on success", Palette.TextLight, Palette.Success, 3f },
        { "button text on danger", Palette.TextLight, Palette.Danger, 3f },
        { "grid letters on tiles", Palette.TileLetter, Palette.Tile, 4.5f },
        { "body text on panels", Palette.TextDark, Palette.Panel, 4.5f },
        { "muted text on panels", Palette.TextMuted, Palette.Panel, 4.5f },
        { "counters on the accent", Palette.TextDark, Palette.Accent, 4.5f },
        { "titles on the backdrop", Palette.TextDark, Palette.BackgroundBottom, 4.5f },
    };

    [Theory, MemberData(nameof(TextOnSurfaces))]
    public void Text_is_readable_on_the_surfaces_it_sits_on(string what, Color text, Color surface, float least)
    {
        // The message rounds to two decimals while the check does not, so a ratio of 4.499 fails
        // although it prints as 4.50.
        Assert.True(Contrast.Ratio(text, surface) >= least, $"{what}: {Contrast.Ratio(text, surface):F2}");
    }

    [Theory]
    [InlineData("#FFFFFF", "#000000", 21f)]
    [InlineData("#FFFFFF", "#767676", 4.54f)]
    [InlineData("#2F80ED", "#2F80ED", 1f)]
    public void Contrast_ratio_matches_known_values(string a, string b, float expected)
    {
        // The last argument is a number of decimal places, not a tolerance. Black on white gives
        // the largest possible ratio, 21, and a colour on itself the smallest, 1.
        Assert.Equal(expected, Contrast.Ratio(Color.Hex(a), Color.Hex(b)), 2);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("it")]
    public void Every_category_colour_of_the_content_belongs_to_the_palette(string language)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(AssetFolder.PathOf($"wordsearch/{language}/categories.json")));
        // Both sides are turned into 32-bit colours before they are compared, so tiny float
        // differences between a parsed hex value and a palette constant do not matter.
        var colours = doc.RootElement.GetProperty("categories").EnumerateArray()
            .Select(c => Color.Hex(c.GetProperty("color").GetString()!).ToColor32()).ToArray();
        var palette = Palette.CategoryColors.Select(c => c.ToColor32()).ToHashSet();

        // Needed because Assert.All passes on an empty list, so a file without categories would
        // otherwise go unnoticed.
        Assert.NotEmpty(colours);
        Assert.All(colours, c => Assert.Contains(c, palette));
    }
}
