using Gridfinder.Engine.Diagnostics;

namespace Corvel.WordSearch;

public sealed partial class WordSearchGameManager
{
    /// <summary>The level index a daily board is played under; it never names a level file.</summary>
    public const int DailyLevel = -2;

    private DateOnly _dailyDay;
    private string _dailyLanguage = string.Empty;

    /// <summary>Raised when the day's board is solved, after the calendar has recorded it.</summary>
    public event Action<DateOnly>? DailySolved;

    /// <summary>Opens the board of <paramref name="day"/>: the one in progress if it is kept, else a newly generated one.</summary>
    /// <returns>False, after a logged error, when no category can make a daily board.</returns>
    public bool StartDaily(DateOnly day, string languageCode)
    {
        var daily = Find<DailyManager>();
        // The campaign's page keeps no category list of its own; the day's theme comes from the shipped one.
        var category = DailyPuzzle.CategoryOf(day, categoryInfos.Count > 0 ? categoryInfos : CategoryCatalog.Shipped(languageCode));
        if (daily is null || category is null)
        {
            Debug.LogError($"[GameManager] No daily board for {DailyCalendar.Format(day)}: {(daily is null ? "there is no daily manager" : "no category has a word list")}");
            return false;
        }
        var difficultyIndex = DailyPuzzle.DifficultyIndex(difficultyInfos.Count);
        SetActive(category, difficultyIndex, DailyLevel, GameMode.Daily);
        _dailyDay = day;
        _dailyLanguage = languageCode;
        _activeBoard = null;
        characterGrid?.Clear();
        wordList?.Clear();
        if (daily.SavedBoard(day, languageCode) is { } saved)
        {
            SetUpBoard(saved);
            ShowGameScreen();
            return true;
        }
        var config = difficultyInfos.Count == 0 ? null : DailyPuzzle.Config(day, languageCode, category, difficultyInfos[difficultyIndex], characters);
        if (config is null)
        {
            NoBoard(category, $"the daily theme {category.saveId} has no word that fits");
            return false;
        }
        var request = new PendingGeneration(category, difficultyIndex, 0, GenerationAttempts);
        BeginGeneration(request, config, board =>
        {
            if (!this || !ReferenceEquals(_generation, request))
            {
                return;
            }
            _generation = null;
            board.difficultyIndex = difficultyIndex;
            daily.Store(day, languageCode, board);
            SetUpBoard(board);
            loadingIndicator?.SetActive(false);
        });
        ShowGameScreen();
        return true;
    }

    private void CompleteDaily()
    {
        Find<DailyManager>()?.MarkSolved(_dailyDay);
        StatisticsManager.CountLevel(StatisticsManager.WordSearch);
        PlaySound(LevelCompleteSound);
        DailySolved?.Invoke(_dailyDay);
    }

    private void DailyBoardChanged(Board board)
    {
        if (_activeMode == GameMode.Daily)
        {
            Find<DailyManager>()?.BoardChanged(board);
        }
    }
}
