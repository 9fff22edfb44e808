/*
 * Plays the game page from start-up to the end screen through GamePageFlow and checks what the
 * player reads at each stage. The stored step counts completed levels, so the level on screen is
 * the step plus one: step 4 plays level 5. PlayLevel drags over the words of the board, the
 * progression advances the step, and the end screen then counts up to the next number. The last
 * test bypasses the progression and hands the page a category of its own.
 */
using System.Globalization;
using Gridfinder.App;
using Gridfinder.Campaign;
using Gridfinder.Engine.Storage;
using Gridfinder.Engine.UI;
using Gridfinder.Shell;

namespace Gridfinder.Tests.Campaign;

public sealed class GamePageTests
{
    [Fact]
    public void Finishing_the_first_level_advances_the_step_counts_the_number_up_and_next_plays_level_two()
    {
        using var flow = new GamePageFlow(step: 0);
        flow.Start();
        Assert.Equal("Level 1", flow.Host.Get("Canvas/Screens/game/TopBar/Title/Level").GetComponent<Text>()!.text);
        // At step 0 the page keeps its five-level indicator hidden.
        Assert.False(flow.Host.Get("Canvas/Screens/game/Indicator/Progress").activeSelf);

        flow.PlayLevel();

        Assert.Equal(1, GameProgressionController.GetCurrentStep());
        Assert.Equal(1, Prefs.GetInt(WordSearchMatchController.TutorialKey, 0));
        // PlayLevel returns only once the next button has grown to full size, and by then the
        // count from 1 to 2 is over.
        Assert.Equal("2", flow.EndScreen._text!.text);

        flow.Host.Pointer.Click(flow.EndScreen._button!.gameObject);
        // Tells the new page from the finished one, whose end screen is still active right after
        // the click.
        flow.Host.StepUntil(() => flow.Host.Find("Canvas/EndArea/EndGame") is { activeSelf: false }, 300, "a fresh game page");
        flow.WaitForBoard();
        Assert.Equal("Level 2", flow.Host.Get("Canvas/Screens/game/TopBar/Title/Level").GetComponent<Text>()!.text);
        // Opening level 2 must not move the step; only finishing a level does.
        Assert.Equal(1, GameProgressionController.GetCurrentStep());
    }

    [Fact]
    public void The_end_screen_shows_the_level_won_then_the_next_one()
    {
        using var flow = new GamePageFlow(step: 4);
        flow.Start();
        var board = flow.WaitForBoard();
        foreach (var placement in board.wordPlacements)
        {
            // Dragging from last letter to first must count as a find too.
            flow.Find(placement, backwards: true);
        }
        flow.Host.StepUntil(() => flow.EndScreen.IsShown, 120, "end screen opened");
        Assert.Equal("5", flow.EndScreen._text!.text);
        // The won level stays readable for at least 1.6 s after the screen opens and has changed
        // by 1.85 s, so a different delay or count-up time breaks these checks.
        flow.Host.Advance(1.6);
        Assert.Equal("5", flow.EndScreen._text!.text);
        flow.Host.Advance(0.25);
        Assert.Equal("6", flow.EndScreen._text!.text);
        Assert.Equal(5, GameProgressionController.GetCurrentStep());
        // Level 6 opens a new block of five, so the first cell now reads 6 instead of 1.
        Assert.Equal(6.ToString(CultureInfo.InvariantCulture), flow.EndScreen._levelProgIndicator!._cells[0]._text!.text);
    }

    [Fact]
    public void Without_the_five_level_schedule_the_page_hides_its_indicator_but_the_end_screen_animates_its_own()
    {
        using var flow = new GamePageFlow(step: 2, remote: "\"FiveLevelsProg\": false");
        flow.Start();
        flow.PlayLevel();
        Assert.False(flow.Host.Get("Canvas/Screens/game/Indicator/Progress").activeSelf);
        var cells = flow.EndScreen._levelProgIndicator!._cells;
        // Step 2 plays level 3, so after the win level 4 is current, the fourth cell of block 1 to
        // 5.
        Assert.Equal("4", cells[3]._text!.text);
        Assert.Equal(cells[3]._currentLevelScale, cells[3].transform.localScale.X, 3);
    }

    [Fact]
    public void With_the_schedule_the_page_shows_the_block_of_the_level_being_played()
    {
        using var flow = new GamePageFlow(step: 6);
        flow.Start();
        flow.WaitForBoard();
        flow.Host.Advance(0.7);
        var indicator = flow.Host.Get("Canvas/Screens/game/Indicator/Progress").GetComponent<LevelProgIndicatorController>()!;
        Assert.True(indicator.gameObject.activeInHierarchy);
        // Step 6 plays level 7, which lies in block 6 to 10 at index 1; that is where the marker
        // must stand, and level 10 carries the boss sign.
        Assert.Equal(["6", "7", "8", "9", "10"], indicator._cells.Select(c => c._text!.text));
        Assert.Equal(indicator._cells[1].transform.localPosition.X, indicator._selector!.localPosition.X);
        Assert.True(indicator._cells[4]._indicatorsParent!.activeSelf);
    }

    [Fact]
    public void A_level_for_which_no_board_can_be_made_shows_a_message_whose_button_leads_home()
    {
        using var flow = new GamePageFlow(step: 5);
        flow.Host.Log.Expect("[GameManager] No board can be shown for broken");
        flow.Start();
        // Only an id and a name are set, which leaves nothing to build a board from.
        var broken = new Corvel.WordSearch.CategoryInfo { saveId = "broken", displayName = "Broken" };
        // The game page is already active here, so this navigates to the same scene with another
        // context.
        Navigator.Instance!.GoTo(SceneNames.GamePage, new GamePageContext(broken, 1, 0), null, clearHistory: false, force: true);
        flow.Host.StepUntil(() => flow.Host.Find("Canvas/Screens/game/BoardUnavailable") is { activeSelf: true }, 300, "the message");
        Assert.False(flow.Host.Get("Canvas/Screens/game/GridArea/Loading").activeSelf);

        flow.Host.Advance(0.4);
        flow.Host.Pointer.Click(flow.Host.Get("Canvas/Screens/game/BoardUnavailable/Card/Home"));
        flow.Host.StepUntil(() => GamePageFlow.Active == SceneNames.HomePage, 300, "home page");
    }
}
