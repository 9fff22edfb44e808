/*
 * Drives the grid with key presses and single clicks, and checks the line that results, the words
 * found and the cue for a wrong line. In both ways of playing, a first action marks a start cell
 * and a second one submits the line to it. Press turns a string of letters into key presses, and
 * BackKeyProbe stands in for other code that listens for Escape. GridScene holds the board and the
 * recorded selections that the assertions read.
 */
using Corvel;
using Corvel.WordSearch;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.InputSystem;

namespace Gridfinder.Tests.WordSearch.Grid;

/// <summary>Keyboard play and click-then-click lines, through the real key and pointer input.</summary>
public sealed class CharacterGridKeyboardTests
{
    // Keys: U D L R arrows, E Enter, S Space. The cursor starts on (0, 0); the first arrow only shows it.
    public static TheoryData<string, string> KeyLines => new()
    {
        { "ERRE", "CAT" },              // marked where the cursor starts, two right, submitted
        { "DDREDRDRE", "OWL" },         // down-right diagonal stepped one arrow at a time, as a drag snaps it
        { "DDDDEURURE", "EMU" },        // up-right diagonal
        { "DDDDDRRRRSLLLS", "BIRD" },   // Space marks and submits too; spelled backwards
    };

    /// <summary>
    /// Traced for DDREDRDRE: the first D shows the cursor, D and R take it to (1, 1), E marks it,
    /// DRDR leads to (3, 3) and E submits OWL.
    /// </summary>
    [Theory, MemberData(nameof(KeyLines))]
    public void Arrow_keys_and_enter_find_a_word_by_the_same_rules_as_a_drag(string keys, string word)
    {
        using var scene = new GridScene();
        Press(scene, keys);

        Assert.Equal([word], scene.Board.foundWords);
        Assert.Equal(1, scene.Grid.FoundBarCount);
        Assert.False(scene.Grid.IsSelecting);
        Assert.True(scene.Grid.GetComponent<CharacterGridKeyboard>()!.IsCursorVisible);
    }

    [Fact]
    public void An_arrow_pressed_while_a_crossing_arrow_is_held_steps_diagonally()
    {
        using var scene = new GridScene();
        Press(scene, "DDRE");                              // cursor to (1, 1), marked
        // Right is put straight into the held keys instead of being pressed. Two presses of Down
        // then lead from (1, 1) to (3, 3), so it adds a column to each press and makes no step of
        // its own. It is removed before Enter is pressed.
        var held = scene.Host.Backend.Pending.KeysHeld;
        held.Add(KeyCode.RightArrow);
        Press(scene, "DD");
        held.Remove(KeyCode.RightArrow);

        Assert.Equal(new CellPosition(3, 3), scene.Grid.GetComponent<CharacterGridKeyboard>()!.CursorPosition);
        Assert.Equal("OWL", scene.Grid.selectedWord!.Letters);
        Press(scene, "E");
        Assert.Equal(["OWL"], scene.Board.foundWords);
    }

    [Fact]
    public void Escape_drops_a_marked_line_and_is_taken_from_the_back_key_only_then()
    {
        using var scene = new GridScene();
        var back = new GameObject("BackProbe").AddComponent<BackKeyProbe>();
        Press(scene, "ERR");
        scene.Host.Keys.Press(KeyCode.Escape);

        Assert.False(scene.Grid.IsSelecting);
        // The first Escape only drops the line, so the probe must not see it. With no line left,
        // the second one passes through.
        Assert.Equal(0, back.Presses);
        // Dropping a line sends nothing to the owner to be checked, unlike submitting it.
        Assert.Empty(scene.Owner.Selections);
        Assert.All(Enumerable.Range(0, 3), c => Assert.Equal(scene.Grid.letterColor, scene.LetterColor(0, c)));

        scene.Host.Keys.Press(KeyCode.Escape);
        Assert.Equal(1, back.Presses);
    }

    // first click, second click -> word found
    public static TheoryData<(int, int), (int, int), string> ClickLines => new()
    {
        { (0, 0), (0, 2), "CAT" },
        { (1, 1), (3, 3), "OWL" },
        { (4, 4), (4, 1), "BIRD" },
        { (3, 0), (2, 1), "EMU" },      // ends short of the word's end: snapped like a drag, finds nothing
    };

