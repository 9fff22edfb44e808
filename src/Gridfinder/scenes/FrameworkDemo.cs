/*
 * Wires the framework's managers, screens and popup together on one canvas. Build creates the
 * managers and binds the currency texts, then adds the reward popup and the home, level list and
 * game screens, which buttons open through ScreenManager by id. A level number travels as screen
 * data and is read back when the game screen is showing. Both reward buttons end in ShowReward,
 * which pays only after the popup closes without being cancelled, and then starts the coin flight.
 */
using System.Globalization;
using System.Numerics;
using Corvel;
using Gridfinder.Art;
using Gridfinder.Art.Sound;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;

namespace Gridfinder.Scenes;

/// <summary>
/// The framework's services on one canvas: a home screen, a level list that swipes in, a game screen, a reward popup
/// that pays coins flying to the counter, and the back key walking back. The currencies, the sound switches and the
/// pack progress are saved documents, so the balance survives a restart.
/// </summary>
public static class FrameworkDemo
{
    public const string Name = "FrameworkDemo";
    /// <summary>
    /// Used for the popup's message and for the payment, so the two amounts cannot differ.
    /// </summary>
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
        // This image takes a texture and not a sprite, so the sprite's uv rectangle must be copied
        // too; otherwise the whole texture would be stretched over the screen.
        background.texture = gradient.texture;
        background.uvRect = gradient.uv;

        // Creation order is drawing order: the screens come first, then the top bar, the popups
        // and the coin layer, so flying coins pass over an open popup.
        var screens = FrameworkKit.ScreenContainer(canvas);
        var topBar = Ui.Node("TopBar", canvas).Anchor(Stretch.Top, FrameworkKit.TopBarHeight);
        // The counters are centred 190 and 510 from the right edge. At 300 wide each, they stand
        // 20 apart with a margin of 40.
        Ui.Node("Coins", topBar).Anchor(new Vector2(1, 0.5f), new Vector2(1, 0.5f)).Size(300, 100).Pos(-190, 0)
            .Counter(Sprites.Coin, 110, 110, "0", out var coinCounter);
        Ui.Node("Keys", topBar).Anchor(new Vector2(1, 0.5f), new Vector2(1, 0.5f)).Size(300, 100).Pos(-510, 0)
            .Counter(Sprites.Key, 110, 110, "0", out var keyCounter);
        var coinsText = coinCounter.Value;
        var keysText = keyCounter.Value;
        Ui.Node("Back", topBar).Anchor(new Vector2(0, 0.5f), new Vector2(0, 0.5f)).Size(140, 120).Pos(110, 0)
            .IconButton(Icons.Back, Palette.Secondary, out _, sound: true).With<ScreenBackButton>();

        var currency = FrameworkKit.Coins(managers, "coins", 100, coinsText);
        // Keys join the same manager as the coins, with their own counter text and a starting
        // amount of 3.
        var keys = new CurrencyInfo { id = "keys", startingAmount = 3 };
        keys.settings.currencyText = keysText;
        currency.currencyInfos.Add(keys);

        var sound = FrameworkKit.Sounds(managers, ("button-click", "button-click", 0.8f), ("coins-awarded", "coins", 0.8f), ("coin", "highlight", 0.8f));
        sound.soundInfos.Add(new SoundInfo { id = "music", audioClip = SoundBank.Default.Get("music-1"), type = SoundType.Music, playAndLoopOnStart = true, clipVolume = 0.5f });
        var pack = managers.AddComponent<PuzzlePackGameManager>();
        pack.saveId = "puzzlepack";

        var popups = FrameworkKit.PopupContainer(canvas);
        // ShowReward opens the popup by this id, so both strings must stay equal.
        var reward = FrameworkKit.AddPopup<Popup>(popups, "reward", "Well done!", new Vector2(840, 820), out var panel);
        // The coin node is kept because its rectangle is the point from which the coins fly.
        panel.Child("Coin", out var rewardCoin, c => c.Anchor(Pin.Center, 170, 170, 0, 150).Sprite(Sprites.Coin, Color.white));
        panel.Child("Message", m => m.Anchor(Stretch.Horizontal, 100, -10)
            .Text($"You earned {RewardCoins} coins", TypeScale.Subheading, Palette.TextMuted, bold: false));
        // Closes with an action instead of cancelling. ShowReward's callback ignores the action's
        // name and looks only at the cancelled flag.
        Ui.Node("Collect", panel).Size(520, 150).Pos(0, -220).ActionButton("Collect", Palette.Success, () => reward.HideWithAction("collect"), out _);

