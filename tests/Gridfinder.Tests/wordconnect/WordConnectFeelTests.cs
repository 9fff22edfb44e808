/*
 * Plays the real scene through WordConnectGame and checks what the player sees around finding
 * words: the list in the bonus-word book, and the order of the cell animation and the
 * level-complete popup. Words are spelled by dragging, and the tests then step the host until the
 * popups have opened.
 */
using Corvel;
using Corvel.WordConnect;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.UI;

namespace Gridfinder.Tests.WordConnect;

public class WordConnectFeelTests
{
    // words spelled before the book is opened -> the words it lists
    public static TheoryData<string[], string[]> BonusBooks => new()
    {
        { [], [] },
        { ["CORN"], [] },                 // a board word is no bonus word
        { ["ORC", "CORN", "ORC"], ["ORC"] },
    };

    /// <summary>
    /// ORC spelled twice must be listed once, and CORN must not be listed because it belongs to the
    /// crossword.
    /// </summary>
    [Theory, MemberData(nameof(BonusBooks))]
    public void Tapping_the_book_lists_the_bonus_words_found_on_this_level(string[] spelled, string[] listed)
    {
        using var game = new WordConnectGame();
        game.Start(7);
        foreach (var word in spelled)
        {
            game.Spell(word);
        }
        game.Host.Step(30);
        game.Host.Pointer.Click(ScriptedPointer.CenterOf(game.Manager.extraWords!.gameObject));
        var popup = (BonusWordsPopup)PopupManager.Instance!.GetPopupById(WordConnectGameManager.BonusWordsPopupId)!;
        game.Host.StepUntil(() => popup.state == PopupState.Shown, 120, "bonus words shown");

        Assert.Equal(listed, popup.ShownWords);
        // Reads the texts really placed under the container, so the list the popup reports and the
        // one it draws are checked separately.
        var pills = popup.wordsContainer!.GetComponentsInChildren<Text>().Select(t => t.text).ToArray();
        Assert.Equal(listed, pills);
        Assert.Equal(listed.Length == 0, popup.noWordsContainer!.activeSelf);
    }

    [Fact]
    public void A_finished_crossword_pops_its_cells_before_the_level_complete_popup()
    {
        using var game = new WordConnectGame();
        game.Start(1);
        game.Spell("TAP");
        game.Spell("PAT");
        game.Host.Step(30);
        var cell = game.Board.CellAt(0, 0)!;
        // The resting scale has to be read before the last word is spelled, because the pop
        // changes it.
        var rest = cell.transform.localScale.X;
        game.Spell("APT");
        game.Host.Log.Expect("[GameController] Level 1 complete");
        var popup = PopupManager.Instance!.GetPopupById(WordConnectGameManager.LevelCompletePopupId)!;

        game.Host.Advance(0.1);
        Assert.True(cell.transform.localScale.X > rest, "the first cell pops at once");
        game.Host.Advance(0.45);
        // 0.1 + 0.45 = 0.55 has passed since the last word and the popup must still be on its way,
        // which leaves the pop time to be seen.
        Assert.NotEqual(PopupState.Shown, popup.state);
        game.Host.StepUntil(() => popup.state == PopupState.Shown, 180, "level-complete popup shown");
        // By the time the popup is shown, the cell must be back at its resting scale, to three
        // decimals.
        Assert.Equal(rest, cell.transform.localScale.X, 3);
    }
}
