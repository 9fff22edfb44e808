/*
 * Builds the whole Word Blocks scene in code: it creates the nodes, adds the components and fills
 * in their fields, while the playing itself happens in the components it wires up. Build works
 * roughly from back to front: managers, background, screens, top bar, popups, then the coin layer.
 * BuildMainScreen and BuildGameScreen add a screen apiece to the shared ScreenManager; the game
 * screen comes back as a GameController, which Build hands to the WordBlocksGameManager. Order
 * matters where a step needs another's result, such as the coin text for the currency and the
 * extra-words marker for the coin layer.
 */
using System.Numerics;
using Corvel;
using Corvel.WordBlocks;
using Gridfinder.App;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;
using Screen = Corvel.Screen;

namespace Gridfinder.Scenes;

/// <summary>
/// The Word Blocks game: a home screen, the game screen with its stack of letter blocks, word list, hints and extra-words
/// button, a theme shop, and the gift, unlock, extra-words and not-enough-coins popups. It opens straight on the level
/// the player is up to.
/// </summary>
public static class WordBlocksScene
{
    public const string SceneName = "WordBlocks";
    public const int StartingCoins = 200;

    public static void Build(Scene scene)
    {
        // Template objects are gathered under this parent. It is switched off before anything is
        // put in it, so its children stay inactive in the scene whatever their own setting.
        var templates = new GameObject("Templates", typeof(RectTransform));
        templates.SetActive(false);

        var managers = new GameObject("Managers");
        managers.AddComponent<SaveManager>().saveInterval = 10;
        var canvas = Ui.Canvas("Canvas");
        ThemeKit.AddThemes(managers, templates);

        // Later siblings are drawn above earlier ones, so the background has to be the first child
        // of the canvas. The picture and the decor are tied to the theme by id, so the ids must be
        // the ones ThemeKit uses.
        Ui.Node("Background", canvas).Fill().Sprite(Sprites.Background, Color.white).With<ThemeImageBehaviour>(t => t.id = ThemeKit.BackgroundId)
            .Child("Decor", d => d.Fill().With<ThemePrefabBehaviour>(t => t.id = ThemeKit.DecorId));

        var screens = FrameworkKit.ScreenContainer(canvas);
        var topBar = Ui.Node("TopBar", canvas).Anchor(Stretch.Top, FrameworkKit.TopBarHeight);
        Ui.Node("Coins", topBar).Anchor(new Vector2(1, 0.5f), new Vector2(1, 0.5f)).Size(300, 100).Pos(-200, 0)
            .Counter(Sprites.Coin, 110, 110, "0", out var coinCounter);
        var coinsText = coinCounter.Value;
        // Back and Settings are 130 wide and their positions, 110 and 260, are 150 apart, which
        // leaves a gap of 20 between them.
        Ui.Node("Back", topBar).Anchor(new Vector2(0, 0.5f), new Vector2(0, 0.5f)).Size(130, 130).Pos(110, 0)
            .IconButton(Icons.Back, Palette.Secondary, out _, onClick: () => ScreenManager.Instance?.Back(), sound: true).With<ScreenBackButton>();
        Ui.Node("Settings", topBar).Anchor(new Vector2(0, 0.5f), new Vector2(0, 0.5f)).Size(130, 130).Pos(260, 0)
            .IconButton(Icons.Settings, Palette.Primary, out _, onClick: () => PopupManager.Instance?.Show(SettingsPopup.Id), sound: true);

        // The currency is handed the counter's text, so the top bar has to be built before this
        // call.
        FrameworkKit.Coins(managers, WordBlocksGameManager.CoinsId, StartingCoins, coinsText);
        // Several events share a clip and differ in the number after it: "highlight" serves
        // tile-selected at 0.5, tile-deselected at 0.3 and coin at 0.4. The ids mix hyphens and
        // underscores, so copy them letter for letter.
        FrameworkKit.Sounds(managers,
            ("button-click", "button-click", 0.7f), ("tile-selected", "highlight", 0.5f), ("tile-deselected", "highlight", 0.3f),
            ("word_correct", "word-found", 0.9f), ("word_extra", "unlock", 0.8f), ("word_invalid", "error", 0.7f),
            ("word_already_found", "error", 0.5f), ("hint_used", "hint-used", 0.8f), ("coins-awarded", "coins", 0.8f),
            ("coin", "highlight", 0.4f), ("level-complete", "level-complete", 0.9f));

        var game = managers.AddComponent<WordBlocksGameManager>();
        // The language is read once, and the save id, the packs and the extra-words file are
        // derived from it, so the three stay in step. ReloadOnLanguageChange gets the same code
        // together with the scene name, because a built scene keeps the texts and words of the
        // language it was built in.
        var language = Localizer.currentLanguageCode;
        game.saveId = WordBlocksCatalog.SaveIdFor(language);
        // The game opens on the level the player is up to, as a phone game does; the home screen is one step back.
        game.openNextLevelOnStart = true;
        game.packInfos = WordBlocksCatalog.Load(language);
        game.extraWordsFile = TextResource.Inside(WordBlocksCatalog.FolderOf(language), WordBlocksCatalog.ExtraWordsFileName);
        var reload = managers.AddComponent<ReloadOnLanguageChange>();
        reload.sceneName = SceneName;
        reload.languageCode = language;
        game.packCompleteReward = 100;
        game.extraWordsAmount = 20;
        game.extraWordsReward = 25;
        game.hintInfos = HintInfos();

        var gift = managers.AddComponent<DailyGiftManager>();
        gift.saveId = "dailygift";
        // The hint gifts use the ids from HintInfo, the same ones HintInfos() sets up, so a gift
        // and the stock of that hint are matched by id.
        gift.giftInfos =
        [
            new GiftInfo { giftId = GiftInfo.Coin, giftAmount = 50, giftImage = Sprites.Coin },
            new GiftInfo { giftId = HintInfo.Letter, giftAmount = 2, giftImage = Sprites.Star },
            new GiftInfo { giftId = HintInfo.Tile, giftAmount = 1, giftImage = Sprites.Star },
        ];

        BuildMainScreen(screens);
        game.gameController = BuildGameScreen(screens, templates, out var extraButton);
        ThemeKit.BuildThemeScreen(screens, templates);

        var popups = FrameworkKit.PopupContainer(canvas);
        WordBlocksPopupsKit.Build(popups, templates);
        ConfirmPopupKit.RestartLevel(popups);
        SettingsPopupKit.Build(popups);
        GiftBoxKit.BuildPopup(popups);
        // Created after the popups, so its coins are drawn above them. It takes the text and the
        // icon of the top bar's counter, which ties the flying coins to the same counter the
        // currency writes to.
        var coinLayer = FrameworkKit.CoinLayer(canvas, coinsText, coinCounter.Icon.Rect);
        coinLayer.extraWordsMarker = extraButton;
    }

