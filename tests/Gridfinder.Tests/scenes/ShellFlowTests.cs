/*
 * Runs the app from its loader scene in a headless host and checks where start-up and navigation
 * end. Each test stores the privacy choice or campaign step it needs, or swaps a platform service,
 * before loading ApplicationLoader, because start-up acts on that state. It then steps until the
 * active scene, a found object or a log count meets a condition, and checks preferences, scenes
 * and log lines. Waits for a navigation also check Navigator, since a scene's name alone does not
 * show that the move has ended.
 */
using Gridfinder.App;
using Gridfinder.Campaign;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.InputSystem;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.Storage;
using Gridfinder.Engine.UI;
using Gridfinder.Scenes;
using Gridfinder.Shell;

namespace Gridfinder.Tests.Scenes;

/// <summary>
/// xUnit creates a new instance for each test, so the constructor and Dispose surround every test
/// with a fresh host.
/// </summary>
public sealed class ShellFlowTests : IDisposable
{
    private readonly TestHost _host;

    public ShellFlowTests()
    {
        // Scenes are loaded by name later, so they must be registered before any test calls
        // LoadScene.
        GameScenes.RegisterAll();
        StartupAbort.Replace();
        _host = TestHost.Create(540, 960);
        // No remote source is configured, so the fetch reports its failure and the defaults stand.
        _host.Log.Expect("FetchComplete was unsuccessful");
    }

    public void Dispose()
    {
        // Persistent objects outlive scene changes and would leak into the next test. One frame
        // runs before the host goes away, so clean-up left to the frame loop still has a host to
        // run in.
        PersistentObjects.DestroyAll();
        _host.Step(1);
        _host.Dispose();
    }

    // Pages take no touches until their in-animation ends.
    private const double PageInTime = 0.4;

    /// <summary>
    /// Read anew on each call, so a condition passed to StepUntil sees the scene that is active at
    /// that moment.
    /// </summary>
    private string Active => SceneManager.GetActiveScene().name;

    [Fact]
    public void A_new_player_sees_the_privacy_page_and_accepting_leads_through_main_to_the_home_page()
    {
        // With step 5 saved, start-up ends on the home page; a repaired step of 0 opens the game
        // page instead.
        GameProgressionController.SetCurrentStep(5);
        _host.LoadScene(SceneNames.ApplicationLoader);
        _host.StepUntil(() => Active == SceneNames.PrivacyPage, 10, "privacy page");
        // Without this wait the click on Accept would land while the page still ignores touches.
        _host.Advance(PageInTime);

        _host.Pointer.Click(_host.Get("Canvas/Accept"));
        _host.StepUntil(() => Active == SceneNames.HomePage, 300, "home page");

        // One press on Accept stores both answers, the privacy consent and the personalised ads
        // permission.
        Assert.True(PrivacyPrefs.IsPrivacyAccepted());
        Assert.True(PrivacyPrefs.IsPersonalizedAdsAllowed());
        Assert.Null(_host.Find("Loading/Tasks"));
        Assert.True(_host.Log.Contains("NimbaNavigation A: HomePage"));
    }

    [Fact]
    public void The_first_page_of_a_run_takes_clicks_at_once_and_a_page_opened_from_it_waits_for_its_entrance()
    {
        PrivacyPrefs.SetPrivacyAccepted(true);
        GameProgressionController.SetCurrentStep(5);
        _host.LoadScene(SceneNames.ApplicationLoader);
        _host.StepUntil(() => Active == SceneNames.HomePage && !Navigator.IsNavigating(), 400, "home page");

        // No wait for the entrance: the home page replaced only the loading screen.
        _host.Pointer.Click(_host.Get("Canvas/Settings"));
        _host.StepUntil(() => Active == SceneNames.SettingsPopup && !Navigator.IsNavigating(), 120, "settings open");
        _host.Keys.Press(KeyCode.Escape);
        _host.StepUntil(() => Active == SceneNames.HomePage && !Navigator.IsNavigating(), 120, "back home");

        // Goes through the navigator directly, so the statistics page replaces a real page and has
        // to play its entrance.
        Navigator.Instance!.GoTo(SceneNames.StatisticsPage);
        _host.StepUntil(() => Active == SceneNames.StatisticsPage && !Navigator.IsNavigating(), 120, "statistics");
        var page = _host.Get("Canvas").GetComponent<CanvasGroup>()!;
        // Checked on both sides of the entrance: not interactable when navigation has just ended,
        // interactable 0.4 seconds later.
        Assert.False(page.interactable);
        _host.Advance(PageInTime);
        Assert.True(page.interactable);
    }

