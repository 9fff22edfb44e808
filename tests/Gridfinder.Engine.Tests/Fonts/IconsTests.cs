/*
 * Checks the icon constants and the lookup of icons by name. Reflection lists the public static
 * string properties of Icons, so a newly added one is tested without a change here. Names go
 * through TryFind with an explicit font and through Find without one, and the two must agree; an
 * unknown name must give the star and a single warning.
 */
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Fonts;

namespace Gridfinder.Engine.Tests.Fonts;

public sealed class IconsTests
{
    private static readonly Font IconFont = FontLibrary.Default.Icons;

    /// <summary>
    /// The rows hold property names and the test fetches the glyph itself, so a failing case shows
    /// a readable name instead of a private-use character.
    /// </summary>
    public static TheoryData<string> Named => new(
        typeof(Icons).GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(p => p.PropertyType == typeof(string)).Select(p => p.Name));

    [Theory, MemberData(nameof(Named))]
    public void Named_icons_are_single_icon_font_glyphs(string property)
    {
        var glyph = (string)typeof(Icons).GetProperty(property)!.GetValue(null)!;
        var codepoint = char.ConvertToUtf32(glyph, 0);
        // The length must match the first code point exactly, so a string with a second character
        // after the icon fails.
        Assert.Equal(glyph.Length, char.IsSurrogatePair(glyph, 0) ? 2 : 1);
        Assert.InRange(codepoint, 0xE000, 0xF8FF);
        Assert.True(IconFont.HasGlyph(codepoint));
        // The text face must lack the icon, or text layout would have no reason to fall back to
        // the icon face for it.
        Assert.False(FontLibrary.Default.Regular.HasGlyph(codepoint));
    }

    [Theory]
    [InlineData("pets restaurant eco grass sports_soccer public music_note park work home kitchen checkroom")]
    [InlineData("accessibility palette school directions_car wb_sunny waves flutter_dash bug_report local_florist toys")]
    [InlineData("people mood build rocket_launch beach_access ac_unit celebration cake local_cafe agriculture")]
    [InlineData("location_city science auto_stories computer")]
    public void Category_icon_names_resolve_through_the_fonts_ligatures(string names)
    {
        foreach (var name in names.Split(' '))
        {
            // The name is passed as the failure message, since one row tests many names.
            Assert.True(Icons.TryFind(IconFont, name, out var glyph), name);
            Assert.Equal(glyph, Icons.Find(name));
        }
        Assert.True(Icons.TryFind(IconFont, "settings", out var gear));
        Assert.Equal("\uE8B8", gear);
    }

    [Fact]
    public void An_unknown_name_falls_back_and_warns_once()
    {
        var capture = new LogCapture();
        Debug.AddSink(capture);
        try
        {
            Assert.False(Icons.TryFind(IconFont, "no_such_icon_here", out _));
            Assert.Equal(Icons.Star, Icons.Find("no_such_icon_here"));
            Assert.Equal(Icons.Star, Icons.Find("no_such_icon_here"));
            // Find is static, so what it has warned about can outlast a test; use this name
            // nowhere else, or the warning may already be spent and the count come out as 0.
            Assert.Equal(1, capture.Count("[Icons] Icon 'no_such_icon_here' is not in MaterialIcons-Regular"));
        }
        finally
        {
            Debug.RemoveSink(capture);
        }
    }
}
