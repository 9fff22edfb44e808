/*
 * Checks what the grid shows once words are found: bars, letter colours, letters flying to the
 * word list, and markers for hinted letters. Words reach the grid by a drag, by a board restored
 * with found words, or by a revealed hint. All three draw bars, and the drag and restore tests
 * also follow how ColorIndex picks the colour of the next word. GridScene supplies the board, the
 * pointer and the owner that records selections.
 */
using Corvel.WordSearch;
using Gridfinder.Engine.Core;

namespace Gridfinder.Tests.WordSearch.Grid;

public sealed class CharacterGridDisplayTests
{
    [Fact]
    public void A_found_word_gets_a_bar_over_its_cells_its_letters_fly_to_its_entry_and_the_colour_moves_on()
    {
        using var scene = new GridScene();
        var grid = scene.Grid;
        var first = grid.highlightColors[0];
        scene.Drag((1, 1), (3, 3), release: false);

        // Found during the drag, before the finger lifts.
        Assert.False(grid.IsSelecting);
        Assert.Equal(1, grid.FoundBarCount);
        var bar = grid.FoundBarAt(0);
        Assert.Equal(first, bar.color);
        // From (1, 1) to (3, 3) the line runs right and down, and y grows upwards, so the angle is
        // -45 degrees. Its middle is the centre of cell (2, 2).
        Assert.Equal(-45f, bar.rectTransform.localEulerAngles.Z, 3);
        var centre = grid.CellAt(new CellPosition(2, 2))!.rectTransform!.anchoredPosition;
        Assert.Equal(centre.X, bar.rectTransform.anchoredPosition.X, 3);
        Assert.Equal(centre.Y, bar.rectTransform.anchoredPosition.Y, 3);
        for (var i = 1; i <= 3; i++)
        {
            Assert.True(grid.CellAt(new CellPosition(i, i))!.found);
            Assert.Equal(grid.letterHighlightedColor, scene.LetterColor(i, i));
        }
        Assert.Equal(1, grid.ColorIndex);
        // The owner gets the colour the word was drawn in, although ColorIndex has already moved
        // from 0 to 1.
        Assert.Equal(first, scene.Owner.Selections[^1].Color);
        Assert.True(scene.List.EntryOf("OWL")!.IsFound);
        Assert.Equal(first, scene.List.EntryOf("OWL")!.foundIndicator!.color);

        // One flying letter for each letter of OWL; all are gone within a second.
        Assert.Equal(3, scene.FlyingLetters());
        scene.Host.Pointer.Up();
        scene.Host.Advance(1.0);
        Assert.Equal(0, scene.FlyingLetters());
    }

    [Fact]
    public void A_word_already_found_gets_no_second_bar()
    {
        using var scene = new GridScene();
        scene.Drag((0, 0), (0, 2));
        scene.Drag((0, 0), (0, 2));

        Assert.Equal(1, scene.Grid.FoundBarCount);
        Assert.Equal(1, scene.Grid.ColorIndex);
    }

    [Fact]
    public void A_restored_board_draws_each_found_word_in_its_own_colour_and_the_next_word_takes_the_next()
    {
        // The leading 0 is the misteryWords argument. The other three are marked as found before
        // the board is played.
        using var scene = new GridScene(0, "OWL", "BIRD", "EMU");

        Assert.Equal(3, scene.Grid.FoundBarCount);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(scene.Grid.highlightColors[i], scene.Grid.FoundBarAt(i).color);
        }
        Assert.Equal(3, scene.Grid.ColorIndex);
        // Restored words are drawn at once, with no flight of letters.
        Assert.Equal(0, scene.FlyingLetters());
        Assert.Equal(Color.black, scene.List.EntryOf("EMU")!.foundIndicator!.color);
    }

    [Fact]
    public void A_found_word_with_a_space_is_drawn_on_its_placement_without_the_space()
    {
        using var scene = new GridScene();
        var board = GridScene.MakeBoard();
        // The placement still says CAT, so the word must be matched to it with the space left out.
        // The bar then ends at (0, 2), the third letter.
        board.words[1] = "CA T";
        board.foundWords.Add("CA T");
        scene.Owner.Play(board);

        Assert.Equal(1, scene.Grid.FoundBarCount);
        Assert.True(scene.Grid.CellAt(new CellPosition(0, 2))!.found);
    }

    [Fact]
    public void A_revealed_hint_word_flies_its_letters_and_moves_the_colour_on()
    {
        using var scene = new GridScene();
        // The word is entered on the board and in the list by hand first, because the test calls
        // only the grid's part of the reveal.
        scene.Board.foundWords.Add("BIRD");
        scene.List.MarkFound("BIRD", Color.black);
        scene.Grid.RevealHintedWord("BIRD");

        Assert.Equal(1, scene.Grid.FoundBarCount);
        Assert.Equal(4, scene.FlyingLetters());
        Assert.Equal(1, scene.Grid.ColorIndex);
    }

    [Fact]
    public void A_hinted_letter_is_marked_on_every_cell_that_holds_it()
    {
        using var scene = new GridScene();
        scene.Grid.HighlightLetter('X');

        // X stands at (0, 3), (2, 4), (3, 2) and (4, 0).
        Assert.Equal(4, scene.Grid.HighlightedLetterCount);
    }

    [Fact]
    public void Setting_up_the_next_board_clears_bars_and_markers_and_reuses_the_cells()
    {
        using var scene = new GridScene();
        scene.Drag((0, 0), (0, 2));
        scene.Grid.HighlightLetter('X');
        var firstCell = scene.Grid.CellAt(new CellPosition(0, 0));

        scene.Owner.Play(GridScene.MakeBoard());
        scene.Host.Step(1);

        Assert.Equal(0, scene.Grid.FoundBarCount);
        Assert.Equal(0, scene.Grid.HighlightedLetterCount);
        // The same cell object is kept, so its found flag, set by the CAT drag, has to be reset. A
        // total of 25 shows that no cells were added to the old ones.
        Assert.Same(firstCell, scene.Grid.CellAt(new CellPosition(0, 0)));
        Assert.False(firstCell!.found);
        Assert.Equal(25, scene.Grid.Rows.Sum(r => r.Count));
    }

    [Fact]
    public void The_first_touch_of_the_tutorial_level_removes_the_hand()
    {
        using var scene = new GridScene();
        scene.Owner.IsTutorialStep = true;
        scene.Host.Pointer.Click(GridScene.Center(2, 2));

        Assert.True(scene.Owner.TutorialHandHidden);
    }
}
