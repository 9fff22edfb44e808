/*
 * Drives coroutines, task awaits and next-frame waits through a TestHost, where the test itself
 * moves time and frames on with Advance and Step and then looks at what has resumed. Mark logs an
 * entry before and after a single wait, so the log shows which waits have ended and in what order.
 * AsyncStarter does the like for an awaited task, recording the frame and thread it resumes on.
 */
using System.Collections;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;

namespace Gridfinder.Engine.Tests.Core;

public sealed class TimingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no host is shared, and this one
    /// exists before the test body creates an object.
    /// </summary>
    private readonly TestHost _host = TestHost.Create();

    public void Dispose() => _host.Dispose();

    private sealed class Runner : MonoBehaviour;

    private static Runner MakeRunner() => new GameObject("Runner").AddComponent<Runner>();

    /// <summary>
    /// The start entry is written during StartCoroutine itself, before any frame is stepped; the
    /// nested test checks this.
    /// </summary>
    private static IEnumerator Mark(List<string> log, string name, object wait)
    {
        log.Add(name + ":start");
        yield return wait;
        log.Add(name + ":end");
    }

    [Fact]
    public void Scaled_waits_stop_under_a_zero_time_scale_while_real_time_waits_go_on()
    {
        var runner = MakeRunner();
        var log = new List<string>();
        runner.StartCoroutine(Mark(log, "scaled", new WaitForSeconds(0.5f)));
        runner.StartCoroutine(Mark(log, "real", new WaitForSecondsRealtime(0.5f)));
        // Set after both waits have begun. Scaled time now stands still, so a full second of
        // frames ends only the real-time wait, and the scaled one still needs its whole 0.5 s
        // afterwards.
        Time.timeScale = 0f;

        _host.Advance(1.0);
        Assert.Equal(["scaled:start", "real:start", "real:end"], log);

        Time.timeScale = 1f;
        _host.Advance(0.5);
        Assert.Equal("scaled:end", log[^1]);
    }

    [Fact]
    public void A_wait_for_seconds_resumes_on_the_frame_that_reaches_its_time()
    {
        var runner = MakeRunner();
        var log = new List<string>();
        runner.StartCoroutine(Mark(log, "w", new WaitForSeconds(0.5f)));
        // Stops 0.01 s short of the wait, which the single step that follows has to cover.
        _host.Advance(0.49);
        Assert.DoesNotContain("w:end", log);
        _host.Step(1);
        Assert.Contains("w:end", log);
    }

    [Fact]
    public void Nested_routines_run_inside_their_parent_and_deactivation_stops_them_for_good()
    {
        var runner = MakeRunner();
        var log = new List<string>();
        IEnumerator Outer()
        {
            // A yielded enumerator runs as a nested routine, and its null wait lasts one frame.
            // The parent goes on in the same step in which the inner routine ends, without losing
            // a frame.
            yield return Mark(log, "inner", null!);
            log.Add("outer:after");
            // Never true, so only the deactivation below can end the routine.
            yield return new WaitUntil(() => false);
        }
        runner.StartCoroutine(Outer());
        Assert.Equal(["inner:start"], log);
        _host.Step(1);
        Assert.Equal(["inner:start", "inner:end", "outer:after"], log);

        runner.gameObject.SetActive(false);
        // Switching the object on again must not revive the routine, so the count stays at zero.
        runner.gameObject.SetActive(true);
        _host.Step(1);
        Assert.Equal(0, _host.Loop.Coroutines.Count);
    }

    [Fact]
    public void Wait_for_end_of_frame_resumes_after_the_frame_is_drawn()
    {
        var runner = MakeRunner();
        var log = new List<string>();
        runner.StartCoroutine(Mark(log, "eof", new WaitForEndOfFrame()));
        _host.Step(1);
        Assert.Equal(["eof:start", "eof:end"], log);
    }

    private sealed class AsyncStarter : MonoBehaviour
    {
        public int startFrame = -1;
        /// <summary>
        /// Stays at -1 until the await resumes, which the later-frame check would reject.
        /// </summary>
        public int resumedFrame = -1;
        public int resumedThread = -1;
        public Task? work;
        public readonly TaskCompletionSource gate = new();

        protected internal override void Start()
        {
            startFrame = Time.frameCount;
            work = Work();
        }

        private async Task Work()
        {
            await gate.Task;
            resumedThread = Environment.CurrentManagedThreadId;
            resumedFrame = Time.frameCount;
        }
    }

    [Fact]
    public void Awaits_in_game_code_resume_on_the_main_thread_in_a_later_frame()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var starter = new GameObject("Async").AddComponent<AsyncStarter>();
        _host.Step(1);
        var worker = new Thread(() => starter.gate.SetResult());
        worker.Start();
        // Joining ensures SetResult has returned, so the next check does not race with the worker.
        worker.Join();
        // The gate is open, yet the work is unfinished: its continuation was not run on the worker
        // but waits for the main thread's next step.
        Assert.False(starter.work!.IsCompleted);
        _host.Step(1);
        Assert.True(starter.work!.IsCompletedSuccessfully);
        Assert.Equal(mainThread, starter.resumedThread);
        Assert.True(starter.resumedFrame > starter.startFrame);
    }

    [Fact]
    public void Next_frame_waits_complete_once_a_frame_and_cancel_with_their_token()
    {
        using var cts = new CancellationTokenSource();
        var first = Awaitable.NextFrame();
        var cancelled = Awaitable.NextFrame(cts.Token);
        cts.Cancel();
        // Cancelling takes effect at once, without a step, and leaves the other wait pending.
        Assert.True(cancelled.IsCanceled);
        Assert.False(first.IsCompleted);
        _host.Step(1);
        Assert.True(first.IsCompletedSuccessfully);
    }
}
