/*
 * Assembles the campaign's game page and connects its parts. Build first creates the canvas, the
 * match controller and the empty page areas, lets GamePageLayout place them, and then fills each
 * area through a helper or a kit. The helpers return the objects that other parts need, and Build
 * passes these on to the layout, the controller and the word-search manager. The manager comes
 * near the end because it needs the finished grid, word list and loading indicator. The loading
 * panel, the unavailable-board card and the end screen are built inactive.
 */
using System.Globalization;
using Corvel;
using Corvel.WordSearch;
using Gridfinder.App;
using Gridfinder.Art;
using Gridfinder.Campaign;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Effects;
using Gridfinder.Shell;

namespace Gridfinder.Scenes;

/// <summary>
/// The campaign's game page: top bar (home, level and theme, coins), the level-progress indicator, the letter grid with
/// its bubble and word list, the hint button, the loading indicator, the end-of-level screen, and the word-search
/// manager that drives them.
/// </summary>
public static class GamePageScene
{
    public const string CanvasName = "Canvas";
    /// <summary>
    /// The distance between cell centres. With cells 92 wide, 58 of the track shows between two
    /// neighbours at normal scale.
    /// </summary>
    public const float IndicatorSpacing = 150f;
    public const float IndicatorCellSize = 92f;

    /// <summary>
    /// Created on first use and then kept, so the controllers and the cells' slots share one
    /// instance. It shows the same part of the texture as the star and differs in its name.
    /// </summary>
    private static Sprite? s_boss;

    /// <summary>The star that marks boss levels on the indicator, looked up by its name "boss".</summary>
    public static Sprite BossSprite => s_boss ??= new Sprite(Sprites.Star.texture, Sprites.Star.rect, Sprites.Star.border, Sprites.Star.pixelsPerUnit, "boss");

    public static void Register() => SceneRegistry.Register(SceneNames.GamePage, Build);

