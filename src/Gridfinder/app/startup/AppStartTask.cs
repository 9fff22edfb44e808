using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;

namespace Gridfinder.App;

/// <summary>
/// A start-up task: waits for its dependencies, then does its own work under a time-out. The first failure aborts
/// every task that has not started yet and is reported once.
/// </summary>
public abstract class AppStartTask : MonoBehaviour
{
    private static readonly CancellationTokenSource s_globalCancellation = new();

    public AppStartTask[] dependencies = [];
    public int timeoutSeconds = 10;

    private Task? _execution;

    /// <summary>Cancelled by the first failure; stays cancelled until the reset page replaces it.</summary>
    public static CancellationTokenSource abortCancellation => StartupAbort.Source;

    public static CancellationToken globalCancellation => s_globalCancellation.Token;

    /// <summary>The task's one execution; every dependent awaits the same one.</summary>
    public Task GetExecution() => _execution ??= Execute();

    protected override void Start() => _ = GetExecution();

    protected abstract Task RunTask(CancellationToken token);

    private async Task Execute()
    {
        var waits = new Task[dependencies.Length];
        for (var i = 0; i < dependencies.Length; i++)
        {
            waits[i] = dependencies[i].GetExecution();
        }
        await Task.WhenAll(waits);
        if (abortCancellation.IsCancellationRequested)
        {
            return;
        }
        using var cts = new CancellationTokenSource();
        Task run;
        try
        {
            run = RunTask(cts.Token);
        }
        catch (Exception e)
        {
            run = Task.FromException(e);
        }
        var timeout = WaitTimeout(cts.Token);
        var first = await Task.WhenAny(run, timeout);
        cts.Cancel();
        if (abortCancellation.IsCancellationRequested)
        {
            return;
        }
        if (first == timeout && !timeout.IsCanceled)
        {
            AbortStartup();
            RaiseException(new Exception(name + " Timeout"));
            return;
        }
        if (run.IsCompletedSuccessfully)
        {
            return;
        }
        if (run.Exception is { } aggregate)
        {
            Debug.LogException(aggregate);
            AbortStartup();
            RaiseException(aggregate.InnerException ?? aggregate);
            return;
        }
        AbortStartup();
        RaiseException(new Exception(name + " is failed"));
    }

    public Task WaitTimeout(CancellationToken token) => DelayLinked(TimeSpan.FromSeconds(timeoutSeconds), token);

    /// <summary>A delay that ends early, cancelled, when the token or the global source is cancelled.</summary>
    public static async Task DelayLinked(TimeSpan duration, CancellationToken token)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(token, s_globalCancellation.Token);
        // Scaled by real time on the main thread, so a headless test's clock drives it like the window's.
        var start = Time.realtimeSinceStartupAsDouble;
        while (Time.realtimeSinceStartupAsDouble - start < duration.TotalSeconds)
        {
            await Awaitable.NextFrame(linked.Token);
        }
    }

    public static void AbortStartup() => abortCancellation.Cancel();

    public void RaiseException(Exception exception)
    {
        Debug.LogException(exception);
        LoadingTaskExceptionHandler.Instance?.RaiseException(exception, gameObject);
    }
}
