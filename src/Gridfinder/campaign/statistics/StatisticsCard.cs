/*
 * Fills one card's labels from the statistics manager, either for a single game or for the sum of
 * them. Show picks the numbers and the streak by whether the card names a game, then writes them
 * through Set and FormatDuration; a label left unassigned is skipped. Nothing is kept between
 * calls, so Show must run again when the numbers or the language change.
 */
using System.Globalization;
using Corvel;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.UI;

namespace Gridfinder.Campaign;

/// <summary>One card of the statistics page: a game's counts, or the counts of all games together.</summary>
public sealed class StatisticsCard : MonoBehaviour
{
    /// <summary>The game the card shows; empty for all games.</summary>
    public string game = string.Empty;
    public Text? levels;
    public Text? words;
    public Text? hints;
    public Text? streak;
    public Text? bestStreak;
    public Text? timePlayed;

    public void Show(StatisticsManager stats)
    {
        var today = stats.Today();
        int levelCount, wordCount, hintCount;
        double seconds;
        PlayStreak run;
        if (game.Length == 0)
        {
            (levelCount, wordCount, hintCount, seconds) = stats.Totals();
            run = stats.AllStreak;
        }
        else
        {
            var record = stats.Of(game);
            (levelCount, wordCount, hintCount, seconds) = (record.levelsCompleted, record.wordsFound, record.hintsUsed, record.secondsPlayed);
            run = record.streak;
        }
        Set(levels, levelCount);
        Set(words, wordCount);
        Set(hints, hintCount);
        Set(streak, run.Current(today));
        Set(bestStreak, run.Best);
        if (timePlayed is not null)
        {
            timePlayed.text = FormatDuration(seconds);
        }
    }

    /// <summary>
    /// Rounds down and takes negative input as 0: 59.9 shows 59 seconds, 150 shows 2 minutes, and
    /// 3725 is 62 whole minutes, shown as 1 hour and "02" minutes.
    /// </summary>
    public static string FormatDuration(double seconds)
    {
        var whole = (long)Math.Max(0, Math.Floor(seconds));
        if (whole < 60)
        {
            return Localizer.Format("time_seconds", whole);
        }
        var minutes = whole / 60;
        return minutes < 60
            ? Localizer.Format("time_minutes", minutes)
            : Localizer.Format("time_hours_minutes", minutes / 60, (minutes % 60).ToString("00", CultureInfo.InvariantCulture));
    }

    private static void Set(Text? label, int value)
    {
        if (label is not null)
        {
            // Digits are grouped by the rules of the game's chosen language, not the system's.
            label.text = value.ToString("N0", CultureInfo.GetCultureInfo(Localizer.currentLanguageCode));
        }
    }
}
