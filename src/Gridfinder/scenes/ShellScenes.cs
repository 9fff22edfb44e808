using Gridfinder.App;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;
using Gridfinder.Shell;

namespace Gridfinder.Scenes;

/// <summary>The application shell's scenes: the first scene, privacy, main, reset, home and the shell popups.</summary>
public static partial class ShellScenes
{
    public static void Register()
    {
        PanelScenes.Register();
        SceneRegistry.Register(SceneNames.ApplicationLoader, BuildApplicationLoader);
        SceneRegistry.Register(SceneNames.PrivacyPage, BuildPrivacyPage);
        SceneRegistry.Register(SceneNames.Main, BuildMain);
        SceneRegistry.Register(SceneNames.ResetPage, BuildResetPage);
        SceneRegistry.Register(SceneNames.HomePage, HomePageScene.Build);
        PackPageScene.Register();
        QuitPopupScene.Register();
        GamePageScene.Register();
        MapPageScene.Register();
        WordSearchPageScene.Register();
        DailyPageScene.Register();
        StatisticsPageScene.Register();
        SceneRegistry.Register(SceneNames.SettingsPopup, BuildSettingsPopup);
        SceneRegistry.Register(SceneNames.MinVersionPopup, BuildMinVersionPopup);
        SceneRegistry.Register(SceneNames.Empty, _ => { });
    }

    /// <summary>
    /// A canvas for the portrait-designed shell screens: it keeps the 1920-unit height, so a landscape window shows the
    /// same column centred with room at the sides; only very tall windows switch to matching the width.
    /// </summary>
    public static UiNode PortraitCanvas(string name, int sortingOrder = 0)
    {
        var canvas = Ui.Canvas(name, sortingOrder, match: 1f);
        canvas.With<CanvasScalerMatchFitter>(f =>
        {
            f.canvasScaler = canvas.Get<CanvasScaler>();
            f.quattroterzi = 1f;
            f.sedicinoni = 1f;
            f.ultrawide = 0f;
        });
        return canvas;
    }

    /// <summary>A full shell page: the portrait canvas with the background drawn behind everything.</summary>
    public static UiNode Page(string name)
    {
        var canvas = PortraitCanvas(name);
        Ui.Node("Background", canvas).Fill().Sprite(Sprites.Background, Color.white);
        return canvas;
    }

    public static void BuildApplicationLoader(Scene scene)
    {
        ApplicationLoaderSplash.Build(scene);
        new GameObject("ApplicationLoader").AddComponent<ApplicationLoader>();
    }

    public static void BuildPrivacyPage(Scene scene)
    {
        var canvas = Page("Canvas");
        var manager = canvas.Go.AddComponent<PrivacyPageManager>();
        Ui.Node("Title", canvas).Anchor(Stretch.Top, 160f, 190f).Text("", TypeScale.Title, Palette.TextDark).Localized("privacy_title");
        // The card holds the few lines of the notice and the terms button, with no empty band between them.
        var card = Ui.Node("Card", canvas).Anchor(Pin.Center, 920f, 600f, 0f, 40f).Panel();
        Ui.Node("Body", card).Fill(60f, 200f, 60f, 56f).Text("", TypeScale.Body, Palette.TextDark, bold: false, alignment: TextAnchor.UpperLeft)
            .Localized("privacy_body").Get<Text>().horizontalOverflow = HorizontalWrapMode.Wrap;
        var terms = Ui.Node("Terms", card).Anchor(Pin.Bottom, 720f, 110f, 0f, 60f);
        terms.With<LinkOpener>(out var link);
        terms.TextButton("", Palette.Secondary, out var termsLabel, TypeScale.ButtonSmall, TypeScale.Small, onClick: link.OnClick);
        termsLabel.Label.Localized("privacy_terms");
        // A long label ("Politique de confidentialité") keeps a margin inside the button instead of filling it.
        termsLabel.Label.rectTransform.offsetMin = termsLabel.Label.rectTransform.offsetMin with { X = 48f };
        termsLabel.Label.rectTransform.offsetMax = termsLabel.Label.rectTransform.offsetMax with { X = -48f };
        // The toasts are built here too: a terms link that cannot open says so before Main exists.
        Toasts();
        var accept = Ui.Node("Accept", canvas).Anchor(Pin.Bottom, 700f, 170f, 0f, 260f);
        accept.TextButton("", Palette.Success, out var acceptLabel, onClick: manager.OnAcceptClicked);
        acceptLabel.Label.Localized("privacy_accept");
        PageAnimationKit.Slide(canvas, card.Rect);
    }

    public static void BuildResetPage(Scene scene)
    {
        var canvas = Page("Canvas");
        canvas.Go.AddComponent<GameReset>();
        PanelScenes.Spinner(Ui.Node("Spinner", canvas).Anchor(Pin.Center, 160f, 160f));
        PageAnimationKit.FadeAndPop(canvas);
    }
}
