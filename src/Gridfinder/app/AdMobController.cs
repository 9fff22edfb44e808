/*
 * Loads and shows four kinds of ad through an IAdsSdk and reports them to analytics. Init starts
 * the SDK, whose answer requests a rewarded and an interstitial ad; banners and app-open ads wait
 * for ShowBanner and LoadAppOpenAd. Handlers for SDK events post their work through Queue, where a
 * failed load of the first three kinds drops the ad, moves that format's index to its next unit
 * and requests again. The sdk field must be set before Init, or no ad is requested.
 */
using System.Globalization;
using Gridfinder.Engine;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Storage;
using Gridfinder.Platform.Ads;

namespace Gridfinder.App;

/// <summary>
/// The only gateway to the ads SDK: keeps an interstitial and a rewarded ad loaded, shows the banner, interstitials,
/// rewarded videos and app-open ads, rotates through each format's units on failure and reports every show.
/// </summary>
/// <remarks>Every SDK event only queues its work on the main thread; state is touched there alone.</remarks>
public sealed class AdMobController : MonoBehaviour
{
    /// <summary>
    /// The leading space is part of the stored key; trimming it would read a different entry.
    /// </summary>
    public const string PersonalizedAdsKey = " Nimba.WS.PersonalizedAds";
    public static readonly TimeSpan AppOpenLifetime = TimeSpan.FromHours(4);

    /// <summary>
    /// Each of the three arrays needs at least one id, because requests index straight into them
    /// and the failure handlers wrap by their length.
    /// </summary>
    public string[] interstitialAdUnitIds = ["house-interstitial-1", "house-interstitial-2", "house-interstitial-3"];
    public string[] bannerAdUnitIds = ["house-banner-1", "house-banner-2", "house-banner-3"];
    public string[] rewardedAdUnitIds = ["house-rewarded-1", "house-rewarded-2", "house-rewarded-3"];
    public string appOpenAdUnitId = "house-app-open-1";

    /// <summary>The SDK; set by the scene or a test before <see cref="Init"/>.</summary>
    [NonSerializedField] public IAdsSdk? sdk;
    /// <summary>Where shows are reported; the provider's analytics when not set.</summary>
    [NonSerializedField] public NimbaAnalytics? analytics;
    /// <summary>
    /// Both the load time and the age check of the app-open ad read this clock, so replacing it
    /// controls expiry.
    /// </summary>
    [NonSerializedField] public Func<DateTime> utcNow = static () => DateTime.UtcNow;

    /// <summary>
    /// A successful load sets only the interstitial index back to 0; the banner and rewarded
    /// indexes stay on the unit that last worked.
    /// </summary>
    private int _interstitialIndex;
    private int _bannerIndex;
    private int _rewardedIndex;
    private IInterstitialAd? _interstitial;
    /// <summary>
    /// True from the request until DropInterstitial, so it covers an ad that is loading, waiting or
    /// on screen and keeps a second one from being made.
    /// </summary>
    private bool _interstitialRequested;
    private string _interstitialUnit = "";
    private IBannerView? _banner;
    private string _bannerUnit = "";
    private bool _bannerRequested;
    private IRewardedAd? _rewarded;
    private string _rewardedUnit = "";
    private Action<bool>? _rewardCallback;
    private IAppOpenAd? _appOpen;
    private DateTime _appOpenLoadTime;
    private bool _isShowingAppOpenAd;

    public (float width, float height) bannerSize { get; private set; }

    public event Action<AdMobController, (float width, float height)>? BannerSizeChanged;

    public int InterstitialIndex => _interstitialIndex;
    public int BannerIndex => _bannerIndex;
    public int RewardedIndex => _rewardedIndex;
    public bool IsRewardedLoaded => _rewarded?.IsLoaded ?? false;

    /// <summary>
    /// The prefix is added only when missing, so a text that already starts with "ADV " is not
    /// marked twice.
    /// </summary>
    private static void Log(string text) => Debug.Log(text.StartsWith("ADV ", StringComparison.Ordinal) ? text : "ADV " + text);

    private SynchronizationContext? _main;

    /// <summary>
    /// If no loop is current at this point the field stays null, and Queue uses whichever loop is
    /// current when it is called, or drops the work when there is none.
    /// </summary>
    protected override void Awake() => _main = EngineLoop.Current?.MainContext;

    // Bound to the run that made this controller: an SDK answer after that run has ended is dropped.
    private void Queue(Action work) => (_main ?? EngineLoop.Current?.MainContext)?.Post(static w => ((Action)w!)(), work);

