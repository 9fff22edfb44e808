/*
 * Drives a Navigator through pages, popups, back steps and a kept scene in a headless host,
 * checking which scene is active, which stay loaded and what was reported. The constructor
 * registers small scenes, loads NavRoot and brings a configured Navigator to life. Each test then
 * pairs a GoTo or back call with Settle, which steps frames until navigation ends, and only
 * afterwards looks scenes up by name. Dispose takes down the persistent objects before the host.
 */
using Gridfinder.App;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Scenes;
using Gridfinder.Shell;

namespace Gridfinder.Tests.Shell;

public sealed class NavigatorTests : IDisposable
{
    /// <summary>
    /// A record compares by value, so a test can assert against a fresh `new Ctx(7)` instead of
    /// holding on to the instance it sent.
    /// </summary>
    private sealed record Ctx(int value) : SceneContext;

    private sealed class Page : PageManager
    {
        public readonly List<string> seen = new();
        public override void OnNavigatedTo(SceneContext sceneContext)
        {
            base.OnNavigatedTo(sceneContext);
            seen.Add("to");
        }
        public override void OnNavigatedFrom() => seen.Add("from");
    }

    private readonly TestHost _host = TestHost.Create();
    private readonly Navigator _nav;
    private readonly List<string> _navigated = new();

    public NavigatorTests()
    {
        // Each scene gets one root object, "NavHomeRoot" for NavHome, that carries a Page. PageOf
        // depends on this when it takes root 0.
        foreach (var name in new[] { "NavRoot", "NavHome", "NavGame", "NavShop", "NavSettingsPopup", "NavOtherPopup", "NavKept", "NavBack" })
        {
            SceneRegistry.Register(name, _ => new GameObject(name + "Root").AddComponent<Page>());
        }
        _host.LoadScene("NavRoot");
        var go = new GameObject("Navigator");
        // The object stays inactive while the component is added and filled in, so the scene names
        // and the listener are in place before SetActive(true) starts the navigator.
        go.SetActive(false);
        _nav = go.AddComponent<Navigator>();
        _nav.rootScene = "NavRoot";
        _nav.homeScene = "NavHome";
        _nav.homeBackScene = "NavBack";
        _nav.keptScenes.Add("NavKept");
        _nav.onNavigated.AddListener((scene, _) => _navigated.Add(scene));
        go.SetActive(true);
    }

    public void Dispose()
    {
        PersistentObjects.DestroyAll();
        _host.Step(1);
        _host.Dispose();
    }

    private string Active => SceneManager.GetActiveScene().name;

    /// <summary>
    /// Ends when navigation is over, which can be before an old scene has finished unloading. Tests
    /// that look for an unloaded scene may have to step further.
    /// </summary>
    private void Settle() => _host.StepUntil(() => !Navigator.IsNavigating(), 300, "navigation done");

    /// <summary>
    /// Works only while the scene is loaded, so a test that needs a page after it closes must fetch
    /// it beforehand.
    /// </summary>
    private Page PageOf(string scene) => SceneManager.GetSceneByName(scene)!.GetRootGameObjects()[0].GetComponent<Page>()!;

    [Fact]
    public void Going_to_a_page_traces_it_delivers_the_context_and_unloads_the_start_scene()
    {
        var posted = 0;
        _nav.GoTo("NavHome", new Ctx(7), () => posted++);
        Settle();

        Assert.Equal("NavHome", Active);
        Assert.True(_host.Log.Contains("NimbaNavigation A: NavHome"));
        Assert.Equal(new Ctx(7), PageOf("NavHome").context);
        Assert.Null(SceneManager.GetSceneByName("NavRoot"));
        Assert.Equal(1, posted);
        Assert.Equal(["NavHome"], _navigated);
    }

    [Fact]
    public void Going_to_an_unknown_page_keeps_the_page_on_screen_and_navigation_goes_on()
    {
        _nav.GoTo("NavHome");
        Settle();
        _host.Log.Expect("[Navigator] Page 'NavNowhere' does not exist");

        _nav.GoTo("NavNowhere");
        Settle();
        // Unloading finishes a few frames after it is asked for.
        _host.Step(5);

        // The old page must be both active and visible, and the later trip to NavGame shows that
        // the failed request left no navigation pending.
        Assert.Equal("NavHome", Active);
        Assert.True(SceneManager.GetSceneByName("NavHome")!.GetRootGameObjects()[0].activeInHierarchy);
        _nav.GoTo("NavGame");
        Settle();
        Assert.Equal("NavGame", Active);
    }

    [Fact]
    public void The_active_scene_without_force_runs_the_post_action_at_once_and_a_second_request_in_a_frame_is_refused()
    {
        _nav.GoTo("NavHome");
        var ran = 0;
        // No frame passes between these calls, so NavRoot is still active. The NavGame request
        // arrives while the trip to NavHome is under way and is dropped. The NavRoot request names
        // the active scene, so just its post action runs, and `ran` is 1 before any stepping.
        _nav.GoTo("NavGame");
        _nav.GoTo("NavRoot", null, () => ran++);
        Assert.Equal(1, ran);
        Settle();
        Assert.Equal("NavHome", Active);
        Assert.Null(SceneManager.GetSceneByName("NavGame"));
    }