    public static void Build(Scene scene)
    {
        // Must stay ahead of the next line, so that the services are ensured before the current
        // step is read.
        CampaignServices.Ensure();
        var step = GameProgressionController.GetCurrentStep();

        var canvas = Ui.Canvas(CanvasName);
        canvas.With<CanvasScalerMatchFitter>(f => f.canvasScaler = canvas.Get<CanvasScaler>());
        // Added early because the top bar and the unavailable-board card bind their home buttons
        // to it. Its own fields are filled in as the parts are built.
        var controller = canvas.Go.AddComponent<WordSearchMatchController>();
        Ui.Node("Background", canvas).Fill().Sprite(Sprites.Background, Color.white);

        var screens = Ui.Node("Screens", canvas).Fill().Go.AddComponent<ScreenManager>();
        // No screen is "main" here: the manager shows "game" itself, and the back key has no screen to go back to.
        screens.homeScreenId = "main";
        // The node name, the screen's id and the manager all use this one constant, so the manager
        // finds the screen it shows.
        var gameNode = Ui.Node(WordSearchGameManager.GameScreenId, screens.gameObject).Fill();
        var gameGroup = gameNode.Go.AddComponent<CanvasGroup>();
        var game = gameNode.Go.AddComponent<GameScreen>();
        game.id = WordSearchGameManager.GameScreenId;
        screens.screens.Add(game);

        // The areas are created empty and placed by Apply before any content goes in. Their order
        // is also the drawing order among the game node's children.
        var topBar = Ui.Node("TopBar", gameNode);
        var indicatorArea = Ui.Node("Indicator", gameNode);
        var bubbleArea = Ui.Node("BubbleArea", gameNode);
        var gridArea = Ui.Node("GridArea", gameNode);
        var listArea = Ui.Node("WordList", gameNode);
        var buttons = Ui.Node("Buttons", gameNode);
        // A child of the canvas and not of the game node, so the game's CanvasGroup does not
        // affect the end screen.
        var endArea = Ui.Node("EndArea", canvas);
        gameNode.With<GamePageLayout>(l =>
        {
            l.topBar = topBar;
            l.indicator = indicatorArea;
            l.bubbleArea = bubbleArea;
            l.gridArea = gridArea;
            l.listArea = listArea;
            l.buttons = buttons;
            l.aboveBanner = endArea;
            l.Apply();
        });

        controller._theme = TopBar(topBar, step, controller);
        controller._levelProgIndicatorController = Indicator(indicatorArea);
        var bubble = CharacterGridKit.BuildSelectedWord(bubbleArea);
        var grid = CharacterGridKit.Build(gridArea, bubble);
        // Set afterwards because the layout had to be applied before the grid existed.
        gameNode.Get<GamePageLayout>().grid = grid;
        var list = WordListKit.Build(listArea);
        var loading = Loading(gridArea);
        // The last child of the game node, so when active it covers the areas made before it.
        var unavailable = BoardUnavailable(gameNode, controller);

        // The three buttons share one row with gaps of 20: restart spans -385 to -255, this one
        // -235 to 65 and the letter hint 85 to 385. Widening one means moving the others.
        var hint = Ui.Node("Hint", buttons).Anchor(Pin.Center, 300f, 130f, -85f, 0f);
        hint.TextButton("", Palette.Accent, out var hintButton, TypeScale.ButtonSmall, TypeScale.Small);
        hintButton.Label.Localized("hint");
        // Raised by half the lip's height, so the icon is centred on the button's face.
        Ui.Node("Icon", hint).Anchor(Pin.Left, 90f, 90f, 20f, Sprites.ButtonLip / 2f).Icon(Icons.Hint, 64f, Palette.TextLight);
        // Moves the label's left edge in by 90 so the text makes room for the icon. The offset is
        // a struct, so a changed copy has to be assigned back.
        hintButton.Label.rectTransform.offsetMin = hintButton.Label.rectTransform.offsetMin with { X = 90f };

        var endScreen = EndScreen(endArea, gameGroup, buttons.Go);
        screens.endGame = endScreen;

        var letterHint = WordSearchPopupsKit.LetterHintButton(Ui.Node("LetterHint", buttons).Anchor(Pin.Center, 300f, 130f, 235f, 0f));
        // The game screen holds the text that shows the letter hint's price.
        game.letterHintCostText = letterHint.Cost;

        // Created after the screens and the end area, so popups appear above both.
        var popups = FrameworkKit.PopupContainer(canvas);
        ConfirmPopupKit.RestartLevel(popups);
        WordSearchPopupsKit.ChooseLetter(popups);
        WordSearchPopupsKit.NotEnough(popups, WordSearchGameManager.NotEnoughCoinsPopupId, Sprites.Coin);

        // Lives on its own object outside the canvas. Its references are assigned here, after the
        // grid, the list and the loading panel exist.
        var managerObject = new GameObject("WordSearch");
        var manager = managerObject.AddComponent<WordSearchGameManager>();
        manager.characterGrid = grid;
        manager.wordList = list;
        manager.loadingIndicator = loading;
        manager.hint1Button = hint.Go;
        manager.coinCostWordHint = 25;
        manager.coinCostLetterHint = 10;
        manager.tutorialHandPrefab = CharacterGridKit.TutorialHandTemplate(gridArea.Rect);
        // Both hint buttons lead to the manager, so this can only be wired once the manager
        // exists.
        hintButton.Button.onClick.AddListener(manager.WatchHint1RV);
        letterHint.Button.onClick.AddListener(manager.UseLetterHint);
        // Asks through the popup registered above under the same id and passes the restart along
        // as its callback, so the press alone restarts nothing.
        Ui.Node("Restart", buttons).Anchor(Pin.Center, 130f, 130f, -320f, 0f)
            .IconButton(Icons.Find("replay"), Palette.Secondary, out _, TypeScale.Heading, () => ConfirmPopupKit.Ask(popups, ConfirmPopupKit.RestartLevelId, () => manager.RestartLevel()), sound: true);
        gameNode.With<PlayTimeTracker>(t => t.game = StatisticsManager.WordSearch);
        controller.manager = manager;
        // Gives the controller the inactive card, whose only button leads home.
        controller.boardUnavailable = unavailable;
        PageAnimationKit.FadeAndPop(canvas);
    }