    private NimbaAnalytics? Analytics => analytics ?? Provider.GetAnalytics();

    public void Init()
    {
        if (sdk is null)
        {
            Debug.LogError("[AdMobController] No ads SDK is set; ads stay off");
            return;
        }
        // The outer Queue starts the SDK on the main context; the inner one brings its answer back
        // there, whichever thread it arrives on.
        Queue(() => sdk.Initialize(status => Queue(() => OnInitialize(status))));
    }

    private void OnInitialize(IReadOnlyDictionary<string, bool> status)
    {
        foreach (var (adapter, ready) in status)
        {
            Log(ready ? $"Adapter: {adapter} is initialized." : $"Adapter: {adapter} not ready.");
        }
        // Both requests go out whatever the adapters report; their ready flags are only logged.
        RequestVideo();
        Log("ADV AdMobController.Init");
        RequestInterstitial();
    }

    public AdRequest CreateAdRequest()
    {
        var request = new AdRequest();
        // A missing entry reads as 0, so requests ask for non-personalized ads unless the stored
        // value is exactly 1.
        if (Prefs.GetInt(PersonalizedAdsKey, 0) != 1)
        {
            request.Extras["npa"] = "1";
        }
        return request;
    }

    // Interstitial.

    private void RequestInterstitial()
    {
        if (_interstitialRequested || sdk is null)
        {
            return;
        }
        _interstitialUnit = interstitialAdUnitIds[_interstitialIndex];
        var ad = sdk.CreateInterstitial(_interstitialUnit);
        _interstitial = ad;
        ad.Loaded += OnInterstitialLoaded;
        ad.FailedToLoad += OnInterstitialFailed;
        ad.Closed += OnInterstitialClosed;
        ad.Load(CreateAdRequest());
        _interstitialRequested = true;
    }

    /// <summary>
    /// Goes back to the first unit, so the request after this ad starts the rotation from the top.
    /// </summary>
    private void OnInterstitialLoaded() => Queue(() => _interstitialIndex = 0);

    private void OnInterstitialFailed(string error) => Queue(() =>
    {
        DropInterstitial();
        // With three units the index runs 0, 1, 2 and back to 0.
        _interstitialIndex = (_interstitialIndex + 1) % interstitialAdUnitIds.Length;
        RequestInterstitial();
    });

    private void OnInterstitialClosed() => Queue(() =>
    {
        // The drop must come first: it clears the requested flag, without which
        // RequestInterstitial would return at once.
        DropInterstitial();
        RequestInterstitial();
    });

    private void DropInterstitial()
    {
        if (_interstitial is not null)
        {
            // Unsubscribed before Destroy, so the discarded ad cannot queue further work that
            // would act on its replacement.
            _interstitial.Loaded -= OnInterstitialLoaded;
            _interstitial.FailedToLoad -= OnInterstitialFailed;
            _interstitial.Closed -= OnInterstitialClosed;
            _interstitial.Destroy();
            _interstitial = null;
        }
        _interstitialRequested = false;
    }

    public void ShowInterstitial() => Queue(() =>
    {
        if (_interstitial is null)
        {
            return;
        }
        _interstitial.Show();
        Analytics?.LogAdShow(AdFormat.Interstitial, _interstitialUnit);
    });

    // Banner.

    public void ShowBanner()
    {
        Log("ShowBanner");
        // The flag is set before the work is queued, so calls in quick succession still make one
        // banner. Retries after a failure call RequestBanner directly and so bypass this check.
        if (_bannerRequested)
        {
            return;
        }
        _bannerRequested = true;
        Queue(RequestBanner);
    }

    private void RequestBanner()
    {
        if (sdk is null)
        {
            return;
        }
        _banner?.Destroy();
        _bannerUnit = bannerAdUnitIds[_bannerIndex];
        var view = sdk.CreateBanner(_bannerUnit, EngineLoop.Current?.ScreenWidth ?? 540);
        _banner = view;
        view.Loaded += OnBannerLoaded;
        view.FailedToLoad += OnBannerFailed;
        view.Load(CreateAdRequest());
    }

    private void OnBannerLoaded() => Queue(() =>
    {
        // The banner may have been dropped between the SDK event and this queued step.
        if (_banner is null)
        {
            return;
        }
        // Stored before the event is raised, so listeners that read bannerSize already see the new
        // value.
        bannerSize = (_banner.WidthPixels, _banner.HeightPixels);
        BannerSizeChanged?.Invoke(this, bannerSize);
        Analytics?.LogAdShow(AdFormat.Banner, _bannerUnit);
    });

