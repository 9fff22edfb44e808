using System.Globalization;

namespace Gridfinder.Desktop;

/// <summary>What the command line asked of this run. Defaults are what a plain start gets.</summary>
public sealed record HostOptions
{
    public const string DefaultStartScene = "ApplicationLoader";

    /// <summary>Where prefs, logs and analytics go; null means the platform's usual data directory.</summary>
    public string? DataDirectory { get; init; }
    /// <summary>Window size asked for with --size; null opens the portrait default, fitted to the screen.</summary>
    public int? Width { get; init; }
    public int? Height { get; init; }
    /// <summary>PNG written after the last frame; the run then ends.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Frames to run before quitting; null runs until the window closes.</summary>
    public int? Frames { get; init; }
    public string StartScene { get; init; } = DefaultStartScene;
    /// <summary>"en", "fr" or "it"; null lets the game pick from the system locale.</summary>
    public string? Language { get; init; }
    /// <summary>An http(s) address or a file holding the remote settings as one JSON object.</summary>
    public string? RemoteConfig { get; init; }
    /// <summary>Share of ad loads that succeed, 0..1.</summary>
    public double AdFill { get; init; } = 1;
    public string? AnalyticsUrl { get; init; }
    public string? TimeSource { get; init; }
    public bool Mute { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>Levels the scripted player completes before the run ends; null plays on.</summary>
    public int? AutoplayLevels { get; init; }
    /// <summary>A scripted route through the whole suite instead of campaign levels; null for none.</summary>
    public string? AutoplayRoute { get; init; }

    /// <summary>The settings the game reads from the engine options, keyed by flag name without its dashes.</summary>
    public IReadOnlyDictionary<string, string> ToEngineSettings()
    {
        var settings = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["ad-fill"] = AdFill.ToString("R", CultureInfo.InvariantCulture),
        };
        if (Language is not null)
        {
            settings["language"] = Language;
        }
        if (RemoteConfig is not null)
        {
            settings["remote-config"] = RemoteConfig;
        }
        if (AnalyticsUrl is not null)
        {
            settings["analytics-url"] = AnalyticsUrl;
        }
        if (TimeSource is not null)
        {
            settings["time-source"] = TimeSource;
        }
        if (Mute)
        {
            settings["mute"] = "1";
        }
        if (Autoplay)
        {
            settings["autoplay"] = "1";
        }
        if (AutoplayLevels is { } levels)
        {
            settings["autoplay-levels"] = levels.ToString(CultureInfo.InvariantCulture);
        }
        return settings;
    }
}
