/*
 * Pins down how solved days turn into a current and a best streak, how a calendar survives being
 * written to JSON and read again, and how a month page is laid out. Days are marked on a calendar
 * and the streaks read back, with today passed in rather than taken from the clock. The loading
 * tests feed a fresh calendar, so what they read can come only from the JSON.
 */
using Corvel;
using Corvel.WordSearch;

namespace Gridfinder.Tests.WordSearch.Daily;

public class DailyCalendarTests
{
    private static DateOnly D(int day) => new(2026, 12, day);

    // solved days of December, today -> current streak, best streak
    public static TheoryData<int[], int, int, int> Streaks => new()
    {
        { [], 10, 0, 0 },
        { [10], 10, 1, 1 },
        { [8, 9], 10, 2, 2 },          // today still open: the run to yesterday stands
        { [8, 9, 10], 10, 3, 3 },
        { [7, 8], 10, 0, 2 },          // yesterday missed: broken
        { [1, 2, 3, 4, 9, 10], 10, 2, 4 },
        { [10, 11, 12], 10, 1, 3 },    // days ahead of a clock set back do not count towards today
        { [5, 3, 4], 6, 3, 3 },        // solved out of order, as a catch-up could
    };

    [Theory, MemberData(nameof(Streaks))]
    public void Streak_counts_days_in_a_row_and_breaks_on_a_missed_day(int[] solved, int today, int current, int best)
    {
        var calendar = new DailyCalendar();
        foreach (var day in solved)
        {
            // Marks go in as listed, so the row 5, 3, 4 must join into a run of 3 although 5 came
            // first.
            calendar.MarkSolved(D(day));
        }
        Assert.Equal(current, calendar.CurrentStreak(D(today)));
        Assert.Equal(best, calendar.BestStreak);
    }

    [Fact]
    public void A_saved_calendar_reads_back_and_keeps_a_best_streak_longer_than_the_days_show()
    {
        var calendar = new DailyCalendar();
        calendar.MarkSolved(D(1));
        calendar.MarkSolved(D(2));
        // Marking the same day twice returns false and must leave the best streak at 2.
        Assert.False(calendar.MarkSolved(D(2)));
        var text = Json.Write(calendar.Save());
        // Two days can show a run of only 2, so reading 9 proves the stored value is used. The
        // replacement needs the exact text with no space after the colon; otherwise nothing
        // changes and the last assertion fails.
        var node = Json.Parse(text.Replace("\"best_streak\":2", "\"best_streak\":9", StringComparison.Ordinal))!;

        var read = new DailyCalendar();
        read.Load(node);
        Assert.Equal([D(1), D(2)], read.SolvedDays);
        Assert.Equal(9, read.BestStreak);
    }

    [Fact]
    public void Entries_that_are_not_dates_are_dropped()
    {
        var read = new DailyCalendar();
        // The stored best of -4 loses to the run of 2 that the two valid days form.
        read.Load(Json.Parse("""{"solved":["2026-12-01","yesterday",7,"2026-13-01","2026-12-02"],"best_streak":-4}""")!);
        Assert.Equal([D(1), D(2)], read.SolvedDays);
        Assert.Equal(2, read.BestStreak);
    }

    [Fact]
    public void A_month_page_starts_on_monday_with_blanks_before_the_first()
    {
        // 1 December 2026 is a Tuesday.
        var page = DailyPuzzle.MonthPage(2026, 12);
        Assert.Null(page[0]);
        Assert.Equal(D(1), page[1]);
        // One blank plus 31 days makes 32, so no blanks follow the last day.
        Assert.Equal(32, page.Count);
        // Only real dates are counted: 28 in February 2027, plus 3, gives 31.
        Assert.Equal(31, DailyPuzzle.MonthPage(2027, 2).Count(d => d is not null) + 3);
    }
}
