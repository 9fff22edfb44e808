namespace Corvel.WordSearch;

/// <summary>Turns the letters under a dragged line into the board word they spell, read either way.</summary>
public static class WordMatcher
{
    /// <summary>The first unfound word, in board order, that the letters spell forwards or backwards; null when none.</summary>
    /// <remarks>Spaces of multi-word entries never lie on the grid, so they are left out of the comparison.</remarks>
    public static string? Match(Board board, string letters)
    {
        if (letters.Length == 0)
        {
            return null;
        }
        var reversed = string.Create(letters.Length, letters, static (chars, source) =>
        {
            for (var i = 0; i < source.Length; i++)
            {
                chars[i] = source[source.Length - 1 - i];
            }
        });
        foreach (var word in board.words)
        {
            if (board.foundWords.Contains(word))
            {
                continue;
            }
            var spelled = word.Replace(" ", string.Empty, StringComparison.Ordinal);
            if (string.Equals(spelled, letters, StringComparison.Ordinal) || string.Equals(spelled, reversed, StringComparison.Ordinal))
            {
                return word;
            }
        }
        return null;
    }

    public static bool AllFound(Board board) => board.words.All(board.foundWords.Contains);
}
