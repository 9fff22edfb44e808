/*
 * Drives a game flow to the statistics page and checks the texts it shows, then checks the
 * duration format on its own. The first test feeds the counters through StatisticsManager before
 * it navigates, waits until navigation has ended, and only then looks the page up by its
 * controller type. The cards are told apart by game id, an empty id being the card with the
 * totals.
 */
using Corvel;
using Gridfinder.App;
using Gridfinder.Campaign;
using Gridfinder.Engine.Core;
using Gridfinder.Shell;

namespace Gridfinder.Tests.Campaign;

public class StatisticsPageTests
{
    [Fact]
    public void The_page_shows_each_game_the_totals_the_furthest_level_and_every_category()
    {
        using var flow = new GamePageFlow(step: 6);
        flow.Start();
        flow.Host.StepUntil(() => !Navigator.IsNavigating(), 120, "home page settled");
        // Two words and one hint are counted over two games, so the totals read 2 and 1 while Word
        // Blocks alone reads 1 and 1. The 3725 seconds are 1 h 2 min 5 s, shown without the
        // seconds.
        StatisticsManager.CountWord(StatisticsManager.WordConnect);
        StatisticsManager.CountWord(StatisticsManager.WordBlocks);
        StatisticsManager.CountHint(StatisticsManager.WordBlocks);
        StatisticsManager.Instance!.AddPlayTime(StatisticsManager.WordSearch, 3725);

        Navigator.Instance!.GoTo(SceneNames.StatisticsPage);
        flow.Host.StepUntil(() => GamePageFlow.Active == SceneNames.StatisticsPage && !Navigator.IsNavigating(), 300, "statistics page");
        var page = EngineObject.FindObjectOfType<StatisticsPageController>()!;
        var all = page.cards.Single(c => c.game.Length == 0);
        var blocks = page.cards.Single(c => c.game == StatisticsManager.WordBlocks);

        Assert.Equal(4, page.cards.Count);
        Assert.Equal(("2", "1"), (all.words!.text, all.hints!.text));
        Assert.Equal(("1", "1"), (blocks.words!.text, blocks.hints!.text));
        Assert.Equal("1 h 02 min", all.timePlayed!.text);
        Assert.Equal("Level 7", page.furthestStep!.text);
        // Inactive rows are left out, so only the rows on show have to match the catalogue.
        var rows = page.categoryList!.GetComponentsInChildren<CategoryCompletionRow>().Where(r => r.gameObject.activeSelf).ToList();
        Assert.Equal(Corvel.WordSearch.CategoryCatalog.Shipped("en").Count, rows.Count);
        Assert.All(rows, r => Assert.Matches("^0/[0-9]+$", r.count!.text));
    }

    // seconds -> the time played as shown
    public static TheoryData<double, string> Durations => new()
    {
        { 0, "0 s" },
        { 59.9, "59 s" },
        { 60, "1 min" },
        { 3599, "59 min" },
        { 3600, "1 h 00 min" },
        { 90061, "25 h 01 min" },
    };

    [Theory, MemberData(nameof(Durations))]
    public void Time_played_reads_in_seconds_minutes_or_hours(double seconds, string expected)
    {
        using var host = Engine.Headless.TestHost.Create();
        Assert.Equal(expected, StatisticsCard.FormatDuration(seconds));
    }
}
