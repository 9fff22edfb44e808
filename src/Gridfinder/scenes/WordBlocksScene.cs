using System.Numerics;
using Corvel;
using Corvel.WordBlocks;
using Gridfinder.App;
using Gridfinder.Art;
using Gridfinder.Art.Sound;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;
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

    // Theme item ids, in the order every theme lists its items.
    public const string BackgroundId = "background";
    public const string PanelId = "panel";
    public const string TileBkgId = "tile_normal_bkg";
    public const string TileLetterId = "tile_normal_letter";
    public const string SelectedBkgId = "tile_selected_bkg";
    public const string SelectedLetterId = "tile_selected_letter";
    public const string HintBkgId = "tile_hint_bkg";
    public const string HintLetterId = "tile_hint_letter";
    public const string TextId = "text";
    public const string AccentId = "accent";
    public const string DecorId = "decor";

    public static void Build(Scene scene)
    {
        var templates = new GameObject("Templates", typeof(RectTransform));
        templates.SetActive(false);

        var managers = new GameObject("Managers");
        managers.AddComponent<SaveManager>().saveInterval = 10;
        var canvas = Ui.Canvas("Canvas");
        AddThemes(managers, templates);

        Ui.Node("Background", canvas).Fill().Sprite(Sprites.Background, Color.white).With<ThemeImageBehaviour>(t => t.id = BackgroundId)
            .Child("Decor", d => d.Fill().With<ThemePrefabBehaviour>(t => t.id = DecorId));

        var screens = FrameworkKit.ScreenContainer(canvas);
        var topBar = Ui.Node("TopBar", canvas).Anchor(Stretch.Top, FrameworkKit.TopBarHeight);
        Ui.Node("Coins", topBar).Anchor(new Vector2(1, 0.5f), new Vector2(1, 0.5f)).Size(300, 100).Pos(-200, 0)
            .Counter(Sprites.Coin, 110, 110, "0", out var coinCounter);
        var coinsText = coinCounter.Value;
        Ui.Node("Back", topBar).Anchor(new Vector2(0, 0.5f), new Vector2(0, 0.5f)).Size(130, 130).Pos(110, 0)
            .IconButton(Icons.Back, Palette.Secondary, out _, onClick: () => ScreenManager.Instance?.Back(), sound: true).With<ScreenBackButton>();
        Ui.Node("Settings", topBar).Anchor(new Vector2(0, 0.5f), new Vector2(0, 0.5f)).Size(130, 130).Pos(260, 0)
            .IconButton(Icons.Settings, Palette.Primary, out _, onClick: () => PopupManager.Instance?.Show(SettingsPopup.Id), sound: true);

        var currency = managers.AddComponent<CurrencyManager>();
        currency.saveId = "currency";
        var coins = new CurrencyInfo { id = WordBlocksGameManager.CoinsId, startingAmount = StartingCoins };
        coins.settings.autoUpdateCurrencyText = false;
        coins.settings.currencyText = coinsText;
        currency.currencyInfos.Add(coins);
        AddSounds(managers);

        var game = managers.AddComponent<WordBlocksGameManager>();
        var language = Localizer.currentLanguageCode;
        game.saveId = WordBlocksCatalog.SaveIdFor(language);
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
        gift.giftInfos =
        [
            new GiftInfo { giftId = GiftInfo.Coin, giftAmount = 50, giftImage = Sprites.Coin },
            new GiftInfo { giftId = HintInfo.Letter, giftAmount = 2, giftImage = Sprites.Star },
            new GiftInfo { giftId = HintInfo.Tile, giftAmount = 1, giftImage = Sprites.Star },
        ];

        BuildMainScreen(screens);
        game.gameController = BuildGameScreen(screens, templates, out var extraButton);
        BuildThemeScreen(screens, templates);

        var popups = FrameworkKit.PopupContainer(canvas);
        BuildPopups(popups, templates);
        SettingsPopupKit.Build(popups);
        var coinLayer = FrameworkKit.CoinLayer(canvas, coinsText, coinCounter.Icon.Rect);
        coinLayer.extraWordsMarker = extraButton;

        // The game opens on the level the player is up to, as a phone game does; the home screen is one step back.
        Tween.Delay(0.05f, () =>
        {
            if (WordBlocksGameManager.Instance is { } manager && manager.TryLocate(manager.LastCompletedLevel + 1, out _, out _))
            {
                manager.StartNextLevel();
            }
        }).SetTarget(game);
    }

    /// <summary>The three hints with their starting stock and price.</summary>
    public static List<HintInfo> HintInfos() =>
    [
        new HintInfo { id = HintInfo.Letter, startAmount = 3, cost = 25 },
        new HintInfo { id = HintInfo.Tile, startAmount = 3, cost = 40 },
        new HintInfo { id = HintInfo.Shuffle, startAmount = 2, cost = 15 },
    ];

    // ---- managers --------------------------------------------------------------------------------------------------

    /// <summary>The theme manager with every theme; the pack page adds it beside its Word Blocks screen.</summary>
    public static void AddThemes(GameObject managers, GameObject templates)
    {
        var manager = managers.AddComponent<ThemeManager>();
        manager.saveId = "themes";
        foreach (var (id, type) in new[]
        {
            (BackgroundId, ThemeItemType.Image), (PanelId, ThemeItemType.Color), (TileBkgId, ThemeItemType.Color),
            (TileLetterId, ThemeItemType.Color), (SelectedBkgId, ThemeItemType.Color), (SelectedLetterId, ThemeItemType.Color),
            (HintBkgId, ThemeItemType.Color), (HintLetterId, ThemeItemType.Color), (TextId, ThemeItemType.Color),
            (AccentId, ThemeItemType.Color), (DecorId, ThemeItemType.Prefab),
        })
        {
            manager.ids.Add(new ItemId { id = id, type = type });
        }
        manager.themes =
        [
            MakeTheme(templates, "Sunset", 0, "#FFE6C2", "#FFA877", "#FFF4E6", "#FFFBF4", "#4B2E2A", "#E06A24", "#FFFFFF", "#F2C94C", "#4B2E2A", "#4B2E2A", "#E06A24"),
            MakeTheme(templates, "Ocean", 150, "#CFEFFF", "#4FA3E0", "#E8F6FF", "#FFFFFF", "#1F3B5C", "#2F80ED", "#FFFFFF", "#6FE3C1", "#123047", "#123047", "#2F80ED"),
            MakeTheme(templates, "Forest", 250, "#E3F5D8", "#6FBF73", "#F1FAEC", "#FFFFF7", "#244222", "#219653", "#FFFFFF", "#F2C94C", "#244222", "#1B3A1A", "#219653"),
            MakeTheme(templates, "Night", 400, "#3B3F7A", "#15172E", "#2A2D55", "#474B8F", "#F4F1FF", "#F2C94C", "#2A1E05", "#9B8CFF", "#15172E", "#F4F1FF", "#9B8CFF"),
        ];
    }

    private static Theme MakeTheme(GameObject templates, string name, int price, string top, string bottom, string panel,
        string tile, string letter, string selected, string selectedLetter, string hint, string hintLetter, string text, string accent)
    {
        Color C(string hex) => Color.Hex(hex);
        var gradient = SpriteFactory.Shared.Gradient(C(top), C(bottom));
        var theme = new Theme
        {
            name = name,
            isLocked = price > 0,
            coinsToUnlock = price,
            listItemImage = gradient,
        };
        theme.themeItems.Add(new ThemeItem { image = gradient });
        foreach (var hex in new[] { panel, tile, letter, selected, selectedLetter, hint, hintLetter, text, accent })
        {
            theme.themeItems.Add(new ThemeItem { color = C(hex) });
        }
        theme.themeItems.Add(new ThemeItem { prefab = Decor(templates, name, C(bottom), C(accent)) });
        return theme;
    }

    /// <summary>The theme's moving backdrop: rising bubbles, drifting pollen, twinkling stars, or soft floating circles.</summary>
    private static GameObject Decor(GameObject templates, string name, Color bottom, Color accent) => name switch
    {
        "Ocean" => Spawner<BubbleSpawner, BubbleImage>(templates, name, Sprites.Ring, Color.white.WithAlpha(0.45f), 0.9f, (_, b) =>
        {
            b.minSize = 16;
            b.maxSize = 60;
            b.minDuration = 5;
            b.maxDuration = 10;
            b.floatAnimCurve = UICurve.Linear;
            b.swayAnimCurve = UICurve.FromPoints((0, 0), (0.5f, 0.5f), (1, 1));
        }),
        "Forest" => Spawner<ObjectSpawner, SnowFlake>(templates, name, Sprites.Circle, Palette.Lighten(accent, 0.3f).WithAlpha(0.5f), 0.35f, (_, f) =>
        {
            f.minSize = 10;
            f.maxSize = 34;
            f.minDuration = 7;
            f.maxDuration = 14;
            f.swayAnimCurve = UICurve.FromPoints((0, 0), (0.5f, 0.5f), (1, 1));
        }),
        "Night" => Spawner<ObjectSpawner, StarImage>(templates, name, Sprites.Sparkle, Color.white.WithAlpha(0.8f), 0.25f, (_, st) =>
        {
            st.minSize = 24;
            st.maxSize = 70;
            st.minDuration = 0.8f;
            st.maxDuration = 1.8f;
        }),
        _ => Circles(templates, name, bottom, accent),
    };

    private static GameObject Spawner<TSpawner, TObject>(GameObject templates, string name, Sprite sprite, Color colour, float rate, Action<TSpawner, TObject> configure)
        where TSpawner : ObjectSpawner, new()
        where TObject : SpawnObject, new()
    {
        var item = Ui.Node("decor_item_" + name, templates).Size(40, 40).Sprite(sprite, colour);
        item.Get<Image>().type = Image.Type.Simple;
        var obj = item.Go.AddComponent<TObject>();
        var root = Ui.Node("decor_" + name, templates).Fill();
        var spawner = root.Go.AddComponent<TSpawner>();
        spawner.spawnObjectPrefab = obj;
        spawner.spawnRate = rate;
        configure(spawner, obj);
        return root.Go;
    }

    /// <summary>Soft floating circles in the theme's colours, slowly bobbing behind the screens.</summary>
    private static GameObject Circles(GameObject templates, string name, Color bottom, Color accent)
    {
        var root = Ui.Node("decor_" + name, templates).Fill();
        var random = new Random(name.Length * 31 + name[0]);
        for (var i = 0; i < 9; i++)
        {
            var size = 80 + random.Next(180);
            var colour = (i % 2 == 0 ? Palette.Lighten(bottom, 0.5f) : Palette.Lighten(accent, 0.4f)).WithAlpha(0.22f);
            var x = (float)random.NextDouble();
            var y = (float)random.NextDouble();
            var bubble = Ui.Node("Bubble " + i, root).Anchor(new Vector2(x, y), new Vector2(x, y)).Size(size, size).Sprite(Sprites.Circle, colour);
            bubble.Get<Image>().type = Image.Type.Simple;
            bubble
                .With<UIAnimation>(a =>
                {
                    a.type = UIAnimationType.PositionY;
                    a.fromValue = -20 - random.Next(20);
                    a.toValue = 20 + random.Next(20);
                    a.duration = 3 + (float)random.NextDouble() * 3;
                    a.loopType = UIAnimationLoopType.Reverse;
                    a.style = UIAnimationStyle.EaseOut;
                    a.playOnStart = true;
                });
        }
        return root.Go;
    }

    private static void AddSounds(GameObject managers)
    {
        var sound = managers.AddComponent<SoundManager>();
        sound.saveId = "sound";
        var bank = SoundBank.Default;
        foreach (var (id, clip, volume) in new[]
        {
            ("button-click", "button-click", 0.7f), ("tile-selected", "highlight", 0.5f), ("tile-deselected", "highlight", 0.3f),
            ("word_correct", "word-found", 0.9f), ("word_extra", "unlock", 0.8f), ("word_invalid", "error", 0.7f),
            ("word_already_found", "error", 0.5f), ("hint_used", "hint-used", 0.8f), ("coins-awarded", "coins", 0.8f),
            ("coin", "highlight", 0.4f), ("level-complete", "level-complete", 0.9f),
        })
        {
            sound.soundInfos.Add(new SoundInfo { id = id, audioClip = bank.Get(clip), clipVolume = volume });
        }
    }

    // ---- screens ---------------------------------------------------------------------------------------------------

    private static void BuildMainScreen(ScreenManager screens)
    {
        var main = FrameworkKit.AddScreen<MainScreen>(screens, "main", TransitionAnimationType.Fade, out var node);
        node.Child("Title", t => t.Anchor(Pin.Center, 1000, 200, 0, 300)
            .Text(Localizer.Get("word_blocks"), TypeScale.Display, Palette.TextDark, minSize: 60).With<ThemeColorBehaviour>(c => c.id = TextId));
        node.Child("Subtitle", t => t.Anchor(Pin.Center, 1000, 80, 0, 170)
            .Text(Localizer.Get("wb_tagline"), TypeScale.Subheading, Palette.TextMuted, bold: false, minSize: 26));
        Ui.Node("Play", node).Size(600, 170).Pos(0, -20).ActionButton(Localizer.Format("level_n_caps", 1), Palette.Primary, () => main.Play(), out var play)
            .With<ThemeColorBehaviour>(c => c.id = AccentId);
        main.playButton = play.Node.Go;
        main.playButtonText = play.Label;
        Ui.Node("Themes", node).Size(600, 150).Pos(0, -210).ActionButton(Localizer.Get("themes"), Palette.Secondary, () => ScreenManager.Instance?.Show("themes"), out _);
    }

    /// <summary>The game screen: level title, word list, bubble, board and hint bar; the pack page reuses it under its own id.</summary>
    public static GameController BuildGameScreen(ScreenManager screens, GameObject templates, out RectTransform extraMarker, string screenId = WordBlocksGameManager.GameScreenId)
    {
        FrameworkKit.AddScreen<Screen>(screens, screenId, TransitionAnimationType.Swipe, out var node);
        var controller = node.Go.AddComponent<GameController>();

        node.Child("Header", out var header);
        header.Child("Level", out var level, l => l.Anchor(Stretch.Top, 90, 0).Text(Localizer.Format("level_n_caps", 1), TypeScale.Heading, Palette.TextDark)
            .With<ThemeColorBehaviour>(c => c.id = TextId));
        header.Child("Hint", out var hint, l => l.Anchor(Stretch.Top, 60, 95).Text("", TypeScale.Body, Palette.TextMuted, bold: false, minSize: 24)
            .With<ThemeColorBehaviour>(c => c.id = TextId));
        hint.Get<Text>().color = Palette.TextMuted;

        node.Child("WordList", out var wordList);
        var list = wordList.Go.AddComponent<WordListHandler>();
        list.letterTilePrefab = WordTileTemplate(templates);
        list.spaceBetweenLetters = 6;
        list.spaceBetweenWords = 36;
        list.spaceBetweenRows = 14;
        list.tileSizes =
        [
            new TileSizeInfo { numWordsInLevel = 3, tileSizeToUse = 86 },
            new TileSizeInfo { numWordsInLevel = 5, tileSizeToUse = 74 },
            new TileSizeInfo { numWordsInLevel = 8, tileSizeToUse = 62 },
            new TileSizeInfo { numWordsInLevel = 12, tileSizeToUse = 52 },
        ];

        node.Child("Bubble", out var bubbleArea);
        bubbleArea.Child("Container", out var bubble, b => b.Anchor(Pin.Center, 520, 100).Sprite(Sprites.Pill, Color.white)
            .With<ThemeColorBehaviour>(c => c.id = PanelId).With<CanvasGroup>());
        bubble.Child("Text", out var bubbleText, t => t.Fill(30, 0, 30, 0).Text("", TypeScale.Heading, Palette.TextDark, minSize: 30));
        var selected = bubbleArea.Go.AddComponent<SelectedWordHandler>();
        selected.container = bubble.Get<CanvasGroup>();
        selected.selectedLettersText = bubbleText.Get<Text>();
        selected.fadeAnimDuration = 0.35f;

        node.Child("Board", out var board);
        board.Child("Panel", p => p.Fill(-24, -24, -24, -24).Sprite(Sprites.Panel, Palette.GridBoard.WithAlpha(0.55f))
            .With<ThemeColorBehaviour>(c => c.id = PanelId).With<CanvasGroup>(g => g.alpha = 0.6f));
        board.Child("Grid", out var gridNode, g => g.Fill().Image(Color.clear));
        var grid = gridNode.Go.AddComponent<GridHandler>();
        grid.letterTilePrefab = GridTileTemplate(templates);

        node.Child("Bottom", out var bottom);
        var hints = new[] { (HintInfo.Letter, Icons.Hint, -330f), (HintInfo.Tile, Icons.Find("grid_view"), -130f), (HintInfo.Shuffle, Icons.Refresh, 70f) };
        foreach (var (id, icon, x) in hints)
        {
            HintButtonNode(bottom, id, icon, x);
        }
        var extra = ExtraWordsButtonNode(bottom, out extraMarker);

        node.Child("LevelComplete", out var complete, c => c.Fill().Image(Palette.Overlay));
        var completeHandler = BuildLevelComplete(complete, controller);

        controller.boardContainer = board.Rect;
        controller.wordListHandler = list;
        controller.selectedWordHandler = selected;
        controller.gridHandler = grid;
        controller.levelCompleteHandler = completeHandler;
        controller.levelNumberText = level.Get<Text>();
        controller.levelHintText = hint.Get<Text>();
        controller.extraWordsMarker = extraMarker;
        controller.extraWordsButton = extra;
        controller.letterAnimDuration = 0.45f;
        controller.delayBetweenLetters = 0.06f;
        controller.fadeDuration = 0.3f;

        node.With<WordBlocksLayout>(l =>
        {
            l.header = header.Rect;
            l.wordList = wordList.Rect;
            l.bubble = bubbleArea.Rect;
            l.board = board.Rect;
            l.bottomBar = bottom.Rect;
            l.onLayoutChanged = controller.RefreshLayout;
        });
        completeHandler.GetFadeGroup().alpha = 0;
        return controller;
    }

    private static GridLetterTile GridTileTemplate(GameObject templates)
    {
        var root = Ui.Node("GridLetterTile", templates).Anchor(Pin.Center, 150, 150).With<CanvasGroup>();
        root.Child("Face", out var face, f => f.Fill());
        face.Child("Bkg", out var bkg, b => b.Fill(5, 5, 5, 5).Sprite(Sprites.TileRaised, Color.white));
        face.Child("Letter", out var letter, l => l.Fill(0, Sprites.TileLip + 4, 0, 0).Text("A", 88, Palette.TextDark));
        var tile = root.Go.AddComponent<GridLetterTile>();
        tile.letterTileObj = face.Go;
        tile.bkgImage = bkg.Get<Image>();
        tile.letterText = letter.Get<Text>();
        tile.normalBkgColorThemeId = TileBkgId;
        tile.normalLetterColorThemeId = TileLetterId;
        tile.selectedBkgColorThemeId = SelectedBkgId;
        tile.selectedLetterColorThemeId = SelectedLetterId;
        tile.hintBkgColorThemeId = HintBkgId;
        tile.hintLetterColorThemeId = HintLetterId;
        return tile;
    }

    private static WordLetterTile WordTileTemplate(GameObject templates)
    {
        var root = Ui.Node("WordLetterTile", templates).Anchor(Pin.Center, 100, 100);
        // An empty slot is solid and rimmed, so it reads as a place for a letter and nothing behind shows through.
        root.Child("Blank", out var blank, b => b.Fill(3, 3, 3, 3).Sprite(Sprites.Tile, Palette.Panel).With<ThemeColorBehaviour>(c => c.id = PanelId)
            .Child("Rim", r => r.Fill().Sprite(Sprites.TileRim, Palette.TileShade)));
        root.Child("Face", out var face, f => f.Fill());
        face.Child("Bkg", out var bkg, b => b.Fill(3, 3, 3, 3).Sprite(Sprites.Tile, Palette.Accent).With<ThemeColorBehaviour>(c => c.id = SelectedBkgId));
        face.Child("Letter", out var letter, l => l.Fill().Text("A", 62, Palette.TextDark).With<ThemeColorBehaviour>(c => c.id = SelectedLetterId));
        var tile = root.Go.AddComponent<WordLetterTile>();
        tile.revealedLetterColorThemeId = TextId;
        tile.letterTileObj = face.Go;
        tile.blankTileObj = blank.Go;
        tile.bkgImage = bkg.Get<Image>();
        tile.letterText = letter.Get<Text>();
        return tile;
    }

    private static void HintButtonNode(UiNode bottom, string id, string icon, float x)
    {
        var button = Ui.Node("Hint " + id, bottom).Size(170, 170).Pos(x, 0)
            .HintButton(icon, Palette.Secondary, out var parts, TypeScale.Button, () => WordBlocksGameManager.Instance?.UseHint(id),
                costWidth: 130, costHeight: 56, costDrop: 20, coinSize: 46, coinInset: 6)
            .With<ThemeColorBehaviour>(c => c.id = AccentId);
        var hintButton = button.Go.AddComponent<HintButton>();
        hintButton.hintId = id;
        var amount = Ui.Node("Amount", button).Anchor(Pin.TopRight, 70, 70, -6, -6).Sprite(Sprites.Circle, Palette.Danger);
        Ui.Node("Text", amount).Fill().Text("0", TypeScale.Small, Palette.TextLight, out var amountText);
        hintButton.amountContainer = amount.Go;
        hintButton.amountText = amountText;
        hintButton.costContainer = parts.CostPill.Go;
        hintButton.costText = parts.Cost;
    }

    private static ExtraWordsButton ExtraWordsButtonNode(UiNode bottom, out RectTransform marker)
    {
        var node = Ui.Node("ExtraWords", bottom).Anchor(Pin.Center, 170, 170, 290, 0).PivotCentre();
        node.Sprite(Sprites.Circle, Palette.Panel, raycastTarget: true).With<Button>(out var button);
        button.onClick.AddListener(() => WordBlocksGameManager.Instance?.ShowExtraWordsPopup());
        node.Go.AddComponent<ButtonSound>();
        // The whole ring shows as a faint track, so its filled part reads as progress rather than a stray arc.
        node.Child("Track", t => t.Fill(8, 8, 8, 8).Sprite(Sprites.Circle, Palette.PanelBorder));
        node.Child("Ring", out var ring, r => r.Fill(8, 8, 8, 8).Sprite(Sprites.Circle, Palette.Success)
            .With<ThemeColorBehaviour>(c => c.id = AccentId));
        var fill = ring.Get<Image>();
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Radial360;
        fill.fillAmount = 0;
        node.Child("Inner", i => i.Fill(26, 26, 26, 26).Sprite(Sprites.Circle, Palette.Panel));
        node.Child("Icon", i => i.Fill().Icon(Icons.Find("auto_stories"), 72, Palette.TextDark));
        var extra = node.Go.AddComponent<ExtraWordsButton>();
        extra.ringFill = fill;
        extra.ringAnimDuration = 0.5f;
        marker = node.Rect;
        return extra;
    }

    private static LevelCompleteHandler BuildLevelComplete(UiNode overlay, GameController controller)
    {
        overlay.Child("Panel", out var panel, p => p.Anchor(Pin.Center, 820, 860).Panel());
        panel.Child("Title", t => t.Anchor(Stretch.Top, 110, 40).Text(Localizer.Get("level_complete"), TypeScale.Title, Palette.TextDark, minSize: 48));
        panel.Child("Star", s => s.Anchor(Pin.Top, 150, 150, 0, -200).Sprite(Sprites.Star, Palette.Star));
        panel.Child("Progress", out var progress, p => p.Anchor(Pin.Center, 600, 60, 0, 30).Sprite(Sprites.ProgressBack, Palette.PanelInset));
        progress.Child("Bar", out var bar, b => b.Anchor(Pin.Left, 60, 60).Pivot(0, 0.5f).Sprite(Sprites.ProgressFill, Palette.Success));
        progress.Child("Text", out var progressText, t => t.Anchor(Pin.Center, 400, 50, 0, -58).Text("1 / 20", TypeScale.Caption, Palette.TextMuted));
        var slider = progress.Go.AddComponent<ProgressBar>();
        slider.bar = bar.Rect;
        slider.minSize = 60;
        slider.maxSize = 600;
        panel.Child("Reward", out var reward, r => r.Anchor(Pin.Center, 300, 100, 0, -110).With<CanvasGroup>());
        reward.Child("Coin", out var coin, c => c.Anchor(Pin.Left, 90, 90, 30, 0).Sprite(Sprites.Coin, Color.white));
        reward.Child("Amount", out var amount, a => a.Fill(130, 0, 0, 0).Text("x100", TypeScale.Heading, Palette.TextDark, alignment: TextAnchor.MiddleLeft));
        panel.Child("NextLevel", out var next, n => n.Anchor(Pin.Bottom, 600, 60, 0, 215).Text(Localizer.Format("level_n_caps", 2), TypeScale.Subheading, Palette.TextMuted));
        Ui.Node("Next", panel).Anchor(new Vector2(0.5f, 0), new Vector2(0.5f, 0)).Size(520, 150).Pos(0, 110)
            .ActionButton(Localizer.Get("next"), Palette.Success, controller.PlayNextLevel, out var nextButton);
        var handler = overlay.Go.AddComponent<LevelCompleteHandler>();
        handler.nextLevelText = next.Get<Text>();
        handler.nextButtonText = nextButton.Label;
        handler.rewardProgressText = progressText.Get<Text>();
        handler.rewardProgressSlider = slider;
        handler.coinContainer = reward.Go;
        handler.coinMarker = coin.Rect;
        handler.coinAmountText = amount.Get<Text>();
        return handler;
    }

    private static void BuildThemeScreen(ScreenManager screens, GameObject templates)
    {
        var screen = FrameworkKit.AddScreen<ThemeScreen>(screens, "themes", TransitionAnimationType.Swipe, out var node);
        node.Child("Title", t => t.Anchor(Stretch.Top, 120, 30).Text(Localizer.Get("themes"), TypeScale.Title, Palette.TextDark, minSize: 48).With<ThemeColorBehaviour>(c => c.id = TextId));
        node.Child("List", out var list, l => l.Fill(60, 60, 60, 250));
        list.With<GridLayoutGroup>(g =>
        {
            g.cellSize = new Vector2(440, 560);
            g.spacing = new Vector2(40, 40);
            g.childAlignment = TextAnchor.UpperCenter;
        });
        screen.themeListContainer = list.Rect;

        var item = Ui.Node("ThemeListItem", templates).Size(440, 560);
        item.Child("Border", out var border, b => b.Fill().Sprite(Sprites.Panel, Color.white));
        item.Child("Image", out var image, i => i.Fill(22, 120, 22, 22).Sprite(Sprites.Panel, Color.white, raycastTarget: true));
        item.Child("Name", out var name, n => n.Anchor(Stretch.Bottom, 90, 20).Text("", TypeScale.Subheading, Palette.TextDark));
        item.Child("Locked", out var locked, l => l.Fill(22, 120, 22, 22).Sprite(Sprites.Panel, Palette.Overlay));
        locked.Child("Lock", i => i.Anchor(Pin.Center, 160, 160, 0, 50).Icon(Icons.Lock, 120, Palette.TextLight));
        Ui.Node("Price", locked).Anchor(Pin.Center, 240, 80, 0, -70).Pill(Sprites.Coin, 64, 8, "0", TypeScale.Body, Palette.Panel, out var price);
        var listItem = item.Go.AddComponent<ThemeListItem>();
        listItem.button = image.Go.AddComponent<Button>();
        listItem.themeImage = image.Get<Image>();
        listItem.themeNameText = name.Get<Text>();
        listItem.borderImage = border.Get<Image>();
        listItem.borderNormalColor = Palette.Panel;
        listItem.borderSelectedColor = Palette.Success;
        listItem.lockedContainer = locked.Go;
        listItem.coinsAmountText = price.Value;
        screen.themeListItemPrefab = listItem;
    }

    // ---- popups ----------------------------------------------------------------------------------------------------

    private static void BuildPopups(PopupManager popups, GameObject templates)
    {
        var noCoins = FrameworkKit.AddPopup<Popup>(popups, ThemeScreen.NotEnoughCoinsPopupId, Localizer.Get("not_enough_coins"), new Vector2(820, 620), out var noCoinsPanel);
        noCoinsPanel.Child("Coin", c => c.Anchor(Pin.Center, 160, 160, 0, 60).Sprite(Sprites.Coin, Color.white));
        noCoinsPanel.Child("Message", m => m.Anchor(Stretch.Horizontal, 80, -70).Text(Localizer.Get("find_extra_for_coins"), TypeScale.Body, Palette.TextMuted, bold: false, minSize: 26));
        Ui.Node("Ok", noCoinsPanel).Size(400, 130).Pos(0, -220).ActionButton(Localizer.Get("ok"), Palette.Primary, () => noCoins.Hide(true), out _);

        var unlock = FrameworkKit.AddPopup<UnlockThemePopup>(popups, ThemeScreen.UnlockPopupId, Localizer.Get("unlock_theme"), new Vector2(820, 900), out var unlockPanel);
        unlockPanel.Child("Image", out var unlockImage, i => i.Anchor(Pin.Center, 360, 360, 0, 110).Sprite(Sprites.Panel, Color.white));
        Ui.Node("Cost", unlockPanel).Anchor(Pin.Center, 260, 90, 0, -150).Pill(Sprites.Coin, 70, 10, "0", TypeScale.Heading, Palette.PanelInset, out var cost, gap: 6);
        unlock.listItemImage = unlockImage.Get<Image>();
        unlock.costText = cost.Value;
        Ui.Node("Buy", unlockPanel).Size(320, 130).Pos(180, -320).ActionButton(Localizer.Get("buy"), Palette.Success, () => unlock.Hide(false), out _);
        Ui.Node("Cancel", unlockPanel).Size(320, 130).Pos(-180, -320).ActionButton(Localizer.Get("cancel"), Palette.Disabled, () => unlock.Hide(true), out _);

        var extra = FrameworkKit.AddPopup<ExtraWordsPopup>(popups, "extra_words", Localizer.Get("extra_words"), new Vector2(860, 1000), out var extraPanel);
        extraPanel.Child("Progress", out var progress, p => p.Anchor(Pin.Top, 600, 56, -50, -190).Sprite(Sprites.ProgressBack, Palette.PanelInset));
        progress.Child("Bar", out var bar, b => b.Anchor(Pin.Left, 56, 56).Pivot(0, 0.5f).Sprite(Sprites.ProgressFill, Palette.Success));
        var slider = progress.Go.AddComponent<ProgressBar>();
        slider.bar = bar.Rect;
        slider.minSize = 56;
        slider.maxSize = 600;
        extraPanel.Child("Reward", out var reward, r => r.Anchor(Pin.Top, 200, 80, 330, -178)
            .Child("Coin", c => c.Anchor(Pin.Left, 70, 70).Sprite(Sprites.Coin, Color.white)));
        Ui.Node("Amount", reward).Fill(76, 0, 0, 0).Text("x25", TypeScale.Subheading, Palette.TextDark, out var rewardText, alignment: TextAnchor.MiddleLeft);
        extra.rewardAmountText = rewardText;
        extra.progressSlider = slider;
        extraPanel.Child("List", out var wordsList, l => l.Fill(60, 220, 60, 280).With<VerticalLayoutGroup>(v =>
        {
            v.spacing = 8;
            v.childForceExpandHeight = false;
            v.childControlHeight = false;
            v.childAlignment = TextAnchor.UpperCenter;
        }));
        extra.extraWordsListContainer = wordsList.Rect;
        extraPanel.Child("None", out var none, n => n.Anchor(Pin.Center, 700, 100).Text(Localizer.Get("no_extra_words_yet"), TypeScale.Body, Palette.TextMuted, bold: false, minSize: 26));
        extra.noWordsContainer = none.Go;
        var wordText = Ui.Node("ExtraWord", templates).Size(600, 64).Text("", TypeScale.Body, Palette.TextDark);
        extra.extraWordsTextPrefab = wordText.Get<Text>();
        Ui.Node("Close", extraPanel).Size(400, 130).Pos(0, -390).ActionButton(Localizer.Get("close"), Palette.Primary, () => extra.Hide(true), out _);

        var gift = FrameworkKit.AddPopup<DailyGiftPopup>(popups, DailyGiftManager.PopupId, Localizer.Get("daily_gift"), new Vector2(900, 820), out var giftPanel);
        giftPanel.Child("Message", m => m.Anchor(Stretch.Top, 70, 160).Text(Localizer.Get("pick_a_box"), TypeScale.Body, Palette.TextMuted, bold: false, minSize: 26));
        giftPanel.Child("Marker", out var marker, m => m.Anchor(Pin.Center, 10, 10, 0, -40));
        gift.giftAnimMarker = marker.Rect;
        for (var i = 0; i < 3; i++)
        {
            gift.giftBoxes.Add(GiftBoxNode(giftPanel, i));
        }
    }

    private static GiftBox GiftBoxNode(UiNode panel, int index)
    {
        var colour = Palette.Category(index * 2 + 1);
        var node = Ui.Node("Box " + index, panel).Anchor(Pin.Center, 220, 220, (index - 1) * 270, -80).PivotCentre();
        node.Child("Body", out var body, b => b.Fill(10, 0, 10, 70).Sprite(Sprites.TileRaised, colour, raycastTarget: true).With<Button>());
        node.Child("Gift", out var giftImage, g => g.Anchor(Pin.Center, 140, 140, 0, 40).Sprite(Sprites.Coin, Color.white));
        node.Child("Amount", out var amount, a => a.Anchor(Pin.Bottom, 220, 70, 0, -20).Text("x50", TypeScale.Subheading, Palette.TextDark));
        node.Child("Lid", out var lid, l => l.Anchor(Stretch.Top, 80, 0).Sprite(Sprites.TileRaised, Palette.Darken(colour, 0.15f)).With<CanvasGroup>());
        lid.Child("Ribbon", r => r.Anchor(Stretch.Vertical, 36).Sprite(Sprites.Tile, Palette.Accent));
        var box = node.Go.AddComponent<GiftBox>();
        box.button = body.Get<Button>();
        box.lid = lid.Rect;
        box.giftImage = giftImage.Get<Image>();
        box.amountText = amount.Get<Text>();
        return box;
    }
}
