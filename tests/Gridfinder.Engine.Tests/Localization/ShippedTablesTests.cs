/*
 * Checks the tables found through Localizer.tablesDirectory: translations must match English in
 * keys and placeholders, and their characters must have glyphs in the Bold and Medium faces.
 */
using System.Text.RegularExpressions;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Localization;

namespace Gridfinder.Engine.Tests.Localization;

public sealed partial class ShippedTablesTests
{
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    [Theory]
    [InlineData("fr")]
    [InlineData("it")]
    public void Every_English_text_is_translated_with_the_same_placeholders(string code)
    {
        var directory = Localizer.tablesDirectory;
        Assert.NotNull(directory);
        var english = StringTable.Load(Path.Combine(directory, "en.json"));
        var other = StringTable.Load(Path.Combine(directory, code + ".json"));

        // Without a minimum size, an empty English table would pass the loop unchecked.
        Assert.True(english.Count > 50);
        foreach (var key in english.Keys)
        {
            Assert.True(other.TryGet(key, out var text), $"{code}.json lacks '{key}'");
            english.TryGet(key, out var source);
            Assert.Equal(Placeholders(source), Placeholders(text));
        }
        // As the loop found each English key, equal counts also rule out extra keys in the
        // translation.
        Assert.Equal(english.Count, other.Count);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("it")]
    public void Every_letter_of_the_texts_is_in_the_interface_faces(string code)
    {
        var table = StringTable.Load(Path.Combine(Localizer.tablesDirectory!, code + ".json"));
        var fonts = FontLibrary.Default;
        foreach (var key in table.Keys)
        {
            table.TryGet(key, out var text);
            // Runes keep a surrogate pair together as one code point for the glyph lookup.
            foreach (var rune in text.EnumerateRunes())
            {
                Assert.True(fonts.Bold.FindGlyph(rune.Value) > 0 && fonts.Medium.FindGlyph(rune.Value) > 0,
                    $"'{rune}' of {code}:{key} has no glyph");
            }
        }
    }

    /// <summary>
    /// Sorting lets a translation reorder its placeholders, while duplicates still count: "{1} {0}"
    /// matches "{0} {1}", but "{0} {0}" does not match "{0}".
    /// </summary>
    private static string[] Placeholders(string text) => Placeholder().Matches(text).Select(m => m.Value).Order().ToArray();
}
