using System.Text;

namespace Corvel.WordSearch;

/// <summary>The puzzle of a day: its theme and its board follow from the date and the language alone.</summary>
/// <remarks>
/// Nothing of the player's (no save, no device random) enters the choice, so every player in a language meets the same
/// board on the same date. The seed is a fixed hash rather than <see cref="string.GetHashCode()"/>, which changes from
/// one run to the next.
/// </remarks>
public static class DailyPuzzle
{
    /// <summary>The difficulty a daily board is played at, clamped to the difficulties there are.</summary>
    public const int PreferredDifficulty = 1;

    public static int Seed(DateOnly day, string languageCode)
    {
        var text = DailyCalendar.Format(day) + "/" + languageCode.ToLowerInvariant();
        // FNV-1a, 32-bit.
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            hash = (hash ^ b) * 16777619u;
        }
        return (int)(hash & 0x7FFFFFFF);
    }

    /// <summary>The day's theme: the categories with a word list take turns, one a day, in a fixed order.</summary>
    public static CategoryInfo? CategoryOf(DateOnly day, IReadOnlyList<CategoryInfo> categories)
    {
        var playable = categories.Where(c => c.wordFile is not null).OrderBy(c => c.saveId, StringComparer.Ordinal).ToList();
        return playable.Count == 0 ? null : playable[day.DayNumber % playable.Count];
    }

    public static int DifficultyIndex(int difficultyCount) => Math.Clamp(PreferredDifficulty, 0, Math.Max(0, difficultyCount - 1));

    /// <summary>The generator's input for the day's board, or null when the theme's word list has no word that fits.</summary>
    public static BoardConfig? Config(DateOnly day, string languageCode, CategoryInfo category, DifficultyInfo difficulty, string fillerCharacters)
    {
        if (category.wordFile is null)
        {
            return null;
        }
        var candidates = WordFile.Read(category.wordFile, difficulty.maxWordLength);
        if (candidates.Count == 0)
        {
            return null;
        }
        // A list sorted by the invariant culture: the draw must not depend on the order the file happens to keep.
        candidates.Sort(StringComparer.Ordinal);
        var seed = Seed(day, languageCode);
        return new BoardConfig
        {
            rows = difficulty.boardRowSize,
            cols = difficulty.boardColumnSize,
            words = WordDraw.Draw(candidates, difficulty.maxWords, new Random(seed)),
            fillerCharacters = fillerCharacters,
            blocklist = Blocklist.Shipped(languageCode.ToLowerInvariant()),
            random = new Random(unchecked(seed * 31 + 7)),
        };
    }

    /// <summary>The days of <paramref name="month"/>'s calendar page, Monday first, with the leading blanks as null.</summary>
    public static List<DateOnly?> MonthPage(int year, int month)
    {
        var first = new DateOnly(year, month, 1);
        var lead = ((int)first.DayOfWeek + 6) % 7;
        var page = new List<DateOnly?>(42);
        for (var i = 0; i < lead; i++)
        {
            page.Add(null);
        }
        var days = DateTime.DaysInMonth(year, month);
        for (var d = 1; d <= days; d++)
        {
            page.Add(new DateOnly(year, month, d));
        }
        return page;
    }
}
