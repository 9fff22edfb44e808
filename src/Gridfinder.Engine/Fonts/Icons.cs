using Gridfinder.Engine.Diagnostics;

namespace Gridfinder.Engine.Fonts;

/// <summary>
/// Icon glyphs of the icon font as one-character strings, to be drawn with <see cref="FontLibrary.Icons"/> (or any
/// text face, which falls back to it). Names are the icon font's ligature names.
/// </summary>
/// <remarks>
/// A name this font version lacks resolves to a related icon (or a star) and logs one warning per name, so content
/// that names a newer icon still shows something.
/// </remarks>
public static class Icons
{
    private const string LastResort = "star";

    private static readonly Dictionary<string, string[]> s_alternates = new(StringComparer.Ordinal)
    {
        ["monetization_on"] = ["paid", "attach_money"],
        ["vpn_key"] = ["key", "lock"],
        ["lightbulb"] = ["lightbulb_outline", "help_outline"],
        ["emoji_events"] = ["military_tech", "star"],
        ["flutter_dash"] = ["emoji_nature", "pets"],
        ["rocket_launch"] = ["flight_takeoff", "flight"],
        ["auto_stories"] = ["menu_book", "book"],
        ["celebration"] = ["cake", "redeem"],
        ["agriculture"] = ["eco", "local_florist"],
        ["grass"] = ["eco", "park"],
        ["eco"] = ["local_florist", "park"],
        ["park"] = ["nature", "local_florist"],
        ["checkroom"] = ["shopping_bag", "store"],
        ["kitchen"] = ["restaurant", "home"],
        ["science"] = ["school", "build"],
        ["sports_soccer"] = ["sports", "toys"],
        ["music_off"] = ["volume_off"],
    };

    private static readonly Dictionary<(int FontId, string Name), string> s_resolved = new();
    private static readonly object s_lock = new();

    public static string Coin => Find("monetization_on");
    public static string Key => Find("vpn_key");
    public static string Settings => Find("settings");
    public static string Back => Find("arrow_back");
    public static string Lock => Find("lock");
    public static string Star => Find("star");
    public static string Hint => Find("lightbulb");
    public static string Play => Find("play_arrow");
    public static string SoundOn => Find("volume_up");
    public static string SoundOff => Find("volume_off");
    public static string MusicOn => Find("music_note");
    public static string MusicOff => Find("music_off");
    public static string Close => Find("close");
    public static string Home => Find("home");
    public static string Check => Find("check");
    public static string Refresh => Find("refresh");
    public static string Shop => Find("shopping_cart");
    public static string Info => Find("info");
    public static string Mail => Find("mail");
    public static string Trophy => Find("emoji_events");

    /// <summary>The glyph of an icon font ligature name ("pets", "wb_sunny"), or a stand-in when the font lacks it.</summary>
    public static string Find(string name) => Find(FontLibrary.Default.Icons, name);

    /// <summary>The glyph of <paramref name="name"/> in <paramref name="font"/>, without stand-ins.</summary>
    public static bool TryFind(Font font, string name, out string glyph)
    {
        ArgumentNullException.ThrowIfNull(font);
        glyph = "";
        if (string.IsNullOrEmpty(name) || !font.TryFindLigature(name, out var codepoint))
        {
            return false;
        }
        glyph = char.ConvertFromUtf32(codepoint);
        return true;
    }

    internal static string Find(Font font, string name)
    {
        name ??= "";
        var key = (font.Id, name);
        lock (s_lock)
        {
            if (s_resolved.TryGetValue(key, out var cached))
            {
                return cached;
            }
            if (!TryFind(font, name, out var glyph))
            {
                glyph = Substitute(font, name, out var used);
                Debug.LogWarning($"[{nameof(Icons)}] Icon '{name}' is not in {font.Name}; showing '{used}' instead");
            }
            s_resolved[key] = glyph;
            return glyph;
        }
    }

    private static string Substitute(Font font, string name, out string used)
    {
        if (s_alternates.TryGetValue(name, out var alternates))
        {
            foreach (var alternate in alternates)
            {
                if (TryFind(font, alternate, out var glyph))
                {
                    used = alternate;
                    return glyph;
                }
            }
        }
        used = LastResort;
        return TryFind(font, LastResort, out var star) ? star : "?";
    }
}
