/*
 * Builds the Word Connect scene: the canvas with its top bar, screens, popups and coin layer, and
 * the managers that run the game on them. UIController is the meeting point: Build creates it
 * early, and the home, pack, level and game builders then write their buttons, texts and overlays
 * into its fields. BuildGame returns the board, wheel, spelled letters and extra words as a
 * GameParts record, which Build passes on to the WordConnectGameManager at the end. The packs are
 * loaded once, and both the game manager and the pack backgrounds come from that list.
 */
using Corvel;
using Corvel.WordConnect;
using Gridfinder.App;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;

namespace Gridfinder.Scenes;

/// <summary>
/// The Word Connect game on its own: home, packs, levels and the game screen with the crossword board over the letter
/// wheel, hint buttons, the coin counter and the level-complete popup. Progress and coins are saved documents.
/// </summary>
public static class WordConnectScene
{
    public const string SceneName = "WordConnect";
    public const int StartingCoins = 200;

    public static void Build(Scene scene)
    {
        var language = Localizer.currentLanguageCode;
        var packs = WordConnectCatalog.Load(language);
        // Maps a pack's background name to a gradient made from the pack's colour. The names must
        // be unique, since ToDictionary throws on a repeated key, and they are matched with case.
        // UIController and the level-complete popup share this one map.
        var backgrounds = packs.ToDictionary(p => p.background, p => PackBackground(p.color), StringComparer.Ordinal);

        var canvas = Ui.Canvas("Canvas");
        // An inactive parent keeps the templates out of sight, although they sit inside the
        // canvas.
        var templates = Ui.Node("Templates", canvas).Active(false);
        var background = Ui.Node("Background", canvas).Fill().Sprite(Sprites.Background, Color.white).Get<Image>();

        var managers = new GameObject("Managers");
        managers.AddComponent<SaveManager>().saveInterval = 10;
        FrameworkKit.Sounds(managers,
            ("button-click", "button-click", 0.8f), ("letter-selected", "highlight", 0.8f), ("word-correct", "word-found", 0.8f),
            ("word-extra", "unlock", 0.8f), ("word-already-found", "highlight", 0.8f), ("word-invalid", "error", 0.8f),
            ("hint-used", "hint-used", 0.8f), ("level-complete", "level-complete", 0.8f), ("coins-awarded", "coins", 0.8f));

        var screens = FrameworkKit.ScreenContainer(canvas);
        var topBar = Ui.Node("TopBar", canvas).Anchor(Stretch.Top, FrameworkKit.TopBarHeight);
        Ui.Node("Coins", topBar).Anchor(Pin.Right, 300, 100, -40, 0).Counter(Sprites.Coin, 110, 110, "0", out var coinCounter);
        var coinsText = coinCounter.Value;
        FrameworkKit.Coins(managers, WordConnectGameManager.CoinsId, StartingCoins, coinsText);

        // The back button and the three titles below start at alpha 0, so they exist but can't be
        // seen. UIController is given the back button's group and the titles' texts.
        GameButtonsKit.IconButton(topBar, "Back", Icons.Back, Palette.Secondary, 130, out var back, () => ScreenManager.Instance?.Back());
        back.Node.Anchor(Pin.Left, 130, 130, 40, 0).With<CanvasGroup>(g => g.alpha = 0);
        GameButtonsKit.IconButton(topBar, "Settings", Icons.Settings, Palette.Primary, 130, out var settings, () => PopupManager.Instance?.Show(SettingsPopup.Id));
        settings.Node.Anchor(Pin.Left, 130, 130, 190, 0);
        var packTitle = Ui.Node("PackTitle", topBar).Anchor(Pin.Center, 560, 60, -40, 36)
            .Text("", TypeScale.Caption, Palette.TextMuted, minSize: 20).With<CanvasGroup>(g => g.alpha = 0);
        var categoryTitle = Ui.Node("CategoryTitle", topBar).Anchor(Pin.Center, 560, 80, -40, -24)
            .Text("", TypeScale.Heading, Palette.TextDark, minSize: 30).With<CanvasGroup>(g => g.alpha = 0);
        // The level title shares the middle of the bar with the pack and category titles. It
        // reaches from -45 to 45, while the category title covers -64 to 16 and the pack title 6
        // to 66, so showing it together with them would print one text over another.
        var levelTitle = Ui.Node("LevelTitle", topBar).Anchor(Pin.Center, 560, 90, -40, 0)
            .Text("", TypeScale.Heading, Palette.TextDark, minSize: 30).With<CanvasGroup>(g => g.alpha = 0);

        // Created before the screens, because their builders fill in its remaining fields.
        var ui = canvas.Go.AddComponent<UIController>();
        ui.backgroundImage = background;
        ui.mainBackgroundSprite = Sprites.Background;
        ui.packBackgrounds = backgrounds;
        ui.topBarBackButton = back.Node.Get<CanvasGroup>();
        ui.topBarPackText = packTitle.Get<Text>();
        ui.topBarCategoryText = categoryTitle.Get<Text>();
        ui.topBarLevelText = levelTitle.Get<Text>();

        BuildHome(screens, ui);
        PackListKit.BuildPacks(screens, ui, templates);
        PackListKit.BuildLevels(screens, ui, templates);
        var game = BuildGame(screens, ui, templates);
        // Target mode's dimming lives in the game screen; the header above the screens dims with it.
        var headerDim = Ui.Node("TargetDim", topBar).Fill().Image(Palette.Overlay.WithAlpha(0.35f), raycastTarget: false).Active(false);
        // BuildGame sets ui.hintSelectOverlay, so this has to come after it; before that there is
        // no overlay for the header's dimming to follow.
        topBar.With<DimFollower>(f =>
        {
            f.source = ui.hintSelectOverlay;
            f.dim = headerDim.Go;
        });

        var popups = FrameworkKit.PopupContainer(canvas);
        SettingsPopupKit.Build(popups);
        WordConnectPopupsKit.BuildLevelComplete(popups, backgrounds);
        WordConnectPopupsKit.BuildNotEnoughCoins(popups);
        ConfirmPopupKit.RestartLevel(popups);
        WordConnectPopupsKit.BuildBonusWords(popups, templates);

        // Added to the canvas after the popups, so the coins are drawn above them. The coin itself
        // is a template under the inactive node, and the copies belong in this layer.
        var coinLayer = Ui.Node("CoinLayer", canvas).Fill();
        var coinTemplate = Ui.Node("Coin", templates).Size(80, 80).Sprite(Sprites.Coin, Color.white);
        var coinController = coinLayer.Go.AddComponent<CoinController>();
        coinController.coinsText = coinsText;
        coinController.animateTo = coinCounter.Icon.Rect;
        coinController.animationContainer = coinLayer.Rect;
        coinController.coinPrefab = coinTemplate.Go;

        // The game manager goes last: its creation sets up the board and the wheel and reads the currencies.
        var manager = managers.AddComponent<WordConnectGameManager>();
        // The save id, the packs and the dictionary have to come from the same language, and so
        // does the code given to ReloadOnLanguageChange below.
        manager.saveId = WordConnectCatalog.SaveIdFor(language);
        manager.packInfos = packs;
        manager.wordBoardGrid = game.Board;
        manager.letterWheel = game.Wheel;
        manager.selectedLetters = game.Spelled;
        manager.extraWords = game.Extra;
        manager.wordFile = TextResource.Inside(WordConnectCatalog.FolderOf(language), WordConnectCatalog.DictionaryFileName);
        var reload = managers.AddComponent<ReloadOnLanguageChange>();
        reload.sceneName = SceneName;
        reload.languageCode = language;
        // The prices step up from 25 for a plain hint to 50 for a chosen tile and 75 for the multi
        // hint. With five shown at once, the multi hint comes to 15 coins apiece, so changing the
        // number shown also changes its value against the plain hint.
        manager.coinsMultiplier = 1;
        manager.coinCostPerHint = 25;
        manager.coinCostPerMultiHint = 75;
        manager.coinCostPerTargetHint = 50;
        manager.numToShowForMultiHint = 5;
    }

