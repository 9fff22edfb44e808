/*
 * Runs level seven of the game on a headless host and checks how the letter wheel, the board and
 * the stored state answer a player's moves. Each test owns a fresh game, starts the level, then
 * feeds it input through Spell, a scripted pointer or a direct RevealLetter call. Animations move
 * on as the host is stepped, so a test either steps far enough for them to end or stops early to
 * catch one midway. Results are read from the found words, the character grid, the cell states and
 * the coin balance.
 */
using System.Numerics;
using Corvel.WordConnect;

namespace Gridfinder.Tests.WordConnect;

// Level 7 of the shipped packs: wheel RCON; CORN across row 0, CON down column 0, NOR down column 3; coins on the
// O of CORN and the R of NOR; "orc" is a dictionary word that is not on the board.
public class WordConnectPlayTests
{
    private const int CornLevel = 7;

    // words spelled in turn -> words found, extra-word count, coin balance (200 at the start)
    public static TheoryData<string[], string[], int, int> Spellings => new()
    {
        { ["CORN"], ["CORN"], 0, 201 },
        { ["ORC"], ["ORC"], 1, 200 },
        { ["ORC", "ORC"], ["ORC"], 1, 200 },
        { ["NRC"], [], 0, 200 },
        { ["CORN", "CORN"], ["CORN"], 0, 201 },
    };

    [Theory, MemberData(nameof(Spellings))]
    public void A_spelled_word_is_judged_as_a_board_word_an_extra_word_a_repeat_or_no_word(string[] spelled, string[] found, int extra, int coins)
    {
        using var game = new WordConnectGame();
        game.Start(CornLevel);
        foreach (var word in spelled)
        {
            game.Spell(word);
        }
        // Cells and the counter text are read after sixty frames, so that whatever the spelling
        // set in motion has had time to end.
        game.Host.Step(60);
        Assert.Equal(found, game.State.foundWords);
        Assert.Equal(extra, game.State.extraWordsCount);
        Assert.Equal(coins, game.Coins);
        // Row 0 belongs to CORN alone, so ORC must leave it as four spaces although it joins the
        // found words.
        var cornShown = found.Contains("CORN");
        Assert.Equal(cornShown ? "CORN" : "    ", new string(game.State.grid[0]));
        Assert.All(Enumerable.Range(0, 4), c => Assert.Equal(cornShown ? WordBoardCellState.Found : WordBoardCellState.Blank, game.CellState(0, c)));
        Assert.Equal(extra.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Manager.extraWords!.extraWordsText!.text);
    }

    [Fact]
    public void A_word_that_completes_a_crossing_word_of_hinted_letters_finds_both()
    {
        using var game = new WordConnectGame();
        game.Start(CornLevel);
        var con = game.Manager.activeLevel!.levelData.GetWord("CON")!;
        // Letters 1 and 2 of CON are hinted, which leaves its C at row 0, column 0 missing. CORN
        // starts in that same cell, so finding it supplies the last letter and CON counts as found
        // without being spelled.
        game.Manager.RevealLetter(con, 1);
        game.Manager.RevealLetter(con, 2);
        Assert.Equal(WordBoardCellState.Hint, game.CellState(2, 0));
        game.Spell("CORN");
        Assert.Equal(["CORN", "CON"], game.State.foundWords);
        Assert.Equal(WordBoardCellState.Found, game.CellState(2, 0));
    }

    [Fact]
    public void Dragging_back_over_a_picked_letter_keeps_it_once_and_letting_go_off_the_letters_reports_nothing()
    {
        using var game = new WordConnectGame();
        game.Start(CornLevel);
        var spelled = new List<string>();
        game.Wheel.onWordSpelled += spelled.Add;
        var c = game.Wheel.wheelLetters.First(l => l.Letter == "C");
        var o = game.Wheel.wheelLetters.First(l => l.Letter == "O");
        var centre = Engine.Headless.ScriptedPointer.CenterOf(game.Wheel.gameObject);
        // The path runs C, O, C, O but must report CO once. The second drag starts and ends at the
        // wheel's centre, touches no letter and must add no entry, not even an empty one.
        game.Drag([game.LetterPosition(c), game.LetterPosition(o), game.LetterPosition(c), game.LetterPosition(o)]);
        game.Drag([centre, centre]);
        Assert.Equal(["CO"], spelled);
        Assert.Empty(game.Wheel.selection);
    }

