/*
 * Checks how BoardCreator hands a board from its worker thread back to the frame loop. Start
 * launches a worker and puts a poller object into the scene, and the callback runs from a later
 * frame once the worker has ended. The tests therefore join the worker first and step the host
 * afterwards. A new start or a cancel has to silence the generation that was running.
 */
using Corvel.WordSearch;
using Gridfinder.Engine.Headless;

namespace Gridfinder.Tests.WordSearch;

public class BoardCreatorTests
{
    private static BoardConfig Config(params string[] words) => new()
    {
        rows = 8,
        cols = 8,
        words = [.. words],
        random = new Random(5),
        misteryCount = 1,
    };

    // The worker runs on a real thread: wait for it to end, then let the poller see it on the next frame.
    private static void Finish(TestHost host, BoardCreatorWorker? worker)
    {
        Assert.NotNull(worker);
        // Join is bounded at thirty seconds, so a stuck worker fails the test and does not hang
        // the run.
        Assert.True(worker.Join(30_000));
        host.Step(1);
    }

    [Fact]
    public void Board_arrives_on_a_later_frame_with_the_mystery_count_and_the_poller_goes()
    {
        using var host = TestHost.Create();
        var boards = new List<Board>();
        BoardCreator.Start(Config("CAT", "HORSE", "DOG"), boards.Add);
        Assert.NotNull(host.Find(BoardCreatorBehaviour.ObjectName));
        Finish(host, BoardCreator.Worker);
        host.Step(1);

        var board = Assert.Single(boards);
        // Words come longest first, so HORSE leads; the full list is sorted before comparing
        // because the order of the two shorter words is not the point here.
        Assert.Equal("HORSE", board.words[0]);
        Assert.Equal(["CAT", "DOG", "HORSE"], board.words.Order());
        Assert.Equal(1, board.misteryWords);
        Assert.Null(host.Find(BoardCreatorBehaviour.ObjectName));
        Assert.False(BoardCreator.IsRunning);
    }

    [Fact]
    public void A_new_start_discards_the_running_generation()
    {
        using var host = TestHost.Create();
        var calls = new List<string>();
        BoardCreator.Start(Config("FIRST"), b => calls.Add("first"));
        // The first worker is kept in a local, since the next Start replaces BoardCreator.Worker.
        var first = BoardCreator.Worker;
        BoardCreator.Start(Config("SECOND"), b => calls.Add(b.words[0]));
        Assert.True(first!.IsStopping);
        Assert.True(first.Join(30_000));
        Finish(host, BoardCreator.Worker);
        host.Step(2);
        Assert.Equal(["SECOND"], calls);
    }

    [Fact]
    public void A_cancelled_generation_never_calls_back()
    {
        using var host = TestHost.Create();
        var called = false;
        BoardCreator.Start(Config("CAT"), _ => called = true);
        var worker = BoardCreator.Worker;
        BoardCreator.Cancel();
        // Waiting for the cancelled worker to end before stepping gives a late callback every
        // chance to show itself.
        Assert.True(worker!.Join(30_000));
        host.Step(2);
        Assert.False(called);
        Assert.Null(host.Find(BoardCreatorBehaviour.ObjectName));
    }

    [Fact]
    public void No_board_is_logged_and_not_handed_on()
    {
        using var host = TestHost.Create();
        host.Log.Expect("[BoardCreator] The filler characters are empty");
        host.Log.Expect("[BoardCreator] No board");
        var config = Config("CAT");
        // Empty filler makes the generation fail, so both expected log lines appear and the
        // callback is not run.
        config.fillerCharacters = string.Empty;
        var called = false;
        BoardCreator.Start(config, _ => called = true);
        Finish(host, BoardCreator.Worker);
        host.Step(1);
        Assert.False(called);
        Assert.True(host.Log.Contains("[BoardCreator] The filler characters are empty"));
        Assert.Null(host.Find(BoardCreatorBehaviour.ObjectName));
    }
}
