using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;

namespace Corvel;

/// <summary>Starts a <see cref="Worker"/> on its own scene object "worker" and, on the first frame after it finishes, hands it back on the main thread.</summary>
/// <remarks>A stopped poller never calls back; it still waits for its worker to end and then removes its object.</remarks>
public sealed class WorkerBehaviour : Behaviour
{
    private Worker? _worker;
    private Action<Worker>? _callback;
    private bool _stopped;

    public bool IsStopped => _stopped;

    /// <summary>The worker until it has been handed back.</summary>
    internal Worker? Worker => _worker;

    public static WorkerBehaviour Run(Worker worker, Action<Worker> callback)
    {
        ArgumentNullException.ThrowIfNull(worker);
        ArgumentNullException.ThrowIfNull(callback);
        var poller = new GameObject("worker").AddComponent<WorkerBehaviour>();
        poller._worker = worker;
        poller._callback = callback;
        worker.Start();
        return poller;
    }

    public void StopWorker()
    {
        _stopped = true;
        _worker?.Stop();
    }

    protected override void Update()
    {
        if (_worker is null || !_worker.IsFinished)
        {
            return;
        }
        var worker = _worker;
        _worker = null;
        if (worker.Fault is not null)
        {
            Debug.LogError($"[{nameof(WorkerBehaviour)}] {worker.GetType().Name} failed: {worker.Fault}");
        }
        if (!_stopped)
        {
            _callback?.Invoke(worker);
        }
        Destroy(gameObject);
    }

    // An object removed with its scene can no longer hand anything back, so its job is stopped rather than left running.
    protected override void OnDestroy() => _worker?.Stop();
}
