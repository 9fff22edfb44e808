using System.Numerics;
using Gridfinder.Art;
using Gridfinder.Art.Sound;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel;

/// <summary>
/// The framework's scene objects as the games' scenes build them: the screen and popup containers, a popup's overlay and
/// panel, and the coin reward layer, on the 1080x1920 reference canvas. Controls come from <see cref="Widgets"/>.
/// </summary>
public static class FrameworkKit
{
    public const float TopBarHeight = 200;

    /// <summary>The area under the top bar where the screens live, with the manager that switches them.</summary>
    public static ScreenManager ScreenContainer(UiNode canvas, string homeScreenId = "main")
    {
        var node = Ui.Node("Screens", canvas).Fill(top: TopBarHeight);
        var manager = node.Go.AddComponent<ScreenManager>();
        manager.homeScreenId = homeScreenId;
        return manager;
    }

    /// <summary>A full-size screen; fade screens cross-fade, swipe screens slide sideways.</summary>
    public static T AddScreen<T>(ScreenManager manager, string id, TransitionAnimationType animation, out UiNode node, float duration = 0.35f)
        where T : Screen, new()
    {
        node = Ui.Node(id, manager.gameObject).Fill();
        node.Go.AddComponent<CanvasGroup>();
        var screen = node.Go.AddComponent<T>();
        screen.id = id;
        foreach (var info in new[] { screen.showTransition, screen.hideTransition })
        {
            info.animate = true;
            info.animationType = animation;
            info.animationDuration = duration;
            info.animationStyle = UIAnimationStyle.EaseOut;
        }
        manager.screens.Add(screen);
        return screen;
    }

    /// <summary>The layer over the screens where popups open, with their manager.</summary>
    public static PopupManager PopupContainer(UiNode canvas) => Ui.Node("Popups", canvas).Fill().Go.AddComponent<PopupManager>();

    /// <summary>
    /// A popup: a dimming overlay that swallows touches, and a centred panel (the zoom's container) with a title.
    /// The caller fills <paramref name="panel"/>.
    /// </summary>
    public static T AddPopup<T>(PopupManager manager, string id, string title, Vector2 panelSize, out UiNode panel, PopupAnimType animation = PopupAnimType.Zoom)
        where T : Popup, new() => AddPopup<T>(manager, id, title, panelSize, out panel, out _, animation);

    /// <summary>A popup as above that also hands out its title, for a title set or localised afterwards.</summary>
    public static T AddPopup<T>(PopupManager manager, string id, string title, Vector2 panelSize, out UiNode panel, out Text titleText,
        PopupAnimType animation = PopupAnimType.Zoom)
        where T : Popup, new()
    {
        var node = Ui.Node(id, manager.gameObject).Fill();
        node.Child("Overlay", o => o.Fill().Image(Palette.Overlay));
        node.Child("Panel", out panel, p => p.Anchor(Pin.Center, panelSize.X, panelSize.Y).Panel());
        Ui.Node("Title", panel).Anchor(Stretch.Top, 120, 48).Text(title, TypeScale.Heading, Palette.TextDark, out titleText);
        node.Go.AddComponent<CanvasGroup>();
        var popup = node.Go.AddComponent<T>();
        popup.animType = animation;
        popup.animDuration = 0.3f;
        popup.animCurve = UICurve.BackOut;
        popup.animContainer = panel.Rect;
        manager.popupInfos.Add(new PopupInfo { popupId = id, popup = popup });
        return popup;
    }

    /// <summary>
    /// The scene's currency manager, saved as "currency", with the coins shown on <paramref name="counter"/>. The coin
    /// layer counts the counter up as coins land, so a change of balance does not jump it there first.
    /// </summary>
    public static CurrencyManager Coins(GameObject managers, string coinsId, int startingAmount, Text counter)
    {
        var manager = managers.AddComponent<CurrencyManager>();
        manager.saveId = "currency";
        var coins = new CurrencyInfo { id = coinsId, startingAmount = startingAmount };
        coins.settings.autoUpdateCurrencyText = false;
        coins.settings.currencyText = counter;
        manager.currencyInfos.Add(coins);
        return manager;
    }

    /// <summary>The scene's sound manager, saved as "sound", playing each id with one of the synthesised clips at its volume.</summary>
    public static SoundManager Sounds(GameObject managers, params (string Id, string Clip, float Volume)[] sounds)
    {
        var manager = managers.AddComponent<SoundManager>();
        manager.saveId = "sound";
        foreach (var (id, clip, volume) in sounds)
        {
            manager.soundInfos.Add(new SoundInfo { id = id, audioClip = SoundBank.Default.Get(clip), clipVolume = volume });
        }
        return manager;
    }

    /// <summary>The layer coins fly across, above everything, with its manager and an inactive coin template.</summary>
    public static CoinAnimationManager CoinLayer(UiNode canvas, Text counter, RectTransform marker)
    {
        var layer = Ui.Node("CoinAnimation", canvas).Fill();
        var coin = Ui.Node("Coin", layer).Size(96, 96).Sprite(Sprites.Coin, Color.white);
        coin.Go.SetActive(false);
        var manager = layer.Go.AddComponent<CoinAnimationManager>();
        manager.coinsText = counter;
        manager.animationContainer = layer.Rect;
        manager.animateToMarker = marker;
        manager.coinPrefab = coin.Go;
        manager.amountPerCoin = 5;
        manager.explodeForceOffset = 120;
        return manager;
    }
}
