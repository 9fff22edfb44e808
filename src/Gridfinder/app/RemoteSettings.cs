using Gridfinder.Platform;

namespace Gridfinder.App;

/// <summary>Typed reads of the remote settings, asked of the service at every call so nothing is cached here.</summary>
public sealed class RemoteSettings
{
    private readonly Func<IRemoteConfig> _config;

    public RemoteSettings()
        : this(static () => PlatformServices.Current.RemoteConfig)
    {
    }

    public RemoteSettings(Func<IRemoteConfig> config) => _config = config;

    public string GetMinVersion() => _config().GetValue(RemoteSettingKeys.MinVersion).StringValue;
    public int GetBannerFirstLevel() => Narrow(RemoteSettingKeys.BannerFirstLevel);
    public int GetFsFirstLevel() => Narrow(RemoteSettingKeys.FSFirstLevel);
    public int GetFsRate() => Narrow(RemoteSettingKeys.FSRate);
    public int GetMysteryWordStartLevel() => Narrow(RemoteSettingKeys.MisteyWordStartLevel);
    public int GetHint1Level() => Narrow(RemoteSettingKeys.Hint1Level);
    public bool IsFiveLevelsProgression() => _config().GetValue(RemoteSettingKeys.FiveLevelsProg).BooleanValue;

    private int Narrow(string key) => unchecked((int)_config().GetValue(key).LongValue);
}
