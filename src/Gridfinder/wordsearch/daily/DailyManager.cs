using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;

namespace Corvel.WordSearch;

/// <summary>Keeps the daily puzzle's calendar and the day's board in progress, saved as one document.</summary>
/// <remarks>
/// Only the board of one day is kept: a new day's board replaces yesterday's unfinished one, while yesterday's result
/// stays in the calendar. The day is the player's calendar day by the network-corrected clock when it has synced, else
/// by the device clock.
/// </remarks>
public sealed class DailyManager : SaveableManager<DailyManager>
{
    public const string DefaultSaveId = "daily";
    public const string CalendarKey = "calendar";
    public const string BoardKey = "board";
    public const string BoardDateKey = "date";
    public const string BoardLanguageKey = "language";

    /// <summary>The local time when no time provider is there; tests fake the date with it.</summary>
    [NonSerializedField]
    public Func<DateTime>? localNow;

    private readonly DailyCalendar _calendar = new();
    private DateOnly _boardDay;
    private string _boardLanguage = string.Empty;
    private Board? _board;

    public DailyManager() => saveId = DefaultSaveId;

    /// <summary>Raised after a day is first marked solved.</summary>
    public event Action<DateOnly>? Solved;

    public DailyCalendar Calendar => _calendar;

    public DateOnly Today() => LocalDay.Today(localNow);

    /// <summary>The board in progress for <paramref name="day"/> in <paramref name="languageCode"/>, if one is kept.</summary>
    public Board? SavedBoard(DateOnly day, string languageCode) =>
        _board is not null && _boardDay == day && string.Equals(_boardLanguage, languageCode, StringComparison.Ordinal) ? _board : null;

    public void Store(DateOnly day, string languageCode, Board board)
    {
        _boardDay = day;
        _boardLanguage = languageCode;
        _board = board;
        SaveNow();
    }

    /// <summary>Saves when <paramref name="board"/> is the day's board, so a found word survives a kill.</summary>
    public void BoardChanged(Board board)
    {
        if (ReferenceEquals(board, _board))
        {
            SaveNow();
        }
    }

    public void MarkSolved(DateOnly day)
    {
        if (_boardDay == day)
        {
            _board = null;
        }
        var first = _calendar.MarkSolved(day);
        SaveNow();
        if (first)
        {
            Solved?.Invoke(day);
        }
    }

    public int CurrentStreak() => _calendar.CurrentStreak(Today());

    public override SaveDictionary Save()
    {
        var data = new SaveDictionary { [CalendarKey] = _calendar.Save() };
        if (_board is not null)
        {
            data[BoardKey] = new SaveDictionary
            {
                [BoardDateKey] = DailyCalendar.Format(_boardDay),
                [BoardLanguageKey] = _boardLanguage,
                [BoardKey] = _board.ToJson(),
            };
        }
        return data;
    }

    protected override void Awake()
    {
        base.Awake();
        InitSave();
    }

    protected override void LoadSaveData(bool exists, JsonNode data)
    {
        _calendar.Load(data[CalendarKey]);
        _board = null;
        var saved = data[BoardKey];
        if (saved.IsAbsent)
        {
            return;
        }
        if (!DailyCalendar.TryParse(saved[BoardDateKey].AsString, out var day))
        {
            Debug.LogWarning($"[{nameof(DailyManager)}] The saved daily board has no valid date; it is dropped");
            return;
        }
        var board = Board.Parse(saved[BoardKey]);
        var fault = BoardValidator.Validate(board);
        if (fault is not null)
        {
            Debug.LogWarning($"[{nameof(DailyManager)}] The saved daily board of {DailyCalendar.Format(day)} cannot be played ({fault}); it is dropped");
            return;
        }
        _board = board;
        _boardDay = day;
        _boardLanguage = saved[BoardLanguageKey].AsString;
    }

    private void SaveNow() => SaveManager.SaveNow(this);
}
