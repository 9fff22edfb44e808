namespace Gridfinder.Platform.Ads;

/// <summary>An ad request: the network extras that go with it ("npa" = "1" asks for non-personalised ads).</summary>
public sealed class AdRequest
{
    public Dictionary<string, string> Extras { get; } = new(StringComparer.Ordinal);
}

public enum AdKind
{
    Interstitial,
    Rewarded,
    AppOpen,
}

/// <summary>
/// The ads SDK: banner, interstitial, rewarded and app-open formats. Its events arrive on threads of its own;
/// callers move their work to the main thread.
/// </summary>
public interface IAdsSdk
{
    /// <summary>Starts the SDK; the callback receives each mediation adapter's readiness.</summary>
    void Initialize(Action<IReadOnlyDictionary<string, bool>> onComplete);
    IInterstitialAd CreateInterstitial(string unitId);
    IBannerView CreateBanner(string unitId, int widthPixels);
    IRewardedAd CreateRewarded(string unitId);
    /// <summary>Loads an app-open ad; the callback gets the ad, or null and the error.</summary>
    void LoadAppOpen(string unitId, AdRequest request, Action<IAppOpenAd?, string?> callback);
}

public interface ILoadableAd
{
    string UnitId { get; }
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    void Load(AdRequest request);
    void Destroy();
}

public interface IInterstitialAd : ILoadableAd
{
    bool IsLoaded { get; }
    event Action? Closed;
    void Show();
}

public interface IBannerView : ILoadableAd
{
    float WidthPixels { get; }
    float HeightPixels { get; }
}

public interface IRewardedAd : ILoadableAd
{
    bool IsLoaded { get; }
    event Action? EarnedReward;
    event Action? Closed;
    void Show();
}

public interface IAppOpenAd
{
    event Action? Presented;
    event Action? Dismissed;
    event Action<string>? FailedToPresent;
    void Show();
}

/// <summary>Shows full-screen house ads; the interface layer draws them, tests script them.</summary>
public interface IAdPresenter
{
    /// <summary>Shows a full-screen ad; <paramref name="finished"/> gets true when it was watched to the end.</summary>
    void ShowFullScreen(AdKind kind, string unitId, Action<bool> finished);

    /// <summary>Shows or replaces the bottom banner strip (height in window pixels).</summary>
    void ShowBanner(string unitId, float heightPixels);
}
