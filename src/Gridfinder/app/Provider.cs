/*
 * Holds the app's shared services on one kept object and exposes them through static accessors,
 * most of which return null while no instance exists. Awake claims the static instance, and
 * start-up code later hands in the cloud app. Sound and vibration choices live in stored
 * preferences, not in the instance, so they outlast a reload. A long pause leads through ReloadApp
 * to the reset page, which destroys the kept objects, this one included.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Storage;
using Gridfinder.Platform;
using Gridfinder.Shell;

namespace Gridfinder.App;

/// <summary>
/// The application's service locator and lifecycle: services are reached through its static accessors, and a return
/// after more than <see cref="reloadAfterSeconds"/> in the background reloads the app through the reset page.
/// </summary>
public sealed class Provider : MonoBehaviour
{
    public const string SoundKey = "Nimba.WS.Sound";
    public const string VibrationKey = "Nimba.WS.Vibration";

    public GoogleTimeProvider? _timeProvider;
    public NimbaAnalytics? _nimbaAnalytics;
    public AdMobController? _iadsController;
    public AudioController? _audioController;
    public bool forceVerboseLogs;
    public float reloadAfterSeconds = 180f;

    private RemoteSettings? _remoteSettings;
    private object? _cloudApp;
    private bool _cloudReady;
    private float _pauseStartTime;

    public static Provider? Instance { get; private set; }

    /// <summary>
    /// Being static, the event keeps its handlers when the instance is destroyed, so subscribers
    /// must detach themselves.
    /// </summary>
    public static event Action<bool>? OnSoundChanged;

    protected override void Awake()
    {
        if (Instance is not null && Instance.IsAlive)
        {
            // Removes just the duplicate component; returning here keeps its object out of the
            // kept list and the first instance in charge.
            Destroy(this);
            return;
        }
        Instance = this;
        PersistentObjects.KeepAlive(gameObject);
        Application.targetFrameRate = 60;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>Records the initialized cloud services; called by the start-up pipeline.</summary>
    public static void SetCloudApp(object app)
    {
        // Fails loudly, because the cloud app would have nowhere to be stored.
        var p = Instance ?? throw new NullReferenceException("No Provider exists yet");
        p._cloudApp = app;
        p._cloudReady = true;
    }

    public static bool IsCloudReady() => Instance?._cloudReady ?? false;

    public static object? GetCloudApp() => Instance?._cloudApp;

    public static NimbaAnalytics? GetAnalytics() => Instance?._nimbaAnalytics;

    public static AdMobController? GetAds() => Instance?._iadsController;

    public static AudioController? GetAudio() => Instance?._audioController;

    public static ITimeProvider? GetTimeProvider() => Instance?._timeProvider;

    public static RemoteSettings GetRemoteSettings()
    {
        var p = Instance ?? throw new NullReferenceException("No Provider exists yet");
        // Created on first request and shared from then on, until this instance goes away.
        return p._remoteSettings ??= new RemoteSettings();
    }

    /// <summary>The store review prompt; this platform has no review flow, so there is none.</summary>
    public static IReviewPrompt? GetReviewPrompt() => null;

    /// <summary>
    /// A missing key reads as 1, so sound starts on; vibration below defaults to 0 and starts off.
    /// </summary>
    public static bool IsSoundOn() => Prefs.GetInt(SoundKey, 1) == 1;

    public static bool IsVibrationOn() => Prefs.GetInt(VibrationKey, 0) == 1;

    public static void SetSoundOn(bool on)
    {
        // Stored before the event fires, so a handler that calls IsSoundOn already sees the new
        // value.
        Prefs.SetInt(SoundKey, on ? 1 : 0);
        OnSoundChanged?.Invoke(on);
    }

    public static void SetVibrationOn(bool on) => Prefs.SetInt(VibrationKey, on ? 1 : 0);

    public void ReloadApp(bool fromApplicationLoader)
    {
        AppLifetime.ResetLifetime();
        var navigator = Navigator.Instance;
        if (navigator is null)
        {
            Debug.LogError("[Provider] Cannot reload: there is no navigator");
            return;
        }
        // The context carries the flag to the reset page, which uses it to choose between the
        // loader scene and the main scene.
        navigator.GoTo(SceneNames.ResetPage, new ResetPageContext(fromApplicationLoader));
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            _pauseStartTime = Time.realtimeSinceStartup;
            return;
        }
        // With the default of 180, pausing at second 100 and returning at 290 reloads, since 190
        // is over the limit; returning at exactly 280 does not.
        if (Time.realtimeSinceStartup - _pauseStartTime > reloadAfterSeconds)
        {
            ReloadApp(false);
            _iadsController?.ShowAppOpenAd();
        }
    }
}
