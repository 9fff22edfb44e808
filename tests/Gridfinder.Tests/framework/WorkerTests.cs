/*
 * Drives Worker through a normal run and a failing one, using a subclass that counts its calls.
 * Start leads to Begin once and then to DoWork again and again until Stop, and the tests Join the
 * worker before they read the counters.
 */
using Corvel;

namespace Gridfinder.Tests.Framework;

public class WorkerTests
{
    private sealed class CountingWorker(int passes, bool throwInWork) : Worker
    {
        public int Begun;
        public int Passes;
        public int Completed;

        protected override void Begin() => Begun++;

        protected override void DoWork()
        {
            if (throwInWork)
            {
                throw new InvalidOperationException("boom");
            }
            // Stops on the pass that reaches the target: with passes 3, the third call raises
            // Passes to 3 and ends the run.
            if (++Passes == passes)
            {
                Stop();
            }
        }
    }

    [Fact]
    public void Runs_begin_then_work_until_stopped_then_finishes()
    {
        var worker = new CountingWorker(3, throwInWork: false);
        worker.CompletionAction = () => worker.Completed++;
        worker.Start();
        Assert.True(worker.Join(10_000));
        Assert.Equal((1, 3, 1), (worker.Begun, worker.Passes, worker.Completed));
        Assert.True(worker.IsFinished);
        Assert.Null(worker.Fault);
    }

    [Fact]
    public void Exception_in_work_still_finishes_and_is_kept()
    {
        var worker = new CountingWorker(1, throwInWork: true);
        worker.Start();
        Assert.True(worker.Join(10_000));
        Assert.True(worker.IsFinished);
        Assert.Equal("boom", worker.Fault?.Message);
        // Start throws on a worker that has already run, so another run needs a new instance.
        Assert.Throws<InvalidOperationException>(worker.Start);
    }
}
