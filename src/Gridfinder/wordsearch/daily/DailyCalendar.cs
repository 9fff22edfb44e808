using System.Globalization;

namespace Corvel.WordSearch;

/// <summary>The days whose puzzle was solved, and the streaks they make.</summary>
/// <remarks>
/// A streak is a run of solved days in a row. The current one ends today, or yesterday while today's puzzle is still
/// open, so a player does not see their streak drop to zero at midnight before they had the chance to play.
/// </remarks>
public sealed class DailyCalendar
{
    public const string SolvedKey = "solved";
    public const string BestStreakKey = "best_streak";
    public const string DateFormat = "yyyy-MM-dd";

    private readonly SortedSet<DateOnly> _solved = [];
    private int _bestStreak;

    public IReadOnlyCollection<DateOnly> SolvedDays => _solved;

    public int BestStreak => _bestStreak;

    public bool IsSolved(DateOnly day) => _solved.Contains(day);

    /// <summary>Records <paramref name="day"/> as solved; false when it already was.</summary>
    public bool MarkSolved(DateOnly day)
    {
        if (!_solved.Add(day))
        {
            return false;
        }
        _bestStreak = Math.Max(_bestStreak, RunThrough(day));
        return true;
    }

    public int CurrentStreak(DateOnly today)
    {
        var end = IsSolved(today) ? today : today.AddDays(-1);
        var count = 0;
        for (var day = end; _solved.Contains(day); day = day.AddDays(-1))
        {
            count++;
        }
        return count;
    }

    public SaveDictionary Save() => new()
    {
        [SolvedKey] = SaveValue.Strings(_solved.Select(Format)),
        [BestStreakKey] = _bestStreak,
    };

    /// <summary>Reads a stored calendar; entries that are not dates are dropped, and the best streak is never below what the days show.</summary>
    public void Load(JsonNode data)
    {
        _solved.Clear();
        foreach (var (_, entry) in data[SolvedKey])
        {
            if (TryParse(entry.AsString, out var day))
            {
                _solved.Add(day);
            }
        }
        _bestStreak = Math.Max(0, data[BestStreakKey].AsInt);
        foreach (var day in _solved)
        {
            _bestStreak = Math.Max(_bestStreak, RunThrough(day));
        }
    }

    public static string Format(DateOnly day) => day.ToString(DateFormat, CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateOnly day) =>
        DateOnly.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out day);

    private int RunThrough(DateOnly day)
    {
        var count = 1;
        for (var d = day.AddDays(-1); _solved.Contains(d); d = d.AddDays(-1))
        {
            count++;
        }
        for (var d = day.AddDays(1); _solved.Contains(d); d = d.AddDays(1))
        {
            count++;
        }
        return count;
    }
}