    /// <summary>
    /// Two tints of the same colour make the gradient, so a new pack needs a colour but no picture.
    /// </summary>
    private static Sprite PackBackground(Color color) =>
        SpriteFactory.Shared.Gradient(Palette.Lighten(color, 0.78f), Palette.Lighten(color, 0.35f));

    private static void BuildHome(ScreenManager screens, UIController ui)
    {
        FrameworkKit.AddScreen<Corvel.Screen>(screens, "main", TransitionAnimationType.Fade, out var screen);
        var column = Ui.Node("Column", screen).Anchor(Pin.Center, 1080, 1720).With<ScaleToFit>();
        var hero = Ui.Node("Hero", column).Size(1000, 740);
        var home = Ui.Node("Actions", column).Size(1000, 560);
        // Apply comes last in the callback, since it needs the column, hero and actions to be set.
        screen.With<HomeLayout>(l =>
        {
            l.column = column.Rect;
            l.hero = hero.Rect;
            l.actions = home.Rect;
            l.Apply();
        });
        hero.Child("Title", t => t.Anchor(Pin.Top, 900, 160, 0, -20).Text(Localizer.Get("word_connect"), TypeScale.Title, Palette.TextDark, minSize: 48));
        hero.Child("Tagline", t => t.Anchor(Pin.Top, 900, 70, 0, -180).Text(Localizer.Get("wc_tagline"), TypeScale.Body, Palette.TextMuted, bold: false, minSize: 26));
        hero.Child("Wheel", w =>
        {
            w.Anchor(Pin.Bottom, 460, 460, 0, 20).Disc(Palette.Panel.WithAlpha(0.9f));
            // The letters come from the translated texts, so their number may differ by language;
            // LetterPosition is given the count and spreads them to suit. An empty text gives a
            // bare disc.
            var letters = Localizer.Get("wc_home_wheel");
            // The callbacks below read i, which a for loop shares between its turns, so they rely
            // on being run at once. Kept for later, they would see i equal to letters.Length and
            // read past the end. Colours go up in twos: 0, 2, 4 and so on.
            for (var i = 0; i < letters.Length; i++)
            {
                var p = LevelPreviewText.LetterPosition(i, letters.Length, 150);
                w.Child(letters[i].ToString(), l => l.Anchor(Pin.Center, 130, 130, p.X, p.Y).Disc(Palette.Category(i * 2))
                    .Child("Letter", c => c.Fill().Text(letters[i].ToString(), 76, Palette.TextLight)));
            }
        });
        // Inside the 420 wide pill the label runs from 40 to 220 and the value from 180 to 380.
        // The areas overlap by 40, and the opposite alignments are what keep short texts apart.
        home.Child("Points", out var points, p => p.Anchor(Pin.Top, 420, 110, 0, -20).Sprite(Sprites.Pill, Palette.Panel)
            .Child("Label", l => l.Fill(40, 0, 200, 0).Text(Localizer.Get("points_caps"), TypeScale.Caption, Palette.TextMuted, alignment: TextAnchor.MiddleLeft)));
        points.Child("Value", out var pointsValue, v => v.Fill(180, 0, 40, 0).Text("0", TypeScale.Subheading, Palette.Primary, alignment: TextAnchor.MiddleRight));
        ui.gamePointsText = pointsValue.Get<Text>();
        // 170, a space of 40 and 150 fill the 360 exactly. Starting 190 down, the buttons end at
        // 550, just inside the 560 of the actions area.
        var buttons = Ui.Node("Buttons", home).Anchor(Pin.Top, 640, 360, 0, -190).Column(40);
        Ui.Node("Play", buttons).Size(640, 170).ActionButton(Localizer.Format("play_level_n", 1), Palette.Success, () => UIController.Instance?.Play(), out var play);
        ui.playButton = play.Node.Go;
        ui.playButtonText = play.Label;
        Ui.Node("Packs", buttons).Size(640, 150)
            .ActionButton(Localizer.Get("all_packs"), Palette.Secondary, () => ScreenManager.Instance?.Show(UIController.PackScreenId), out _);
    }

