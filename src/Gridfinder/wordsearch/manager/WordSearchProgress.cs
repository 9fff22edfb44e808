using Gridfinder.Engine.Diagnostics;

namespace Corvel.WordSearch;

/// <summary>
/// Everything the word-search game keeps between runs: the boards in progress, the saved boards not yet opened, the
/// last completed level of each category, the categories bought, and the levels counter.
/// </summary>
/// <remarks>
/// Saved boards stay unparsed until their category is opened, and are written back unchanged until then, so a board
/// of a category that is not played this run is never lost.
/// </remarks>
public sealed class WordSearchProgress
{
    public const string SavedBoardsKey = "saved_boards";
    public const string LastCompletedLevelsKey = "last_completed_levels";
    public const string UnlockedCategoriesKey = "unlocked_categories";
    public const string LevelsCounterKey = "num_levels_till_ad";

    private readonly Dictionary<string, Board> _boardsInProgress = new(StringComparer.Ordinal);
    private readonly Dictionary<string, JsonNode> _rawSavedBoards = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _lastCompletedLevels = new(StringComparer.Ordinal);
    private readonly InsertionOrderedSet<string> _unlockedCategories = new();

    /// <summary>Counts the showings of the game screen; saved, read by nothing else.</summary>
    public int levelsCounter;

    public IReadOnlyDictionary<string, Board> boardsInProgress => _boardsInProgress;

    public IReadOnlyDictionary<string, JsonNode> rawSavedBoards => _rawSavedBoards;

    public IReadOnlyCollection<string> unlockedCategories => _unlockedCategories;

    /// <summary>
    /// The board under <paramref name="key"/>: the one in progress, else the saved one, parsed and moved into the boards
    /// in progress; null when there is neither. A saved board for which <paramref name="fault"/> gives a reason is
    /// discarded with a log line.
    /// </summary>
    public Board? OpenSavedBoard(string key, Func<Board, string?>? fault = null)
    {
        if (_boardsInProgress.TryGetValue(key, out var board))
        {
            return board;
        }
        if (!_rawSavedBoards.Remove(key, out var raw))
        {
            return null;
        }
        var reason = raw.Kind == JsonNodeKind.Object ? null : "it is not a board object";
        board = reason is null ? Board.Parse(raw) : null;
        reason ??= fault?.Invoke(board!);
        if (reason is not null)
        {
            Debug.LogWarning($"[GameManager] The saved board {key} no longer matches its category ({reason}); discarded");
            return null;
        }
        _boardsInProgress[key] = board!;
        return board;
    }

    public void StoreBoard(string key, Board board) => _boardsInProgress[key] = board;

    public bool RemoveBoard(string key) => _boardsInProgress.Remove(key) | _rawSavedBoards.Remove(key);

    public bool TryGetLastCompletedLevel(string saveId, out int levelIndex) => _lastCompletedLevels.TryGetValue(saveId, out levelIndex);

    /// <summary>Records a completed level unless a higher one is already recorded.</summary>
    public void RecordCompletedLevel(string saveId, int levelIndex)
    {
        if (!_lastCompletedLevels.TryGetValue(saveId, out var last) || last < levelIndex)
        {
            _lastCompletedLevels[saveId] = levelIndex;
        }
    }

    public void Unlock(string saveId) => _unlockedCategories.Add(saveId);

    public bool IsLevelCompleted(CategoryInfo category, int levelIndex) =>
        TryGetLastCompletedLevel(category.saveId, out var last) && last >= levelIndex;

    public bool IsLevelLocked(CategoryInfo category, int levelIndex, bool disableLevelLocking)
    {
        if (levelIndex <= 0 || disableLevelLocking)
        {
            return false;
        }
        return !TryGetLastCompletedLevel(category.saveId, out var last) || last + 1 < levelIndex;
    }

    public bool AllLevelsCompleted(CategoryInfo category) =>
        TryGetLastCompletedLevel(category.saveId, out var last) && last >= category.levelFiles.Count - 1;

    public bool IsCategoryLocked(CategoryInfo category) =>
        category.lockType != CategoryLockType.None && !_unlockedCategories.Contains(category.saveId);

    /// <summary>The level after the last completed one, capped at the last level file (which is then replayed).</summary>
    public int NextLevel(CategoryInfo category)
    {
        var next = TryGetLastCompletedLevel(category.saveId, out var last) ? last + 1 : 0;
        return Math.Min(next, category.levelFiles.Count - 1);
    }

    public SaveDictionary Save()
    {
        var boards = new List<SaveValue?>();
        foreach (var (key, board) in _boardsInProgress)
        {
            boards.Add(new SaveDictionary { ["key"] = key, ["board"] = board.ToJson() });
        }
        foreach (var (key, raw) in _rawSavedBoards)
        {
            boards.Add(new SaveDictionary { ["key"] = key, ["board"] = RawJson.ToSaveValue(raw) });
        }
        return new SaveDictionary
        {
            [SavedBoardsKey] = SaveValue.List(boards),
            [LastCompletedLevelsKey] = SaveValue.List(_lastCompletedLevels.Select(e => SaveValue.Of(new SaveDictionary
            {
                ["key"] = e.Key,
                ["index"] = e.Value,
            }))),
            [UnlockedCategoriesKey] = SaveValue.Strings(_unlockedCategories),
            [LevelsCounterKey] = levelsCounter,
        };
    }

    public void Load(JsonNode data)
    {
        foreach (var (_, entry) in data[SavedBoardsKey])
        {
            var key = entry["key"].AsString;
            var board = entry["board"];
            // Keep whatever is there; it is checked, and possibly discarded, only when its category is opened.
            if (key.Length > 0 && !board.IsAbsent)
            {
                _rawSavedBoards[key] = board;
            }
        }
        foreach (var (_, entry) in data[LastCompletedLevelsKey])
        {
            _lastCompletedLevels[entry["key"].AsString] = entry["index"].AsInt;
        }
        foreach (var (_, saveId) in data[UnlockedCategoriesKey])
        {
            _unlockedCategories.Add(saveId.AsString);
        }
        levelsCounter = data[LevelsCounterKey].AsInt;
    }
}
