
namespace Gridfinder.Tests.WordSearch.Grid;

public sealed class CharacterGridSelectionTests
{
    // from cell, to cell -> letters the manager is asked about, and the word found
    public static TheoryData<(int, int), (int, int), string, string> Lines => new()
    {
        { (1, 1), (3, 3), "OWL", "OWL" },      // down-right diagonal
        { (3, 0), (1, 2), "EMU", "EMU" },      // up-right diagonal
        { (4, 1), (4, 4), "DRIB", "BIRD" },    // spelled backwards
        { (0, 2), (0, 0), "TAC", "CAT" },      // dragged right to left
    };

    [Theory, MemberData(nameof(Lines))]
    public void A_straight_line_reaches_the_check_with_its_letters_and_finds_the_word((int, int) from, (int, int) to, string letters, string word)
    {
        using var scene = new GridScene();
        scene.Drag(from, to);

        Assert.Contains(scene.Owner.Selections, s => s.Letters == letters);
        Assert.Equal([word], scene.Board.foundWords);
        Assert.Equal(1, scene.Grid.FoundBarCount);
        Assert.False(scene.Grid.IsSelecting);
    }

    // from cell, to cell -> the letters of the snapped line while the finger is still down
    public static TheoryData<(int, int), (int, int), string> Snaps => new()
    {
        { (1, 0), (2, 3), "NOUP" },   // three across, one down: stays in the row
        { (0, 0), (1, 2), "CO" },     // two across, one down: the row distance sets the diagonal's length
        { (0, 0), (2, 1), "COW" },    // one across, two down: a diagonal of three
        { (0, 3), (2, 4), "XF" },     // the same near the right edge: cut short in the last column
        { (0, 1), (3, 1), "AOMV" },   // straight down
    };

    [Theory, MemberData(nameof(Snaps))]
    public void A_line_off_the_eight_directions_snaps_to_the_nearest((int, int) from, (int, int) to, string letters)
    {
        using var scene = new GridScene();
        scene.Drag(from, to, release: false);

        Assert.True(scene.Grid.IsSelecting);
        Assert.Equal(letters, scene.Grid.selectedWord!.Letters);
        Assert.Equal(letters, scene.Owner.Selections[^1].Letters);
        scene.Host.Pointer.Up();
        Assert.Empty(scene.Board.foundWords);
    }

    [Fact]
    public void A_wrong_line_finds_nothing_and_leaves_the_letters_and_colour_as_they_were()
    {
        using var scene = new GridScene();
        scene.Drag((2, 0), (2, 3));

        Assert.Equal("HMWS", scene.Owner.Selections[^1].Letters);
        Assert.Empty(scene.Board.foundWords);
        Assert.Equal(0, scene.Grid.FoundBarCount);
        Assert.Equal(0, scene.Grid.ColorIndex);
        Assert.False(scene.Grid.SelectionBar!.gameObject.activeSelf);
        for (var c = 0; c < 4; c++)
        {
            Assert.Equal(scene.Grid.letterColor, scene.LetterColor(2, c));
        }
    }

    [Fact]
    public void Leaving_the_grid_keeps_the_line_at_its_last_end()
    {
        using var scene = new GridScene();
        scene.Drag((1, 0), (1, 2), release: false);
        scene.Host.Pointer.Move(new(700, 350));

        Assert.Equal("NOU", scene.Grid.selectedWord!.Letters);
    }

    [Fact]
    public void No_touch_is_taken_while_the_board_is_not_active()
    {
        using var scene = new GridScene();
        scene.Owner.Paused = true;
        scene.Drag((0, 0), (0, 2));

        Assert.Empty(scene.Owner.Selections);
        Assert.False(scene.Grid.IsSelecting);
    }
}