    /// <summary>The three hints with their starting stock and price.</summary>
    public static List<HintInfo> HintInfos() =>
    [
        new HintInfo { id = HintInfo.Letter, startAmount = 3, cost = 25 },
        new HintInfo { id = HintInfo.Tile, startAmount = 3, cost = 40 },
        new HintInfo { id = HintInfo.Shuffle, startAmount = 2, cost = 15 },
    ];

    private static void BuildMainScreen(ScreenManager screens)
    {
        var main = FrameworkKit.AddScreen<MainScreen>(screens, "main", TransitionAnimationType.Fade, out var node);
        node.Child("Title", t => t.Anchor(Pin.Center, 1000, 200, 0, 300)
            .Text(Localizer.Get("word_blocks"), TypeScale.Display, Palette.TextDark, minSize: 60).With<ThemeColorBehaviour>(c => c.id = ThemeKit.TextId));
        node.Child("Subtitle", t => t.Anchor(Pin.Center, 1000, 80, 0, 170)
            .Text(Localizer.Get("wb_tagline"), TypeScale.Subheading, Palette.TextMuted, bold: false, minSize: 26));
        // The column is exactly full: 170 for Play, 30 between and 150 for Themes make 350.
        // Another button needs a taller column.
        var buttons = Ui.Node("Buttons", node).Size(600, 350).Pos(0, -110).Column(30);
        Ui.Node("Play", buttons).Size(600, 170).ActionButton(Localizer.Format("level_n_caps", 1), Palette.Primary, () => main.Play(), out var play)
            .With<ThemeColorBehaviour>(c => c.id = ThemeKit.AccentId);
        // The Play label starts out as level 1; MainScreen is given the button and the label so
        // that it can change them later.
        main.playButton = play.Node.Go;
        main.playButtonText = play.Label;
        Ui.Node("Themes", buttons).Size(600, 150).ActionButton(Localizer.Get("themes"), Palette.Secondary, () => ScreenManager.Instance?.Show("themes"), out _);
    }

