using Corvel.WordBlocks;
using Gridfinder.Engine.EventSystems;

namespace Gridfinder.Tests.WordBlocks;

public class GridPlayTests
{
    // Each board keeps SUN readable after the move, so the board is not laid again underneath the assertion.
    public static TheoryData<string, string[], (int, int), (int, int), string> FoundWords => new()
    {
        // A bottom-row word: every block above it drops one row.
        { "horizontal", ["SUN.", "SURF"], (0, 0), (0, 3), "....\nSUN." },
        // A word read up a column: the block on top falls the word's four rows.
        { "vertical", ["X...", "E...", "V...", "A...", "WSUN"], (0, 0), (3, 0), "....\n....\n....\n....\nXSUN" },
        // A backwards drag spells the word from its last letter.
        { "backwards", ["SUN.", "FRUS"], (0, 3), (0, 0), "....\nSUN." },
        // A gap in the bottom row closes towards the side with more room: here the left, carrying the column's upper blocks.
        { "close up left", ["........W", "SUNXSURFB"], (0, 4), (0, 7), "....W....\nSUNXB...." },
        // ... and here the right.
        { "close up right", ["W.........", "XSURFBSUN."], (0, 1), (0, 4), "....W.....\n....XBSUN." },
    };

    [Theory]
    [MemberData(nameof(FoundWords))]
    public void A_found_word_leaves_the_stack_and_the_blocks_close_in(string _, string[] board, (int, int) from, (int, int) to, string expected)
    {
        using var scene = new BlocksScene();
        scene.Use(board);

        scene.Select(from, to);

        Assert.Equal(expected, scene.Board.ToString());
        Assert.Single(scene.Save.foundWords);
        Assert.True(scene.Played("word_correct"));
        // Every block stands where the board says, with a tile exactly where there is a letter.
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

    public static TheoryData<string, string[], (int, int), (int, int), string> Rejected => new()
    {
        { "not a word", ["SURFN"], (0, 0), (0, 4), "word_invalid" },
        // A diagonal drag snaps to the start row, so the column word above is not what gets read.
        { "diagonal snaps to the row", ["N...", "U...", "SURX"], (0, 0), (2, 3), "word_invalid" },
    };

    [Theory]
    [MemberData(nameof(Rejected))]
    public void A_selection_that_is_no_word_changes_nothing(string _, string[] board, (int, int) from, (int, int) to, string sound)
    {
        using var scene = new BlocksScene();
        scene.Use(board);
        var before = scene.Board.ToString();

        scene.Select(from, to);

        Assert.Equal(before, scene.Board.ToString());
        Assert.Empty(scene.Save.foundWords);
        Assert.True(scene.Played(sound));
    }

    [Fact]
    public void A_drag_across_an_empty_cell_stops_before_it()
    {
        using var scene = new BlocksScene();
        scene.Use("SUN.", "XYZW");
        var pointer = scene.Host.Pointer;
        pointer.Down(scene.CellCentre(1, 0));
        scene.Host.Step(1);
        // The fourth cell of the top row is empty: the run ends at N.
        pointer.Move(scene.CellCentre(1, 2) + (scene.CellCentre(1, 2) - scene.CellCentre(1, 1)), 4);
        Assert.Equal("SUN", scene.Grid.SelectedText);
        pointer.Up();
        scene.Settle();
        Assert.Contains("SUN", scene.Save.foundWords);
    }

    [Fact]
    public void A_word_found_twice_counts_once()
    {
        using var scene = new BlocksScene();
        scene.Use("SUN.", "SURF", "SURF");
        scene.Select((0, 0), (0, 3));
        Assert.Equal("....\nSUN.\nSURF", scene.Board.ToString());

        scene.Select((0, 0), (0, 3));

        Assert.Equal("....\nSUN.\nSURF", scene.Board.ToString());
        Assert.Single(scene.Save.foundWords);
        Assert.True(scene.Played("word_already_found"));
    }

    [Fact]
    public void An_extra_word_fills_the_counter_once_and_leaves_the_board_alone()
    {
        using var scene = new BlocksScene();
        scene.Use("FUN", "FUN", "SUN");
        var letters = scene.Manager.ExtraLetters;

        scene.Select((1, 0), (1, 2));
        scene.Select((2, 0), (2, 2));

        Assert.Equal(letters + 3, scene.Manager.ExtraLetters);
        Assert.Equal(["FUN"], scene.Save.foundExtraWords);
        Assert.Equal("FUN\nFUN\nSUN", scene.Board.ToString());
        Assert.True(scene.Played("word_already_found"));
    }

    [Fact]
    public void When_no_word_can_be_read_the_board_is_laid_again_from_the_words_left()
    {
        using var scene = new BlocksScene();
        // After SUN goes, WAVE and SURF are still there, but not in any straight run.
        scene.Use("W.A.", "V.E.", "SUN.", "RUSF");
        Assert.Equal(["SUN"], scene.Controller.WordLocations.Select(l => l.word));

        scene.Select((1, 0), (1, 2));

        var letters = string.Concat(scene.Board.Grid.SelectMany(r => r).Where(c => c != BlocksBoard.Empty).Order());
        Assert.Equal(string.Concat("WAVESURF".Order()), letters);
        Assert.Equal(letters.Length, scene.Grid.Grid.SelectMany(r => r).Count(c => c.tile is not null));
    }

    [Fact]
    public void While_a_new_stack_is_being_built_the_grid_takes_no_word()
    {
        using var scene = new BlocksScene();
        scene.Use("SUN.", "SURF");
        scene.Settle();
        Assert.True(scene.Controller.RelayBoard());

        // The press, drag and release land before the worker's board comes back, as a quick swipe can.
        Assert.True(BoardCreator.IsCreating);
        foreach (var (handler, cell) in new (Action<PointerEventData>, (int, int))[]
        {
            (scene.Grid.OnPointerDown, (0, 0)), (scene.Grid.OnDrag, (0, 3)), (scene.Grid.OnPointerUp, (0, 3)),
        })
        {
            handler(new PointerEventData { pointerId = 0, position = scene.CellCentre(cell.Item1, cell.Item2) });
        }
        scene.Settle();

        Assert.Empty(scene.Save.foundWords);
        // Every word still to find stands in the new stack, so the level can still be finished.
        var letters = scene.Board.ToString().Count(char.IsLetter);
        Assert.Equal(scene.Controller.CurrentLevel!.Words.Sum(w => w.Length), letters);
    }
}
