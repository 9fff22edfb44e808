/*
 * Drives AdMobController through a scripted SDK whose ads load, fail, close or reward only when a
 * test fires the event. The constructor wires the SDK, analytics and a movable clock into the
 * controller before anything is requested. Tests then usually call Init, fire events on the ads
 * the SDK recorded, and step the host, since the controller reacts in later frames. The last tests
 * exercise HouseAdsSdk on its own, with a presenter that draws nothing.
 */
using Gridfinder.App;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Storage;
using Gridfinder.Platform.Ads;

namespace Gridfinder.Tests.App;

public sealed class AdsControllerTests : IDisposable
{
    /// <summary>An SDK whose loads the test resolves by hand, firing events as the SDK's own thread would.</summary>
    private sealed class ScriptedSdk : IAdsSdk
    {
        /// <summary>
        /// Kept in order of creation, so Last() on a filtered kind is the ad the controller asked
        /// for most recently.
        /// </summary>
        public readonly List<Ad> Created = new();
        public (IAppOpenAd? Ad, string? Error) AppOpenResult = (new AppOpenAd(), null);

        /// <summary>
        /// Completes before returning and reports one adapter ready and one not, so the controller
        /// has to cope with a mixed result.
        /// </summary>
        public void Initialize(Action<IReadOnlyDictionary<string, bool>> onComplete) =>
            onComplete(new Dictionary<string, bool> { ["Scripted"] = true, ["Offline"] = false });

        public IInterstitialAd CreateInterstitial(string unitId) => Add(new Ad(unitId, "interstitial"));
        public IBannerView CreateBanner(string unitId, int widthPixels) => Add(new Ad(unitId, "banner"));
        public IRewardedAd CreateRewarded(string unitId) => Add(new Ad(unitId, "rewarded"));
        /// <summary>
        /// Answers within the call itself, so an app-open ad needs no event from the test, unlike
        /// the other kinds.
        /// </summary>
        public void LoadAppOpen(string unitId, AdRequest request, Action<IAppOpenAd?, string?> callback) => callback(AppOpenResult.Ad, AppOpenResult.Error);

        /// <summary>
        /// The controller receives the very object that is recorded, so firing an event on the
        /// recorded ad reaches the controller's handlers.
        /// </summary>
        private Ad Add(Ad ad)
        {
            Created.Add(ad);
            return ad;
        }

        public IEnumerable<Ad> Of(string kind) => Created.Where(a => a.Kind == kind);
    }

    /// <summary>
    /// One class plays all three formats; the kind string is what tells them apart when a test
    /// filters the list.
    /// </summary>
    private sealed class Ad(string unitId, string kind) : IInterstitialAd, IRewardedAd, IBannerView
    {
        public string Kind => kind;
        public string UnitId => unitId;
        public AdRequest? Request;
        public bool IsLoaded { get; set; }
        public int Shows;
        public float WidthPixels => 1080;
        public float HeightPixels => 150;
        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Closed;
        public event Action? EarnedReward;
        /// <summary>
        /// Only remembers the request. The ad stays unloaded until a test calls FireLoaded.
        /// </summary>
        public void Load(AdRequest request) => Request = request;
        public void Destroy() { }
        public void Show() => Shows++;
        /// <summary>
        /// The flag is set before the event is raised, so a handler that checks IsLoaded already
        /// sees true.
        /// </summary>
        public void FireLoaded()
        {
            IsLoaded = true;
            Loaded?.Invoke();
        }
        public void FireFailed() => FailedToLoad?.Invoke("no fill");
        public void FireClosed() => Closed?.Invoke();
        public void FireReward() => EarnedReward?.Invoke();
    }

    private sealed class AppOpenAd : IAppOpenAd
    {
        public int Shows;
        public event Action? Presented;
        public event Action? Dismissed;
        public event Action<string>? FailedToPresent;
        /// <summary>
        /// Counts the show and reports it as presented at once; dismissal and failure need their
        /// own calls.
        /// </summary>
        public void Show()
        {
            Shows++;
            Presented?.Invoke();
        }
        public void Dismiss() => Dismissed?.Invoke();
        public void Fail() => FailedToPresent?.Invoke("gone");
    }

    private readonly TestHost _host = TestHost.Create(1080, 1920);
    private readonly ScriptedSdk _sdk = new();
    private readonly AdMobController _ads;
    private DateTime _now = new(2026, 12, 30, 10, 0, 0, DateTimeKind.Utc);

