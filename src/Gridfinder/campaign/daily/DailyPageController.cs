/*
 * Fills the daily page from DailyManager, DailyPuzzle and the string tables. Refresh does all the
 * painting and runs when the page is enabled, when it is navigated to and when the language
 * changes; it also stores _today, which OnPlayPressed later hands to the game page. Arriving with
 * a justSolved day adds Celebrate on top of a fresh Refresh. While no DailyManager exists, Refresh
 * leaves the page as it stands and pressing play does nothing.
 */
using System.Globalization;
using System.Numerics;
using Corvel.WordSearch;
using Gridfinder.App;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;
using Gridfinder.Shell;

namespace Gridfinder.Campaign;

/// <summary>
/// The daily puzzle's page: this month's calendar with the solved days marked, the streaks, the day's theme and the
/// button that plays, continues or, once solved, waits for tomorrow.
/// </summary>
public sealed class DailyPageController : PageManager
{
    public Text? monthTitle;
    public Text? streakValue;
    public Text? bestValue;
    public Text? theme;
    public Button? play;
    public Text? playLabel;
    public List<Text> weekdays = [];
    public List<DailyDayCell> days = [];
    /// <summary>The calendar card, made a row shorter for each week of six the month does not need.</summary>
    public RectTransform? calendar;
    public float calendarRowStep;

    /// <summary>
    /// Negative until the first Refresh measures the calendar; from then on it holds the height of
    /// a page of six weeks.
    /// </summary>
    private float _calendarFullHeight = -1f;

    private DateOnly _today;

    protected override void OnEnable()
    {
        Localizer.languageChanged += OnLanguageChanged;
        Refresh();
    }

    protected override void OnDisable() => Localizer.languageChanged -= OnLanguageChanged;

    public override void OnNavigatedTo(SceneContext sceneContext)
    {
        base.OnNavigatedTo(sceneContext);
        // Refresh must come before Celebrate: it gives the cells the days that Celebrate searches,
        // and it would overwrite the praise if it ran afterwards.
        Refresh();
        if (sceneContext is DailyPageContext { justSolved: { } day })
        {
            Celebrate(day);
        }
    }

    private void Celebrate(DateOnly day)
    {
        // The theme line gives way to the praise: the day's theme no longer matters once it is solved.
        if (theme is not null)
        {
            // Without a manager the praise still shows, with a streak of 1.
            theme.text = Localizer.Format("daily_well_done", DailyManager.Exists ? DailyManager.Instance!.CurrentStreak() : 1);
            theme.color = Palette.Success;
            theme.transform.localScale = Vector3.One * 0.6f;
            theme.transform.TweenScale(1f, 0.45f).SetEase(Ease.OutBack);
        }
        // A day outside the month on show has no cell, so only the theme line celebrates it.
        if (days.Find(c => c.Day == day) is { } cell)
        {
            // Two yoyo loops grow the cell to 1.3 and bring it back, so it ends at the scale it
            // started from.
            cell.transform.TweenScale(1.3f, 0.22f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
        }
    }

    public void Refresh()
    {
        if (!DailyManager.Exists)
        {
            return;
        }
        var daily = DailyManager.Instance!;
        _today = daily.Today();
        if (monthTitle is not null)
        {
            monthTitle.text = Localizer.Format("month_year", Localizer.Get("month_" + _today.Month.ToString(CultureInfo.InvariantCulture)),
                _today.Year.ToString(CultureInfo.InvariantCulture));
        }
        // Monday first, as the calendar page is laid out; the names come from the string tables like every other word.
        for (var i = 0; i < weekdays.Count && i < 7; i++)
        {
            weekdays[i].text = Localizer.Get("weekday_" + (i + 1).ToString(CultureInfo.InvariantCulture));
        }
        var page = DailyPuzzle.MonthPage(_today.Year, _today.Month);
        if (calendar is not null)
        {
            // The height is measured only once, because the lines below shrink the card; measuring
            // again would take a further row off at each Refresh.
            if (_calendarFullHeight < 0f)
            {
                _calendarFullHeight = calendar.sizeDelta.Y;
            }
            // Rounds up to whole weeks: 35 entries give 41 / 7 = 5, so the card loses one
            // calendarRowStep, while 36 to 42 entries give 6 and keep the full height.
            var weeks = (page.Count + 6) / 7;
            calendar.sizeDelta = calendar.sizeDelta with { Y = _calendarFullHeight - (6 - weeks) * calendarRowStep };
        }
        for (var i = 0; i < days.Count; i++)
        {
            // Both a null entry in the page and an index past its end reach Show as null, which
            // hides the cell.
            var day = i < page.Count ? page[i] : null;
            days[i].Show(day, day is { } d && daily.Calendar.IsSolved(d), _today);
        }
        if (streakValue is not null)
        {
            streakValue.text = daily.CurrentStreak().ToString(CultureInfo.InvariantCulture);
        }
        if (bestValue is not null)
        {
            bestValue.text = daily.Calendar.BestStreak.ToString(CultureInfo.InvariantCulture);
        }
        var category = DailyPuzzle.CategoryOf(_today, CategoryCatalog.Shipped(Localizer.currentLanguageCode));
        if (theme is not null)
        {
            theme.text = category is null ? string.Empty : Localizer.Format("daily_theme", category.displayName);
            // Puts back the colour that Celebrate may have changed.
            theme.color = Palette.TextDark;
        }
        var solved = daily.Calendar.IsSolved(_today);
        if (play is not null)
        {
            // Without a category there is no theme for today, so play stays disabled even though
            // the day is unsolved.
            play.interactable = !solved && category is not null;
        }
        if (playLabel is not null)
        {
            // Solved wins over a saved board, and the saved board is looked up for the current
            // language, so the label can change with the language.
            playLabel.text = Localizer.Get(solved ? "daily_solved" : daily.SavedBoard(_today, Localizer.currentLanguageCode) is not null ? "continue" : "play");
        }
    }

    public void OnPlayPressed()
    {
        // Asks the calendar again instead of relying on the button's state, which dates from the
        // last Refresh.
        if (DailyManager.TryGet(out var dailyManager) && !dailyManager.Calendar.IsSolved(_today))
        {
            Navigator.Instance?.GoTo(SceneNames.GamePage, new DailyGameContext(_today));
        }
    }

    private void OnLanguageChanged(Language _) => Refresh();
}