    /// <summary>
    /// Fills the bar and returns the theme text, which is left empty here and stored in the
    /// controller.
    /// </summary>
    private static Text TopBar(UiNode bar, int step, WordSearchMatchController controller)
    {
        Ui.Node("Home", bar).Anchor(Pin.Left, 130f, 130f, 36f, 0f).IconButton(Icons.Home, Palette.Secondary, out _, TypeScale.Heading, controller.GoHome);

        var title = Ui.Node("Title", bar).Anchor(Pin.Center, 560f, 170f);
        // The step counts from zero and players count from one, so step 0 reads as level 1.
        Ui.Node("Level", title).Anchor(Stretch.Top, 90f, 10f)
            .Text("", TypeScale.Heading, Palette.TextDark, minSize: 36).Localized("level_n", (step + 1).ToString(CultureInfo.InvariantCulture));
        var theme = Ui.Node("Theme", title).Anchor(Stretch.Bottom, 60f, 12f).Text("", TypeScale.Caption, Palette.TextMuted, minSize: 24);

        Ui.Node("Coins", bar).Anchor(Pin.Right, 290f, 100f, -36f, 0f).Counter(Sprites.Coin, 100f, 100f, "0", out var coins);
        // The component is told its currency by id, so nothing in this class has to write the
        // balance.
        coins.Value.gameObject.AddComponent<CurrencyText>().currencyId = WordSearchGameManager.CoinsId;
        return theme.Get<Text>();
    }

    /// <summary>Five level cells on a track, a halo that moves to the current one, and a star slot on each for boss levels.</summary>
    public static LevelProgIndicatorController Indicator(UiNode area)
    {
        // The width covers the outer cells and a margin: 4 * 150 + 92 + 40 = 732.
        var node = Ui.Node("Progress", area).Anchor(Pin.Center, IndicatorSpacing * 4f + IndicatorCellSize + 40f, 130f);
        var controller = node.Go.AddComponent<LevelProgIndicatorController>();
        controller._spriteIndicators = [BossSprite];
        // Runs from the first cell's centre to the last one's, 600 long. It is created before the
        // halo and the cells, so both are drawn over it.
        Ui.Node("Track", node).Anchor(Pin.Center, IndicatorSpacing * 4f, 16f).Sprite(Sprites.Pill, Palette.PanelBorder);
        // At 92 + 34 = 126 the halo still shows around the current cell, which grows to 92 * 1.22,
        // about 112.
        var selector = Ui.Node("Selector", node).Anchor(Pin.Center, IndicatorCellSize + 34f, IndicatorCellSize + 34f).Disc(Palette.Accent.WithAlpha(0.85f));
        controller._selector = selector.Rect;
        var cells = new LevelProgIndicatorCell[LevelProgIndicatorController.BlockSize];
        for (var i = 0; i < cells.Length; i++)
        {
            // Centres the row on the middle cell: i = 0 gives -300, i = 2 gives 0 and i = 4 gives
            // 300. The 2 and the track's length suit a BlockSize of five and must change with it.
            var cellNode = Ui.Node($"Cell {i + 1}", node).Anchor(Pin.Center, IndicatorCellSize, IndicatorCellSize, (i - 2) * IndicatorSpacing, 0f);
            // Reaches 6 past each side and 12 below the cell but not above it, so the disc seems
            // to float.
            Ui.Node("Shadow", cellNode).Fill(-6f, -12f, -6f, 0f).Disc(Palette.Shadow);
            var background = Ui.Node("Background", cellNode).Fill().Disc(Palette.Panel);
            var number = Ui.Node("Number", cellNode).Fill().Text("", TypeScale.Caption, Palette.TextDark, minSize: 20);
            // The offsets push the slot 18 to the right and 22 above the cell's corner, so it
            // covers little of the number.
            var slots = Ui.Node("Indicators", cellNode).Anchor(Pin.TopRight, 56f, 56f, 18f, 22f);
            var slot = Ui.Node("Slot", slots).Fill().Sprite(BossSprite, Palette.Danger);
            var cell = cellNode.Go.AddComponent<LevelProgIndicatorCell>();
            cell._text = number.Get<Text>();
            cell._background = background.Get<Image>();
            // Both states use the same circle, so only the colours tell them apart.
            cell._offSprite = Sprites.Circle;
            cell._onSprite = Sprites.Circle;
            cell._offColor = Palette.Panel;
            cell._onColor = Palette.Success;
            cell._offTextColor = Palette.TextDark;
            cell._onTextColor = Palette.TextLight;
            cell._currentLevelScale = 1.22f;
            // One slot matches the single entry in the controller's sprite list.
            cell._indicators = [slot.Get<Image>()];
            cell._indicatorsParent = slots.Go;
            cells[i] = cell;
        }
        controller._cells = cells;
        return controller;
    }

