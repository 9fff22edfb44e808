/*
 * Names the remote settings and holds their built-in defaults, which RemoteSettings stores before
 * a fetch and returns when a value does not read as its type. A key read there needs an entry in
 * Defaults, since the fallback indexes it directly.
 */
namespace Gridfinder.App;

public static class RemoteSettingKeys
{
    /// <summary>The app's page in the Android store.</summary>
    public const string AndroidStoreLink = "https://play.google.com/store/apps/details?id=com.nimba.gridfinder";
    /// <summary>The app's page in the iOS store.</summary>
    public const string IosStoreLink = "https://apps.apple.com/app/gridfinder/id0000000000";
    /// <summary>
    /// Read as a dotted version: "1.2" passes, while "12" gives the default.
    /// </summary>
    public const string MinVersion = "MinVersion";
    public const string Hint1Level = "Hint1Level";
    public const string FiveLevelsProg = "FiveLevelsProg";
    public const string BannerFirstLevel = "BannerFirstLevel";
    public const string FSFirstLevel = "FSFirstLevel";
    public const string FSRate = "FSRate";
    /// <summary>
    /// This exact string is asked of the service, so changing it here alone would lose the server's
    /// value.
    /// </summary>
    public const string MisteyWordStartLevel = "MisteyWordStartLevel";

    /// <summary>The built-in values, stored before every fetch.</summary>
    public static IReadOnlyDictionary<string, object> Defaults { get; } = new Dictionary<string, object>
    {
        [BannerFirstLevel] = 5,
        [FSFirstLevel] = 10,
        [FSRate] = 3,
        [MisteyWordStartLevel] = 5,
        [Hint1Level] = 5,
        [FiveLevelsProg] = true,
        [MinVersion] = "0.0.0",
    };
}
