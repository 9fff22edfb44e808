using System.Numerics;
using Corvel;
using Corvel.WordConnect;
using Gridfinder.App;
using Gridfinder.Art;
using Gridfinder.Art.Parts;
using Gridfinder.Art.Sound;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Effects;
using Gridfinder.Engine.UI.Layout;

namespace Gridfinder.Scenes;

/// <summary>
/// The Word Connect game on its own: home, packs, levels and the game screen with the crossword board over the letter
/// wheel, hint buttons, the coin counter and the level-complete popup. Progress and coins are saved documents.
/// </summary>
public static class WordConnectScene
{
    public const string SceneName = "WordConnect";
    public const int StartingCoins = 200;

    // The game's sound ids, each played with one of the synthesised clips.
    private static readonly (string Id, string Clip)[] s_sounds =
    [
        ("button-click", "button-click"), ("letter-selected", "highlight"), ("word-correct", "word-found"),
        ("word-extra", "unlock"), ("word-already-found", "highlight"), ("word-invalid", "error"),
        ("hint-used", "hint-used"), ("level-complete", "level-complete"), ("coins-awarded", "coins"),
    ];

    private static Font Bold => FontLibrary.Default.Bold;

    public static void Build(Scene scene)
    {
        var language = Localizer.currentLanguageCode;
        var packs = WordConnectCatalog.Load(language);
        var backgrounds = packs.ToDictionary(p => p.background, p => PackBackground(p.color), StringComparer.Ordinal);

        var canvas = Ui.Canvas("Canvas");
        var templates = Ui.Node("Templates", canvas).Active(false);
        var background = Ui.Node("Background", canvas).Fill().Sprite(Sprites.Background, Color.white).Get<Image>();

        var managers = new GameObject("Managers");
        managers.AddComponent<SaveManager>().saveInterval = 10;
        var sound = managers.AddComponent<SoundManager>();
        sound.saveId = "sound";
        foreach (var (id, clip) in s_sounds)
        {
            sound.soundInfos.Add(new SoundInfo { id = id, audioClip = SoundBank.Default.Get(clip), clipVolume = 0.8f });
        }

        var screens = FrameworkKit.ScreenContainer(canvas);
        var topBar = Ui.Node("TopBar", canvas).Anchor(Stretch.Top, FrameworkKit.TopBarHeight);
        Ui.Node("Coins", topBar).Anchor(Pin.Right, 300, 100, -40, 0).Counter(Sprites.Coin, 110, 110, "0", out var coinCounter);
        var coinsText = coinCounter.Value;
        var currency = managers.AddComponent<CurrencyManager>();
        currency.saveId = "currency";
        var coins = new CurrencyInfo { id = WordConnectGameManager.CoinsId, startingAmount = StartingCoins };
        // The coins fly to the counter and it counts up as they land, so a change of balance must not jump it there first.
        coins.settings.autoUpdateCurrencyText = false;
        coins.settings.currencyText = coinsText;
        currency.currencyInfos.Add(coins);

        IconButton(topBar, "Back", Icons.Back, Palette.Secondary, 130, out var back, () => ScreenManager.Instance?.Back());
        back.Node.Anchor(Pin.Left, 130, 130, 40, 0).With<CanvasGroup>(g => g.alpha = 0);
        IconButton(topBar, "Settings", Icons.Settings, Palette.Primary, 130, out var settings, () => PopupManager.Instance?.Show(SettingsPopup.Id));
        settings.Node.Anchor(Pin.Left, 130, 130, 190, 0);
        var packTitle = Ui.Node("PackTitle", topBar).Anchor(Pin.Center, 560, 60, -40, 36)
            .Text("", TypeScale.Caption, Palette.TextMuted, minSize: 20).With<CanvasGroup>(g => g.alpha = 0);
        var categoryTitle = Ui.Node("CategoryTitle", topBar).Anchor(Pin.Center, 560, 80, -40, -24)
            .Text("", TypeScale.Heading, Palette.TextDark, minSize: 30).With<CanvasGroup>(g => g.alpha = 0);
        var levelTitle = Ui.Node("LevelTitle", topBar).Anchor(Pin.Center, 560, 90, -40, 0)
            .Text("", TypeScale.Heading, Palette.TextDark, minSize: 30).With<CanvasGroup>(g => g.alpha = 0);

        var ui = canvas.Go.AddComponent<UIController>();
        ui.backgroundImage = background;
        ui.mainBackgroundSprite = Sprites.Background;
        ui.packBackgrounds = backgrounds;
        ui.topBarBackButton = back.Node.Get<CanvasGroup>();
        ui.topBarPackText = packTitle.Get<Text>();
        ui.topBarCategoryText = categoryTitle.Get<Text>();
        ui.topBarLevelText = levelTitle.Get<Text>();

        BuildHome(screens, ui);
        BuildPacks(screens, ui, templates);
        BuildLevels(screens, ui, templates);
        var game = BuildGame(screens, ui, templates);
        // Target mode's dimming lives in the game screen; the header above the screens dims with it.
        var headerDim = Ui.Node("TargetDim", topBar).Fill().Image(Palette.Overlay.WithAlpha(0.35f), raycastTarget: false).Active(false);
        topBar.With<DimFollower>(f =>
        {
            f.source = ui.hintSelectOverlay;
            f.dim = headerDim.Go;
        });

        var popups = FrameworkKit.PopupContainer(canvas);
        SettingsPopupKit.Build(popups);
        BuildLevelCompletePopup(popups, backgrounds);
        BuildNotEnoughCoinsPopup(popups);
        BuildBonusWordsPopup(popups, templates);

        var coinLayer = Ui.Node("CoinLayer", canvas).Fill();
        var coinTemplate = Ui.Node("Coin", templates).Size(80, 80).Sprite(Sprites.Coin, Color.white);
        var coinController = coinLayer.Go.AddComponent<CoinController>();
        coinController.coinsText = coinsText;
        coinController.animateTo = coinCounter.Icon.Rect;
        coinController.animationContainer = coinLayer.Rect;
        coinController.coinPrefab = coinTemplate.Go;

        // The game manager goes last: its creation sets up the board and the wheel and reads the currencies.
        var manager = managers.AddComponent<WordConnectGameManager>();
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
        manager.coinsMultiplier = 1;
        manager.coinCostPerHint = 25;
        manager.coinCostPerMultiHint = 75;
        manager.coinCostPerTargetHint = 50;
        manager.numToShowForMultiHint = 5;
    }

