/*
 * Checks scene loading, unloading and which scene new objects join, on a headless host that moves
 * only when a test steps it. The constructor registers three scenes, each building one root object
 * with a Probe that writes its lifecycle calls to a shared journal. Tests that watch an operation
 * call SceneManager and step the host themselves; the others use the host's LoadScene, which
 * returns with the scene loaded.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.Tests.Core;

namespace Gridfinder.Engine.Tests.Scenes;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly TestHost _host = TestHost.Create();

    public SceneLoadingTests()
    {
        // The journal is static, so entries from an earlier test would break the exact sequence
        // compared below.
        Probe.Journal.Clear();
        SceneRegistry.Register("TestA", _ => new GameObject("RootA").AddComponent<Probe>());
        SceneRegistry.Register("TestB", _ => new GameObject("RootB").AddComponent<Probe>());
        SceneRegistry.Register("TestPopup", _ => new GameObject("PopupRoot").AddComponent<Probe>());
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_load_completes_on_the_next_frame_with_its_objects_awake()
    {
        var op = SceneManager.LoadSceneAsync("TestA");
        Assert.False(op.isDone);
        // Requesting the load does not run the registered builder; the root appears only once the
        // host steps.
        Assert.Null(_host.Find("RootA"));

        _host.Step(1);
        Assert.True(op.isDone);
        Assert.Equal("TestA", SceneManager.GetActiveScene().name);
        // All four calls fall within the single step, so a new object gets its first Update in the
        // frame that loads it.
        Assert.Equal(["RootA.Awake", "RootA.OnEnable", "RootA.Start", "RootA.Update"], Probe.Journal);
    }

    [Fact]
    public void A_single_load_replaces_scenes_but_keeps_objects_marked_to_survive()
    {
        _host.LoadScene("TestA");
        var keeper = new GameObject("Keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        var unloaded = new List<string>();
        SceneManager.sceneUnloaded += s => unloaded.Add(s.name);

        _host.LoadScene("TestB");

        Assert.Null(_host.Find("RootA"));
        Assert.NotNull(_host.Find("RootB"));
        Assert.True(keeper.IsAlive);
        // The keeper was created in TestA; marking it moves it to the persistent scene, which a
        // single load leaves in place and does not report as unloaded.
        Assert.Equal(SceneSystem.PersistentSceneName, keeper.scene!.name);
        Assert.Contains("RootA.OnDestroy", Probe.Journal);
        Assert.Equal(["TestA"], unloaded);
    }

    [Fact]
    public void An_additive_load_keeps_the_page_and_an_unload_removes_only_the_popup()
    {
        _host.LoadScene("TestA");
        var popup = _host.LoadScene("TestPopup", LoadSceneMode.Additive);
        Assert.Equal("TestA", SceneManager.GetActiveScene().name);
        Assert.NotNull(_host.Find("RootA"));
        Assert.NotNull(_host.Find("PopupRoot"));
        Assert.Same(popup, SceneManager.GetSceneByName("TestPopup"));

        var op = SceneManager.UnloadSceneAsync("TestPopup");
        // The unload is also an operation that needs frames, so the host is stepped until it is
        // done, with a limit of 5.
        _host.StepUntil(() => op.isDone, 5);
        Assert.Null(_host.Find("PopupRoot"));
        Assert.NotNull(_host.Find("RootA"));
        Assert.Null(SceneManager.GetSceneByName("TestPopup"));
    }

    [Fact]
    public void New_objects_join_the_active_scene()
    {
        var a = _host.LoadScene("TestA");
        _host.LoadScene("TestB", LoadSceneMode.Additive);
        // The active scene decides, not the one loaded last: an additive load leaves TestA active.
        Assert.Same(a, new GameObject("Loose").scene);
        SceneManager.SetActiveScene(SceneManager.GetSceneByName("TestB")!);
        Assert.Equal("TestB", new GameObject("Loose2").scene!.name);
    }

    [Fact]
    public void An_unknown_scene_fails_its_operation_with_a_logged_error()
    {
        _host.Log.Expect("[SceneManager] Scene 'Nope' is not registered");
        var op = SceneManager.LoadSceneAsync("Nope");
        _host.Step(1);
        // A failed load still counts as done, so code that waits on isDone does not hang and has
        // to look at error or scene to tell the outcome.
        Assert.True(op.isDone);
        Assert.Null(op.scene);
        Assert.NotNull(op.error);
    }
}
