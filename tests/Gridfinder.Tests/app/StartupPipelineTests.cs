/*
 * Builds small graphs of start-up tasks in a headless engine host and checks their start order,
 * how failures and time-outs are reported, and how remote configuration affects start-up. The
 * constructor renews the abort state, loads an empty scene and collects raised messages in
 * _raised. Make then hangs tasks under an inactive root, Run activates that root and steps frames,
 * and the asserts read the probes and _raised. A test must finish setting up its tasks before it
 * calls Run, because activation is what starts them.
 */
using Gridfinder.App;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Scenes;
using Gridfinder.Shell;

namespace Gridfinder.Tests.App;

public sealed class StartupPipelineTests : IDisposable
{
    private sealed class ProbeTask : AppStartTask
    {
        public int runs;
        /// <summary>
        /// Stays -1 until the task runs, so a task that never started cannot be mistaken for one
        /// started in frame 0.
        /// </summary>
        public int startedFrame = -1;
        public Func<Task> work = () => System.Threading.Tasks.Task.CompletedTask;

        protected override Task RunTask(CancellationToken token)
        {
            // Counted before the work is called, so a task whose work throws still counts as run.
            runs++;
            startedFrame = Time.frameCount;
            return work();
        }
    }

    private readonly TestHost _host = TestHost.Create();
    private readonly List<string> _raised = new();
    private GameObject? _rootObject;

    public StartupPipelineTests()
    {
        // The abort source is reached through a static member and so outlives a test. It is
        // replaced here and again in Dispose, so that a failure in one test does not cancel the
        // tasks of the next.
        StartupAbort.Replace();
        SceneRegistry.Register("StartupTestRoot", _ => { });
        _host.LoadScene("StartupTestRoot");
        var handler = new GameObject("Handler").AddComponent<LoadingTaskExceptionHandler>();
        handler.onExceptionRaised += (e, _) => _raised.Add(e.Message);
    }

    // Made on first use so a test that loads a scene first keeps its tasks in that scene.
    private GameObject _root
    {
        get
        {
            // A destroyed object still leaves a non-null reference behind, so IsAlive is checked
            // too and a fresh root is made when the old one went with its scene.
            if (_rootObject is null || !_rootObject.IsAlive)
            {
                _rootObject = new GameObject("Loading");
                _rootObject.SetActive(false);
            }
            return _rootObject;
        }
    }

    public void Dispose()
    {
        StartupAbort.Replace();
        PersistentObjects.DestroyAll();
        _host.Step(1);
        _host.Dispose();
    }

    private T Make<T>(string name, params AppStartTask[] deps) where T : AppStartTask, new()
    {
        var go = new GameObject(name);
        // The parent is set before the component is added, so the task is created under the
        // inactive root and cannot start before its dependencies are assigned on the line after.
        go.transform.SetParent(_root.transform, false);
        var t = go.AddComponent<T>();
        t.dependencies = deps;
        return t;
    }

    private void Run(int frames = 10)
    {
        _root.SetActive(true);
        _host.Step(frames);
    }

    [Fact]
    public void A_task_without_dependencies_starts_in_the_first_frame_and_a_shared_dependency_runs_once()
    {
        var shared = Make<ProbeTask>("Shared");
        var a = Make<ProbeTask>("A", shared);
        var b = Make<ProbeTask>("B", shared);
        // Read before Run, so the first stepped frame is this value plus one.
        var frame = Time.frameCount;
        Run();
        Assert.Equal(frame + 1, shared.startedFrame);
        Assert.Equal((1, 1, 1), (shared.runs, a.runs, b.runs));
        Assert.Empty(_raised);
    }

    [Fact]
    public void A_failing_task_aborts_its_dependents_and_only_the_first_of_two_failures_is_raised()
    {
        _host.Log.Expect("boom");
        var first = Make<ProbeTask>("First");
        // Throws straight from the call, before any Task is returned; the second task below fails
        // through its Task instead.
        first.work = () => throw new InvalidOperationException("boom one");
        var second = Make<ProbeTask>("Second");
        second.work = async () =>
        {
            // Waiting one frame puts this failure after the first one, when the abort has already
            // been requested; its message must then stay out of _raised.
            await Awaitable.NextFrame();
            throw new InvalidOperationException("boom two");
        };
        var dependent = Make<ProbeTask>("Dependent", first);
        Run();
        Assert.Equal(0, dependent.runs);
        Assert.Equal(["boom one"], _raised);
        Assert.True(AppStartTask.abortCancellation.IsCancellationRequested);
    }

