/*
 * Plays one word of a casual level, then answers the restart question first with no and then with
 * yes. The popup's state is awaited before each click, since its buttons can be pressed only while
 * it is shown.
 */
using Corvel;
using Corvel.WordSearch;

namespace Gridfinder.Tests.Campaign;

public class RestartFlowTests
{
    [Fact]
    public void Restart_asks_first_and_yes_gives_the_casual_level_a_new_board()
    {
        using var flow = new GamePageFlow(step: 6);
        flow.Start();
        var board = flow.WaitForBoard();
        // One found word makes the later check for an empty list meaningful.
        flow.Find(board.wordPlacements[0]);
        flow.Host.Step(5);
        Assert.Single(board.foundWords);
        var restart = flow.Host.Get("Canvas/Screens/game/Buttons/Restart");
        var question = flow.Host.Get("Canvas/Popups/" + ConfirmPopupKit.RestartLevelId).GetComponent<Popup>()!;

        flow.Host.Pointer.Click(restart);
        flow.Host.StepUntil(() => question.state == PopupState.Shown, 120, "the question");
        flow.Host.Pointer.Click(flow.Host.Get("Canvas/Popups/restart_level/Panel/No"));
        flow.Host.StepUntil(() => question.state == PopupState.Hidden, 120, "the question closed");
        // Compared by reference: declining must keep this very board, not an equal copy.
        Assert.Same(board, WordSearchGameManager.Instance!.ActiveBoard);

        flow.Host.Pointer.Click(restart);
        flow.Host.StepUntil(() => question.state == PopupState.Shown, 120, "the question again");
        flow.Host.Pointer.Click(flow.Host.Get("Canvas/Popups/restart_level/Panel/Yes"));
        var fresh = flow.WaitForBoard();

        Assert.NotSame(board, fresh);
        Assert.Empty(fresh.foundWords);
        // Restarting replaces the board only; the campaign step stays where it was.
        Assert.Equal(6, Gridfinder.Campaign.GameProgressionController.GetCurrentStep());
    }
}