    [Fact]
    public void A_board_word_spelled_again_shakes_its_cells_across_the_word_and_leaves_them_in_place()
    {
        using var game = new WordConnectGame();
        game.Start(CornLevel);
        game.Spell("CORN");
        game.Host.Step(60);
        // The drag is made by hand here so that just two frames pass between letting go and the
        // check, while the shake is still running.
        game.Host.Pointer.Down(game.LetterPosition(game.Wheel.wheelLetters.First(l => l.Letter == "C")));
        foreach (var letter in "ORN")
        {
            game.Host.Pointer.Move(game.LetterPosition(game.Wheel.wheelLetters.First(l => l.Letter == letter.ToString())));
        }
        game.Host.Pointer.Up();
        game.Host.Step(2);
        var cell = game.Board.CellAt(0, 1)!.Rect;
        // CORN lies along the row, so a shake across it moves the cell in Y and leaves X at zero.
        Assert.NotEqual(0f, cell.anchoredPosition.Y);
        Assert.Equal(0f, cell.anchoredPosition.X);
        game.Host.Step(40);
        Assert.All(game.Board.GetWordCells(game.Manager.activeLevel!.levelData.GetWord("CORN")!), c => Assert.Equal(Vector2.Zero, c.Rect.anchoredPosition));
        Assert.Equal(["CORN"], game.State.foundWords);
    }

    [Fact]
    public void A_restarted_level_shows_its_hinted_letters_at_once_without_paying_their_coins_again()
    {
        using var game = new WordConnectGame();
        game.Start(CornLevel);
        // Index 1 is the O, which carries a coin: the balance goes from 200 to 201.
        game.Manager.RevealLetter(game.Manager.activeLevel!.levelData.GetWord("CORN")!, 1);
        Assert.Equal(201, game.Coins);
        game.Start(CornLevel);
        var cell = game.Board.CellAt(0, 1)!;
        // The marker must be off and the balance still 201; paying the same coin twice would give
        // 202.
        Assert.Equal((WordBoardCellState.Hint, false, 201), (cell.State, cell.coinMarker!.activeSelf, game.Coins));
        // Full alpha right after the start means the letter is not fading in.
        Assert.Equal(1f, cell.letterText!.color.a);
    }

    [Fact]
    public void A_shuffle_glides_every_letter_to_a_slot_and_a_level_started_mid_glide_still_places_its_letters()
    {
        using var game = new WordConnectGame();
        game.Start(CornLevel);
        var first = game.Wheel.wheelLetters[0].Rect.anchoredPosition;
        game.Host.Pointer.Click(game.Host.Get("Canvas/Screens/game/LeftButtons/Shuffle"));
        Assert.True(game.Wheel.isShuffling);
        game.Host.Step(30);
        Assert.False(game.Wheel.isShuffling);
        var slots = LetterWheel.Slots(4, game.Wheel.GetRect().rect.width / 2);
        // Letters may land in any order, so each is matched to some slot, within 0.01 for float
        // rounding.
        Assert.All(game.Wheel.wheelLetters, l => Assert.Contains(slots, s => Vector2.Distance(s, l.Rect.anchoredPosition) < 0.01f));
        Assert.NotEqual(first, game.Wheel.wheelLetters[0].Rect.anchoredPosition);

        game.Host.Pointer.Click(game.Host.Get("Canvas/Screens/game/LeftButtons/Shuffle"));
        // No frame is stepped between the shuffle and this start, so the glide of four letters is
        // still under way when a wheel of three replaces it.
        game.Manager.StartLevel(1);
        game.Host.Step(30);
        var three = LetterWheel.Slots(3, game.Wheel.GetRect().rect.width / 2);
        Assert.All(game.Wheel.wheelLetters, l => Assert.Contains(three, s => Vector2.Distance(s, l.Rect.anchoredPosition) < 0.01f));
    }
}
