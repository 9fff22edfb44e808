/*
 * Scans a board for words that read along a row or a column in either direction. Find indexes the
 * wanted words by first and by last letter, then tries each filled cell as the start of a run
 * towards higher columns and one towards higher rows. FindRun narrows the candidates cell by cell
 * and records those that complete. Both share the two indexes, which shrink as words are found, so
 * scan order decides which occurrence is reported.
 */
namespace Corvel.WordBlocks;

/// <summary>Finds where the unfound words of a level can be read on a board, forwards or backwards, in rows and columns.</summary>
public static class WordLocator
{
    public static List<WordLocation> Find(BlocksBoard board, IEnumerable<string> words, ICollection<string> foundWords)
    {
        var byFirst = new Dictionary<char, List<string>>();
        var byLast = new Dictionary<char, List<string>>();
        foreach (var word in words)
        {
            // A one-letter word is any single block; it is never worth pointing at.
            if (word.Length < 2 || foundWords.Contains(word))
            {
                continue;
            }
            // Runs only go towards higher indexes, so a word written the other way is met at its
            // last letter first. That is why it is indexed under both ends.
            Index(byFirst, word[0], word);
            Index(byLast, word[^1], word);
        }
        var locations = new List<WordLocation>();
        for (var row = 0; row < board.Rows; row++)
        {
            for (var col = 0; col < board.Cols; col++)
            {
                var letter = board[row, col];
                if (letter == BlocksBoard.Empty || !IsIndexed(byFirst, byLast, letter))
                {
                    continue;
                }
                FindRun(board, row, col, 0, 1, byFirst, byLast, locations);
                // The run along the row may have used up the last word for this letter, so the
                // index is checked again.
                if (IsIndexed(byFirst, byLast, letter))
                {
                    FindRun(board, row, col, 1, 0, byFirst, byLast, locations);
                }
            }
        }
        return locations;
    }

    private static void FindRun(BlocksBoard board, int row, int col, int dRow, int dCol,
        Dictionary<char, List<string>> byFirst, Dictionary<char, List<string>> byLast, List<WordLocation> locations)
    {
        var letter = board[row, col];
        // Works on copies, because narrowing the candidates for this cell must not remove words
        // from the index that later cells use.
        var forwards = byFirst.TryGetValue(letter, out var f) ? new List<string>(f) : [];
        var backwards = byLast.TryGetValue(letter, out var b) ? new List<string>(b) : [];
        for (var index = 1; forwards.Count + backwards.Count > 0; index++)
        {
            var r = row + dRow * index;
            var c = col + dCol * index;
            // Steps are 0 or 1, so only the upper bounds can be passed.
            if (r >= board.Rows || c >= board.Cols || board[r, c] == BlocksBoard.Empty)
            {
                return;
            }
            var next = board[r, c];
            // The length test comes first, so a shorter word is dropped before its letters are
            // read past the end.
            forwards.RemoveAll(w => index >= w.Length || w[index] != next);
            backwards.RemoveAll(w => index >= w.Length || w[w.Length - 1 - index] != next);
            var done = forwards.FirstOrDefault(w => w.Length == index + 1);
            var reversed = false;
            // Forwards is tried first, so a palindrome is recorded as not reversed.
            if (done is null)
            {
                done = backwards.FirstOrDefault(w => w.Length == index + 1);
                reversed = done is not null;
            }
            if (done is null)
            {
                continue;
            }
            // For CAT on cells reading T, A, C, the run starts at T and completes at index 2 with
            // isRev true; row and col are those of T, and CellOf(0) counts back to C. The loop
            // then goes on, so CAT and CATS can both come from one start.
            locations.Add(new WordLocation { word = done, row = row, col = col, isVert = dRow == 1, isRev = reversed });
            // Only the start letter's lists forget the word, so it can still be found the other way round elsewhere.
            byFirst.GetValueOrDefault(letter)?.Remove(done);
            byLast.GetValueOrDefault(letter)?.Remove(done);
            forwards.Remove(done);
            backwards.Remove(done);
        }
    }

    private static void Index(Dictionary<char, List<string>> index, char letter, string word)
    {
        if (!index.TryGetValue(letter, out var list))
        {
            index[letter] = list = [];
        }
        list.Add(word);
    }

    private static bool IsIndexed(Dictionary<char, List<string>> byFirst, Dictionary<char, List<string>> byLast, char letter) =>
        (byFirst.TryGetValue(letter, out var f) && f.Count > 0) || (byLast.TryGetValue(letter, out var b) && b.Count > 0);
}