    [Fact]
    public void The_settings_popup_opens_keeps_a_change_and_closes_with_the_back_key()
    {
        PrivacyPrefs.SetPrivacyAccepted(true);
        GameProgressionController.SetCurrentStep(5);
        _host.LoadScene(SceneNames.ApplicationLoader);
        _host.StepUntil(() => Active == SceneNames.HomePage && !Navigator.IsNavigating(), 400, "home page");
        _host.Advance(PageInTime);

        _host.Pointer.Click(_host.Get("Canvas/Settings"));
        _host.StepUntil(() => Active == SceneNames.SettingsPopup && !Navigator.IsNavigating(), 120, "settings open");
        _host.Advance(PageInTime);
        _host.Pointer.Click(_host.Get("Canvas/Card/sound/Toggle"));
        Assert.False(Provider.IsSoundOn());
        // The default of -1 tells a stored 0 (sound off) from a key that was never written.
        Assert.Equal(0, Prefs.GetInt(Provider.SoundKey, -1));

        _host.Keys.Press(KeyCode.Escape);
        _host.StepUntil(() => Active == SceneNames.HomePage && !Navigator.IsNavigating(), 120, "back home");
        // Closing must unload the popup's scene, not merely make the home page active again.
        Assert.Null(SceneManager.GetSceneByName(SceneNames.SettingsPopup));
    }

    [Fact]
    public void A_negative_saved_step_is_repaired_and_the_first_level_opens()
    {
        PrivacyPrefs.SetPrivacyAccepted(true);
        GameProgressionController.SetCurrentStep(-3);
        _host.LoadScene(SceneNames.ApplicationLoader);
        _host.StepUntil(() => Active == SceneNames.GamePage, 400, "game page");

        // The saved -3 is written back as 0, and the missing ResetPage entry shows that the repair
        // needed no reload.
        Assert.Equal(0, GameProgressionController.GetCurrentStep());
        Assert.Equal(0, _host.Log.Count("NimbaNavigation A: ResetPage"));
    }

    /// <summary>
    /// Claims to have a source but throws directly from SetDefaultsAsync, before any task is
    /// returned, so each start-up attempt fails. The exception's message is what the test looks for
    /// in the log and on the error card.
    /// </summary>
    private sealed class BrokenConfig : Gridfinder.Platform.IRemoteConfig
    {
        public bool HasSource => true;
        public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults) => throw new IOException("the settings store is gone");
        public Task<bool> FetchAsync(TimeSpan cacheExpiration) => Task.FromResult(false);
        public Task<bool> ActivateAsync() => Task.FromResult(false);
        public Gridfinder.Platform.RemoteValue GetValue(string key) => new("", Gridfinder.Platform.RemoteValueSource.Static);
    }

    [Fact]
    public void A_start_up_that_keeps_failing_reloads_once_then_shows_the_error_with_a_way_on()
    {
        _host.Log.Expect("settings store is gone");
        PrivacyPrefs.SetPrivacyAccepted(true);
        Gridfinder.Platform.PlatformServices.Current.RemoteConfig = new BrokenConfig();
        _host.LoadScene(SceneNames.ApplicationLoader);
        // The pattern is false for a missing object as well as an inactive one, so the wait works
        // before the error card exists.
        _host.StepUntil(() => _host.Find("Loading/StartupError") is { activeInHierarchy: true }, 600, "the start-up error");
        // Leaves time for a second automatic reload to happen, which the count below would catch.
        _host.Step(600);

        Assert.Equal(1, _host.Log.Count("NimbaNavigation A: ResetPage"));
        var message = _host.Get("Loading/StartupError/Card/Message").GetComponent<Gridfinder.Engine.UI.Text>()!.text;
        Assert.Contains("the settings store is gone", message);

        _host.Pointer.Click(_host.Get("Loading/StartupError/Card/Retry"));
        // Retry raises the count from 1 to 2. The failure then returns, and 300 more steps must
        // leave it at 2, so a chosen reload does not earn another automatic one.
        _host.StepUntil(() => _host.Log.Count("NimbaNavigation A: ResetPage") == 2, 120, "the chosen reload");
        _host.StepUntil(() => _host.Find("Loading/StartupError") is { activeInHierarchy: true }, 600, "the error again");
        _host.Step(300);
        Assert.Equal(2, _host.Log.Count("NimbaNavigation A: ResetPage"));

        _host.Pointer.Click(_host.Get("Loading/StartupError/Card/Quit"));
        Assert.True(_host.Loop.QuitRequested);
    }

    [Fact]
    public void An_app_older_than_the_minimum_stays_on_the_update_popup_without_reloading()
    {
        _host.Log.Expect("Min Version");
        PrivacyPrefs.SetPrivacyAccepted(true);
        var remote = Path.Combine(_host.DataDirectory, "remote.json");
        // A minimum of 999.0.0 makes the running app count as too old.
        File.WriteAllText(remote, "{\"MinVersion\": \"999.0.0\"}");
        Gridfinder.Platform.PlatformServices.Current.RemoteConfig = new Gridfinder.Platform.DesktopRemoteConfig(remote, null);
        _host.LoadScene(SceneNames.ApplicationLoader);
        _host.StepUntil(() => SceneManager.GetSceneByName(SceneNames.MinVersionPopup) is not null, 600, "the update popup");
        _host.Step(600);

        Assert.NotNull(SceneManager.GetSceneByName(SceneNames.MinVersionPopup));
        Assert.Equal(0, _host.Log.Count("NimbaNavigation A: ResetPage"));
        // Passes when the error card is missing or inactive; only a visible one fails.
        Assert.False(_host.Find("Loading/StartupError") is { activeInHierarchy: true });
    }
}
