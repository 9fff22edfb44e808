namespace Corvel.WordSearch;

public sealed partial class WordSearchGameManager
{
    /// <summary>Whether the level on screen can start over: a board is in play and its completion is not under way.</summary>
    public bool CanRestart => _activeBoard is not null && _activeCategory is not null && _activeState == GameState.BoardActive && _completionPending is null;

    /// <summary>
    /// Starts the level on screen over: a casual board is replaced by a newly generated one, a level file's or the day's
    /// board is cleared of its found words. Letter hints stay marked, as they were paid for, and nothing is paid back.
    /// </summary>
    /// <returns>False when there is nothing to restart.</returns>
    public bool RestartLevel()
    {
        if (!CanRestart)
        {
            return false;
        }
        var board = _activeBoard!;
        var category = _activeCategory!;
        HideTutorialHand();
        if (_activeMode == GameMode.Casual)
        {
            var difficulty = board.difficultyIndex >= 0 ? board.difficultyIndex : _activeDifficultyIndex;
            _progress.RemoveBoard(BoardKey.Of(category, BoardKey.CasualLevel));
            SetActive(category, difficulty, BoardKey.CasualLevel, GameMode.Casual);
            _activeBoard = null;
            characterGrid?.Clear();
            wordList?.Clear();
            GenerateCasualBoard(new PendingGeneration(category, difficulty, board.misteryWords, 1));
        }
        else
        {
            board.foundWords.Clear();
            characterGrid?.Clear();
            wordList?.Clear();
            SetUpBoard(board);
            DailyBoardChanged(board);
        }
        SaveNow();
        return true;
    }
}
