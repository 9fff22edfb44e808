/*
 * Runs a worker that stops on its first pass and checks that WorkerBehaviour hands it to the
 * callback, unless the poller was stopped before the host stepped.
 */
using Corvel;
using Gridfinder.Engine.Headless;

namespace Gridfinder.Tests.Framework;

public class WorkerBehaviourTests
{
    private sealed class OnePass : Worker
    {
        protected override void DoWork() => Stop();
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Hands_the_finished_worker_back_unless_stopped(bool stop, int calls)
    {
        using var host = TestHost.Create();
        var worker = new OnePass();
        var handed = new List<Worker>();
        var poller = WorkerBehaviour.Run(worker, handed.Add);
        if (stop)
        {
            poller.StopWorker();
        }
        Assert.True(worker.Join(10_000));
        // Join only waits for the worker; the callback comes with the host's steps, so it is
        // counted after them.
        host.Step(2);
        Assert.Equal(calls, handed.Count);
        Assert.Null(host.Find("worker"));
    }
}
