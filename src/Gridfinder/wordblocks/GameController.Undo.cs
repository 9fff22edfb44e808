namespace Corvel.WordBlocks;

public partial class GameController
{
    private UndoStep? _undo;

    /// <summary>Whether the last found word can be taken back: one was found on this board, and every block is at rest.</summary>
    public bool CanUndo => _undo is not null && !IsCompleted && CurrentSave is not null && gridHandler is { IsAnimating: false } && !BoardCreator.IsCreating;

    /// <summary>Puts the last found word's blocks back where they stood; a hint used since is not given back.</summary>
    public bool UndoLastWord()
    {
        if (!CanUndo)
        {
            return false;
        }
        var step = _undo!;
        var save = CurrentSave!;
        _undo = null;
        save.foundWords.Remove(step.word);
        save.board = step.board;
        SetupLevel(CurrentLevel!, save);
        SaveProgress();
        return true;
    }

    /// <summary>
    /// Starts the level over on a newly laid board. The extra words already found stay found, so their coins cannot be
    /// earned twice; hints used are spent.
    /// </summary>
    public bool RestartLevel()
    {
        if (IsCompleted || CurrentSave is not { } save || CurrentLevel is not { } level || BoardCreator.IsCreating)
        {
            return false;
        }
        _undo = null;
        save.foundWords.Clear();
        save.listHints.Clear();
        save.boardHints.Clear();
        save.board = null;
        SetupLevel(level, save);
        SaveProgress();
        return true;
    }

    // Called just before a found word's blocks leave the board.
    private void RememberForUndo(string word)
    {
        _undo = CurrentSave?.board is { } board ? new UndoStep(word, Copy(board)) : null;
    }

    private static BlocksBoard Copy(BlocksBoard board) =>
        new(board.Rows, board.Cols, board.Grid.Select(row => row.ToList()).ToList());

    private static void SaveProgress()
    {
        if (WordBlocksGameManager.TryGet(out var wordBlocks))
        {
            SaveManager.SaveNow(wordBlocks);
        }
    }

    private sealed record UndoStep(string word, BlocksBoard board);
}
