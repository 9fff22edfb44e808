using System.Globalization;
using Corvel;
using Gridfinder.Art;
using Gridfinder.Campaign;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.UI;
using Gridfinder.Platform.Ads;

namespace Gridfinder.App;

/// <summary>
/// Draws our house ads: full-screen overlays with a countdown and a close button, and a banner strip at the bottom.
/// A rewarded ad counts as watched only when its countdown has run out before it is closed.
/// </summary>
public sealed class HouseAdPresenter : MonoBehaviour, IAdPresenter
{
    public const float RewardedSeconds = 5f;
    public const float InterstitialSeconds = 3f;

    // String keys of each promoted game's name and pitch, read when shown so an ad speaks the player's language, and the
    // game's place in the pack, which a press on the ad opens.
    private static readonly (string Game, string Pitch, Color Color, int PackGame)[] s_promotions =
    [
        ("word_connect", "ad_pitch_word_connect", Palette.Secondary, PackGames.WordConnect),
        ("word_blocks", "ad_pitch_word_blocks", Palette.Success, PackGames.WordBlocks),
        ("app_title", "ad_pitch_word_search", Palette.Primary, PackGames.WordSearch),
    ];

    private int _promoted = -1;

    private GameObject? _overlay;
    private Text? _countdown;
    private Text? _title;
    private Text? _pitch;
    private Text? _logo;
    private Image? _card;
    private Button? _close;
    private GameObject? _banner;
    private Text? _bannerText;
    private Action<bool>? _finished;
    private float _remaining;
    private bool _counting;
    private int _shown;
    private bool _rewarded;
    private int _bannerGame = -1;

    public bool IsShowing => _overlay is not null && _overlay.activeSelf;

    /// <summary>Closes the ad on screen, as the player's close button does.</summary>
    public void Close()
    {
        if (!IsShowing)
        {
            return;
        }
        _overlay!.SetActive(false);
        var finished = _finished;
        _finished = null;
        finished?.Invoke(!_counting);
    }

    /// <summary>A press on the ad: it ends as a close does (a reward still counting is not earned) and its game opens.</summary>
    public void OpenPromotedGame() => Open(IsShowing ? _promoted : -1, closeFirst: true);

    /// <summary>A press on the banner opens the game it names.</summary>
    public void OpenBannerGame() => Open(_bannerGame, closeFirst: false);

    private void Open(int packGame, bool closeFirst)
    {
        if (closeFirst)
        {
            Close();
        }
        if (packGame >= 0)
        {
            HubEntries.OpenPack(packGame);
        }
    }

    public void ShowFullScreen(AdKind kind, string unitId, Action<bool> finished)
    {
        Build();
        var (game, pitch, color, packGame) = s_promotions[_shown++ % s_promotions.Length];
        _promoted = packGame;
        _title!.text = Localizer.Get(game);
        _pitch!.text = Localizer.Get(pitch);
        _card!.color = color;
        _logo!.color = color;
        _finished = finished;
        _remaining = kind == AdKind.Rewarded ? RewardedSeconds : InterstitialSeconds;
        _counting = true;
        _close!.interactable = kind == AdKind.Rewarded;
        UpdateCountdown(kind == AdKind.Rewarded);
        _overlay!.SetActive(true);
        _rewarded = kind == AdKind.Rewarded;
    }

    protected override void Update()
    {
        if (!IsShowing || !_counting)
        {
            return;
        }
        _remaining -= Time.unscaledDeltaTime;
        if (_remaining <= 0f)
        {
            _counting = false;
            _close!.interactable = true;
        }
        UpdateCountdown(_rewarded);
    }

    private void UpdateCountdown(bool rewarded)
    {
        var seconds = Math.Max(0, (int)MathF.Ceiling(_remaining)).ToString(CultureInfo.InvariantCulture);
        _countdown!.text = _counting
            ? Localizer.Format(rewarded ? "ad_reward_in" : "ad_close_in", seconds)
            : rewarded ? Localizer.Get("ad_reward_earned") : "";
    }

    public const int BannerSortingOrder = 30;

    public void ShowBanner(string unitId, float heightPixels)
    {
        Build();
        var promotion = s_promotions[_shown % s_promotions.Length];
        _bannerGame = promotion.PackGame;
        _bannerText!.text = Localizer.Format("ad_banner", Localizer.Get(promotion.Game), Localizer.Get(promotion.Pitch));
        _banner!.SetActive(true);
    }

    private void Build()
    {
        if (_overlay is not null)
        {
            return;
        }
        var canvas = Ui.Canvas("HouseAds", 80);
        canvas.Rect.SetParent(transform, false);
        _overlay = Ui.Node("Overlay", canvas).Fill().Image(Color.black.WithAlpha(0.82f)).Go;
        var card = Ui.Node("Card", _overlay).Anchor(Pin.Center, 900f, 1200f).Sprite(Sprites.Panel, Palette.Primary, raycastTarget: true);
        _card = card.Get<Image>();
        card.With<Button>(out var open);
        open.targetGraphic = _card;
        open.onClick.AddListener(OpenPromotedGame);
        _card.type = Image.Type.Sliced;
        Ui.Node("Sponsored", card).Anchor(Stretch.Top, 60f, 40f).Text("", TypeScale.Small, Palette.TextLight, bold: false).Localized("ad_sponsored");
        _title = Ui.Node("Title", card).Anchor(Stretch.Top, 140f, 300f).Text("", TypeScale.Title, Palette.TextLight).Get<Text>();
        _pitch = Ui.Node("Pitch", card).Anchor(Stretch.Top, 200f, 470f).Text("", TypeScale.Heading, Palette.TextLight, bold: false).Get<Text>();
        var logo = Ui.Node("Logo", card).Anchor(Pin.Center, 300f, 300f, 0f, -190f).Sprite(Sprites.Circle, Palette.Panel);
        _logo = Ui.Node("Glyph", logo).Fill().Text(Engine.Fonts.Icons.Play, 180f, Palette.Primary).Get<Text>();
        _countdown = Ui.Node("Countdown", card).Anchor(Stretch.Bottom, 90f, 80f).Text("", TypeScale.Subheading, Palette.TextLight).Get<Text>();
        var close = Ui.Node("Close", _overlay).Anchor(Pin.TopRight, 120f, 120f, -60f, -100f).Sprite(Sprites.Circle, Palette.Panel, raycastTarget: true);
        Ui.Node("X", close).Fill().Text(Engine.Fonts.Icons.Close, 72f, Palette.TextDark);
        close.With<Button>(out var button);
        button.targetGraphic = close.Get<Image>();
        button.onClick.AddListener(Close);
        _close = button;
        _overlay.SetActive(false);

        // The banner has its own canvas under the popup dimming (order 40), so a popup covers it like the page it sits on;
        // full-screen advertisements stay above everything.
        var bannerCanvas = Ui.Canvas("HouseAdsBanner", BannerSortingOrder);
        bannerCanvas.Rect.SetParent(transform, false);
        var banner = Ui.Node("Banner", bannerCanvas).Anchor(Stretch.Bottom, 150f).Image(Palette.TextDark);
        banner.With<Button>(out var openBanner);
        openBanner.targetGraphic = banner.Get<Image>();
        openBanner.onClick.AddListener(OpenBannerGame);
        _banner = banner.Go;
        _bannerText = Ui.Node("Text", _banner).Fill(24f, 0f, 24f, 0f).Text("", TypeScale.Caption, Palette.TextLight, minSize: 20).Get<Text>();
        _banner.SetActive(false);
    }
}