    /// <summary>
    /// Builds the waiting panel over the grid area and returns it switched off; Build hands it to
    /// the manager.
    /// </summary>
    private static GameObject Loading(UiNode gridArea)
    {
        var node = Ui.Node("Loading", gridArea).Anchor(Pin.Center, 520f, 360f);
        node.Panel();
        PanelScenes.Spinner(Ui.Node("Spinner", node).Anchor(Pin.Center, 160f, 160f, 0f, 40f));
        Ui.Node("Caption", node).Anchor(Pin.Bottom, 460f, 80f, 0f, 40f).Text("", TypeScale.Body, Palette.TextMuted, minSize: 24).Localized("searching");
        node.Go.SetActive(false);
        return node.Go;
    }

    /// <summary>
    /// Builds a card over the whole game node for when there is no board to play. It offers only
    /// the way home.
    /// </summary>
    private static GameObject BoardUnavailable(UiNode gameNode, WordSearchMatchController controller)
    {
        var node = Ui.Node("BoardUnavailable", gameNode).Fill();
        // As a raycast target, the overlay catches clicks meant for the grid and buttons beneath
        // it.
        node.Image(Palette.Overlay, raycastTarget: true);
        var card = Ui.Node("Card", node).Anchor(Pin.Center, 860f, 620f).Panel();
        card.Heading("").Localized("board_unavailable_title");
        // The bottom inset of 240 clears the home button, whose top is at 70 + 150 = 220. Wrapping
        // lets longer translations run over several lines.
        Ui.Node("Message", card).Fill(60f, 240f, 60f, 120f)
            .Text("", TypeScale.Body, Palette.TextDark, bold: false)
            .Localized("board_unavailable_body")
            .Get<Text>().horizontalOverflow = HorizontalWrapMode.Wrap;
        var home = Ui.Node("Home", card).Anchor(Pin.Bottom, 520f, 150f, 0f, 70f);
        home.TextButton("", Palette.Success, out var homeButton, onClick: controller.GoHome);
        homeButton.Label.Localized("home");
        node.Go.SetActive(false);
        return node.Go;
    }

