using System.Globalization;
using Gridfinder.Campaign;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Platform;
using Gridfinder.Shell;

namespace Gridfinder.App;

/// <summary>Stores the remote-setting defaults, fetches the server values and activates them.</summary>
public sealed class FirebaseInitTask : AppStartTask
{
    protected override async Task RunTask(CancellationToken token)
    {
        // The desktop services need no platform dependencies, so the check always reports them available.
        Provider.SetCloudApp(PlatformServices.Current);
        var config = PlatformServices.Current.RemoteConfig;
        await RemoteSettings.PrepareAsync(config);
        Debug.Log("Fetching data...");
        var fetched = await config.FetchAsync(TimeSpan.Zero);
        if (fetched)
        {
            _ = ActivateAndReport(config);
        }
        else if (config.HasSource)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "{0} was unsuccessful\n{1}: {2}", "FetchComplete", "LastFetchStatus", "Failure"));
        }
    }

    private static async Task ActivateAndReport(IRemoteConfig config)
    {
        await config.ActivateAsync();
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready for use. Last fetch time {0}.",
            DateTime.UtcNow.ToString("u", CultureInfo.InvariantCulture)));
    }
}

/// <summary>Refuses to start an app older than the remote minimum version.</summary>
public sealed class MinVersionCheckTask : AppStartTask
{
    /// <summary>The running app's version; the application's own unless a test sets it.</summary>
    [NonSerializedField] public string? appVersion;

    protected override Task RunTask(CancellationToken token)
    {
        var current = VersionNumber.Parse(appVersion ?? Application.version);
        var minimum = VersionNumber.Parse(Provider.GetRemoteSettings().GetMinVersion());
        if (current.CompareTo(minimum) < 0)
        {
            Navigator.Instance?.GoTo(SceneNames.MinVersionPopup);
            throw new Exception("Min Version");
        }
        return Task.CompletedTask;
    }
}

/// <summary>Starts the ads controller; the SDK finishes initializing later.</summary>
public sealed class InitializeAdsTask : AppStartTask
{
    protected override Task RunTask(CancellationToken token)
    {
        Debug.Log("ADV Initialize ads");
        Provider.GetAds()?.Init();
        return Task.CompletedTask;
    }
}

/// <summary>Lets the navigator preload its kept scenes and waits for it frame by frame.</summary>
public sealed class PreloadScenesTask : AppStartTask
{
    private bool _preloadDone;

    protected override async Task RunTask(CancellationToken token)
    {
        var navigator = Navigator.Instance ?? throw new InvalidOperationException("There is no navigator to preload scenes");
        navigator.PreloadKeptScenes(() => _preloadDone = true);
        while (!_preloadDone)
        {
            await AppLifetime.YieldFrame();
        }
    }
}

/// <summary>Opens the home page, or for the first four levels the game page directly.</summary>
public sealed class LoadSceneTask : AppStartTask
{
    protected override Task RunTask(CancellationToken token)
    {
        if (GameProgressionController.GetCurrentStep() > 3)
        {
            var navigator = Navigator.Instance ?? throw new InvalidOperationException("There is no navigator to open the home page");
            navigator.GoTo(SceneNames.HomePage);
        }
        else
        {
            var campaign = GameProgressionController.Instance ?? throw new InvalidOperationException("There is no campaign to play");
            campaign.PlayNextLevel();
        }
        return Task.CompletedTask;
    }
}

/// <summary>Removes the loading root, and with it every task.</summary>
public sealed class DestroyLoadingTask : AppStartTask
{
    protected override Task RunTask(CancellationToken token)
    {
        LoadingOperationErrorPopupController.StartupSucceeded();
        if (transform.parent is { } root)
        {
            Destroy(root.gameObject);
        }
        return Task.CompletedTask;
    }
}