    /// <summary>The game screen: level title, word list, bubble, board and hint bar; the pack page reuses it under its own id.</summary>
    public static GameController BuildGameScreen(ScreenManager screens, GameObject templates, out RectTransform extraMarker, string screenId = WordBlocksGameManager.GameScreenId)
    {
        // Each call adds a screen with its own controller and handlers, so a second screen needs a
        // different screenId and shares no board with the first.
        FrameworkKit.AddScreen<Screen>(screens, screenId, TransitionAnimationType.Swipe, out var node);
        var controller = node.Go.AddComponent<GameController>();
        node.With<PlayTimeTracker>(t => t.game = StatisticsManager.WordBlocks);
        // These sections get no size or position here, because WordBlocksLayout places them.
        // LevelComplete is the exception: it fills the screen, and it is created last so that it
        // covers the others.
        var header = Ui.Node("Header", node);
        var wordList = Ui.Node("WordList", node);
        var bubble = Ui.Node("Bubble", node);
        var board = Ui.Node("Board", node);
        var bottom = Ui.Node("Bottom", node);
        var complete = Ui.Node("LevelComplete", node).Fill().Image(Palette.Overlay);
        // The controller has to exist before this, since the layout reports its changes to that
        // controller's RefreshLayout.
        node.With<WordBlocksLayout>(l =>
        {
            l.header = header.Rect;
            l.wordList = wordList.Rect;
            l.bubble = bubble.Rect;
            l.board = board.Rect;
            l.bottomBar = bottom.Rect;
            l.onLayoutChanged = controller.RefreshLayout;
        });

        header.Child("Level", out var level, l => l.Anchor(Stretch.Top, 90, 0).Text(Localizer.Format("level_n_caps", 1), TypeScale.Heading, Palette.TextDark)
            .With<ThemeColorBehaviour>(c => c.id = ThemeKit.TextId));
        header.Child("Hint", out var hint, l => l.Anchor(Stretch.Top, 60, 95).Text("", TypeScale.Body, Palette.TextMuted, bold: false, minSize: 24)
            .With<ThemeColorBehaviour>(c => c.id = ThemeKit.TextId));
        // The theme component was added after the text got its muted colour, so the colour is set
        // once more here to have the last word during the build.
        hint.Get<Text>().color = Palette.TextMuted;
        HeaderActions(header, controller);
        controller.wordListHandler = BlockTilesKit.BuildWordList(wordList, templates);
        controller.selectedWordHandler = BlockTilesKit.BuildBubble(bubble);
        controller.gridHandler = BlockTilesKit.BuildBoard(board, templates);
        // One call yields two things: the extra-words button for the controller, and the marker
        // that goes both to the controller and out to the caller.
        controller.extraWordsButton = HintButtonsKit.Build(bottom, out extraMarker);
        controller.levelCompleteHandler = LevelCompleteKit.Build(complete, controller);

        controller.boardContainer = board.Rect;
        controller.levelNumberText = level.Get<Text>();
        controller.levelHintText = hint.Get<Text>();
        controller.extraWordsMarker = extraMarker;
        controller.letterAnimDuration = 0.45f;
        controller.delayBetweenLetters = 0.06f;
        controller.fadeDuration = 0.3f;
        // The overlay fills the screen, so it starts fully transparent to leave the board visible.
        // This line needs levelCompleteHandler to be set already.
        controller.levelCompleteHandler.GetFadeGroup().alpha = 0;
        return controller;
    }

    // Undo the last word at the left of the level's title, restart (asked first) at its right.
    private static void HeaderActions(UiNode header, GameController controller)
    {
        // No click action is passed for Undo; UndoButton is given both the button and the
        // controller and links the two.
        Ui.Node("Undo", header).Anchor(Pin.TopLeft, 110, 110, 36, -20)
            .IconButton(Icons.Find("undo"), Palette.Secondary, out var undo, TypeScale.Heading, sound: true)
            .With<UndoButton>(u =>
            {
                u.button = undo.Button;
                u.controller = controller;
            });
        // The restart is handed over as a callback for the confirm popup. It holds this screen's
        // own controller, so a second game screen restarts its own level.
        Ui.Node("Restart", header).Anchor(Pin.TopRight, 110, 110, -36, -20)
            .IconButton(Icons.Find("replay"), Palette.Primary, out _, TypeScale.Heading,
                () => ConfirmPopupKit.Ask(PopupManager.Instance, ConfirmPopupKit.RestartLevelId, () => controller.RestartLevel()), sound: true);
    }
}
