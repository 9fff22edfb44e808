/*
 * Imitates an ads network inside the process: a load waits out the latency on the thread pool,
 * draws against the fill rate and reports success or "No fill". The nested ad classes share the
 * outer object's random source, latency and presenter. Full-screen ads hand the presenter a
 * callback and turn its result into events on pool threads, while a banner goes to the presenter
 * as soon as it loads. An interstitial or rewarded ad needs a successful load before each Show.
 */
using Gridfinder.Engine.Diagnostics;

namespace Gridfinder.Platform.Ads;

/// <summary>
/// Our own ads network for the desktop: ads promote the suite's own games. Loads succeed at the configured fill rate
/// after a short latency, and every event is raised on a pool thread, as a real SDK raises them.
/// </summary>
public sealed class HouseAdsSdk : IAdsSdk
{
    private readonly double _fillRate;
    private readonly Random _random;
    /// <summary>
    /// Guards _random: loads finish on several pool threads, and a Random instance is not
    /// thread-safe.
    /// </summary>
    private readonly Lock _lock = new();
    private readonly TimeSpan _latency;
    private readonly SynchronizationContext? _main;

    public HouseAdsSdk(double fillRate, IAdPresenter presenter, int? seed = null, TimeSpan? latency = null)
    {
        // NaN is tested by itself because both range comparisons are false for it.
        if (double.IsNaN(fillRate) || fillRate < 0 || fillRate > 1)
        {
            throw new ArgumentOutOfRangeException(nameof(fillRate), fillRate, "The fill rate is a fraction between 0 and 1");
        }
        _fillRate = fillRate;
        Presenter = presenter;
        _random = seed is null ? new Random() : new Random(seed.Value);
        _latency = latency ?? TimeSpan.FromMilliseconds(250);
        // Captured once, so the engine loop must already be current at construction for OnMain to
        // post to it; otherwise OnMain runs its action directly on the calling thread.
        _main = Engine.EngineLoop.Current?.MainContext;
    }

    /// <summary>Runs presenter work on the main thread: the presenter builds and changes scene objects.</summary>
    internal void OnMain(Action action)
    {
        if (_main is null)
        {
            action();
            return;
        }
        // Post queues the action and returns without waiting. Passing it as state lets the lambda
        // be static and capture nothing.
        _main.Post(static a => ((Action)a!)(), action);
    }

    public IAdPresenter Presenter { get; }

    /// <summary>Decides one load; a fill rate of 1 always fills and 0 never does.</summary>
    internal bool Fills()
    {
        lock (_lock)
        {
            // NextDouble is at least 0 and below 1, so at a rate of 0.3 a draw of 0.25 fills and
            // one of 0.3 does not. Rates of 0 and 1 are settled without a draw.
            return _fillRate >= 1 || (_fillRate > 0 && _random.NextDouble() < _fillRate);
        }
    }

    internal void Later(Action action) => _ = Task.Run(async () =>
    {
        await Task.Delay(_latency).ConfigureAwait(false);
        // Nobody awaits the discarded task, so an exception from an event handler is logged here
        // or it would go unseen.
        try
        {
            action();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    });

    /// <summary>
    /// Gets a callback off the caller's stack without the latency. Two separate calls have no
    /// guaranteed order between them.
    /// </summary>
    internal static void Soon(Action action) => _ = Task.Run(action);

    public void Initialize(Action<IReadOnlyDictionary<string, bool>> onComplete) =>
        Soon(() => onComplete(new Dictionary<string, bool> { ["HouseAds"] = true }));

    public IInterstitialAd CreateInterstitial(string unitId) => new FullScreenAd(this, unitId, AdKind.Interstitial);

    public IRewardedAd CreateRewarded(string unitId) => new FullScreenAd(this, unitId, AdKind.Rewarded);

    public IBannerView CreateBanner(string unitId, int widthPixels) => new Banner(this, unitId, widthPixels);

    public void LoadAppOpen(string unitId, AdRequest request, Action<IAppOpenAd?, string?> callback) =>
        Later(() =>
        {
            if (Fills())
            {
                callback(new AppOpen(this, unitId), null);
            }
            else
            {
                callback(null, "No fill");
            }
        });

    /// <summary>
    /// Serves both formats; kind decides whether a reward can be raised.
    /// </summary>
    private sealed class FullScreenAd(HouseAdsSdk sdk, string unitId, AdKind kind) : IInterstitialAd, IRewardedAd
    {
        /// <summary>
        /// Volatile because a pool thread sets it while callers read it from threads of their own.
        /// </summary>
        private volatile bool _loaded;
        private volatile bool _destroyed;

        public string UnitId => unitId;
        public bool IsLoaded => _loaded && !_destroyed;
        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Closed;
        public event Action? EarnedReward;

        public void Load(AdRequest request) => sdk.Later(() =>
        {
            // Checked after the latency, so an ad destroyed while its load was waiting raises
            // neither event.
            if (_destroyed)
            {
                return;
            }
            if (sdk.Fills())
            {
                _loaded = true;
                Loaded?.Invoke();
            }
            else
            {
                FailedToLoad?.Invoke("No fill");
            }
        });

        public void Show()
        {
            if (!IsLoaded)
            {
                return;
            }
            // Cleared before presenting, so one load pays for one show and a repeated call returns
            // early.
            _loaded = false;
            sdk.Presenter.ShowFullScreen(kind, unitId, watched => Soon(() =>
            {
                // Both events run in one task, so reward handlers have finished before Closed is
                // raised.
                if (watched && kind == AdKind.Rewarded)
                {
                    EarnedReward?.Invoke();
                }
                Closed?.Invoke();
            }));
        }

        public void Destroy() => _destroyed = true;
    }

    private sealed class Banner(HouseAdsSdk sdk, string unitId, int widthPixels) : IBannerView
    {
        private volatile bool _destroyed;

        public string UnitId => unitId;
        // A standard adaptive strip: about 50 points high for a phone-width screen.
        public float WidthPixels => widthPixels;
        /// <summary>
        /// A tenth of the width, held between 50 and 90: width 320 gives 50, 720 gives 72 and 1080
        /// gives 90.
        /// </summary>
        public float HeightPixels => MathF.Round(Math.Clamp(widthPixels * 0.1f, 50f, 90f));
        public event Action? Loaded;
        public event Action<string>? FailedToLoad;

        public void Load(AdRequest request) => sdk.Later(() =>
        {
            if (_destroyed)
            {
                return;
            }
            if (sdk.Fills())
            {
                var height = HeightPixels;
                // When this is posted to the main thread, Loaded may be raised before the strip is
                // shown.
                sdk.OnMain(() => sdk.Presenter.ShowBanner(unitId, height));
                Loaded?.Invoke();
            }
            else
            {
                FailedToLoad?.Invoke("No fill");
            }
        });

        public void Destroy() => _destroyed = true;
    }

    private sealed class AppOpen(HouseAdsSdk sdk, string unitId) : IAppOpenAd
    {
        public event Action? Presented;
        public event Action? Dismissed;
        public event Action<string>? FailedToPresent;

        public void Show()
        {
            try
            {
                // Presented is queued only once the presenter has accepted the ad; an
                // InvalidOperationException thrown by this call becomes FailedToPresent instead.
                // Whether the ad was watched to the end is ignored.
                sdk.Presenter.ShowFullScreen(AdKind.AppOpen, unitId, _ => Soon(() => Dismissed?.Invoke()));
                Soon(() => Presented?.Invoke());
            }
            catch (InvalidOperationException e)
            {
                Soon(() => FailedToPresent?.Invoke(e.Message));
            }
        }
    }
}
