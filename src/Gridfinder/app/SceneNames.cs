/*
 * Names the scenes for the code that opens them: ApplicationLoader passes them to SceneManager,
 * the start-up tasks to Navigator.
 */
namespace Gridfinder.App;

public static class SceneNames
{
    public const string ApplicationLoader = "ApplicationLoader";
    public const string Empty = "Empty";
    public const string GamePage = "GamePage";
    public const string Main = "Main";
    public const string MinVersionPopup = "MinVersionPopup";
    /// <summary>
    /// The loader receives this value letter for letter, doubled y included, so it can only change
    /// together with the scene's own name.
    /// </summary>
    public const string PrivacyPage = "PrivacyyPage";
    public const string ResetPage = "ResetPage";
    public const string LoadingPanel = "LoadingPanel";
    public const string PopupBackgroundPanel = "PopupBackgroundPanel";
    public const string SettingsPopup = "SettingsPopup";
    public const string HomePage = "HomePage";
    public const string DailyPage = "DailyPage";
    public const string StatisticsPage = "StatisticsPage";
    public const string PackPage = "PackPage";
    public const string QuitPopup = "QuitPopup";
}