        FrameworkKit.CoinLayer(canvas, coinsText, coinCounter.Icon.Rect);

        FrameworkKit.AddScreen<Corvel.Screen>(screens, "main", TransitionAnimationType.Fade, out var home);
        home.Child("Title", t => t.Anchor(Stretch.Top, 200, 220).Text("Corvel framework", TypeScale.Title, Palette.TextDark));
        home.Child("Subtitle", t => t.Anchor(Stretch.Top, 120, 420).Text("screens, popups, coins and sounds", TypeScale.Body, Palette.TextMuted, bold: false));
        var actions = Ui.Node("Actions", home).Size(520, 350).Pos(0, -60).Column(50);
        Ui.Node("Levels", actions).Size(520, 150).ActionButton("Levels", Palette.Primary, () => ScreenManager.Instance?.Show("levels"), out _);
        Ui.Node("Reward", actions).Size(520, 150).ActionButton("Free coins", Palette.Success, () => ShowReward(rewardCoin.Rect), out _);

        FrameworkKit.AddScreen<Corvel.Screen>(screens, "levels", TransitionAnimationType.Swipe, out var levels);
        levels.Child("Title", t => t.Anchor(Stretch.Top, 160, 120).Text("Choose a level", TypeScale.Heading, Palette.TextDark));
        // Three cells and two gaps measure 3 * 240 + 2 * 60 = 840, so nine levels fill the square
        // exactly.
        var grid = Ui.Node("Grid", levels).Size(840, 840).Pos(0, -40).With<GridLayoutGroup>(g =>
        {
            g.cellSize = new Vector2(240, 240);
            g.spacing = new Vector2(60, 60);
            g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            g.constraintCount = 3;
        });
        for (var i = 0; i < 9; i++)
        {
            // A copy for each pass. The click handler runs after the loop, when the shared i is
            // already 9.
            var level = i + 1;
            Ui.Node($"Level {level}", grid).Size(240, 240)
                .ActionButton(level.ToString(CultureInfo.InvariantCulture), Palette.Secondary, () => ScreenManager.Instance?.Show("game", [level]), out _);
        }

        FrameworkKit.AddScreen<Corvel.Screen>(screens, "game", TransitionAnimationType.Swipe, out var game);
        game.Child("Title", out var gameTitle, t => t.Anchor(Stretch.Top, 160, 120).Text("Level", TypeScale.Heading, Palette.TextDark));
        Ui.Node("Win", game).Size(520, 150).Pos(0, -100).ActionButton("Win the level", Palette.Success, () => ShowReward(rewardCoin.Rect), out _);
        // Runs for each screen shown, so it checks the id first. The pattern matches only data
        // holding exactly one int, as the level buttons send it; with other data the title keeps
        // its last text.
        screens.OnShowingScreen += id =>
        {
            if (id == "game" && screens.currentScreen?.data is [int level])
            {
                gameTitle.Get<Text>().text = $"Level {level}";
            }
        };
    }

    /// <summary>
    /// Opens the reward popup and pays when it closes. The parameter is where the coin flight
    /// starts.
    /// </summary>
    private static void ShowReward(RectTransform coinsFrom)
    {
        PopupManager.Instance?.Show("reward", [RewardCoins], (cancelled, _) =>
        {
            // A cancelled popup pays nothing, and neither does a missing currency manager.
            if (cancelled || !CurrencyManager.Exists)
            {
                return;
            }
            // Read before paying, because the animation needs the old and the new balance, for
            // example 100 and 130.
            var before = CurrencyManager.Instance!.GetAmount("coins");
            // The coins are given before the flight starts, so the balance is right even when
            // there is no animation manager.
            var after = CurrencyManager.Instance.Give("coins", RewardCoins);
            CoinAnimationManager.Instance?.AnimateCoins(before, after, coinsFrom, 160, 0);
        });
    }
}