    [Theory, MemberData(nameof(ClickLines))]
    public void Clicking_the_first_letter_then_the_last_checks_the_line_between((int Row, int Col) first, (int Row, int Col) last, string word)
    {
        using var scene = new GridScene();
        scene.Host.Pointer.Click(GridScene.Center(first.Row, first.Col));

        // One click only arms the line. Nothing is checked until the second click gives it an end.
        Assert.True(scene.Grid.IsArmed);
        Assert.Empty(scene.Owner.Selections);

        scene.Host.Pointer.Click(GridScene.Center(last.Row, last.Col));
        Assert.False(scene.Grid.IsSelecting);
        // EMU marks the row that is meant to miss: from (3, 0) to (2, 1) the line spells only EM,
        // which is sent to the owner but matches no word.
        if (word == "EMU")
        {
            Assert.Equal("EM", scene.Owner.Selections[^1].Letters);
            Assert.Empty(scene.Board.foundWords);
            Assert.True(scene.Grid.selectedWord!.IsShowingInvalid);
        }
        else
        {
            Assert.Equal([word], scene.Board.foundWords);
        }
    }

    [Fact]
    public void Clicking_the_marked_letter_again_unmarks_it_and_a_drag_still_works_after_a_mark()
    {
        using var scene = new GridScene();
        scene.Host.Pointer.Click(GridScene.Center(2, 2));
        scene.Host.Pointer.Click(GridScene.Center(2, 2));
        Assert.False(scene.Grid.IsSelecting);

        scene.Host.Pointer.Click(GridScene.Center(2, 2));
        // The drag must start its own line at (0, 0); a line still tied to the mark at (2, 2)
        // would not spell CAT.
        scene.Drag((0, 0), (0, 2));
        Assert.Equal(["CAT"], scene.Board.foundWords);
    }

    [Fact]
    public void A_released_line_that_spells_nothing_shakes_in_the_error_tint_then_clears()
    {
        using var scene = new GridScene();
        scene.Drag((2, 0), (2, 3));
        var bubble = scene.Grid.selectedWord!;

        Assert.True(bubble.IsShowingInvalid);
        Assert.Equal("HMWS", bubble.Letters);
        Assert.Equal(InvalidCue.Tint, bubble.selectedWordBkgImage!.color);

        // Runs just past the end of the cue, so the bubble must be hidden by then.
        scene.Host.Advance(InvalidCue.Duration + 0.05);
        Assert.False(bubble.IsShowingInvalid);
        Assert.False(bubble.selectedWordContainer!.activeSelf);
        // The shake moves the bubble sideways, so it has to end at 0 or the next word would appear
        // out of place.
        Assert.Equal(0f, bubble.selectedWordContainer.GetComponent<RectTransform>()!.anchoredPosition.X);
    }

    /// <summary>
    /// Presses the keys one after another in string order. An unknown letter throws, so a typing
    /// slip in the test data cannot pass as a shorter sequence.
    /// </summary>
    private static void Press(GridScene scene, string keys)
    {
        foreach (var k in keys)
        {
            scene.Host.Keys.Press(k switch
            {
                'U' => KeyCode.UpArrow,
                'D' => KeyCode.DownArrow,
                'L' => KeyCode.LeftArrow,
                'R' => KeyCode.RightArrow,
                'E' => KeyCode.Return,
                'S' => KeyCode.Space,
                _ => throw new ArgumentException($"No key for '{k}'"),
            });
        }
    }

    /// <summary>
    /// Counts the Escape presses that are still visible in LateUpdate. A count of 0 therefore shows
    /// that the grid had taken the key by that point in the frame.
    /// </summary>
    private sealed class BackKeyProbe : MonoBehaviour
    {
        public int Presses { get; private set; }

        protected override void LateUpdate()
        {
            if (Input.GetKeyDown(KeyCode.Escape))
            {
                Presses++;
            }
        }
    }
}
