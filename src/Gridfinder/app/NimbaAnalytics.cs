/*
 * Turns game events into named records with a parameter dictionary and hands them to one backend
 * object, with the first argument telling which analytics service a record is for. Level events go
 * to both services in different shapes, while initialization and ad events go to the game service
 * alone.
 */
using System.Globalization;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Platform;

namespace Gridfinder.App;

/// <summary>The one facade through which the game reports to its two analytics back-ends.</summary>
public sealed class NimbaAnalytics : MonoBehaviour
{
    public const string AppBackend = "app";
    public const string GameBackend = "game";

    /// <summary>The back-end events go to; the platform's by default.</summary>
    public IAnalyticsBackend? backend;

    /// <summary>
    /// Resolved on first use and then kept, so a backend assigned before Awake takes the place of
    /// the platform's.
    /// </summary>
    private IAnalyticsBackend Backend => backend ??= PlatformServices.Current.Analytics;

    protected override void Awake()
    {
        Backend.Record(GameBackend, "initialize", new Dictionary<string, object?>());
    }

    public void LogLevelStart(int level)
    {
        // The level is part of the event name here, so level 12 gives "gameplay:start:12"; the app
        // service gets it as a parameter instead.
        var name = "gameplay:start:" + level.ToString(CultureInfo.InvariantCulture);
        Debug.Log(name);
        Backend.Record(GameBackend, name, new Dictionary<string, object?>());
        Backend.Record(AppBackend, "level_start", new Dictionary<string, object?> { ["level"] = level });
    }

    public void LogLevelComplete(int level)
    {
        Backend.Record(GameBackend, "gameplay:complete:" + level.ToString(CultureInfo.InvariantCulture), new Dictionary<string, object?>());
        Backend.Record(AppBackend, "level_end", new Dictionary<string, object?> { ["level"] = level });
    }

    public void LogAdShow(AdFormat format, string placement)
    {
        try
        {
            Backend.Record(GameBackend, "ad", new Dictionary<string, object?>
            {
                ["action"] = "show",
                ["adType"] = AdTypeOf(format),
                ["network"] = "admob",
                ["placement"] = placement,
            });
        }
        catch (Exception e)
        {
            // A failed ad report is logged and goes no further, so the caller showing the ad
            // carries on.
            Debug.LogException(e);
        }
    }

    /// <summary>
    /// The reported words don't all mirror the enum: a rewarded interstitial is sent as "playable"
    /// and an app-open ad as "offer wall".
    /// </summary>
    public static string AdTypeOf(AdFormat format) => format switch
    {
        AdFormat.Interstitial => "interstitial",
        AdFormat.Banner => "banner",
        AdFormat.Rewarded => "rewarded video",
        AdFormat.RewardedInterstitial => "playable",
        AdFormat.OpenAppAd => "offer wall",
        _ => "unknown",
    };
}
