using System.Globalization;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Platform;

namespace Gridfinder.App;

/// <summary>Typed reads of the remote settings, asked of the service at every call so nothing is cached here.</summary>
/// <remarks>
/// A value that does not read as its type gives the built-in default, with one warning per key and value in a run,
/// so a bad server document can never stop a page.
/// </remarks>
public sealed class RemoteSettings
{
    private static readonly HashSet<(string Key, string Value)> s_warned = new();
    private readonly Func<IRemoteConfig> _config;

    public RemoteSettings()
        : this(static () => PlatformServices.Current.RemoteConfig)
    {
    }

    public RemoteSettings(Func<IRemoteConfig> config) => _config = config;

    public string GetMinVersion()
    {
        var value = _config().GetValue(RemoteSettingKeys.MinVersion);
        return IsVersion(value.StringValue) ? value.StringValue : Fallback<string>(RemoteSettingKeys.MinVersion, value, "a version number");
    }

    public int GetBannerFirstLevel() => Int(RemoteSettingKeys.BannerFirstLevel);
    public int GetFsFirstLevel() => Int(RemoteSettingKeys.FSFirstLevel);
    public int GetFsRate() => Int(RemoteSettingKeys.FSRate);
    public int GetMysteryWordStartLevel() => Int(RemoteSettingKeys.MisteyWordStartLevel);
    public int GetHint1Level() => Int(RemoteSettingKeys.Hint1Level);

    public bool IsFiveLevelsProgression()
    {
        var value = _config().GetValue(RemoteSettingKeys.FiveLevelsProg);
        return value.TryGetBoolean(out var b) ? b : Fallback<bool>(RemoteSettingKeys.FiveLevelsProg, value, "a boolean");
    }

    /// <summary>Stores the built-in values and the checks a server document must pass before it is activated.</summary>
    public static async Task PrepareAsync(IRemoteConfig config)
    {
        await config.SetDefaultsAsync(RemoteSettingKeys.Defaults);
        if (config is DesktopRemoteConfig desktop)
        {
            desktop.SetCheck(RemoteSettingKeys.MinVersion, IsVersion);
        }
    }

    /// <summary>The check a minimum version must pass before a server document holding it is activated.</summary>
    public static bool IsVersion(string text)
    {
        try
        {
            VersionNumber.Parse(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private int Int(string key)
    {
        var value = _config().GetValue(key);
        return value.TryGetInt32(out var i) ? i : Fallback<int>(key, value, "a whole number");
    }

    private static T Fallback<T>(string key, RemoteValue value, string what)
    {
        var fallback = (T)Convert.ChangeType(RemoteSettingKeys.Defaults[key], typeof(T), CultureInfo.InvariantCulture);
        bool first;
        lock (s_warned)
        {
            first = s_warned.Add((key, value.StringValue));
        }
        if (first)
        {
            Debug.LogWarning($"[RemoteSettings] {key} '{value.StringValue}' is not {what}; {fallback} used");
        }
        return fallback;
    }
}
