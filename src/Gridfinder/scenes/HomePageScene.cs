using Corvel;
using Gridfinder.App;
using Gridfinder.Art;
using Gridfinder.Campaign;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;
using Gridfinder.Shell;

namespace Gridfinder.Scenes;

/// <summary>The home page: the title, the next level's number on a badge, the play button, the coins and the settings button.</summary>
public static class HomePageScene
{
    public static void Build(Scene scene)
    {
        CampaignServices.Ensure();
        var canvas = ShellScenes.PortraitCanvas("Canvas");
        var controller = canvas.Go.AddComponent<HomePageController>();
        Ui.Node("Background", canvas).Fill().Sprite(Sprites.Background, Color.white);

        var coins = Ui.Node("Coins", canvas).Anchor(Pin.TopLeft, 290f, 100f, 70f, -110f).Counter(Sprites.Coin, 100f, 100f, "0", out _);
        coins.Rect.Find("Value")!.gameObject.AddComponent<CurrencyText>().currencyId = "coins";
        var settings = Ui.Node("Settings", canvas).Anchor(Pin.TopRight, 140f, 140f, -70f, -90f);
        settings.RaisedButton(Icons.Settings, Palette.Secondary, TypeScale.Heading).onClick.AddListener(() => Navigator.Instance?.GoTo(SceneNames.SettingsPopup));
        settings.Rect.Find("Label")!.GetComponent<Text>()!.font = FontLibrary.Default.Icons;

        Ui.Node("Title", canvas).Anchor(Stretch.Top, 220f, 300f).Text("Gridfinder", TypeScale.Display, Palette.TextDark, minSize: 80);
        Ui.Node("Subtitle", canvas).Anchor(Stretch.Top, 80f, 500f).Text("", TypeScale.Body, Palette.TextMuted, bold: false).Localized("find_words");

        var badge = Ui.Node("Level", canvas).Anchor(Pin.Center, 560f, 560f, 0f, 60f);
        GamePageScene.Disc(Ui.Node("Shadow", badge).Fill(-20f, -36f, -20f, 4f), Palette.Shadow);
        Ui.Node("Face", badge).Fill().Sprite(Sprites.Badge, Palette.Primary);
        Ui.Node("Caption", badge).Anchor(Pin.Center, 440f, 80f, 0f, 130f).Text("", TypeScale.Subheading, Palette.TextLight).Localized("level_caption");
        var number = Ui.Node("Number", badge).Anchor(Pin.Center, 440f, 240f, 0f, -30f).Text("", TypeScale.Display + 40, Palette.TextLight, minSize: 80);
        controller._level = number.Get<Text>();
        // A slow breath draws the eye to the level waiting to be played.
        badge.Rect.TweenScale(1.04f, 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var play = Ui.Node("Play", canvas).Anchor(Pin.Bottom, 680f, 200f, 0f, 400f);
        play.RaisedButton("", Palette.Success, out var playLabel, TypeScale.Title).onClick.AddListener(controller.OnPlayPressed);
        playLabel.Localized("play");
        var map = Ui.Node("Map", canvas).Anchor(Pin.Bottom, 480f, 150f, 0f, 200f);
        map.RaisedButton("", Palette.Secondary, out var mapLabel, TypeScale.ButtonSmall).onClick.AddListener(() => Navigator.Instance?.GoTo(MapPageScene.SceneName));
        mapLabel.Localized("map");
        PageAnimationKit.FadeAndPop(canvas, play.Rect, map.Rect);
    }
}
