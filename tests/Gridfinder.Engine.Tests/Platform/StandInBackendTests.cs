/*
 * Covers StandInBackend, which lets an engine loop run before the real window exists. Until Attach
 * it answers with its own size and silent audio and remembers the title and clipboard; afterwards
 * it forwards to the attached backend. Present waits out the frame but ends early on WindowReady.
 * The last test starts a loop on a worker thread and moves it to the test's thread, carrying
 * pending work along.
 */
using System.Diagnostics;
using Gridfinder.Engine.Audio;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Platform;
using Gridfinder.Engine.Rendering;

namespace Gridfinder.Engine.Tests.Platform;

public sealed class StandInBackendTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "gridfinder-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Only the loop test creates the directory, and deleting a missing one would throw.
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    [Fact]
    public void Until_the_window_comes_it_stands_in_for_it_and_then_passes_everything_on()
    {
        using var standIn = new StandInBackend(540, 960);
        standIn.SetTitle("Gridfinder");
        standIn.SetClipboardText("BEAR");
        var input = new FrameInput();
        standIn.PollInput(input);
        Assert.Equal((540, 960, 1f, true, false, false), (standIn.Width, standIn.Height, standIn.DpiScale, standIn.IsFocused, standIn.IsMinimized, standIn.CloseRequested));
        Assert.IsType<SilentAudioSink>(standIn.Audio);
        Assert.Equal(0, input.MousePresses);
        Assert.False(standIn.OpenUrl("https://example.org"));
        Assert.Equal("BEAR", standIn.GetClipboardText());
        Assert.Throws<InvalidOperationException>(() => standIn.SaveScreenshot("shot.png"));

        var window = new HeadlessBackend(720, 1280) { IsFocused = false, DpiScale = 2f };
        window.Pending.MousePresses = 1;
        standIn.Attach(window);
        standIn.PollInput(input);

        // The title and clipboard were set before the window existed, so Attach has to hand them
        // over.
        Assert.Equal("Gridfinder", window.Title);
        Assert.Equal("BEAR", window.GetClipboardText());
        Assert.Equal((720, 1280, 2f, false), (standIn.Width, standIn.Height, standIn.DpiScale, standIn.IsFocused));
        Assert.Same(window.Audio, standIn.Audio);
        Assert.Equal(1, input.MousePresses);
        Assert.True(standIn.OpenUrl("https://example.org"));
        Assert.Equal(["https://example.org"], window.OpenedUrls);
        Assert.Throws<InvalidOperationException>(() => standIn.Attach(new HeadlessBackend()));
    }

    [Fact]
    public void A_frame_built_while_the_window_opens_ends_when_the_window_is_ready()
    {
        // At one frame a second the wait would be a second long; the window's arrival cuts it short.
        using var standIn = new StandInBackend(540, 960, targetFps: 1);
        var list = new DrawList();
        var clock = Stopwatch.StartNew();
        var opener = new Thread(() =>
        {
            Thread.Sleep(50);
            standIn.WindowReady();
        });
        opener.Start();
        standIn.Present(list);
        opener.Join();
        Assert.True(standIn.IsWindowReady);
        // The lower bound shows that Present really waited for the 50 ms sleep, and the upper one
        // that it did not sit out the full second.
        Assert.InRange(clock.Elapsed.TotalMilliseconds, 40, 900);
    }

    [Fact]
    public void A_loop_begun_on_a_worker_goes_on_on_the_thread_that_takes_it_over()
    {
        Directory.CreateDirectory(_dir);
        using var standIn = new StandInBackend(540, 960, targetFps: 1000);
        EngineLoop? loop = null;
        Task? resumed = null;
        var resumedOn = -1;
        var posted = -1;
        var worker = new Thread(() =>
        {
            loop = new EngineLoop(standIn, new ManualClock(), new EngineOptions { DataDirectory = _dir, LogToFile = false });
            loop.Start();
            loop.Step();
            // The method runs on the worker up to its await, so the continuation is still pending
            // when the worker ends. The posted action is likewise left for the next step.
            resumed = ResumeNextFrame(id => resumedOn = id);
            MainThread.Post(() => posted = Environment.CurrentManagedThreadId);
        });
        worker.Start();
        // The worker must have finished before the loop changes threads, so that two threads never
        // step it at once.
        worker.Join();

        var window = new HeadlessBackend();
        standIn.Attach(window);
        // Has to come before Step, which then runs the pending work on this thread as the new main
        // thread.
        loop!.MoveToCurrentThread();
        try
        {
            Assert.True(MainThread.IsMainThread);
            loop.Step();
            var here = Environment.CurrentManagedThreadId;
            Assert.Equal(here, posted);
            Assert.True(resumed!.IsCompletedSuccessfully);
            Assert.Equal(here, resumedOn);
        }
        finally
        {
            // Shuts the loop down even when a check above fails.
            loop.Shutdown();
        }
    }

    private static async Task ResumeNextFrame(Action<int> onThread)
    {
        await Awaitable.NextFrame();
        onThread(Environment.CurrentManagedThreadId);
    }
}