    /// <summary>The game screen's parts the game manager is given.</summary>
    public sealed record GameParts(WordBoardGrid Board, LetterWheel Wheel, SelectedLetters Spelled, ExtraWords Extra);

    /// <summary>The game screen: the board over the letter wheel and the hint buttons; the pack page reuses it under its own id.</summary>
    public static GameParts BuildGame(ScreenManager screens, UIController ui, UiNode templates, string screenId = UIController.GameScreenId)
    {
        // Each call writes into the ui it is given, so a second game screen needs its own
        // UIController, or its overlay replaces the first one's.
        FrameworkKit.AddScreen<Corvel.Screen>(screens, screenId, TransitionAnimationType.Swipe, out var screen);
        screen.With<PlayTimeTracker>(t => t.game = StatisticsManager.WordConnect);
        var boardArea = Ui.Node("BoardArea", screen);
        var spelledArea = Ui.Node("SpelledArea", screen);
        var wheelArea = Ui.Node("WheelArea", screen);
        var left = Ui.Node("LeftButtons", screen);
        var right = Ui.Node("RightButtons", screen);
        // The areas are still empty here; the layout places them first and the kits fill them
        // afterwards. Apply has to follow the five assignments.
        screen.With<WordConnectLayout>(l =>
        {
            l.boardArea = boardArea;
            l.spelledArea = spelledArea;
            l.wheelArea = wheelArea;
            l.leftButtons = left;
            l.rightButtons = right;
            l.Apply();
        });

        var board = WordBoardKit.Build(boardArea, templates);
        var spelled = LetterWheelKit.BuildSpelled(spelledArea);
        var wheel = LetterWheelKit.Build(wheelArea, templates);
        // The left buttons are given the wheel, so the wheel has to be built before them.
        var extra = GameButtonsKit.BuildLeft(left, wheel);
        GameButtonsKit.BuildRight(right, ui);

        // Target mode dims the wheel and its buttons; the board and the hint buttons stay bright above the dimming.
        var overlay = Ui.Node("TargetOverlay", screen).Fill().Image(Palette.Overlay.WithAlpha(0.35f), raycastTarget: false).Active(false);
        overlay.Child("Hint", out var targetHint, h => h.Text(Localizer.Get("tap_tile_to_reveal"), TypeScale.Body, Palette.TextLight, minSize: 26));
        // The hint text belongs to the overlay, which is created after the layout was first
        // applied, so the layout learns of it here.
        screen.Get<WordConnectLayout>().targetHintArea = targetHint.Rect;
        // Moving these two to the end of the sibling order lifts them over the overlay, which was
        // added after them. A full-size node added to the screen after this would cover them
        // again.
        boardArea.Rect.SetAsLastSibling();
        right.Rect.SetAsLastSibling();
        ui.hintSelectOverlay = overlay.Go;
        return new GameParts(board, wheel, spelled, extra);
    }
}
