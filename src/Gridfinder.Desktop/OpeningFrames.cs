using System.Runtime.ExceptionServices;
using Gridfinder.Engine;
using Gridfinder.Engine.Platform;

namespace Gridfinder.Desktop;

/// <summary>
/// Makes the engine and steps its first frames on a worker while the main thread opens the window, which takes
/// longer than building the loading and home pages; the main thread then takes the loop over and shows the page.
/// </summary>
/// <remarks>
/// The frames built here are not shown: they run the start-up scenes, tasks and first layout over a
/// <see cref="StandInBackend"/>. Only one thread steps the loop at any time; the handover joins the worker.
/// </remarks>
internal sealed class OpeningFrames
{
    // As much as the main thread has, for deep scene builds.
    private const int StackBytes = 16 * 1024 * 1024;

    private readonly StandInBackend _standIn;
    private readonly Thread _thread;
    private EngineLoop? _loop;
    private ExceptionDispatchInfo? _makeFailure;
    private ExceptionDispatchInfo? _stepFailure;

    private OpeningFrames(StandInBackend standIn, Func<StandInBackend, EngineLoop> makeLoop)
    {
        _standIn = standIn;
        _thread = new Thread(() => Run(makeLoop), StackBytes) { Name = "Opening frames", IsBackground = true };
    }

    /// <summary>Starts making the loop over <paramref name="standIn"/> and stepping it until the window is ready.</summary>
    public static OpeningFrames Start(StandInBackend standIn, Func<StandInBackend, EngineLoop> makeLoop)
    {
        var opening = new OpeningFrames(standIn, makeLoop);
        opening._thread.Start();
        return opening;
    }

    private void Run(Func<StandInBackend, EngineLoop> makeLoop)
    {
        EngineLoop loop;
        try
        {
            loop = makeLoop(_standIn);
        }
        catch (Exception e)
        {
            _makeFailure = ExceptionDispatchInfo.Capture(e);
            return;
        }
        _loop = loop;
        try
        {
            loop.Start();
            while (!_standIn.IsWindowReady && !loop.QuitRequested)
            {
                loop.Step();
            }
        }
        catch (Exception e)
        {
            _stepFailure = ExceptionDispatchInfo.Capture(e);
        }
    }

    /// <summary>
    /// Stops the worker after the frame it is building, sends the loop's calls to <paramref name="window"/> and
    /// makes the calling thread the loop's own. What making the loop threw is thrown here.
    /// </summary>
    public EngineLoop TakeOver(IPlatformBackend window)
    {
        Stop();
        _makeFailure?.Throw();
        var loop = _loop ?? throw new InvalidOperationException("The opening frames made no loop");
        _standIn.Attach(window);
        loop.MoveToCurrentThread();
        return loop;
    }

    /// <summary>Throws what a frame stepped on the worker threw, once the loop is the caller's and can be shut down.</summary>
    public void ThrowIfAFrameFailed() => _stepFailure?.Throw();

    /// <summary>For a window that could not open: stops the worker and ends the loop it made, if any.</summary>
    public void Abandon()
    {
        Stop();
        if (_loop is { } loop)
        {
            loop.MoveToCurrentThread();
            loop.Shutdown();
        }
    }

    private void Stop()
    {
        _standIn.WindowReady();
        _thread.Join();
    }
}
