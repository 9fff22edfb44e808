using Gridfinder.Engine.Diagnostics;

namespace Corvel.WordSearch;

/// <summary>Decides whether a saved board can still be played, after the content shipped with the game has changed.</summary>
/// <remarks>
/// A board in progress is the player's: one that is still a valid board is kept as it was saved, found words and all,
/// even when its category's word list or level file has changed since (that is logged). Only a board that cannot be
/// played is refused.
/// </remarks>
public static class SavedBoardCheck
{
    /// <summary>
    /// Why the board can no longer be played as level <paramref name="levelIndex"/> of the category (a casual board
    /// must name one of the <paramref name="difficultyCount"/> difficulties); null when it can.
    /// </summary>
    public static string? Fault(Board board, CategoryInfo category, int levelIndex, int difficultyCount)
    {
        var invalid = BoardValidator.Validate(board);
        if (invalid is not null)
        {
            return invalid;
        }
        foreach (var found in board.foundWords)
        {
            if (!board.words.Contains(found))
            {
                return $"found word {found} is not on the board";
            }
        }
        return levelIndex == BoardKey.CasualLevel
            ? CasualFault(board, category, difficultyCount)
            : LevelFault(board, category, levelIndex);
    }

    private static string? CasualFault(Board board, CategoryInfo category, int difficultyCount)
    {
        if (board.difficultyIndex < 0 || board.difficultyIndex >= difficultyCount)
        {
            return $"difficulty {board.difficultyIndex} is not one of the {difficultyCount} difficulties";
        }
        // Without a readable word list there is nothing to hold the board against; it may well be a level-file fallback.
        var words = ReadWords(category.wordFile);
        if (words.Count == 0)
        {
            return null;
        }
        // A generated board holds its words as they lie on the grid, without the spaces of multi-word entries. A board
        // played from a level file when no word fitted holds other words; both are kept.
        var known = new HashSet<string>(words.Select(Spaceless), StringComparer.Ordinal);
        if (board.words.FirstOrDefault(w => !known.Contains(Spaceless(w))) is { } stranger)
        {
            Debug.Log($"[GameManager] The saved casual board of {category.saveId} holds {stranger}, which is not in {category.wordFile}; kept as saved");
        }
        return null;
    }

    private static string? LevelFault(Board board, CategoryInfo category, int levelIndex)
    {
        if (levelIndex < 0 || levelIndex >= category.levelFiles.Count)
        {
            return $"the category has {category.levelFiles.Count} level files";
        }
        var file = category.levelFiles[levelIndex];
        string text;
        try
        {
            text = file.text;
        }
        catch (IOException)
        {
            // The saved copy is then the only playable one; keep it.
            return null;
        }
        var level = LevelFile.Parse(text, out _);
        if (level is null)
        {
            return null;
        }
        if (level.rows != board.rows || level.cols != board.cols || !level.words.SequenceEqual(board.words)
            || !level.boardCharacters.Zip(board.boardCharacters).All(rows => rows.First.SequenceEqual(rows.Second)))
        {
            Debug.Log($"[GameManager] {file} has changed since level {levelIndex} of {category.saveId} was saved; the saved board is kept");
        }
        return null;
    }

    private static string Spaceless(string word) => word.Replace(" ", string.Empty, StringComparison.Ordinal);

    private static List<string> ReadWords(TextResource? file)
    {
        if (file is null)
        {
            return [];
        }
        try
        {
            return WordFile.Read(file.text, int.MaxValue, out _);
        }
        catch (IOException)
        {
            return [];
        }
    }
}