    private static Sprite PackBackground(Color color) =>
        SpriteFactory.Shared.Gradient(Palette.Lighten(color, 0.78f), Palette.Lighten(color, 0.35f));

    private static void BuildHome(ScreenManager screens, UIController ui)
    {
        FrameworkKit.AddScreen<Corvel.Screen>(screens, "main", TransitionAnimationType.Fade, out var screen);
        var column = Ui.Node("Column", screen).Anchor(Pin.Center, 1080, 1720).With<ScaleToFit>();
        var hero = Ui.Node("Hero", column).Size(1000, 740);
        var home = Ui.Node("Actions", column).Size(1000, 560);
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
            var letters = Localizer.Get("wc_home_wheel");
            for (var i = 0; i < letters.Length; i++)
            {
                var p = LevelPreviewText.LetterPosition(i, letters.Length, 150);
                w.Child(letters[i].ToString(), l => l.Anchor(Pin.Center, 130, 130, p.X, p.Y).Disc(Palette.Category(i * 2))
                    .Child("Letter", c => c.Fill().Text(letters[i].ToString(), 76, Palette.TextLight)));
            }
        });
        home.Child("Points", out var points, p => p.Anchor(Pin.Top, 420, 110, 0, -20).Sprite(Sprites.Pill, Palette.Panel)
            .Child("Label", l => l.Fill(40, 0, 200, 0).Text(Localizer.Get("points_caps"), TypeScale.Caption, Palette.TextMuted, alignment: TextAnchor.MiddleLeft)));
        points.Child("Value", out var pointsValue, v => v.Fill(180, 0, 40, 0).Text("0", TypeScale.Subheading, Palette.Primary, alignment: TextAnchor.MiddleRight));
        ui.gamePointsText = pointsValue.Get<Text>();
        Ui.Node("Play", home).Anchor(Pin.Top, 640, 170, 0, -190).ActionButton(Localizer.Format("play_level_n", 1), Palette.Success, () => UIController.Instance?.Play(), out var play);
        ui.playButton = play.Node.Go;
        ui.playButtonText = play.Label;
        Ui.Node("Packs", home).Anchor(Pin.Top, 640, 150, 0, -400)
            .ActionButton(Localizer.Get("all_packs"), Palette.Secondary, () => ScreenManager.Instance?.Show(UIController.PackScreenId), out _);
    }

    private static void BuildPacks(ScreenManager screens, UIController ui, UiNode templates)
    {
        FrameworkKit.AddScreen<Corvel.Screen>(screens, UIController.PackScreenId, TransitionAnimationType.Swipe, out var screen);
        var content = ScrollList(screen, out _);
        content.With<VerticalLayoutGroup>(v =>
        {
            v.padding = new RectOffset(60, 60, 30, 60);
            v.spacing = 40;
            v.childForceExpandHeight = false;
        });
        ui.packListContainer = content.Rect;

        var pack = Ui.Node("PackItem", templates).Size(960, 400).Panel(out var packPanel).With<VerticalLayoutGroup>(v =>
        {
            v.padding = new RectOffset(30, 30, 24, 30);
            v.spacing = 20;
            v.childForceExpandHeight = false;
        });
        // The panel's shadow and face sit behind the rows, outside the column.
        foreach (var part in new[] { packPanel.Shadow, packPanel.Face })
        {
            part.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        }
        pack.Child("Header", out var header, h => h.LayoutSize(preferredHeight: 100).Sprite(Sprites.ButtonFlat, Color.white));
        header.Child("Name", out var packName, n => n.Fill(30, 0, 30, 0).Text("", TypeScale.Heading, Palette.TextLight, alignment: TextAnchor.MiddleLeft));
        pack.Child("Categories", out var categories, c => c.With<VerticalLayoutGroup>(v =>
        {
            v.spacing = 16;
            v.childForceExpandHeight = false;
        }));
        var packItem = pack.Go.AddComponent<PackItemUI>();
        packItem.displayNameText = packName.Get<Text>();
        packItem.categoryListContainer = categories.Rect;
        packItem.coloredGraphics = [header.Get<Image>()];
        ui.packItemUIPrefab = pack.Go;

        var row = Ui.Node("CategoryItem", templates).Size(900, 150).LayoutSize(preferredHeight: 150)
            .Sprite(Sprites.TileRaised, Palette.Tile, raycastTarget: true).With<Button>(b => b.transition = Selectable.Transition.ColorTintAndScale);
        row.Child("Badge", out var badge, b => b.Anchor(Pin.Left, 100, 100, 24, 3).Disc(Color.white));
        row.Child("Name", out var name, n => n.Fill(150, 58, 200, 18).Text("", TypeScale.Subheading, Palette.TextDark, alignment: TextAnchor.MiddleLeft));
        row.Child("Levels", out var levels, n => n.Fill(150, 16, 200, 84).Text("", TypeScale.Small, Palette.TextMuted, bold: false, alignment: TextAnchor.MiddleLeft));
        var play = IconGlyph(row, "Play", Icons.Play, Palette.Success);
        var locked = IconGlyph(row, "Locked", Icons.Lock, Palette.Disabled);
        var done = IconGlyph(row, "Completed", Icons.Check, Palette.Success);
        var categoryItem = row.Go.AddComponent<CategoryItemUI>();
        categoryItem.button = row.Get<Button>();
        categoryItem.categoryNameText = name.Get<Text>();
        categoryItem.numberOfLevelsText = levels.Get<Text>();
        categoryItem.playIcon = play;
        categoryItem.lockedIcon = locked;
        categoryItem.completedIcon = done;
        categoryItem.coloredGraphics = [badge.Get<Image>()];
        ui.categoryItemUI = row.Go;
    }

    private static void BuildLevels(ScreenManager screens, UIController ui, UiNode templates)
    {
        FrameworkKit.AddScreen<Corvel.Screen>(screens, UIController.LevelScreenId, TransitionAnimationType.Swipe, out var screen);
        var content = ScrollList(screen, out _);
        content.With<GridLayoutGroup>(g =>
        {
            g.padding = new RectOffset(40, 40, 40, 60);
            g.cellSize = new Vector2(300, 330);
            g.spacing = new Vector2(30, 30);
            g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            g.constraintCount = 3;
            g.childAlignment = TextAnchor.UpperCenter;
        });
        ui.levelListContainer = content.Rect;

        var item = Ui.Node("LevelItem", templates).Size(300, 330).PivotCentre()
            .Sprite(Sprites.TileRaised, Palette.Tile, raycastTarget: true).With<Button>(b => b.transition = Selectable.Transition.ColorTint);
        item.Child("Disc", out var disc, d => d.Anchor(Pin.Top, 210, 210, 0, -22).Disc(Color.white));
        disc.Child("Preview", out var preview, p => p.Anchor(Pin.Center, 10, 10).With<LevelPreviewText>(t =>
        {
            t.radius = 64;
            t.fontSize = 46;
            t.color = Palette.TextLight;
            t.font = Bold;
        }));
        item.Child("Name", out var name, n => n.Anchor(Stretch.Bottom, 70, 22).Text("", TypeScale.Caption, Palette.TextDark));
        item.Child("Locked", out var locked, l => l.Anchor(Pin.Top, 210, 210, 0, -22).Disc(Palette.Disabled)
            .Child("Icon", i => i.Fill().Label(Icons.Lock, 96, Palette.TextLight, TextAnchor.MiddleCenter, FontLibrary.Default.Icons)));
        var levelItem = item.Go.AddComponent<LevelItemUI>();
        levelItem.button = item.Get<Button>();
        levelItem.displayNameText = name.Get<Text>();
        levelItem.lockedIndicator = locked.Go;
        levelItem.levelPreview = preview.Get<LevelPreviewText>();
        levelItem.coloredGraphics = [disc.Get<Image>()];
        levelItem.currentLevelAnimationId = "current";
        levelItem.letterPreviewSettings =
        [
            new LevelPreviewSetting { letterCount = 3, radius = 48, fontSize = 64 },
            new LevelPreviewSetting { letterCount = 4, radius = 56, fontSize = 56 },
        ];
        foreach (var type in new[] { UIAnimationType.ScaleX, UIAnimationType.ScaleY })
        {
            var pulse = item.Go.AddComponent<UIAnimation>();
            pulse.id = "current";
            pulse.type = type;
            pulse.fromValue = 1;
            pulse.toValue = 1.06f;
            pulse.duration = 0.6f;
            pulse.style = UIAnimationStyle.EaseOut;
            pulse.loopType = UIAnimationLoopType.Reverse;
        }
        ui.levelItemUIPrefab = item.Go;
    }

    /// <summary>The game screen's parts the game manager is given.</summary>
    public sealed record GameParts(WordBoardGrid Board, LetterWheel Wheel, SelectedLetters Spelled, ExtraWords Extra);

    /// <summary>The game screen: the board over the letter wheel and the hint buttons; the pack page reuses it under its own id.</summary>
    public static GameParts BuildGame(ScreenManager screens, UIController ui, UiNode templates, string screenId = UIController.GameScreenId)
    {
        FrameworkKit.AddScreen<Corvel.Screen>(screens, screenId, TransitionAnimationType.Swipe, out var screen);
        var boardArea = Ui.Node("BoardArea", screen);
        var spelledArea = Ui.Node("SpelledArea", screen);
        var wheelArea = Ui.Node("WheelArea", screen);
        var left = Ui.Node("LeftButtons", screen);
        var right = Ui.Node("RightButtons", screen);
        screen.With<WordConnectLayout>(l =>
        {
            l.boardArea = boardArea;
            l.spelledArea = spelledArea;
            l.wheelArea = wheelArea;
            l.leftButtons = left;
            l.rightButtons = right;
            l.Apply();
        });

        var cell = Ui.Node("Cell", templates).Size(200, 200).PivotCentre().Sprite(Sprites.TileRaised, Palette.Tile, raycastTarget: true);
        cell.Child("Found", out var found, f => f.Fill(0, Sprites.TileLip * 0.6f, 0, 0).Sprite(Sprites.Tile, Color.white));
        cell.Child("Letter", out var letter, l => l.Fill(0, 12, 0, 0).PivotCentre().Text("", 132, Palette.TextDark));
        cell.Child("Coin", out var coin, c => c.Anchor(Pin.Center, 96, 96, 0, 4).PivotCentre().Sprite(Sprites.Coin, Color.white));
        var boardCell = cell.Go.AddComponent<WordBoardCell>();
        boardCell.letterText = letter.Get<Text>();
        boardCell.foundBackground = found.Get<Image>();
        boardCell.coinMarker = coin.Go;
        boardCell.hintedTextColor = Palette.TextDark;
        boardCell.foundTextColor = Palette.TextLight;
        var board = boardArea.Go.AddComponent<WordBoardGrid>();
        Ui.Node("Celebration", boardArea).Anchor(Pin.Center, 10, 10).With<UIParticleEmitter>(out var confetti, e =>
        {
            e.Confetti(700f);
            e.raycastTarget = false;
        });
        board.celebration = confetti;
        board.wordBoardCellPrefab = cell.Go;
        board.maxCellSize = 200;
        board.cellSpacing = 10;
        board.animationDuration = 0.4f;
        board.animationCurve = UICurve.BackOut;

        var spelled = spelledArea.Go.AddComponent<SelectedLetters>();
        spelledArea.PivotCentre();
        spelledArea.Child("Plate", out var plate, p => p.Anchor(Pin.Center, 200, 110).PivotCentre().Sprite(Sprites.Pill, Color.white)
            .With<CanvasGroup>(g => g.alpha = 0)
            .With<HorizontalLayoutGroup>(h =>
            {
                h.padding = new RectOffset(44, 44, 0, 0);
                h.childAlignment = TextAnchor.MiddleCenter;
            })
            .With<ContentSizeFitter>(f => f.horizontalFit = ContentSizeFitter.FitMode.PreferredSize));
        plate.Child("Text", out var spelledText, t => t.PivotCentre().Text("", 80, Palette.TextLight));
        spelled.container = plate.Rect;
        spelled.backgroundImage = plate.Get<Image>();
        spelled.selectedLettersText = spelledText.Get<Text>();

        var letterTemplate = Ui.Node("Letter", templates).Size(150, 150).PivotCentre();
        letterTemplate.Child("Selection", out var selection, s => s.Fill().Disc(Color.white).Active(false));
        letterTemplate.Child("Text", out var letterText, t => t.Fill(0, 6, 0, 0).Text("", 104, Palette.TextDark));
        var letterUi = letterTemplate.Go.AddComponent<LetterUI>();
        letterUi.text = letterText.Get<Text>();
        letterUi.selectionImage = selection.Get<Image>();
        // The letters stand on the rim of the wheel's rectangle; the disc behind them reaches past it so they sit inside.
        var holder = Ui.Node("WheelHolder", wheelArea).Anchor(Pin.Center, 640, 640).PivotCentre().With<ScaleToFit>();
        var wheelNode = Ui.Node("Wheel", holder).Anchor(Pin.Center, 440, 440).PivotCentre();
        wheelNode.Child("Disc", d => d.Anchor(Pin.Center, 620, 620).PivotCentre().Disc(Palette.Panel.WithAlpha(0.92f), raycastTarget: true));
        wheelNode.Child("Line", out var line, l => l.Fill().PivotCentre().With<UILine>(u =>
        {
            u.thickness = 30;
            u.capSprite = Sprites.Circle;
            u.raycastTarget = false;
        }));
        var wheel = wheelNode.Go.AddComponent<LetterWheel>();
        wheel.uiLine = line.Get<UILine>();
        wheel.letterUIPrefab = letterTemplate.Go;
        wheel.selectThreshold = 70;
        // A fixed seed lays each level's wheel out the same on every run, so screenshots and scripted drags repeat.
        wheel.random = new Random(2026);
        wheel.normalTextColor = Palette.TextDark;
        wheel.selectedTextColor = Palette.TextLight;
        wheel.scaleInfos =
        [
            new ScaleInfo { letterCount = 3, letterScale = 1.1f, rectTransformSize = 360 },
            new ScaleInfo { letterCount = 4, letterScale = 1.05f, rectTransformSize = 380 },
            new ScaleInfo { letterCount = 5, letterScale = 1f, rectTransformSize = 400 },
            new ScaleInfo { letterCount = 6, letterScale = 0.95f, rectTransformSize = 420 },
            new ScaleInfo { letterCount = 7, letterScale = 0.9f, rectTransformSize = 440 },
        ];

        ButtonColumn(left);
        ButtonColumn(right);
        IconButton(left, "Shuffle", Icons.Find("shuffle"), Palette.Secondary, 150, out _, () => wheel.Shuffle());
        IconButton(left, "ExtraWords", Icons.Find("auto_stories"), Palette.Accent, 150, out var extraButton,
            () => WordConnectGameManager.Instance?.ShowBonusWords());
        extraButton.Node.Child("Count", out var count, c => c.Anchor(Pin.TopRight, 70, 70, 14, 14).Disc(Palette.Danger));
        Ui.Node("Value", count).Fill().Text("0", TypeScale.Small, Palette.TextLight, out var countText);
        var extra = extraButton.Node.Go.AddComponent<ExtraWords>();
        extra.extraWordsText = countText;

        HintButton(right, "Hint", Icons.Hint, Palette.Accent, () => WordConnectGameManager.Instance?.Hint(), out var hint);
        HintButton(right, "MultiHint", Icons.Find("auto_awesome"), Palette.Primary, () => WordConnectGameManager.Instance?.MultiHint(), out var multi);
        HintButton(right, "TargetHint", Icons.Find("my_location"), Palette.Success, () => WordConnectGameManager.Instance?.TargetHint(), out var target);
        ui.coinsPerHintText = hint.Cost;
        ui.coinsPerMultiHintText = multi.Cost;
        ui.coinsPerTargetHintText = target.Cost;
        ui.hintSelectIcon = target.Icon;
        ui.hintSelectIconNormalColor = Palette.TextLight;
        ui.hintSelectIconActiveColor = Palette.Accent;

        // Target mode dims the wheel and its buttons; the board and the hint buttons stay bright above the dimming.
        var overlay = Ui.Node("TargetOverlay", screen).Fill().Image(Palette.Overlay.WithAlpha(0.35f), raycastTarget: false).Active(false);
        overlay.Child("Hint", out var targetHint, h => h.Text(Localizer.Get("tap_tile_to_reveal"), TypeScale.Body, Palette.TextLight, minSize: 26));
        screen.Get<WordConnectLayout>().targetHintArea = targetHint.Rect;
        boardArea.Rect.SetAsLastSibling();
        right.Rect.SetAsLastSibling();
        ui.hintSelectOverlay = overlay.Go;
        return new GameParts(board, wheel, spelled, extra);
    }

    private static void BuildLevelCompletePopup(PopupManager popups, Dictionary<string, Sprite> backgrounds)
    {
        var popup = FrameworkKit.AddPopup<LevelCompletePopup>(popups, WordConnectGameManager.LevelCompletePopupId, "", new Vector2(900, 1240), out var panel);
        FitPanel(panel, new Vector2(900, 1240));
        popup.canAndroidBackClosePopup = false;
        popup.packBackgrounds = backgrounds;
        panel.Child("Banner", out var banner, b => b.Anchor(Stretch.Top, 330, 0).Sprite(Sprites.Panel, Color.white));
        banner.Child("Pack", out var packName, p => p.Anchor(Stretch.Top, 60, 40).Text("", TypeScale.Caption, Palette.TextMuted));
        banner.Child("Level", out var level, l => l.Anchor(Stretch.Top, 90, 100).Text("", TypeScale.Heading, Palette.TextDark, minSize: 36));
        banner.Child("Stars", s =>
        {
            for (var i = 0; i < 3; i++)
            {
                var size = i == 1 ? 110 : 84;
                s.Child($"Star {i}", st => st.Anchor(Pin.Center, size, size, (i - 1) * 120, i == 1 ? 14 : -4).Sprite(Sprites.Star, Palette.Star));
            }
            s.Anchor(Stretch.Bottom, 120, 14);
        });
        panel.Child("PointsLabel", p => p.Anchor(Pin.Top, 700, 50, 0, -370).Text(Localizer.Get("points_caps"), TypeScale.Caption, Palette.TextMuted));
        panel.Child("Points", out var points, p => p.Anchor(Pin.Top, 700, 110, 0, -420).Text("0", TypeScale.Title, Palette.Primary));
        panel.Child("Category", out var category, c => c.Anchor(Pin.Top, 760, 60, 0, -570).Text("", TypeScale.Body, Palette.TextDark));
        panel.Child("Slider", out var slider, s => s.Anchor(Pin.Top, 640, 56, -30, -650).Sprite(Sprites.ProgressBack, Palette.PanelInset));
        slider.Child("Fill", out var fill, f => f.Fill(6, 6, 6, 6).Sprite(Sprites.ProgressFill, Color.white));
        fill.Rect.anchorMax = new Vector2(0.1f, 1);
        slider.Child("Prize", out var prize, p => p.Anchor(Pin.Right, 110, 110, 60, 0).PivotCentre().Sprite(Sprites.Coin, Color.white));
        var progress = slider.Go.AddComponent<ProgressSlider>();
        progress.fill = fill.Rect;
        panel.Child("Extra", out var extra, e => e.Anchor(Pin.Top, 600, 70, -30, -760).Text("", TypeScale.Body, Palette.TextDark));
        extra.Child("Coin", out var extraCoin, c => c.Anchor(Pin.Right, 70, 70, 70, 0).PivotCentre().Sprite(Sprites.Coin, Color.white));
        Ui.Node("Next", panel).Size(620, 160).Pos(0, -350).ActionButton(Localizer.Format("play_level_n", 2), Palette.Success, popup.OnNextClicked, out var next);
        Ui.Node("Back", panel).Size(620, 130).Pos(0, -520).ActionButton(Localizer.Get("back_caps"), Palette.Secondary, popup.OnBackClicked, out _);
        popup.backgroundImage = banner.Get<Image>();
        popup.packNameText = packName.Get<Text>();
        popup.levelText = level.Get<Text>();
        popup.gamePointsText = points.Get<Text>();
        popup.categoryText = category.Get<Text>();
        popup.categoryProgressSlider = progress;
        popup.categoryProgressBar = fill.Get<Image>();
        popup.categoryCoinPrizeIcon = prize.Rect;
        popup.extraWordsText = extra.Get<Text>();
        popup.extraWordsCoinMarker = extraCoin.Rect;
        popup.nextLevelButtonText = next.Label;
    }

    private static void BuildNotEnoughCoinsPopup(PopupManager popups)
    {
        var popup = FrameworkKit.AddPopup<Popup>(popups, WordConnectGameManager.NotEnoughCoinsPopupId, Localizer.Get("not_enough_coins"), new Vector2(800, 640), out var panel);
        FitPanel(panel, new Vector2(800, 640));
        panel.Child("Coin", c => c.Anchor(Pin.Center, 130, 130, 0, 60).Sprite(Sprites.Coin, Color.white));
        panel.Child("Message", m => m.Anchor(Pin.Center, 680, 80, 0, -60).Text(Localizer.Get("find_words_for_coins"), TypeScale.Body, Palette.TextMuted, bold: false, minSize: 26));
        Ui.Node("Ok", panel).Size(420, 140).Pos(0, -200).ActionButton(Localizer.Get("ok"), Palette.Primary, () => popup.HideWithAction("ok"), out _);
    }

    private static void BuildBonusWordsPopup(PopupManager popups, UiNode templates)
    {
        var size = new Vector2(860, 1000);
        var popup = FrameworkKit.AddPopup<BonusWordsPopup>(popups, WordConnectGameManager.BonusWordsPopupId, "", size, out var panel);
        FitPanel(panel, size);
        panel.Rect.Find("Title")!.gameObject.AddComponent<LocalizedText>().key = "bonus_words";
        panel.Child("List", out var list, l => l.Fill(50, 220, 50, 180).With<GridLayoutGroup>(g =>
        {
            g.cellSize = new Vector2(240, 72);
            g.spacing = new Vector2(12, 12);
            g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            g.constraintCount = 3;
            g.childAlignment = TextAnchor.UpperCenter;
        }));
        panel.Child("None", out var none, n => n.Anchor(Pin.Center, 700, 200, 0, 40).Text("", TypeScale.Body, Palette.TextMuted, bold: false)
            .Localized("bonus_words_none"));
        none.Get<Text>().horizontalOverflow = HorizontalWrapMode.Wrap;
        var word = Ui.Node("BonusWord", templates).Size(240, 72).Sprite(Sprites.Pill, Palette.PanelInset);
        word.Child("Text", t => t.Fill(16, 0, 16, 0).Text("", TypeScale.Body, Palette.TextDark, minSize: 24));
        popup.wordsContainer = list.Rect;
        popup.wordTemplate = word.Go;
        popup.noWordsContainer = none.Go;
        Ui.Node("Close", panel).Size(400, 130).Pos(0, -390).ActionButton("", Palette.Primary, () => popup.Hide(true), out var close);
        close.Label.gameObject.AddComponent<LocalizedText>().key = "close";
    }

    // The popup zooms its panel's own scale, so the shrinking for short windows happens on a holder around it.
    private static void FitPanel(UiNode panel, Vector2 size)
    {
        var holder = Ui.Node("Fit", panel.Rect.parent!).Anchor(Pin.Center, size.X + 40, size.Y + 40).With<ScaleToFit>();
        holder.Rect.SetSiblingIndex(panel.Rect.GetSiblingIndex());
        panel.Rect.SetParent(holder.Rect, false);
    }

    private static UiNode ScrollList(UiNode screen, out UiNode viewport)
    {
        viewport = Ui.Node("List", screen).Fill().With<RectMask2D>().Image(Color.white.WithAlpha(0));
        // A phone's width of rows, centred, however wide the window is.
        var content = Ui.Node("Content", viewport).Anchor(Pin.Top, 1080, 0)
            .With<ContentSizeFitter>(f => f.verticalFit = ContentSizeFitter.FitMode.PreferredSize);
        var view = viewport;
        viewport.With<ScrollRect>(s =>
        {
            s.content = content.Rect;
            s.viewport = view.Rect;
            s.horizontal = false;
        });
        return content;
    }

    // The game screen's round-cornered square buttons stand in vertical layout groups, so they carry their size as layout too.
    private static UiNode IconButton(UiNode parent, string name, string glyph, Color color, float size, out IconButtonParts parts, Action? onClick = null) =>
        Ui.Node(name, parent).Size(size, size).LayoutSize(preferredWidth: size, preferredHeight: size)
            .IconButton(glyph, color, out parts, size * 0.55f, onClick, sound: true);

    private static UiNode HintButton(UiNode parent, string name, string glyph, Color color, Action onClick, out HintButtonParts parts) =>
        Ui.Node(name, parent).Size(150, 150).LayoutSize(preferredWidth: 150, preferredHeight: 150)
            .HintButton(glyph, color, out parts, 150 * 0.55f, onClick);

    private static GameObject IconGlyph(UiNode row, string name, string glyph, Color color)
    {
        var node = Ui.Node(name, row).Anchor(Pin.Right, 110, 110, -30, 3).Disc(color);
        node.Child("Glyph", g => g.Fill().Label(glyph, 64, Palette.TextLight, TextAnchor.MiddleCenter, FontLibrary.Default.Icons));
        return node.Go;
    }

    private static void ButtonColumn(UiNode column) =>
        column.With<VerticalLayoutGroup>(v =>
        {
            v.spacing = 56;
            v.childAlignment = TextAnchor.LowerCenter;
            v.childControlWidth = false;
            v.childControlHeight = false;
            v.childForceExpandWidth = false;
            v.childForceExpandHeight = false;
            v.padding = new RectOffset(0, 0, 0, 30);
        });
}
