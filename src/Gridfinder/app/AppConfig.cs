namespace Gridfinder.App;

/// <summary>Addresses the application opens: support mail and the terms pages in each language.</summary>
public static class AppConfig
{
    public const string SupportEmail = "support@gridfinder.games";
    public const string TermsFrench = "https://gridfinder.games/fr/conditions";
    public const string TermsItalian = "https://gridfinder.games/it/termini";
    public const string TermsEnglish = "https://gridfinder.games/en/terms";
    /// <summary>The host setting that names the network time server; without it the device clock stands.</summary>
    public const string TimeSourceSetting = "time-source";
}
