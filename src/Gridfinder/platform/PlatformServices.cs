using Gridfinder.Engine.Core;

namespace Gridfinder.Platform;

/// <summary>
/// The desktop stand-ins for the phone services, made once per engine run from the host's settings
/// ("remote-config", "analytics-url", "ad-fill").
/// </summary>
public sealed class PlatformServices
{
    private PlatformServices(EngineLoop loop)
    {
        var settings = loop.Options.Settings;
        settings.TryGetValue("remote-config", out var remoteSource);
        settings.TryGetValue("analytics-url", out var analyticsUrl);
        RemoteConfig = new DesktopRemoteConfig(remoteSource, loop.Options.DataDirectory);
        Analytics = new JsonlAnalytics(loop.Options.DataDirectory, analyticsUrl);
    }

    public IRemoteConfig RemoteConfig { get; set; }
    public IAnalyticsBackend Analytics { get; set; }

    /// <summary>The services of the running engine (made on first use).</summary>
    public static PlatformServices Current
    {
        get
        {
            var loop = EngineLoop.Current ?? throw new InvalidOperationException("Platform services need a running engine");
            return loop.GetOrAddService(static l => new PlatformServices(l));
        }
    }
}
