using System.Globalization;
using System.Numerics;
using Corvel;
using Gridfinder.Art;
using Gridfinder.Art.Sound;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;

namespace Gridfinder.Scenes;

/// <summary>
/// The framework's services on one canvas: a home screen, a level list that swipes in, a game screen, a reward popup
/// that pays coins flying to the counter, and the back key walking back. The currencies, the sound switches and the
/// pack progress are saved documents, so the balance survives a restart.
/// </summary>
public static class FrameworkDemo
{
    public const string Name = "FrameworkDemo";
    public const int RewardCoins = 30;

    public static void Register() => SceneRegistry.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var managers = new GameObject("Managers");
        var save = managers.AddComponent<SaveManager>();
        save.saveInterval = 10;

        var canvas = Ui.Canvas("Canvas");
        var gradient = Sprites.Background;
        var background = Ui.Node("Background", canvas).Fill().Image(Color.white, raycastTarget: false).Get<Image>();
        background.texture = gradient.texture;
        background.uvRect = gradient.uv;

        var screens = FrameworkKit.ScreenContainer(canvas);
        var topBar = Ui.Node("TopBar", canvas).Anchor(Stretch.Top, FrameworkKit.TopBarHeight);
        var coinsText = FrameworkKit.AddCounter(topBar, "Coins", Sprites.Coin, out var coinIcon);
        Place(coinsText, new Vector2(1, 0.5f), new Vector2(-190, 0));
        var keysText = FrameworkKit.AddCounter(topBar, "Keys", Sprites.Key, out _);
        Place(keysText, new Vector2(1, 0.5f), new Vector2(-510, 0));
        var back = FrameworkKit.AddButton(topBar, "Back", Icons.Back, Palette.Secondary, () => { }, 140, 120);
        var backLabel = back.transform.Find("Label")!.GetComponent<Text>()!;
        backLabel.font = FontLibrary.Default.Icons;
        backLabel.fontSize = 80;
        var backRect = back.GetComponent<RectTransform>()!;
        backRect.anchorMin = backRect.anchorMax = new Vector2(0, 0.5f);
        backRect.anchoredPosition = new Vector2(110, 0);
        back.gameObject.AddComponent<ScreenBackButton>();

        var currency = managers.AddComponent<CurrencyManager>();
        currency.saveId = "currency";
        var coins = new CurrencyInfo { id = "coins", startingAmount = 100 };
        // The reward layer counts the counter up as coins land, so the balance must not jump there first.
        coins.settings.autoUpdateCurrencyText = false;
        coins.settings.currencyText = coinsText;
        var keys = new CurrencyInfo { id = "keys", startingAmount = 3 };
        keys.settings.currencyText = keysText;
        currency.currencyInfos.AddRange([coins, keys]);

        var sound = managers.AddComponent<SoundManager>();
        sound.saveId = "sound";
        var bank = SoundBank.Default;
        foreach (var (id, clip) in new[] { ("button-click", "button-click"), ("coins-awarded", "coins"), ("coin", "highlight") })
        {
            sound.soundInfos.Add(new SoundInfo { id = id, audioClip = bank.Get(clip), clipVolume = 0.8f });
        }
        sound.soundInfos.Add(new SoundInfo { id = "music", audioClip = bank.Get("music-1"), type = SoundType.Music, playAndLoopOnStart = true, clipVolume = 0.5f });
        var pack = managers.AddComponent<PuzzlePackGameManager>();
        pack.saveId = "puzzlepack";

        var popups = FrameworkKit.PopupContainer(canvas);
        var reward = FrameworkKit.AddPopup<Popup>(popups, "reward", "Well done!", new Vector2(840, 820), out var panel);
        panel.Child("Coin", out var rewardCoin, c => c.Anchor(Pin.Center, 170, 170, 0, 150).Sprite(Sprites.Coin, Color.white));
        panel.Child("Message", m => m.Anchor(Stretch.Horizontal, 100, -10)
            .Text($"You earned {RewardCoins} coins", TypeScale.Subheading, Palette.TextMuted, bold: false));
        var collect = FrameworkKit.AddButton(panel, "Collect", "Collect", Palette.Success, () => reward.HideWithAction("collect"));
        collect.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, -220);

        FrameworkKit.CoinLayer(canvas, coinsText, coinIcon);

        FrameworkKit.AddScreen<Corvel.Screen>(screens, "main", TransitionAnimationType.Fade, out var home);
        home.Child("Title", t => t.Anchor(Stretch.Top, 200, 220).Text("Corvel framework", TypeScale.Title, Palette.TextDark));
        home.Child("Subtitle", t => t.Anchor(Stretch.Top, 120, 420).Text("screens, popups, coins and sounds", TypeScale.Body, Palette.TextMuted, bold: false));
        var play = FrameworkKit.AddButton(home, "Levels", "Levels", Palette.Primary, () => ScreenManager.Instance?.Show("levels"));
        play.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, 40);
        var gift = FrameworkKit.AddButton(home, "Reward", "Free coins", Palette.Success, () => ShowReward(rewardCoin.Rect));
        gift.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, -160);

        FrameworkKit.AddScreen<Corvel.Screen>(screens, "levels", TransitionAnimationType.Swipe, out var levels);
        levels.Child("Title", t => t.Anchor(Stretch.Top, 160, 120).Text("Choose a level", TypeScale.Heading, Palette.TextDark));
        for (var i = 0; i < 9; i++)
        {
            var level = i + 1;
            var tile = FrameworkKit.AddButton(levels, $"Level {level}", level.ToString(CultureInfo.InvariantCulture), Palette.Secondary,
                () => ScreenManager.Instance?.Show("game", [level]), 240, 240);
            tile.GetComponent<RectTransform>()!.anchoredPosition = new Vector2((i % 3 - 1) * 300, 260 - i / 3 * 300);
        }

        FrameworkKit.AddScreen<Corvel.Screen>(screens, "game", TransitionAnimationType.Swipe, out var game);
        game.Child("Title", out var gameTitle, t => t.Anchor(Stretch.Top, 160, 120).Text("Level", TypeScale.Heading, Palette.TextDark));
        var win = FrameworkKit.AddButton(game, "Win", "Win the level", Palette.Success, () => ShowReward(rewardCoin.Rect));
        win.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, -100);
        screens.OnShowingScreen += id =>
        {
            if (id == "game" && screens.currentScreen?.data is [int level])
            {
                gameTitle.Get<Text>().text = $"Level {level}";
            }
        };
    }

    private static void ShowReward(RectTransform coinsFrom)
    {
        PopupManager.Instance?.Show("reward", [RewardCoins], (cancelled, _) =>
        {
            if (cancelled || !CurrencyManager.Exists)
            {
                return;
            }
            var before = CurrencyManager.Instance!.GetAmount("coins");
            var after = CurrencyManager.Instance.Give("coins", RewardCoins);
            CoinAnimationManager.Instance?.AnimateCoins(before, after, coinsFrom, 160, 0);
        });
    }

    private static void Place(Text counterAmount, Vector2 anchor, Vector2 position)
    {
        var pill = counterAmount.rectTransform.parent as RectTransform;
        if (pill is null)
        {
            return;
        }
        pill.anchorMin = pill.anchorMax = anchor;
        pill.anchoredPosition = position;
    }
}
