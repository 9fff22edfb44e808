using Corvel;

namespace Gridfinder.Tests.Framework.Statistics;

public class PlayStreakTests
{
    // days played (day of December, in play order), today -> current, best
    public static TheoryData<int[], int, int, int> Runs => new()
    {
        { [], 5, 0, 0 },
        { [5], 5, 1, 1 },
        { [3, 4, 5], 5, 3, 3 },
        { [3, 4, 4, 4], 5, 2, 2 },      // several levels on one day count once
        { [3, 4], 6, 0, 2 },            // a day missed breaks the run
        { [1, 2, 3, 6, 7], 7, 2, 3 },
        { [5, 4], 5, 1, 1 },            // the clock set back neither grows nor breaks the run
    };

    [Theory, MemberData(nameof(Runs))]
    public void A_run_grows_by_day_and_breaks_on_a_missed_one(int[] played, int today, int current, int best)
    {
        var streak = new PlayStreak();
        foreach (var day in played)
        {
            streak.Record(new DateOnly(2026, 12, day));
        }
        Assert.Equal(current, streak.Current(new DateOnly(2026, 12, today)));
        Assert.Equal(best, streak.Best);

        var read = new PlayStreak();
        read.Load(Json.Parse(Json.Write(streak.Save()))!);
        Assert.Equal(current, read.Current(new DateOnly(2026, 12, today)));
        Assert.Equal(best, read.Best);
    }
}
