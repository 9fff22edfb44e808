using Gridfinder.Engine;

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
        AdFill = settings.TryGetValue("ad-fill", out var fill) &&
            double.TryParse(fill, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value)
                ? Math.Clamp(value, 0, 1)
                : 1.0;
    }

    /// <summary>The share of house-ad loads that fill, 0..1.</summary>
    public double AdFill { get; }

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
