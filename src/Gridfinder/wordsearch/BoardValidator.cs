/*
 * Inspects a finished board in three ways without changing it. Validate checks the shape of the
 * grid, then the placements through CheckPlacement, then the match between placements and word
 * list, and returns a message at the first fault. WordsReadElsewhere and BlockedReadings gather
 * their findings in a list instead, trying each cell as a start and each direction from it. Both
 * index the grid by the board's rows and cols without checking its shape, so a board should pass
 * Validate before it reaches them. No state is kept between calls.
 */
namespace Corvel.WordSearch;

/// <summary>Checks that a board can be played: a full grid, and every word lying inside it on letters that spell it.</summary>
public static class BoardValidator
{
    /// <summary>Returns the first fault found, or null for a sound board.</summary>
    public static string? Validate(Board board)
    {
        // The order matters: sizes, then row count, then row lengths, because the later loops and
        // CheckPlacement index boardCharacters by rows and cols and would throw on a short grid.
        if (board.rows <= 0 || board.cols <= 0)
        {
            return $"grid is {board.rows}x{board.cols}";
        }
        if (board.boardCharacters.Count != board.rows)
        {
            return $"grid has {board.boardCharacters.Count} rows, expected {board.rows}";
        }
        for (var r = 0; r < board.rows; r++)
        {
            var row = board.boardCharacters[r];
            if (row.Count != board.cols)
            {
                return $"row {r} has {row.Count} letters, expected {board.cols}";
            }
            for (var c = 0; c < board.cols; c++)
            {
                if (row[c] == Board.BlankChar)
                {
                    return $"cell ({r},{c}) has no letter";
                }
            }
        }
        if (board.words.Count == 0)
        {
            return "no words";
        }
        // Both ends are allowed: with 8 words, 0 and 8 pass while 9 is a fault.
        if (board.misteryWords < 0 || board.misteryWords > board.words.Count)
        {
            return $"misteryWords {board.misteryWords} is outside 0..{board.words.Count}";
        }
        foreach (var placement in board.wordPlacements)
        {
            var fault = CheckPlacement(board, placement);
            if (fault is not null)
            {
                return fault;
            }
        }
        // The placements form a bag of spellings from which each listed word takes one, so
        // duplicates count: CAT listed twice with a single placement empties the bag the first
        // time and fails the second.
        var placed = board.wordPlacements.Select(p => p.word.ToUpperInvariant()).ToList();
        foreach (var word in board.words)
        {
            // Placements are matched without spaces, so ICE CREAM is looked up as ICECREAM.
            var letters = word.Replace(" ", string.Empty, StringComparison.Ordinal);
            if (!placed.Remove(letters))
            {
                return $"word {word} has no placement";
            }
        }
        // Whatever is left was claimed by no listed word.
        if (placed.Count > 0)
        {
            return $"placement {placed[0]} is not in the word list";
        }
        return null;
    }

    /// <summary>The listed words that also read somewhere other than on their own placement's cells, forwards or backwards.</summary>
    /// <remarks>A plain scan of every cell and direction, kept simple so that it can check the generator's own faster bookkeeping.</remarks>
    public static List<string> WordsReadElsewhere(Board board)
    {
        var found = new List<string>();
        foreach (var placement in board.wordPlacements)
        {
            var word = placement.word.ToUpperInvariant();
            // A set ignores order, so a palindrome such as LEVEL, which also reads backwards on
            // the same five cells, is not reported.
            var own = Enumerable.Range(0, word.Length).Select(placement.CellAt).ToHashSet();
            if (ReadsElsewhere(board, word, own))
            {
                found.Add(placement.word);
            }
        }
        return found;
    }

