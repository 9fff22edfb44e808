/*
 * Builds the quit question as a popup scene of its own: a card with a title, a text and two
 * buttons. Staying goes back through the Navigator, and quitting ends the application. Register
 * has to run before the scene can be opened by name.
 */
using Gridfinder.App;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;
using Gridfinder.Shell;

namespace Gridfinder.Scenes;

/// <summary>The question the back key asks on the home page: quit the game, or stay.</summary>
public static class QuitPopupScene
{
    public static void Register() => SceneRegistry.Register(SceneNames.QuitPopup, Build);

    public static void Build(Scene scene)
    {
        // Order 50 lies above the popup fader's 40 and below the toasts' 85, so a toast still
        // shows over the question.
        var canvas = ShellScenes.PortraitCanvas("Canvas", 50);
        canvas.Go.AddComponent<PageManager>();
        var card = Ui.Node("Card", canvas).Anchor(Pin.Center, 860f, 640f).Panel();
        Ui.Node("Title", card).Anchor(Stretch.Top, 110f, 60f).Text("", TypeScale.Heading, Palette.TextDark, minSize: 36).Localized("quit_title");
        Ui.Node("Body", card).Anchor(Stretch.Top, 130f, 190f).Text("", TypeScale.Body, Palette.TextMuted, bold: false, minSize: 28).Localized("quit_body");
        // Offsets of 190 to either side with widths of 340 leave a gap of 40 units between the two
        // buttons.
        var stay = Ui.Node("Stay", card).Anchor(Pin.Bottom, 340f, 140f, -190f, 70f);
        stay.RaisedButton("", Palette.Success, out var stayLabel, TypeScale.ButtonSmall, TypeScale.Small).onClick.AddListener(() => Navigator.Instance?.GoBack(null));
        stayLabel.Localized("quit_no");
        var quit = Ui.Node("Quit", card).Anchor(Pin.Bottom, 340f, 140f, 190f, 70f);
        quit.RaisedButton("", Palette.Danger, out var quitLabel, TypeScale.ButtonSmall, TypeScale.Small).onClick.AddListener(Application.Quit);
        quitLabel.Localized("quit_yes");
        PageAnimationKit.PopupPop(canvas, card.Rect);
    }
}
