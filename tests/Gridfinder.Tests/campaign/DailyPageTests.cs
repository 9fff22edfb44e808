/*
 * Plays the daily puzzle through the running game: the calendar page, the day's board and the way
 * back, plus navigation between the hub and its pages. OpenDailyPage starts the game, pins the
 * date, lets a test prepare the calendar and then navigates to the page. Navigation spans many
 * frames, so each step waits until the target scene is active and the navigator is idle before the
 * next input.
 */
using Corvel;
using Corvel.WordSearch;
using Gridfinder.App;
using Gridfinder.Campaign;
using Gridfinder.Engine.Core;
using Gridfinder.Shell;

namespace Gridfinder.Tests.Campaign;

public class DailyPageTests
{
    /// <summary>
    /// Late in a 31-day month, so the solved days set up below, up to ten days back, fall on the
    /// same calendar page.
    /// </summary>
    private static readonly DateOnly Day = new(2026, 12, 30);

    private static GamePageFlow OpenDailyPage(Action<DailyManager>? before = null)
    {
        var flow = new GamePageFlow(step: 6);
        flow.Start();
        flow.Host.StepUntil(() => !Navigator.IsNavigating(), 120, "home page settled");
        var daily = DailyManager.Instance!;
        // Replaces the clock before the page opens, so "today" is the fixed day whenever the test
        // is run.
        daily.localNow = () => Day.ToDateTime(new TimeOnly(20, 0));
        // Runs once the manager exists but before the page is built, so the page shows the
        // prepared calendar from the start.
        before?.Invoke(daily);
        Navigator.Instance!.GoTo(SceneNames.DailyPage);
        flow.Host.StepUntil(() => GamePageFlow.Active == SceneNames.DailyPage && !Navigator.IsNavigating(), 300, "daily page");
        // The page takes touches once its entrance animation has played.
        flow.Host.Advance(1);
        return flow;
    }

    /// <summary>
    /// Looked up again on each use, because playing a board leaves the page and returns to it; a
    /// stored controller could belong to the scene that was left.
    /// </summary>
    private static DailyPageController Page => EngineObject.FindObjectOfType<DailyPageController>()!;

    [Fact]
    public void The_calendar_marks_solved_days_and_today_and_shows_both_streaks()
    {
        using var flow = OpenDailyPage(daily =>
        {
            // These three calls mark the 29th, 28th and 20th.
            daily.Calendar.MarkSolved(Day.AddDays(-1));
            daily.Calendar.MarkSolved(Day.AddDays(-2));
            daily.Calendar.MarkSolved(Day.AddDays(-10));
        });
        // Cells the month does not use are inactive and are left out, which leaves one for each of
        // the 31 days.
        var cells = Page.days.Where(c => c.gameObject.activeSelf).ToList();

        Assert.Equal(31, cells.Count);
        Assert.Equal([20, 28, 29], cells.Where(c => c.check!.gameObject.activeSelf).Select(c => c.Day!.Value.Day));
        Assert.Equal([30], cells.Where(c => c.ring!.gameObject.activeSelf).Select(c => c.Day!.Value.Day));
        Assert.Equal("December 2026", Page.monthTitle!.text);
        // The 28th and 29th make a run of two, and today being unsolved does not break it. The
        // 20th stands alone, so the best streak is two as well.
        Assert.Equal(("2", "2"), (Page.streakValue!.text, Page.bestValue!.text));
        Assert.StartsWith("Today's theme: ", Page.theme!.text, StringComparison.Ordinal);
        Assert.True(Page.play!.interactable);
    }

    [Fact]
    public void Play_opens_the_day_board_and_solving_it_returns_to_the_calendar_with_the_day_marked()
    {
        using var flow = OpenDailyPage();
        flow.Host.Pointer.Click(Page.play!.gameObject);
        flow.Host.StepUntil(() => GamePageFlow.Active == SceneNames.GamePage, 300, "game page");
        var board = flow.WaitForBoard();
        Assert.Equal(GameMode.Daily, WordSearchGameManager.Instance!.ActiveMode);

        // Iterates over a copy, since Find plays on the same board while the loop is running.
        foreach (var placement in board.wordPlacements.ToList())
        {
            flow.Find(placement);
        }
        // Nothing is clicked here: finding the last word is what must bring the game back to the
        // calendar.
        flow.Host.StepUntil(() => GamePageFlow.Active == SceneNames.DailyPage && !Navigator.IsNavigating(), 400, "back on the daily page");

        Assert.True(DailyManager.Instance!.Calendar.IsSolved(Day));
        Assert.Equal("1", Page.streakValue!.text);
        Assert.False(Page.play!.interactable);
        Assert.Equal("Solved! Back tomorrow", Page.playLabel!.text);
        Assert.Equal("Well done! Streak: 1", Page.theme!.text);
        // Still the step the flow was started with, so a daily board does not advance the normal
        // levels.
        Assert.Equal(6, GameProgressionController.GetCurrentStep());
        // The board object taken before the scene change is still read here for its word count.
        Assert.Equal(board.words.Count, StatisticsManager.Instance!.Of(StatisticsManager.WordSearch).wordsFound);
    }

    [Theory]
    [InlineData("Canvas/Entries/Daily", SceneNames.DailyPage)]
    [InlineData("Canvas/Statistics", SceneNames.StatisticsPage)]
    public void The_hub_opens_the_page_and_escape_goes_back_to_the_hub(string button, string pageName)
    {
        using var flow = new GamePageFlow(step: 6);
        flow.Start();
        // A first start opens on the game page; the hub is its way home.
        flow.Host.StepUntil(() => !Navigator.IsNavigating(), 120, "first page settled");
        Navigator.Instance!.GoTo(SceneNames.HomePage);
        flow.Host.StepUntil(() => GamePageFlow.Active == SceneNames.HomePage && !Navigator.IsNavigating(), 300, "the hub");
        flow.Host.Advance(1);
        flow.Host.Pointer.Click(flow.Host.Get(button));
        flow.Host.StepUntil(() => GamePageFlow.Active == pageName && !Navigator.IsNavigating(), 300, "the page");
        flow.Host.Advance(1);

        // Sent only after the page has had a second to finish its entrance, as with the click on
        // the hub above.
        flow.Host.Keys.Press(Gridfinder.Engine.InputSystem.KeyCode.Escape);
        flow.Host.StepUntil(() => GamePageFlow.Active == SceneNames.HomePage && !Navigator.IsNavigating(), 300, "back on the hub");
    }
}
