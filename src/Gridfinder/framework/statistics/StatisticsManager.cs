using Gridfinder.Engine.Core;

namespace Corvel;

/// <summary>Counts what the player does in every game as it happens, saved as one document of its own.</summary>
/// <remarks>
/// The document holds counts only, never references to levels or words, so a content update cannot invalidate it, and
/// nothing but a reset of all data clears it.
/// </remarks>
public sealed class StatisticsManager : SaveableManager<StatisticsManager>
{
    public const string DefaultSaveId = "statistics";
    public const string WordSearch = "word_search";
    public const string WordConnect = "word_connect";
    public const string WordBlocks = "word_blocks";
    public const string GamesKey = "games";
    public const string AllStreakKey = "all_streak";
    public const string FurthestStepKey = "furthest_step";

    /// <summary>The games in the order the statistics screen lists them; the ids are also their string-table keys.</summary>
    public static readonly string[] Games = [WordSearch, WordConnect, WordBlocks];

    /// <summary>The local time; tests fake the date with it.</summary>
    [NonSerializedField]
    public Func<DateTime>? localNow;

    private readonly Dictionary<string, GameRecord> _games = [];
    private readonly PlayStreak _allStreak = new();
    private int _furthestStep;

    public StatisticsManager()
    {
        saveId = DefaultSaveId;
        foreach (var game in Games)
        {
            _games[game] = new GameRecord();
        }
    }

    public event Action? Changed;

    public int FurthestStep => _furthestStep;

    public PlayStreak AllStreak => _allStreak;

    public DateOnly Today() => LocalDay.Today(localNow);

    public GameRecord Of(string game) => _games.TryGetValue(game, out var record) ? record : _games[game] = new GameRecord();

    /// <summary>The sums over every game; the streak is the one of days with a level in any game.</summary>
    public (int levels, int words, int hints, double seconds) Totals()
    {
        var (levels, words, hints, seconds) = (0, 0, 0, 0.0);
        foreach (var record in _games.Values)
        {
            levels += record.levelsCompleted;
            words += record.wordsFound;
            hints += record.hintsUsed;
            seconds += record.secondsPlayed;
        }
        return (levels, words, hints, seconds);
    }

    public static void CountWord(string game) => With(s => s.Of(game).wordsFound++);

    public static void CountHint(string game) => With(s => s.Of(game).hintsUsed++);

    public static void CountLevel(string game) => With(s =>
    {
        var record = s.Of(game);
        record.levelsCompleted++;
        var today = s.Today();
        record.streak.Record(today);
        s._allStreak.Record(today);
    });

    public static void CountCampaignStep(int step) => With(s => s._furthestStep = Math.Max(s._furthestStep, step));

    public void AddPlayTime(string game, double seconds)
    {
        if (seconds > 0 && double.IsFinite(seconds))
        {
            Of(game).secondsPlayed += seconds;
        }
    }

    public override SaveDictionary Save()
    {
        var games = new SaveDictionary();
        foreach (var (game, record) in _games)
        {
            games[game] = record.Save();
        }
        return new SaveDictionary
        {
            [GamesKey] = games,
            [AllStreakKey] = _allStreak.Save(),
            [FurthestStepKey] = _furthestStep,
        };
    }

    protected override void Awake()
    {
        base.Awake();
        InitSave();
    }

    protected override void LoadSaveData(bool exists, JsonNode data)
    {
        foreach (var (game, record) in data[GamesKey])
        {
            Of(game).Load(record);
        }
        _allStreak.Load(data[AllStreakKey]);
        _furthestStep = Math.Max(0, data[FurthestStepKey].AsInt);
    }

    private static void With(Action<StatisticsManager> count)
    {
        if (!Exists)
        {
            return;
        }
        var stats = Instance!;
        count(stats);
        stats.Changed?.Invoke();
    }
}
