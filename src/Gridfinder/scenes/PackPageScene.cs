/*
 * Assembles the pack page, where one front end hosts three word games. Build first creates the
 * canvas, the shared templates and the themes, then the screens, then the top bar, popups and coin
 * layer, and last the managers, which are given the screen parts built before them. The language
 * is read once at the top and picks the level catalogs, the word files and, for two of the games,
 * the save ids. Each game is tied to its screen by a screen id, used once when the screen is added
 * and again when the game is listed with the pack manager. A reload component carries the same
 * language code, so the page can be rebuilt when the language changes.
 */
using Corvel;
using Corvel.WordBlocks;
using Corvel.WordConnect;
using Corvel.WordSearch;
using Gridfinder.App;
using Gridfinder.Art;
using Gridfinder.Campaign;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;
using Gridfinder.Shell;

namespace Gridfinder.Scenes;

/// <summary>
/// The pack page: the pack front end (games, categories, levels, the top bar with the player level and the
/// level-complete popup) over the three games' screens, with the games' managers and the pack manager that drives them.
/// </summary>
public static class PackPageScene
{
    /// <summary>
    /// The same constant has to go to the screen builder and to the Game entry in Build, since the
    /// pack manager knows a game's screen only by this id.
    /// </summary>
    public const string WordSearchScreenId = "wordsearch-game";
    public const string WordConnectScreenId = "wordconnect-game";
    public const string WordBlocksScreenId = "wordblocks-game";

    public static void Register() => SceneRegistry.Register(SceneNames.PackPage, Build);

    public static void Build(Scene scene)
    {
        CampaignServices.Ensure();
        CampaignServices.AddSounds(PackSounds);
        // Read once, so that catalogs, dictionaries, save ids and the reload check agree on one
        // language for the whole build.
        var language = Localizer.currentLanguageCode;
        var canvas = ShellScenes.PortraitCanvas("Canvas");
        var page = canvas.Go.AddComponent<PackPageController>();
        // Inactive, so the templates parented here stay out of sight and serve only as sources for
        // the builders that receive this node.
        var templates = Ui.Node("Templates", canvas).Active(false);
        var background = Ui.Node("Background", canvas).Fill().Sprite(Sprites.Background, Color.white).Get<Image>();
        var managers = new GameObject("Managers");
        ThemeKit.AddThemes(managers, templates.Go);

        var screens = FrameworkKit.ScreenContainer(canvas, Corvel.PuzzlePack.MainScreen.Id);
        PackKit.MainScreen(screens, templates);
        PackKit.CategoryScreen(screens, templates);
        PackKit.LevelScreen(screens, templates);
        var wordSearch = WordSearchScreen(screens);
        // Created before the Word Connect screen because its builder takes this controller as an
        // argument.
        var ui = canvas.Go.AddComponent<UIController>();
        ui.packGameMode = true;
        ui.backgroundImage = background;
        ui.mainBackgroundSprite = Sprites.Background;
        var connect = WordConnectScene.BuildGame(screens, ui, templates, WordConnectScreenId);
        // The extra-words marker comes out of this builder and goes to the coin layer below, so
        // this screen has to be built before that layer is filled in.
        var blocks = WordBlocksScene.BuildGameScreen(screens, templates.Go, out var extraMarker, WordBlocksScreenId);

        var bar = PackKit.TopBar(canvas);
        var popups = FrameworkKit.PopupContainer(canvas);
        PackKit.LevelCompletePopup(popups);
        ConfirmPopupKit.RestartLevel(popups);
        var coinLayer = FrameworkKit.CoinLayer(canvas, bar.Coins, bar.CoinIcon);
        coinLayer.extraWordsMarker = extraMarker;
        // A second coin component on the same object, given the same counter text, target icon,
        // container and prefab as the coin layer, so coins from either one fly to the one counter
        // in the top bar.
        var wheelCoins = coinLayer.gameObject.AddComponent<CoinController>();
        wheelCoins.coinsText = bar.Coins;
        wheelCoins.animateTo = bar.CoinIcon;
        wheelCoins.animationContainer = coinLayer.animationContainer;
        wheelCoins.coinPrefab = coinLayer.coinPrefab;

        // The games' managers first: the pack manager wires itself into them as it starts.
        var searchObject = new GameObject("WordSearch");
        var connectObject = new GameObject("WordConnect");
        var blocksObject = new GameObject("WordBlocks");
        var searchManager = searchObject.AddComponent<WordSearchGameManager>();
        searchManager.categoryInfos = CategoryCatalog.Load(language).categories;
        searchManager.characterGrid = wordSearch.Grid;
        searchManager.wordList = wordSearch.List;
        var connectManager = connectObject.AddComponent<WordConnectGameManager>();
        // The save id depends on the language, as the packs do, so progress is kept under an id
        // that belongs to the loaded levels.
        connectManager.saveId = WordConnectCatalog.SaveIdFor(language);
        connectManager.packInfos = WordConnectCatalog.Load(language);
        connectManager.wordBoardGrid = connect.Board;
        connectManager.letterWheel = connect.Wheel;
        connectManager.selectedLetters = connect.Spelled;
        connectManager.extraWords = connect.Extra;
        connectManager.wordFile = TextResource.Inside(WordConnectCatalog.FolderOf(language), WordConnectCatalog.DictionaryFileName);
        var blocksManager = blocksObject.AddComponent<WordBlocksGameManager>();
        blocksManager.saveId = WordBlocksCatalog.SaveIdFor(language);
        blocksManager.packInfos = WordBlocksCatalog.Load(language);
        blocksManager.extraWordsFile = TextResource.Inside(WordBlocksCatalog.FolderOf(language), WordBlocksCatalog.ExtraWordsFileName);
        blocksManager.hintInfos = WordBlocksScene.HintInfos();
        blocksManager.gameController = blocks;

        var pack = managers.AddComponent<PuzzlePackGameManager>();
        pack.saveId = "puzzlepack";
        // Three first completions reach player level 2, which pays its coins.
        pack.firstLevelXpNeeded = 100;
        pack.additionalXpPerLevel = 50;
        // Two completions give 80 XP, short of the 100 needed; the third makes 120 and passes it.
        pack.xpGrantedPerLevelCompleted = 40;
        pack.firstLevelCoinsReward = 25;
        pack.additionalCoinsPerLevel = 10;
        pack.packGameInfos.AddRange(
        [
            Game("word_search", searchObject, WordSearchScreenId, Palette.Primary, "grid_on"),
            Game("word_connect", connectObject, WordConnectScreenId, Palette.Secondary, "donut_large"),
            Game("word_blocks", blocksObject, WordBlocksScreenId, Palette.Success, "view_module"),
        ]);
        page.screens = screens;
        page.topBar = bar;
        // Wire comes after the screens and the top bar are assigned, as it is the step that
        // connects the page to them.
        page.Wire();
        PageAnimationKit.FadeAndPop(canvas);
        var reload = managers.AddComponent<ReloadOnLanguageChange>();
        reload.sceneName = SceneNames.PackPage;
        // This is the code the content above was loaded with, not a fresh reading of the current
        // language.
        reload.languageCode = language;
    }

