using Gridfinder.Engine.Core;

namespace Gridfinder.Art;

/// <summary>
/// The colours of every screen: a warm apricot-to-coral backdrop, cream panels and tiles, deep warm-brown text, and
/// buttons in the same family as the nine category colours.
/// </summary>
/// <remarks>
/// Each button colour has a darker "shade" for its bottom edge, so buttons read as pressable. Colours that carry white
/// text (buttons, found-word bars) keep a contrast of at least 3:1 with it.
/// </remarks>
public static class Palette
{
    public static readonly Color BackgroundTop = Color.Hex("#FFE6C2");
    public static readonly Color BackgroundBottom = Color.Hex("#FFA877");
    public static readonly Color Panel = Color.Hex("#FFF9F0");
    public static readonly Color PanelBorder = Color.Hex("#F1DCC3");
    public static readonly Color PanelInset = Color.Hex("#F8EBDB");
    /// <summary>The dimming behind popups.</summary>
    public static readonly Color Overlay = Color.Hex("#2B1610").WithAlpha(0.6f);
    public static readonly Color Shadow = Color.Hex("#7A3E1A").WithAlpha(0.28f);

    public static readonly Color TextDark = Color.Hex("#4B2E2A");
    public static readonly Color TextMuted = Color.Hex("#8C6B5D");
    public static readonly Color TextLight = Color.Hex("#FFFFFF");

    public static readonly Color Primary = Color.Hex("#E06A24");
    public static readonly Color PrimaryShade = Color.Hex("#B44E14");
    public static readonly Color Secondary = Color.Hex("#2F80ED");
    public static readonly Color SecondaryShade = Color.Hex("#1F5FBF");
    public static readonly Color Accent = Color.Hex("#F2C94C");
    public static readonly Color AccentShade = Color.Hex("#D9A521");
    public static readonly Color Success = Color.Hex("#219653");
    public static readonly Color SuccessShade = Color.Hex("#17703D");
    public static readonly Color Danger = Color.Hex("#D94848");
    public static readonly Color DangerShade = Color.Hex("#A83232");
    public static readonly Color Disabled = Color.Hex("#C9B8A6");
    public static readonly Color DisabledShade = Color.Hex("#A8978A");

    public static readonly Color CoinGold = Color.Hex("#FFC83D");
    public static readonly Color CoinShade = Color.Hex("#E08E0B");
    public static readonly Color CoinShine = Color.Hex("#FFF1B8");
    public static readonly Color KeyBlue = Color.Hex("#5B9BE6");
    public static readonly Color KeyShade = Color.Hex("#3A73BF");
    public static readonly Color Star = Accent;
    public static readonly Color StarEmpty = Color.Hex("#E9D6BF");

    public static readonly Color Tile = Color.Hex("#FFFBF4");
    public static readonly Color TileShade = Color.Hex("#EBD5BC");
    public static readonly Color GridBoard = Color.Hex("#FCEBD6");
    public static readonly Color TileLetter = TextDark;
    /// <summary>Letters under the selection and of found words, drawn on the bar colours.</summary>
    public static readonly Color FoundLetter = TextLight;

    /// <summary>The nine category colours, in the order the category files cycle through them.</summary>
    public static readonly IReadOnlyList<Color> CategoryColors =
    [
        Color.Hex("#F2994A"), Color.Hex("#EB5757"), Color.Hex("#F2C94C"),
        Color.Hex("#6FCF97"), Color.Hex("#2F80ED"), Color.Hex("#56CCF2"),
        Color.Hex("#BB6BD9"), Color.Hex("#27AE60"), Color.Hex("#9B51E0"),
    ];

    /// <summary>Found-word bars, used in turn; all nine hues differ, so a full board of nine words repeats none.</summary>
    public static readonly IReadOnlyList<Color> FoundWordBars =
    [
        Color.Hex("#E2702A"), Color.Hex("#3A78D8"), Color.Hex("#2E9E5B"),
        Color.Hex("#C2408F"), Color.Hex("#1C8FA6"), Color.Hex("#D9484F"),
        Color.Hex("#9148D6"), Color.Hex("#B8860B"), Color.Hex("#7A4E2D"),
    ];

    /// <summary>The Okabe–Ito colours, told apart under the common kinds of colour blindness.</summary>
    public static readonly IReadOnlyList<Color> ColorBlindSafe =
    [
        Color.Hex("#E69F00"), Color.Hex("#56B4E9"), Color.Hex("#009E73"), Color.Hex("#F0E442"),
        Color.Hex("#0072B2"), Color.Hex("#D55E00"), Color.Hex("#CC79A7"), Color.Hex("#000000"),
    ];

    /// <summary>
    /// Found-word bars from the Okabe–Ito hues; the light ones are darkened until white letters stand out on them.
    /// </summary>
    public static readonly IReadOnlyList<Color> ColorBlindBars =
    [
        Color.Hex("#0072B2"), Color.Hex("#D55E00"), Color.Hex("#009E73"),
        Color.Hex("#B07800"), Color.Hex("#A8538A"), Color.Hex("#3D3D3D"),
    ];

    /// <summary>The colour of the category at <paramref name="index"/> in a language's list.</summary>
    public static Color Category(int index) => CategoryColors[((index % CategoryColors.Count) + CategoryColors.Count) % CategoryColors.Count];

    /// <summary>The found-word bar colour for the <paramref name="index"/>-th found word.</summary>
    public static Color FoundWordBar(int index, bool colorBlindSafe = false)
    {
        var set = colorBlindSafe ? ColorBlindBars : FoundWordBars;
        return set[((index % set.Count) + set.Count) % set.Count];
    }

    /// <summary>Mixes towards black by <paramref name="amount"/> (0..1), keeping alpha.</summary>
    public static Color Darken(Color c, float amount) => Color.Lerp(c, Color.black.WithAlpha(c.a), amount);

    /// <summary>Mixes towards white by <paramref name="amount"/> (0..1), keeping alpha.</summary>
    public static Color Lighten(Color c, float amount) => Color.Lerp(c, Color.white.WithAlpha(c.a), amount);
}