    [Fact]
    public void Force_reloads_the_active_page()
    {
        _nav.GoTo("NavGame", new Ctx(1));
        Settle();
        var first = PageOf("NavGame");
        _nav.GoTo("NavGame", new Ctx(2), force: true);
        Settle();
        // A dead first page together with the new context shows a real reload, not a second
        // context handed to the same page.
        Assert.False(first.IsAlive);
        Assert.Equal(new Ctx(2), PageOf("NavGame").context);
    }

    [Fact]
    public void A_popup_opens_over_the_page_and_back_closes_it_raising_its_close_event_after_unloading()
    {
        _nav.GoTo("NavHome");
        Settle();
        // Starts as null so that the final Assert.False fails both when the event was not raised
        // and when it was raised with the popup still loaded.
        var closedWhileLoaded = (bool?)null;
        _nav.AddPopupCloseListener("NavSettingsPopup", () => closedWhileLoaded = SceneManager.GetSceneByName("NavSettingsPopup") is not null);
        _nav.GoTo("NavSettingsPopup");
        Settle();
        Assert.Equal("NavSettingsPopup", Active);
        Assert.NotNull(SceneManager.GetSceneByName("NavHome"));
        Assert.True(PopupFader.IsShown);
        var popupPage = PageOf("NavSettingsPopup");

        _nav.OnBackPressed();
        Settle();
        Assert.Equal("NavHome", Active);
        Assert.False(closedWhileLoaded);
        // The list holds a single "from": closing notified the popup, while opening it did not go
        // through OnNavigatedTo.
        Assert.Equal(["from"], popupPage.seen);
        Assert.False(PopupFader.IsShown);
    }

    [Fact]
    public void A_popup_opened_from_a_popup_returns_to_the_page_below_the_first()
    {
        _nav.GoTo("NavGame");
        Settle();
        _nav.GoTo("NavSettingsPopup");
        Settle();
        _nav.GoTo("NavOtherPopup");
        Settle();
        // The open ends before the overlapping close has finished unloading the first popup.
        _host.Advance(1.0);
        Assert.Equal("NavOtherPopup", Active);
        Assert.Null(SceneManager.GetSceneByName("NavSettingsPopup"));

        // Back must skip the first popup, already closed, and land on NavGame, the page beneath
        // both.
        _nav.GoBack(null);
        Settle();
        Assert.Equal("NavGame", Active);
    }

    [Fact]
    public void Going_to_a_page_from_a_popup_closes_the_popup_first()
    {
        _nav.GoTo("NavHome");
        Settle();
        _nav.GoTo("NavSettingsPopup");
        Settle();
        _nav.GoTo("NavGame");
        Settle();
        // The request involves two moves, closing the popup and then changing page, so settling is
        // repeated in case the first wait ends between them.
        Settle();
        Assert.Equal("NavGame", Active);
        Assert.Null(SceneManager.GetSceneByName("NavSettingsPopup"));
        Assert.Null(SceneManager.GetSceneByName("NavHome"));
    }

    // where back goes: history (scenes visited), expected active scene afterwards
    [Theory]
    [InlineData(new[] { "NavHome" }, "NavBack")]
    [InlineData(new[] { "NavGame" }, "NavHome")]
    [InlineData(new[] { "NavHome", "NavGame", "NavShop" }, "NavGame")]
    public void Back_follows_the_history_home_and_the_home_back_scene(string[] visits, string expected)
    {
        foreach (var v in visits)
        {
            _nav.GoTo(v);
            Settle();
        }
        // From NavShop, back returns to NavGame, the page before it. From NavGame with no earlier
        // page but the start scene it goes to homeScene, and from NavHome itself to homeBackScene.
        _nav.OnBackPressed();
        Settle();
        Assert.Equal(expected, Active);
    }

    [Fact]
    public void Back_while_the_start_scene_is_active_does_nothing()
    {
        _nav.OnBackPressed();
        // No navigation is expected, so there is nothing to settle on; a fixed 60 frames gives a
        // wrong one time to show.
        _host.Step(60);
        Assert.Equal("NavRoot", Active);
    }

    [Fact]
    public void A_kept_scene_is_preloaded_and_shown_again_without_a_load_or_a_navigation_event()
    {
        var done = false;
        _nav.PreloadKeptScenes(() => done = true);
        _host.StepUntil(() => done, 10);
        var kept = SceneManager.GetSceneByName("NavKept")!;
        _nav.GoTo("NavHome");
        Settle();
        Assert.True(kept.isLoaded);

        _nav.GoTo("NavKept");
        Settle();
        // Being the same scene object proves that NavKept was shown again, not loaded anew.
        Assert.Same(kept, SceneManager.GetSceneByName("NavKept"));
        Assert.Equal("NavKept", Active);
        Assert.Equal(["NavHome"], _navigated);

        _nav.GoTo("NavGame");
        Settle();
        Assert.True(kept.isLoaded);
        // Leaving a kept scene switches its root off and leaves it loaded, unlike an ordinary
        // page, which is unloaded.
        Assert.False(kept.GetRootGameObjects()[0].activeSelf);
    }
}
