using System.Globalization;
using Gridfinder.Campaign;
using Gridfinder.Engine.Storage;
using Gridfinder.Engine.UI;

namespace Gridfinder.Tests.Campaign;

public sealed class GamePageTests
{
    [Fact]
    public void Finishing_the_first_level_advances_the_step_counts_the_number_up_and_next_plays_level_two()
    {
        using var flow = new GamePageFlow(step: 0);
        flow.Start();
        Assert.Equal("Level 1", flow.Host.Get("Canvas/Screens/game/TopBar/Title/Level").GetComponent<Text>()!.text);
        Assert.False(flow.Host.Get("Canvas/Screens/game/Indicator/Progress").activeSelf);

        flow.PlayLevel();

        Assert.Equal(1, GameProgressionController.GetCurrentStep());
        Assert.Equal(1, Prefs.GetInt(WordSearchMatchController.TutorialKey, 0));
        Assert.Equal("2", flow.EndScreen._text!.text);

        flow.Host.Pointer.Click(flow.EndScreen._button!.gameObject);
        flow.Host.StepUntil(() => flow.Host.Find("Canvas/EndArea/EndGame") is { activeSelf: false }, 300, "a fresh game page");
        flow.WaitForBoard();
        Assert.Equal("Level 2", flow.Host.Get("Canvas/Screens/game/TopBar/Title/Level").GetComponent<Text>()!.text);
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
            flow.Find(placement, backwards: true);
        }
        flow.Host.StepUntil(() => flow.EndScreen.IsShown, 120, "end screen opened");
        Assert.Equal("5", flow.EndScreen._text!.text);
        flow.Host.Advance(1.6);
        Assert.Equal("5", flow.EndScreen._text!.text);
        flow.Host.Advance(0.25);
        Assert.Equal("6", flow.EndScreen._text!.text);
        Assert.Equal(5, GameProgressionController.GetCurrentStep());
        Assert.Equal(6.ToString(CultureInfo.InvariantCulture), flow.EndScreen._levelProgIndicator!._cells[0]._text!.text);
    }
}