    [Fact]
    public void Work_longer_than_the_time_out_fails_with_the_task_name_and_a_zero_time_out_fails_unfinished_work()
    {
        _host.Log.Expect("Timeout");
        var slow = Make<ProbeTask>("SlowTask");
        // With zero seconds allowed, work that is not complete when it returns is already late.
        // NextFrame needs at least one more frame, so the outcome does not depend on machine
        // speed.
        slow.timeoutSeconds = 0;
        slow.work = () => Awaitable.NextFrame();
        Run();
        Assert.Equal(["SlowTask Timeout"], _raised);
    }

    [Fact]
    public void Work_that_ends_cancelled_fails_as_is_failed()
    {
        _host.Log.Expect("is failed");
        var cancelled = Make<ProbeTask>("Cancelled");
        // FromCanceled demands a token that is already cancelled, hence the true. Such a task
        // carries no message of its own, so the expected text is made from the object's name.
        cancelled.work = () => System.Threading.Tasks.Task.FromCanceled(new CancellationToken(true));
        Run();
        Assert.Equal(["Cancelled is failed"], _raised);
    }

    [Fact]
    public void An_app_older_than_the_minimum_opens_the_popup_and_fails_with_min_version()
    {
        _host.Log.Expect("Min Version");
        var popupOpened = false;
        SceneRegistry.Register(SceneNames.MinVersionPopup, _ => popupOpened = true);
        var nav = new GameObject("Navigator");
        // Kept inactive while the component is added, so rootScene is set before the navigator
        // wakes.
        nav.SetActive(false);
        nav.AddComponent<Navigator>().rootScene = "StartupTestRoot";
        nav.SetActive(true);
        new GameObject("Provider").AddComponent<Provider>();
        var config = Make<FirebaseInitTask>("Firebase");
        // The file is read on the thread pool while frames run at full speed; this test is not about time-outs.
        config.timeoutSeconds = 100_000;
        var check = Make<MinVersionCheckTask>("MinVersion", config);
        // "1.0" has to rank below the "1.0.0" in the file, as it does with System.Version, where a
        // missing part counts as -1.
        check.appVersion = "1.0";
        var remote = Path.Combine(_host.DataDirectory, "remote.json");
        File.WriteAllText(remote, "{\"MinVersion\": \"1.0.0\"}");
        Gridfinder.Platform.PlatformServices.Current.RemoteConfig = new Gridfinder.Platform.DesktopRemoteConfig(remote, null);
        Run(1);
        // The remote file is read on the thread pool; frames pass until its continuation has run.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Ends at the first raised message or after ten seconds of real time. On expiry the assert
        // below fails on an empty list instead of the test hanging.
        while (_raised.Count == 0 && DateTime.UtcNow < deadline)
        {
            _host.Step(1);
            Thread.Yield();
        }
        Assert.Equal(["Min Version"], _raised);
        // The popup may open some frames after the failure is raised, so it gets its own wait.
        _host.StepUntil(() => popupOpened, 60, "minimum-version popup opened");
    }

    [Fact]
    public void Without_a_network_the_fetch_fails_is_logged_and_start_up_goes_on_with_defaults()
    {
        _host.Log.Expect("FetchComplete was unsuccessful");
        new GameObject("Provider").AddComponent<Provider>();
        var config = Make<FirebaseInitTask>("Firebase");
        var after = Make<ProbeTask>("After", config);
        Run();
        // The failed fetch is logged but not raised, so the dependent task still runs and the
        // cloud still reports ready.
        Assert.Equal(1, after.runs);
        Assert.Empty(_raised);
        Assert.Equal(10, Provider.GetRemoteSettings().GetFsFirstLevel());
        Assert.True(Provider.IsCloudReady());
    }
}
