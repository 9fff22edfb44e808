/*
 * Checks that a board made on a worker thread is handed over during a later frame of the host, and
 * that cancelled or replaced work hands over nothing. The tests join the worker before stepping,
 * so results do not hang on thread timing.
 */
using Corvel.WordBlocks;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;

namespace Gridfinder.Tests.WordBlocks;

public sealed class BoardCreatorAsyncTests
{
    private static readonly string[] Words = ["ANT", "BEE", "MOTH", "WASP"];

    [Fact]
    public void The_board_arrives_on_a_later_frame_and_matches_the_synchronous_one()
    {
        using var host = TestHost.Create();
        var delivered = new List<BlocksBoard?>();

        BoardCreator.CreateBoardAsync(Words, 6, 4, 5, delivered.Add);
        JoinCurrent();
        // The worker has finished, yet nothing has arrived: the callback waits for a frame and
        // does not run on the worker.
        Assert.Empty(delivered);
        host.Step(1);

        Assert.Equal(BoardCreator.CreateBoard(Words, 6, 4, 5)!.ToString(), Assert.Single(delivered)!.ToString());
        Assert.False(BoardCreator.IsCreating);
        host.Step(1);
        Assert.Null(GameObject.Find("worker"));
    }

    [Fact]
    public void A_cancelled_or_replaced_creation_delivers_nothing()
    {
        using var host = TestHost.Create();
        var first = new List<BlocksBoard?>();
        var second = new List<BlocksBoard?>();
        var third = new List<BlocksBoard?>();

        BoardCreator.CreateBoardAsync(Words, 6, 4, 1, first.Add);
        // Taken now because the next call replaces Current, and the test must still join this
        // worker.
        var firstWorker = BoardCreator.Current!.Worker!;
        BoardCreator.CreateBoardAsync(Words, 6, 4, 2, second.Add);
        JoinCurrent();
        firstWorker.Join();
        host.Step(2);
        BoardCreator.CreateBoardAsync(Words, 6, 4, 3, third.Add);
        var thirdWorker = BoardCreator.Current!.Worker!;
        BoardCreator.Cancel();
        thirdWorker.Join();
        host.Step(2);

        Assert.Empty(first);
        Assert.Single(second);
        Assert.Empty(third);
        Assert.Null(GameObject.Find("worker"));
    }

    /// <summary>
    /// Join returns false after ten seconds, so a stuck worker fails the test instead of hanging
    /// it.
    /// </summary>
    private static void JoinCurrent() => Assert.True(BoardCreator.Current!.Worker!.Join(10_000));
}
