using Corvel;
using Gridfinder.Art;
using Gridfinder.Art.Sound;
using Gridfinder.Campaign;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;
using Gridfinder.Shell;
using Vexa;

namespace Gridfinder.Scenes;

/// <summary>The level map page: a top bar (back, title, coins) over the scrolling map of the campaign's levels.</summary>
public static class MapPageScene
{
    public const string SceneName = "MapPage";
    public const float TopBarHeight = 200f;

    /// <summary>The map always shows this many levels beyond the next one, so there is something to look forward to.</summary>
    public const int LevelsAhead = 30;

    public static void Register() => SceneRegistry.Register(SceneName, Build);

    public static void Build(Scene scene)
    {
        CampaignServices.Ensure();
        var step = GameProgressionController.GetCurrentStep();
        var canvas = ShellScenes.PortraitCanvas("Canvas");
        Ui.Node("Background", canvas).Fill().Sprite(Sprites.Background, Color.white);
        var view = Ui.Node("View", canvas).Fill(top: TopBarHeight).Image(Color.white.WithAlpha(0f));
        var map = MapKit.Build(view, LevelCount(step));
        TopBar(Ui.Node("TopBar", canvas).Anchor(Stretch.Top, TopBarHeight));

        var manager = canvas.Go.AddComponent<MapSceneManager>();
        manager.MapController = map.Controller;
        manager.startLevelIndex = step - 1;
        SoundMasterObject();
        PageAnimationKit.Slide(canvas, map.Controller.transform);
    }

    /// <summary>Every level of the campaign table and some past the player's place, in whole biomes.</summary>
    public static int LevelCount(int step)
    {
        var table = GameProgressionController.Instance?._levelsFR.Length ?? 0;
        var levels = Math.Max(table, step + 1 + LevelsAhead);
        return (levels + MapKit.LevelsPerBiome - 1) / MapKit.LevelsPerBiome * MapKit.LevelsPerBiome;
    }

    private static void TopBar(UiNode bar)
    {
        bar.Sprite(Sprites.ButtonFlat, Palette.Panel.WithAlpha(0.92f));
        Ui.Node("Back", bar).Anchor(Pin.Left, 130f, 130f, 36f, 0f).IconButton(Icons.Back, Palette.Secondary, out _, TypeScale.Heading).With<GoBackButton>();
        Ui.Node("Title", bar).Anchor(Pin.Center, 520f, 120f).Text("", TypeScale.Heading, Palette.TextDark, minSize: 36).Localized("map");
        Ui.Node("Coins", bar).Anchor(Pin.Right, 290f, 100f, -36f, 0f).Counter(Sprites.Coin, 100f, 100f, "0", out var coins);
        coins.Value.gameObject.AddComponent<CurrencyText>().currencyId = "coins";
    }

    private static void SoundMasterObject()
    {
        if (SoundMaster.Instance is not null)
        {
            return;
        }
        // The map keeps quiet under the shell's own music: the sound master plays only its effects here.
        var bank = SoundBank.Default;
        var master = new GameObject("SoundMaster").AddComponent<SoundMaster>();
        master.buttonClick = bank.Get("button-click");
        master.openWindow = bank.Get("unlock");
        master.closeWindow = bank.Get("highlight");
    }
}
