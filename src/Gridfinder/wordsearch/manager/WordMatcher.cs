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
        foreach (var word in board.words)
        {
            if (board.foundWords.Contains(word))
            {
                continue;
            }
            // Compared in place, either way round: this runs on every frame of a drag, so it builds no strings.
            if (Spells(word, letters, backwards: false) || Spells(word, letters, backwards: true))
            {
                return word;
            }
        }
        return null;
    }

    private static bool Spells(string word, string letters, bool backwards)
    {
        var at = 0;
        foreach (var letter in word)
        {
            if (letter == ' ')
            {
                continue;
            }
            if (at == letters.Length || letters[backwards ? letters.Length - 1 - at : at] != letter)
            {
                return false;
            }
            at++;
        }
        return at == letters.Length;
    }

    public static bool AllFound(Board board) => board.words.All(board.foundWords.Contains);
}
