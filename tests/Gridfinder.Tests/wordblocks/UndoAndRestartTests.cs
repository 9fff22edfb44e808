/*
 * Plays a BlocksScene through finding a word, undoing it and restarting the level, and checks that
 * the board, the save, the coins and the drawn tiles still agree. A test lays a known board with
 * Use, drags over cells with Select and calls Settle before it compares results.
 */
using Corvel.WordBlocks;

namespace Gridfinder.Tests.WordBlocks;

public class UndoAndRestartTests
{
    /// <summary>
    /// Compares two views of the same board cell by cell: a cell has no tile exactly when the board
    /// is empty there, and a tile carries the letter its cell records.
    /// </summary>
    private static void AssertTilesMatchBoard(BlocksScene scene)
    {
        foreach (var row in scene.Grid.Grid)
        {
            foreach (var cell in row)
            {
                Assert.Equal(scene.Board[cell.row, cell.col] == BlocksBoard.Empty, cell.tile is null);
                if (cell.tile is { } tile)
                {
                    Assert.Equal(cell.letter, tile.Letter);
                }
            }
        }
    }

    [Fact]
    public void Undo_puts_the_last_found_words_blocks_back_and_keeps_the_hint_spent_since()
    {
        using var scene = new BlocksScene();
        scene.Use("SUN.", "SURF");
        Assert.False(scene.Controller.CanUndo);
        scene.Select((0, 0), (0, 3));
        // Row 0 is the bottom line of the printed board, so the drag took SURF and the line above
        // it dropped into its place.
        Assert.Equal("....\nSUN.", scene.Board.ToString());

        var coins = Corvel.CurrencyManager.Instance!.GetAmount("coins");
        var hints = scene.Manager.GetHintAmount(HintInfo.Letter);
        scene.Manager.UseHint(HintInfo.Letter);
        scene.Settle();
        var spent = (Corvel.CurrencyManager.Instance!.GetAmount("coins"), scene.Manager.GetHintAmount(HintInfo.Letter));
        // Proves that the hint really cost something. Without this, the comparison after the undo
        // would also pass for a hint that was free.
        Assert.NotEqual((coins, hints), spent);

        Assert.True(scene.Controller.UndoLastWord());
        scene.Settle();

        Assert.Equal("SUN.\nSURF", scene.Board.ToString());
        Assert.Empty(scene.Save.foundWords);
        AssertTilesMatchBoard(scene);
        Assert.Equal(spent, (Corvel.CurrencyManager.Instance!.GetAmount("coins"), scene.Manager.GetHintAmount(HintInfo.Letter)));
        // The found list is empty again, so a second undo has nothing to take back and is refused.
        Assert.False(scene.Controller.UndoLastWord());

        scene.Select((0, 0), (0, 3));
        Assert.Equal(["SURF"], scene.Save.foundWords);
    }

    [Fact]
    public void A_restart_lays_a_new_board_of_every_word_and_keeps_the_extra_words_found()
    {
        using var scene = new BlocksScene();
        scene.Use("SUN.", "SURF");
        scene.Select((0, 0), (0, 3));
        // The extra word is put straight into the save, so the test does not depend on RUN being
        // spelled on the board.
        scene.Save.foundExtraWords.Add("RUN");

        Assert.True(scene.Controller.RestartLevel());
        scene.Settle();
        scene.Host.StepUntil(() => scene.Save.board is not null, 600, "a new board");
        scene.Settle();

        Assert.Empty(scene.Save.foundWords);
        Assert.Equal(["RUN"], scene.Save.foundExtraWords);
        var letters = string.Concat(scene.Board.Grid.SelectMany(r => r).Where(c => c != BlocksBoard.Empty).Order());
        // The new layout is not fixed, so only the sorted letters are compared: the eleven of SUN,
        // WAVE and SURF. SURF is among them although it was found before the restart.
        Assert.Equal(string.Concat("SUNWAVESURF".Order()), letters);
        AssertTilesMatchBoard(scene);
        Assert.False(scene.Controller.CanUndo);
    }

    [Fact]
    public void The_undo_button_is_greyed_until_a_word_is_found_and_a_click_takes_it_back()
    {
        using var scene = new BlocksScene();
        scene.Use("SUN.", "SURF");
        var undo = Gridfinder.Engine.Core.EngineObject.FindObjectOfType<UndoButton>()!;
        scene.Host.Step(1);
        Assert.False(undo.button!.interactable);

        scene.Select((0, 0), (0, 3));
        Assert.True(undo.button.interactable);
        scene.Host.Pointer.Click(undo.gameObject);
        scene.Settle();

        Assert.Equal("SUN.\nSURF", scene.Board.ToString());
        Assert.False(undo.button.interactable);
    }
}
