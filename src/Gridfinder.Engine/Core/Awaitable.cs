namespace Gridfinder.Engine.Core;

/// <summary>Frame-by-frame waits for asynchronous code.</summary>
public static class Awaitable
{
    /// <summary>Completes on the main thread in the next frame (cancelled with the token).</summary>
    public static Task NextFrame(CancellationToken token = default)
    {
        var loop = EngineLoop.Current ?? throw new InvalidOperationException("No engine is running");
        return loop.NextFrameTask(token);
    }

    /// <summary>Completes after <paramref name="seconds"/> of scaled (or real) time, checked once a frame.</summary>
    public static async Task WaitForSeconds(float seconds, bool realtime = false, CancellationToken token = default)
    {
        var start = realtime ? Time.unscaledTimeAsDouble : Time.timeAsDouble;
        while ((realtime ? Time.unscaledTimeAsDouble : Time.timeAsDouble) - start < seconds - 1e-9)
        {
            await NextFrame(token);
        }
    }
}