    public AdsControllerTests()
    {
        var go = new GameObject("Ads");
        _ads = go.AddComponent<AdMobController>();
        _ads.sdk = _sdk;
        _ads.analytics = go.AddComponent<NimbaAnalytics>();
        // The lambda reads the field on each call, so assigning _now later moves the controller's
        // clock without waiting.
        _ads.utcNow = () => _now;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The three frames let the controller finish starting up, after which one interstitial and one
    /// rewarded ad have been requested.
    /// </summary>
    private void Init()
    {
        _ads.Init();
        _host.Step(3);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Requests_ask_for_non_personalised_ads_unless_the_player_allowed_them(int? preference, bool npa)
    {
        // Null leaves the key unset, which must count as no consent, the same as 0. The value is
        // stored before Init because requests go out during it.
        if (preference is { } p)
        {
            Prefs.SetInt(AdMobController.PersonalizedAdsKey, p);
        }
        Init();
        _ads.ShowBanner();
        _host.Step(2);
        // One interstitial, one rewarded ad and one banner. Checking the count first ensures that
        // the check on every request covers all three formats.
        Assert.Equal(3, _sdk.Created.Count);
        Assert.All(_sdk.Created, ad => Assert.Equal(npa, ad.Request!.Extras.GetValueOrDefault("npa") == "1"));
    }

    [Fact]
    public void A_failing_interstitial_rotates_through_its_units_and_a_success_starts_again_at_the_first()
    {
        Init();
        for (var i = 0; i < 3; i++)
        {
            _sdk.Of("interstitial").Last().FireFailed();
            _host.Step(1);
        }
        // Init asks for the first unit and each failure asks for the next, so three failures give
        // four requests, the last wrapping round to unit 1.
        Assert.Equal(["house-interstitial-1", "house-interstitial-2", "house-interstitial-3", "house-interstitial-1"],
            _sdk.Of("interstitial").Select(a => a.UnitId));

        _sdk.Of("interstitial").Last().FireFailed();
        _host.Step(1);
        var second = _sdk.Of("interstitial").Last();
        Assert.Equal("house-interstitial-2", second.UnitId);
        second.FireLoaded();
        _host.Step(1);
        second.FireClosed();
        _host.Step(1);
        // The successful ad came from unit 2, so getting unit 1 after it closes shows a restart;
        // carrying on with the rotation would give unit 3.
        Assert.Equal("house-interstitial-1", _sdk.Of("interstitial").Last().UnitId);
    }

    [Fact]
    public void The_banner_is_created_once_however_often_it_is_asked_for()
    {
        Init();
        for (var i = 0; i < 5; i++)
        {
            _ads.ShowBanner();
            _host.Step(1);
        }
        Assert.Single(_sdk.Of("banner"));
        // All five calls reach the log, which shows that the single banner comes from reuse and
        // not from calls being lost.
        Assert.Equal(5, _host.Log.Count("ADV ShowBanner"));
    }

    [Fact]
    public void Watching_with_no_loaded_video_shows_nothing_and_a_reward_arrives_two_frames_after_the_event()
    {
        Init();
        var rewards = new List<bool>();
        // Nothing is loaded yet, so this request must neither show the video nor call back later;
        // the list is still empty further down.
        _ads.WatchVideo(rewards.Add, "hint1");
        _host.Step(2);
        var video = _sdk.Of("rewarded").Single();
        Assert.Equal(0, video.Shows);

        video.FireLoaded();
        _ads.WatchVideo(rewards.Add, "hint1");
        _host.Step(1);
        Assert.Equal(1, video.Shows);
        video.FireReward();
        _host.Step(1);
        // One frame after the event the reward is still pending, and it arrives on the second.
        // Calling back directly from the event would fail here.
        Assert.Empty(rewards);
        _host.Step(1);
        Assert.Equal([true], rewards);
    }

    // age of the loaded app-open ad -> shown
    [Theory]
    [InlineData(3 * 60 + 59, true)]
    [InlineData(4 * 60, false)]
    public void An_app_open_ad_is_shown_only_while_fresh(int minutesOld, bool shown)
    {
        var appOpen = (AppOpenAd)_sdk.AppOpenResult.Ad!;
        _ads.LoadAppOpenAd();
        _host.Step(1);
        // Ages the loaded ad by moving the clock. At 239 minutes it is still shown; at exactly 240
        // it is not, so the four-hour limit is exclusive.
        _now = _now.AddMinutes(minutesOld);
        _ads.ShowAppOpenAd();
        Assert.Equal(shown ? 1 : 0, appOpen.Shows);
    }

    [Fact]
    public void A_150_pixel_banner_on_a_1920_pixel_screen_lifts_the_content_176_units()
    {
        Init();
        var content = new GameObject("Content", typeof(RectTransform));
        var fitter = content.AddComponent<BannerSizeFitter>();
        fitter.controller = _ads;
        _host.Step(1);
        // Switching the fitter off and on before the banner loads means the offset below must come
        // from one that still reacts after being enabled again.
        fitter.enabled = false;
        fitter.enabled = true;
        _ads.ShowBanner();
        _host.Step(2);
        _sdk.Of("banner").Single().FireLoaded();
        _host.Step(1);
        Assert.True(_host.Log.Contains("Offset 160"));
        var offset = ((RectTransform)content.transform).offsetMin;
        Assert.Equal(0f, offset.X);
        // Only the lower edge moves: the left offset stays 0 while the bottom rises by 176 units,
        // a different figure from the 160 in the log.
        Assert.Equal(176f, offset.Y, 3);
    }

    [Theory]
    [InlineData(0.0, false)]
    [InlineData(1.0, true)]
    public void The_house_network_fills_at_its_configured_rate(double fill, bool loads)
    {
        var presenter = new NullPresenter();
        // Rates of 0 and 1 leave nothing to chance, so the outcome does not hang on the seed.
        var sdk = new HouseAdsSdk(fill, presenter, seed: 1, latency: TimeSpan.Zero);
        var ad = sdk.CreateInterstitial("u");
        using var done = new ManualResetEventSlim();
        bool? loaded = null;
        // Handlers are attached before Load, and the result is stored before the signal is set, so
        // the waiting test reads a finished value even if the event comes from another thread.
        ad.Loaded += () => { loaded = true; done.Set(); };
        ad.FailedToLoad += _ => { loaded = false; done.Set(); };
        ad.Load(new AdRequest());
        // The timeout turns an event that never comes into a failed test instead of a hang.
        Assert.True(done.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal(loads, loaded);
    }

    [Fact]
    public void A_fill_rate_outside_zero_to_one_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new HouseAdsSdk(1.5, new NullPresenter()));
    }

    private sealed class NullPresenter : IAdPresenter
    {
        /// <summary>
        /// Reports completion at once with true, so nothing waits for a screen to close.
        /// </summary>
        public void ShowFullScreen(AdKind kind, string unitId, Action<bool> finished) => finished(true);
        public void ShowBanner(string unitId, float heightPixels) { }
    }
}
