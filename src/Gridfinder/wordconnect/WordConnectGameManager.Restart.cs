namespace Corvel.WordConnect;

public partial class WordConnectGameManager
{
    /// <summary>Whether the level on screen can start over: one is open and not already complete.</summary>
    public bool CanRestart => activeLevel is { } active && !active.levelData.Words.All(w => active.boardState.IsFound(w.Word));

    /// <summary>
    /// Starts the level on screen over with its crossword hidden again. Extra words already found stay found, so their
    /// coins cannot be earned twice, and hints are spent.
    /// </summary>
    public bool RestartLevel()
    {
        if (!CanRestart)
        {
            return false;
        }
        var active = activeLevel!;
        var level = active.levelData;
        var fresh = BoardState.New(level);
        fresh.foundWords.AddRange(active.boardState.foundWords.Where(w => level.GetWord(w) is null));
        fresh.extraWordsCount = active.boardState.extraWordsCount;
        _boardStates[level.Id] = fresh;
        StartLevel(active.pack, active.category, level);
        SaveManager.SaveNow(this);
        return true;
    }
}
