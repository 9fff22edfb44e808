using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;

namespace Corvel.WordBlocks;

/// <summary>Runs a <see cref="Worker"/> and, on the first frame after it finishes, hands it back on the main thread.</summary>
/// <remarks>A stopped poller never calls back; it still waits for its worker to end and then removes its object.</remarks>
public sealed class WorkerBehaviour : Behaviour
{
    private Worker? _worker;
    private Action<Worker>? _finished;
    private bool _stopped;

    public bool IsStopped => _stopped;

    /// <summary>The worker until it has been handed back.</summary>
    internal Worker? Worker => _worker;

    /// <summary>Starts the worker under a new scene object "worker".</summary>
    public static WorkerBehaviour Run(Worker worker, Action<Worker> finished)
    {
        ArgumentNullException.ThrowIfNull(worker);
        ArgumentNullException.ThrowIfNull(finished);
        var poller = new GameObject("worker").AddComponent<WorkerBehaviour>();
        poller._worker = worker;
        poller._finished = finished;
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
        if (worker.Fault is { } fault)
        {
            Debug.LogError($"[{nameof(WorkerBehaviour)}] {worker.GetType().Name} failed: {fault}");
        }
        if (!_stopped)
        {
            _finished?.Invoke(worker);
        }
        Destroy(gameObject);
    }

    // An object destroyed with its scene must not leave its thread searching for a result nobody will take.
    protected override void OnDestroy() => _worker?.Stop();
}