    /// <summary>
    /// Builds the end-of-level overlay and hands its parts to the EndGameScreen, together with the
    /// game's CanvasGroup and the button row it works with.
    /// </summary>
    private static EndGameScreen EndScreen(UiNode area, CanvasGroup game, GameObject buttons)
    {
        var root = Ui.Node("EndGame", area).Fill();
        var group = root.Go.AddComponent<CanvasGroup>();
        // Starts transparent and without input, so that activating the object alone neither shows
        // the screen nor catches clicks.
        group.alpha = 0f;
        group.blocksRaycasts = false;
        group.interactable = false;
        var screen = root.Go.AddComponent<EndGameScreen>();
        // Invisible, yet still a raycast target, so it shields the page behind. It is created
        // before the content, which keeps the next button above it and clickable.
        Ui.Node("Blocker", root).Fill().Image(Color.white.WithAlpha(0f), raycastTarget: true);

        var fireworks = Ui.Node("Fireworks", root).Fill();
        // The emitters stand 120 in from the bottom corners and lean towards the middle: 90 - 22 =
        // 68 degrees on the left and 90 + 22 = 112 on the right.
        foreach (var (name, pin, x, tilt) in new[] { ("Left", Pin.BottomLeft, 120f, -22f), ("Right", Pin.BottomRight, -120f, 22f) })
        {
            Ui.Node(name, fireworks).Anchor(pin, 10f, 10f, x, 40f).With<UIParticleEmitter>(e =>
            {
                e.Confetti(260f);
                e.settings.direction = 90f + tilt;
                // The burst fires on enabling, so the parent is switched off below and switching
                // it on starts the fireworks.
                e.burstOnEnable = 110;
                e.raycastTarget = false;
            });
        }
        fireworks.Go.SetActive(false);

        // The parts are placed by fixed numbers inside 1080 by 1600, and ScaleToFit scales them as
        // one block.
        var content = Ui.Node("Content", root).Anchor(Pin.Center, 1080f, 1600f).With<ScaleToFit>();
        var ribbon = Ui.Node("Ribbon", content).Anchor(Pin.Center, 980f, 240f, 0f, 600f).Sprite(Sprites.Ribbon, Palette.Primary);
        Ui.Node("Title", ribbon).Fill(120f, 70f, 120f, 40f).Text("", TypeScale.Heading, Palette.TextLight, minSize: 36).Localized("level_complete");

        // Spans 430 down to -130, which leaves 50 below the ribbon and 80 above the indicator. The
        // next button starts another 100 lower.
        var circle = Ui.Node("Circle", content).Anchor(Pin.Center, 560f, 560f, 0f, 150f);
        Ui.Node("Shadow", circle).Fill(-20f, -36f, -20f, 4f).Disc(Palette.Shadow);
        // Orange, as the level badge on the home page.
        Ui.Node("Face", circle).Fill().Sprite(Sprites.Badge, Palette.Primary);
        Ui.Node("Caption", circle).Anchor(Pin.Center, 420f, 80f, 0f, 130f).Text("", TypeScale.Subheading, Palette.TextLight).Localized("level_caption");
        var number = Ui.Node("Number", circle).Anchor(Pin.Center, 440f, 240f, 0f, -30f).Text("", TypeScale.Display + 40, Palette.TextLight);

        var indicatorArea = Ui.Node("Indicator", content).Anchor(Pin.Center, 1000f, 160f, 0f, -290f);
        // A second indicator, with its own controller and cells, separate from the one at the top
        // of the page.
        var indicator = Indicator(indicatorArea);

        var next = Ui.Node("Next", content).Anchor(Pin.Center, 620f, 180f, 0f, -560f);
        // Binds to the screen component, which therefore has to be added before the button is
        // built.
        next.TextButton("", Palette.Success, out var nextButton, TypeScale.Heading, onClick: screen.OnNextPressed);
        nextButton.Label.Localized("next");

        screen._endGame = group;
        screen._game = game;
        screen._circle = circle.Rect;
        screen._ribbon = ribbon.Rect;
        screen._button = next.Rect;
        screen._text = number.Get<Text>();
        screen._fireworks = fireworks.Go;
        screen._buttons = buttons;
        screen._levelProgIndicator = indicator;
        // Switched off only after all references are set, so the screen is complete when it is
        // first activated.
        root.Go.SetActive(false);
        return screen;
    }
}