    /// <summary>The blocked words the board spells with at least one filler letter, in any direction.</summary>
    /// <remarks>A blocked word made only of placed letters (inside a listed word) is not the filler's doing and is not reported.</remarks>
    public static List<string> BlockedReadings(Board board, Blocklist blocklist)
    {
        // The cells of all placements are pooled, so a reading that runs across letters of two
        // different words still counts as placed.
        var placed = board.wordPlacements.SelectMany(p => Enumerable.Range(0, p.word.Length).Select(p.CellAt)).ToHashSet();
        var found = new List<string>();
        foreach (var reading in blocklist.Readings)
        {
            for (var r = 0; r < board.rows; r++)
            {
                for (var c = 0; c < board.cols; c++)
                {
                    for (var d = 0; d < (int)WordDirection.COUNT; d++)
                    {
                        var (dr, dc) = ((WordDirection)d).Steps();
                        var reads = true;
                        var byFiller = false;
                        for (var i = 0; i < reading.Length && reads; i++)
                        {
                            int row = r + i * dr, col = c + i * dc;
                            // The bounds are tested before the letter, so short-circuiting keeps
                            // the index inside the grid. The reading is compared as stored with an
                            // upper-cased letter, so a lower-case reading cannot match.
                            reads = row >= 0 && row < board.rows && col >= 0 && col < board.cols
                                && char.ToUpperInvariant(board.boardCharacters[row][col]) == reading[i];
                            // This also runs for the step that failed, where the cell may lie
                            // outside the grid; the result is not used then, because reads is
                            // false. An empty reading leaves it false and is not reported.
                            byFiller |= !placed.Contains(new CellPosition(row, col));
                        }
                        if (reads && byFiller)
                        {
                            // Each start and direction is its own finding, so a palindrome is
                            // listed twice for the same cells.
                            found.Add($"{reading} at ({r},{c}) going {(WordDirection)d}");
                        }
                    }
                }
            }
        }
        return found;
    }

    /// <summary>
    /// True at the first reading with at least one cell outside the word's own. A partial overlap
    /// counts: with ANA placed on columns 0 to 2 of a row ANANA, the reading on columns 2 to 4
    /// shares one cell and is still elsewhere.
    /// </summary>
    private static bool ReadsElsewhere(Board board, string word, HashSet<CellPosition> own)
    {
        for (var r = 0; r < board.rows; r++)
        {
            for (var c = 0; c < board.cols; c++)
            {
                for (var d = 0; d < (int)WordDirection.COUNT; d++)
                {
                    var (dr, dc) = ((WordDirection)d).Steps();
                    var onOwnCells = true;
                    var reads = true;
                    for (var i = 0; i < word.Length && reads; i++)
                    {
                        int row = r + i * dr, col = c + i * dc;
                        reads = row >= 0 && row < board.rows && col >= 0 && col < board.cols
                            && char.ToUpperInvariant(board.boardCharacters[row][col]) == word[i];
                        onOwnCells &= own.Contains(new CellPosition(row, col));
                    }
                    if (reads && !onOwnCells)
                    {
                        return true;
                    }
                }
            }
        }
        return false;
    }

    /// <summary>
    /// Steps are checked before ends and ends before letters, so the last loop can index the grid
    /// without bounds tests of its own.
    /// </summary>
    private static string? CheckPlacement(Board board, WordPlacement placement)
    {
        var word = placement.word.ToUpperInvariant();
        // An empty word has no last letter, and the end check below asks for the cell at Length -
        // 1.
        if (word.Length == 0)
        {
            return "a placement has no word";
        }
        if (WordDirections.FromSteps(placement.verticalDirection, placement.horizontalDirection) is null)
        {
            return $"placement {word} has steps ({placement.verticalDirection},{placement.horizontalDirection})";
        }
        // A straight line is inside the grid when both of its ends are.
        foreach (var end in (ReadOnlySpan<CellPosition>)[placement.startingPosition, placement.CellAt(word.Length - 1)])
        {
            // A five-letter word starting in column 3 and going right ends in column 7, which is a
            // fault on a grid 6 wide although its start is inside.
            if (end.row < 0 || end.row >= board.rows || end.col < 0 || end.col >= board.cols)
            {
                return $"placement {word} leaves the grid at ({end.row},{end.col})";
            }
        }
        for (var i = 0; i < word.Length; i++)
        {
            var cell = placement.CellAt(i);
            var letter = board.boardCharacters[cell.row][cell.col];
            // The grid letter is compared as stored, not upper-cased as in the reading scans, so a
            // lower-case letter in the grid is a fault here.
            if (letter != word[i])
            {
                return $"placement {word} expects {word[i]} at ({cell.row},{cell.col}) but the grid has {letter}";
            }
        }
        return null;
    }
}
