/*
 * Builds the settings popup and the update notice wholly in code, each as one card on a portrait
 * canvas with sorting order 50, so it draws over pages whose canvas has order 0. Register ties
 * both builders to their scene names. Each builder puts its page component on the canvas first,
 * then lays out the card and hands it to the pop animation last. The settings controls hold no
 * values of their own here: switches get read and write delegates through the manager, and the
 * language pills repaint on the manager's changed event.
 */
using Corvel;
using Gridfinder.App;
using Gridfinder.Art;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;
using Gridfinder.Shell;

namespace Gridfinder.Scenes;

/// <summary>The shell's popups: settings and the update-required notice.</summary>
public static partial class ShellScenes
{
    public static void BuildSettingsPopup(Scene scene)
    {
        var canvas = PortraitCanvas("Canvas", 50);
        var card = Ui.Node("Card", canvas).Anchor(Pin.Center, 900f, 1590f).Panel();
        var manager = canvas.Go.AddComponent<SettinsPageManager>();
        Ui.Node("Title", card).Anchor(Stretch.Top, 110f, 50f).Text("", TypeScale.Heading, Palette.TextDark).Localized("settings");
        // Key is both the node name and the text key of the row. With no audio object the music
        // switch reads as on and a write to it is dropped.
        var rows = new (string Key, Func<bool> Read, Action<bool> Write)[]
        {
            ("sound", Provider.IsSoundOn, Provider.SetSoundOn),
            ("music", () => Provider.GetAudio()?.playing ?? true, on => Provider.GetAudio()?.SetMusicOn(on)),
            // No vibration row: the desktop has no vibration to switch.
            ("personalised_ads", PrivacyPrefs.IsPersonalizedAdsAllowed, PrivacyPrefs.SetPersonalizedAdsAllowed),
            ("colour_blind", () => AccessibilitySettings.ColorBlindCues, AccessibilitySettings.SetColorBlindCues),
            ("reduce_motion", () => AccessibilitySettings.ReduceMotion, AccessibilitySettings.SetReduceMotion),
            ("larger_text", () => AccessibilitySettings.LargerText, AccessibilitySettings.SetLargerText),
        };
        // Rows are placed by hand, not by a layout group: six rows start at 180 and step by 130,
        // so the last runs from 830 to 946, just above the language title at 970. A seventh would
        // overlap it.
        for (var i = 0; i < rows.Length; i++)
        {
            var (key, read, write) = rows[i];
            var row = Ui.Node(key, card).Anchor(Stretch.Top, 116f, 180f + i * 130f);
            // The row is stretched across the card, so a width of -120 means 120 less than the
            // card: 900 - 120 = 780.
            row.Rect.sizeDelta = new(-120f, 116f);
            Ui.Node("Name", row).Anchor(Pin.Left, 540f, 110f).Text("", TypeScale.Body, Palette.TextDark, alignment: TextAnchor.MiddleLeft, minSize: 28).Localized(key);
            var toggle = ToggleSliderKit.Build(Ui.Node("Toggle", row).Anchor(Pin.Right, 200f, 100f)).Toggle;
            manager.BindSwitch(toggle, read, write);
        }
        Ui.Node("LanguageTitle", card).Anchor(Stretch.Top, 80f, 970f).Text("", TypeScale.Body, Palette.TextMuted).Localized("language");
        var languages = Ui.Node("Languages", card).Anchor(Stretch.Top, 130f, 1050f);
        for (var i = 0; i < Localizer.languages.Count; i++)
        {
            var language = Localizer.languages[i];
            // The offsets -260, 0 and 260 centre exactly three pills; another count of languages
            // needs a new formula.
            var pill = Ui.Node(language.Code, languages).Anchor(Pin.Center, 230f, 110f, (i - 1) * 260f, 0f);
            pill.TextButton(language.Code.ToUpperInvariant(), Palette.Secondary, out var parts, TypeScale.ButtonSmall,
                onClick: () => manager.SelectLanguage(language.Name));
            // The language in use is the filled pill with a check; the others are plain and quiet.
            var face = pill.Get<Image>();
            var check = Ui.Node("Current", pill).Anchor(Pin.TopRight, 56f, 56f, 10f, 14f).Disc(Palette.Success);
            Ui.Node("Icon", check).Fill().Icon(Icons.Find("check"), 40f, Palette.TextLight);
            void Mark()
            {
                var current = Localizer.current == language;
                face.color = current ? Palette.Secondary : Palette.PanelInset;
                parts.Label.color = current ? Palette.TextLight : Palette.TextDark;
                check.Go.SetActive(current);
            }
            // Run once for the opening state, then again at each change, so the old pill clears as
            // the new one fills.
            Mark();
            manager.changed += Mark;
        }
        var contact = Ui.Node("Contact", card).Anchor(Pin.Bottom, 560f, 120f, 0f, 230f);
        // The component must exist before the button, whose click is bound to this instance.
        contact.With<ContactUs>(out var mail);
        contact.TextButton("", Palette.Primary, out var contactLabel, TypeScale.ButtonSmall, onClick: mail.SendEmail);
        contactLabel.Label.Localized("contact_us");
        var close = Ui.Node("Close", card).Anchor(Pin.Bottom, 560f, 130f, 0f, 70f);
        close.TextButton("", Palette.Success, out var closeLabel, TypeScale.ButtonSmall, onClick: () => Navigator.Instance?.GoBack(null));
        closeLabel.Label.Localized("close");
        PageAnimationKit.PopupPop(canvas, card.Rect);
    }

    public static void BuildMinVersionPopup(Scene scene)
    {
        var canvas = PortraitCanvas("Canvas", 50);
        canvas.Go.AddComponent<PageManager>();
        var card = Ui.Node("Card", canvas).Anchor(Pin.Center, 860f, 720f).Panel();
        card.Heading(Localizer.Get("update_title"));
        // The bottom margin of 260 is the button's offset plus its height, 110 + 150, so the text
        // stops where the button starts.
        Ui.Node("Body", card).Fill(60f, 260f, 60f, 140f).Text("", TypeScale.Body, Palette.TextDark, bold: false).Localized("update_body");
        var update = Ui.Node("Update", card).Anchor(Pin.Bottom, 560f, 150f, 0f, 110f);
        update.With<GoToStoreButton>(out var store);
        update.TextButton("", Palette.Success, out var label, onClick: store.OnUpdatePressed);
        label.Label.Localized("update");
        PageAnimationKit.PopupPop(canvas, card.Rect);
    }
}
