using Gridfinder.App;
using Gridfinder.Campaign;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.InputSystem;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.Storage;
using Gridfinder.Scenes;
using Gridfinder.Shell;

namespace Gridfinder.Tests.Scenes;

public sealed class ShellFlowTests : IDisposable
{
    private readonly TestHost _host;

    public ShellFlowTests()
    {
        GameScenes.RegisterAll();
        StartupAbort.Replace();
        _host = TestHost.Create(540, 960);
        // No remote source is configured, so the fetch reports its failure and the defaults stand.
        _host.Log.Expect("FetchComplete was unsuccessful");
    }

    public void Dispose()
    {
        PersistentObjects.DestroyAll();
        _host.Step(1);
        _host.Dispose();
    }

    // Pages take no touches until their in-animation ends.
    private const double PageInTime = 0.4;

    private string Active => SceneManager.GetActiveScene().name;

    [Fact]
    public void A_new_player_sees_the_privacy_page_and_accepting_leads_through_main_to_the_home_page()
    {
        GameProgressionController.SetCurrentStep(5);
        _host.LoadScene(SceneNames.ApplicationLoader);
        _host.StepUntil(() => Active == SceneNames.PrivacyPage, 10, "privacy page");
        _host.Advance(PageInTime);

        _host.Pointer.Click(_host.Get("Canvas/Accept"));
        _host.StepUntil(() => Active == SceneNames.HomePage, 300, "home page");

        Assert.True(PrivacyPrefs.IsPrivacyAccepted());
        Assert.True(PrivacyPrefs.IsPersonalizedAdsAllowed());
        Assert.Null(_host.Find("Loading/Tasks"));
        Assert.True(_host.Log.Contains("NimbaNavigation A: HomePage"));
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
        Assert.Equal(0, Prefs.GetInt(Provider.SoundKey, -1));

        _host.Keys.Press(KeyCode.Escape);
        _host.StepUntil(() => Active == SceneNames.HomePage && !Navigator.IsNavigating(), 120, "back home");
        Assert.Null(SceneManager.GetSceneByName(SceneNames.SettingsPopup));
    }
}