    /// <summary>
    /// Pairs a sound id used by the games with a clip name in the sound bank. Hyphen and underscore
    /// spellings are separate ids and can differ in sound: "word-already-found" plays "highlight"
    /// while "word_already_found" plays "error", so merging them would change what is heard.
    /// </summary>
    private static readonly (string Id, string Clip)[] PackSounds =
    [
        ("letter-selected", "highlight"), ("word-correct", "word-found"), ("word-extra", "unlock"), ("word-already-found", "highlight"),
        ("word-invalid", "error"), ("coins-awarded", "coins"), ("tile-selected", "highlight"), ("word_correct", "word-found"),
        ("word_extra", "unlock"), ("word_invalid", "error"), ("word_already_found", "error"), ("hint_used", "hint-used"), ("coin", "highlight"),
    ];

    /// <summary>
    /// Describes one game to the pack manager; the glyph name is turned into its icon here, so
    /// callers pass only the name.
    /// </summary>
    private static PackGameInfo Game(string name, GameObject manager, string screenId, Color color, string glyph) => new()
    {
        name = name,
        manager = manager,
        gameScreenId = screenId,
        color = color,
        iconGlyph = Icons.Find(glyph),
    };

    /// <summary>
    /// Carries the two built parts that the Word Search manager needs from the screen builder back
    /// to Build.
    /// </summary>
    private sealed record WordSearchParts(CharacterGrid Grid, WordList List);

    /// <summary>
    /// Adds the Word Search screen and returns its grid and word list. The selected-word bubble is
    /// built first because the grid takes it as an argument.
    /// </summary>
    private static WordSearchParts WordSearchScreen(ScreenManager screens)
    {
        FrameworkKit.AddScreen<Corvel.Screen>(screens, WordSearchScreenId, TransitionAnimationType.Swipe, out var screen);
        var bubbleArea = Ui.Node("BubbleArea", screen).Anchor(Stretch.Top, 120f, 20f);
        // The insets leave room for the neighbours: the list takes 520 + 30 = 550 of the 560
        // below, and the bubble 120 + 20 = 140 of the 150 above.
        var gridArea = Ui.Node("GridArea", screen).Fill(20f, 560f, 20f, 150f);
        var listArea = Ui.Node("WordList", screen).Anchor(Stretch.Bottom, 520f, 30f);
        var bubble = CharacterGridKit.BuildSelectedWord(bubbleArea);
        screen.With<PlayTimeTracker>(t => t.game = StatisticsManager.WordSearch);
        // A press only asks; the level restarts from the confirmation's callback. The manager is
        // looked up at that moment, because it does not exist yet when this screen is built.
        Ui.Node("Restart", screen).Anchor(Pin.TopRight, 120f, 120f, -30f, -20f)
            .IconButton(Icons.Find("replay"), Palette.Primary, out _, TypeScale.Heading,
                () => ConfirmPopupKit.Ask(PopupManager.Instance, ConfirmPopupKit.RestartLevelId, () => WordSearchGameManager.Instance?.RestartLevel()), sound: true);
        return new WordSearchParts(CharacterGridKit.Build(gridArea, bubble), WordListKit.Build(listArea));
    }
}