    private void OnBannerFailed(string error) => Queue(() =>
    {
        if (_banner is not null)
        {
            _banner.Loaded -= OnBannerLoaded;
            _banner.FailedToLoad -= OnBannerFailed;
            _banner.Destroy();
            _banner = null;
        }
        _bannerIndex = (_bannerIndex + 1) % bannerAdUnitIds.Length;
        RequestBanner();
    });

    // Rewarded video.

    private void RequestVideo()
    {
        if (sdk is null)
        {
            return;
        }
        // A rewarded ad that is still loaded is kept, so calling this again does not discard it.
        if (_rewarded is { IsLoaded: true })
        {
            Log("RequestVideo already loaded");
            return;
        }
        _rewardedUnit = rewardedAdUnitIds[_rewardedIndex];
        var ad = sdk.CreateRewarded(_rewardedUnit);
        _rewarded = ad;
        ad.Load(CreateAdRequest());
        Queue(() =>
        {
            ad.FailedToLoad += OnRewardedFailed;
            ad.EarnedReward += OnEarnedReward;
            ad.Closed += OnRewardedClosed;
        });
    }

    private void OnRewardedFailed(string error) => Queue(() =>
    {
        // Logged before the index moves, so the number is that of the unit that failed.
        Log("HandleRewardedAdFailedToLoad event received " + _rewardedIndex.ToString(CultureInfo.InvariantCulture));
        if (_rewarded is not null)
        {
            _rewarded.FailedToLoad -= OnRewardedFailed;
            _rewarded.EarnedReward -= OnEarnedReward;
            _rewarded.Closed -= OnRewardedClosed;
            _rewarded.Destroy();
            _rewarded = null;
        }
        _rewardedIndex = (_rewardedIndex + 1) % rewardedAdUnitIds.Length;
        RequestVideo();
    });

    private void OnRewardedClosed() => Queue(() =>
    {
        Log("HandleRewardedAdClosed event received");
        RequestVideo();
    });

    private void OnEarnedReward() => Queue(() =>
    {
        Log("HandleUserEarnedReward event received");
        // Posted once more, so the caller's callback runs outside this handler.
        Queue(() => _rewardCallback?.Invoke(true));
    });

    /// <summary>Shows a rewarded video when one is loaded; the callback hears true only when the reward was earned.</summary>
    public void WatchVideo(Action<bool> onVideoRewarded, string source)
    {
        // The callback is never given false: with no loaded ad, or no reward earned, it is simply
        // not called.
        if (_rewarded is not { IsLoaded: true } ad)
        {
            return;
        }
        Queue(() =>
        {
            ad.Show();
            _rewardCallback = onVideoRewarded;
            // This report carries the caller's source, where the other formats send the ad unit
            // id.
            Analytics?.LogAdShow(AdFormat.Rewarded, source);
        });
    }

    // App-open advertisement.

    public void LoadAppOpenAd()
    {
        sdk?.LoadAppOpen(appOpenAdUnitId, new AdRequest(), (ad, error) => Queue(() =>
        {
            // A failed load leaves any earlier ad and its load time as they were.
            if (error is null && ad is not null)
            {
                _appOpen = ad;
                _appOpenLoadTime = utcNow();
            }
        }));
    }

    /// <summary>
    /// The limit is exclusive: an ad loaded at 08:00 is available at 11:59 and no longer at 12:00.
    /// </summary>
    public bool IsAppOpenAdAvailable() => _appOpen is not null && utcNow() - _appOpenLoadTime < AppOpenLifetime;

    public void ShowAppOpenAd()
    {
        if (!IsAppOpenAdAvailable() || _isShowingAppOpenAd)
        {
            return;
        }
        var ad = _appOpen!;
        ad.Dismissed += () => Queue(() =>
        {
            Log("Closed app open ad");
            // Cleared before the reload, so no ad counts as available until the new one arrives.
            _appOpen = null;
            _isShowingAppOpenAd = false;
            LoadAppOpenAd();
        });
        ad.FailedToPresent += reason => Queue(() =>
        {
            Log(string.Format(CultureInfo.InvariantCulture, "Failed to present the ad (reason: {0})", reason));
            _appOpen = null;
            LoadAppOpenAd();
        });
        ad.Presented += () => Queue(() =>
        {
            Log("Displayed app open ad");
            // Turned on when the SDK reports the ad on screen, not when Show is called.
            _isShowingAppOpenAd = true;
        });
        Log("Showing OpenApp Ad");
        ad.Show();
        Analytics?.LogAdShow(AdFormat.OpenAppAd, appOpenAdUnitId);
    }
}
