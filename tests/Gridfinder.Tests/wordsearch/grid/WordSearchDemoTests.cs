/*
 * Plays the demo word-search scene through at a portrait and a landscape size, dragging across the
 * placed words with the headless pointer instead of calling the grid directly. The board comes
 * from a background generator, so AwaitBoard has to run before the grid is read, and again after
 * the last word, when the scene brings in another board.
 */
using Corvel.WordSearch;
using Gridfinder.Engine.Headless;
using Gridfinder.Scenes;

namespace Gridfinder.Tests.WordSearch.Grid;

public sealed class WordSearchDemoTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_demo_board_plays_with_drags_through_the_real_pointer(int width, int height)
    {
        using var host = TestHost.Create(width, height);
        GameScenes.RegisterAll();
        host.LoadScene(WordSearchDemo.SceneName);
        var grid = host.Get("Canvas/GridArea/Grid").GetComponent<CharacterGrid>()!;
        AwaitBoard(host);
        host.Step(1);
        var board = grid.Board!;
        Assert.Equal(WordSearchDemo.BoardSize, grid.Rows.Count);

        // Every other word forwards, the rest from their last letter back to their first.
        for (var i = 0; i < board.wordPlacements.Count; i++)
        {
            var p = board.wordPlacements[i];
            var from = grid.CellAt(i % 2 == 0 ? p.startingPosition : p.EndPosition)!.gameObject;
            var to = grid.CellAt(i % 2 == 0 ? p.EndPosition : p.startingPosition)!.gameObject;
            host.Pointer.Drag(from, to, steps: 6);
        }

        Assert.Equal(board.words.Count, board.foundWords.Count);
        Assert.Equal(board.words.Count, grid.FoundBarCount);
        // Time has to pass before the demo moves on, and the reference check below then proves
        // that another board arrived.
        host.Advance(1.1);
        AwaitBoard(host);
        Assert.NotSame(board, grid.Board);
    }

    // Generation runs on a worker thread in real time, which headless frames do not wait for.
    private static void AwaitBoard(TestHost host)
    {
        host.Step(1);
        // A null worker counts as finished; otherwise Join blocks for at most 30 seconds, and the
        // frames after it let the scene pick up the result.
        Assert.True(BoardCreator.Worker?.Join(30_000) ?? true, "board generation did not finish");
        host.Step(2);
    }
}
