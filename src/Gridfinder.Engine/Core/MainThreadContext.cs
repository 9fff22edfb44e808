using System.Collections.Concurrent;

namespace Gridfinder.Engine.Core;

/// <summary>
/// The main thread's synchronisation context: work posted from any thread runs once a frame on the main thread,
/// so an <c>await</c> in game code resumes where it may touch scene objects.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private volatile int _threadId = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == _threadId;

    /// <summary>Makes the calling thread the main thread, for a loop whose first frames ran on another one.</summary>
    internal void AdoptCurrentThread() => _threadId = Environment.CurrentManagedThreadId;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Post(_ => { try { d(state); } finally { done.Set(); } }, null);
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next frame.</summary>
    internal void Pump()
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                Diagnostics.Debug.LogError($"[MainThread] A posted continuation threw: {e}");
            }
        }
    }

    internal int Pending => _queue.Count;
}
