/*
 * Assembles the settings popup from code, placing a heading, two switch rows, a row of language
 * buttons and a close button on the panel that AddPopup supplies. Build stores the two switches on
 * the popup, whose Start sets them from the sound manager and then listens to them.
 */
using System.Numerics;
using Gridfinder.Art;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.UI;

namespace Corvel;

/// <summary>
/// Builds the framework's settings popup "settings": a music row and a sound row, each with its switch, and the
/// languages; picking one rebuilds the open game in it.
/// </summary>
public static class SettingsPopupKit
{
    public static SettingsPopup Build(PopupManager popups)
    {
        var popup = FrameworkKit.AddPopup<SettingsPopup>(popups, SettingsPopup.Id, "", new Vector2(820f, 900f), out var panel);
        Ui.Node("Heading", panel).Anchor(Stretch.Top, 110f, 50f).Text("", TypeScale.Heading, Palette.TextDark, minSize: 32).Localized("settings");
        // The rows are 130 high, so tops of 200 and 360 leave a gap of 30, as does the language
        // row at 520.
        popup.musicToggle = Row(panel, "music", 200f);
        popup.soundToggle = Row(panel, "sound", 360f);
        Languages(panel, 520f);
        Ui.Node("Close", panel).Anchor(Pin.Bottom, 440f, 130f, 0f, 60f).ActionButton("", Palette.Success, () => popup.Hide(true), out var close, TypeScale.ButtonSmall);
        close.Label.Localized("close");
        return popup;
    }

    private static void Languages(UiNode panel, float top)
    {
        var row = Ui.Node("Languages", panel).Anchor(Stretch.Top, 120f, top);
        for (var i = 0; i < Localizer.languages.Count; i++)
        {
            // A local per pass gives each button's click handler its own language; capturing the
            // loop variable would share one index among them.
            var language = Localizer.languages[i];
            // Decided once while building, so the highlight shows the language in use at that
            // moment.
            var current = Localizer.current == language;
            // The second button sits at the centre: offsets run -230, 0, 230, which balances for
            // three languages and leaves 30 between buttons 200 wide.
            Ui.Node(language.Code, row).Anchor(Pin.Center, 200f, 110f, (i - 1) * 230f, 0f)
                .TextButton(language.Code.ToUpperInvariant(), current ? Palette.Secondary : Palette.PanelInset, out var parts, TypeScale.ButtonSmall,
                    onClick: () => Localizer.SetLanguage(language));
            parts.Label.color = current ? Palette.TextLight : Palette.TextDark;
        }
    }

    /// <summary>
    /// The key serves as both the node's name and the localization key of its label.
    /// </summary>
    private static ToggleSlider Row(UiNode panel, string key, float top)
    {
        var row = Ui.Node(key, panel).Anchor(Stretch.Top, 130f, top);
        // On a rectangle stretched across its parent, a negative width is an inset: the row is 120
        // narrower than the panel.
        row.Rect.sizeDelta = new Vector2(-120f, 130f);
        Ui.Node("Name", row).Anchor(Pin.Left, 400f, 110f).Text("", TypeScale.Body, Palette.TextDark, alignment: TextAnchor.MiddleLeft, minSize: 28).Localized(key);
        return ToggleSliderKit.Build(Ui.Node("Toggle", row).Anchor(Pin.Right, 200f, 100f)).Toggle;
    }
}
