using Gridfinder.Engine.Storage;

namespace Gridfinder.App;

/// <summary>The player's consent choices; both keys begin with a blank, as stored files expect.</summary>
public static class PrivacyPrefs
{
    public const string PersonalizedAdsKey = " Nimba.WS.PersonalizedAds";
    public const string PrivacyAcceptedKey = " Nimba.WS.PrivacyAccepted";

    public static bool IsPersonalizedAdsAllowed() => Prefs.GetInt(PersonalizedAdsKey, 0) == 1;
    public static void SetPersonalizedAdsAllowed(bool on) => Prefs.SetInt(PersonalizedAdsKey, on ? 1 : 0);
    public static bool IsPrivacyAccepted() => Prefs.GetInt(PrivacyAcceptedKey, 0) == 1;
    public static void SetPrivacyAccepted(bool on) => Prefs.SetInt(PrivacyAcceptedKey, on ? 1 : 0);
}
