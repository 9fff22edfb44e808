using Gridfinder.Engine.Core;

namespace Gridfinder.App;

/// <summary>The application-lifetime cancellation: a reload cancels it, ending every frame-by-frame wait.</summary>
public static class AppLifetime
{
    private static CancellationTokenSource s_source = new();

    public static CancellationToken Token => s_source.Token;

    /// <summary>Cancels the current lifetime and starts a new one; awaiters that captured the old token see it cancelled.</summary>
    public static void ResetLifetime()
    {
        var old = s_source;
        s_source = new CancellationTokenSource();
        old.Cancel();
    }

    /// <summary>Resumes on the next frame, or throws <see cref="OperationCanceledException"/> after a reload.</summary>
    public static Task YieldFrame()
    {
        s_source.Token.ThrowIfCancellationRequested();
        return Awaitable.NextFrame(s_source.Token);
    }
}
