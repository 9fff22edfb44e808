/*
 * Checks a level's crossword and describes the first problem it meets as text, with null meaning
 * that none was found. Check tests the words one by one, then writes them into a letter grid, and
 * after that looks for stray runs and for words cut off from the rest. The order matters: the run
 * scan relies on crossing letters already agreeing, and the connection search needs a first word
 * to start from. Nothing is kept between calls.
 */
namespace Corvel.WordConnect;

/// <summary>The rules a shipped level must keep, beyond being playable: the checks of the level builder and the content test.</summary>
public static class CrosswordCheck
{
    /// <summary>The first broken rule, or null for a sound level.</summary>
    public static string? Check(LevelData level)
    {
        if (level.Fault is { } fault)
        {
            return fault;
        }
        if (level.Id.Length == 0)
        {
            return "no id";
        }
        // Ignoring case makes Cat and CAT the same answer.
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var word in level.Words)
        {
            if (!seen.Add(word.Word))
            {
                return $"{word.Word} appears twice";
            }
            if (!CanSpell(level.Letters, word.Word))
            {
                return $"{word.Word} cannot be spelled from the wheel letters {level.Letters}";
            }
            // Indices count from 0, so a five-letter word can hold coins at 0 to 4.
            if (word.CoinIndices.Any(i => i < 0 || i >= word.Word.Length))
            {
                return $"{word.Word} has a coin outside the word";
            }
        }
        // New cells hold '\0', which stands for an empty square here and in FindStrayRun. Each
        // word must fit within RowCount by ColCount, as the indexing below throws outside it.
        var grid = new char[level.RowCount, level.ColCount];
        foreach (var word in level.Words)
        {
            for (var i = 0; i < word.Word.Length; i++)
            {
                var (r, c) = word.CellOf(i);
                var letter = char.ToUpperInvariant(word.Word[i]);
                if (grid[r, c] != '\0' && grid[r, c] != letter)
                {
                    return $"{word.Word} puts {letter} at ({r},{c}) where a crossing word has {grid[r, c]}";
                }
                grid[r, c] = letter;
            }
        }
        return FindStrayRun(level, grid) ?? FindDisconnected(level);
    }

    /// <summary>
    /// Counts the wheel's letters, then uses one up for each letter of the word, ignoring case.
    /// TEAT fails on the wheel TEA: the first T takes its count from 1 to 0 and the second finds
    /// none left. An empty word passes.
    /// </summary>
    public static bool CanSpell(string letters, string word)
    {
        var counts = new Dictionary<char, int>();
        foreach (var letter in letters)
        {
            var key = char.ToUpperInvariant(letter);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        foreach (var letter in word)
        {
            var key = char.ToUpperInvariant(letter);
            if (counts.GetValueOrDefault(key) == 0)
            {
                return false;
            }
            counts[key]--;
        }
        return true;
    }

    // Every run of two or more letters in a row or column must be exactly one answer word: words laid side by side
    // spell non-words across their neighbours, and a word that touches another end to end reads as a longer one.
    private static string? FindStrayRun(LevelData level, char[,] grid)
    {
        foreach (var vertical in new[] { false, true })
        {
            // A line is a column when vertical and a row otherwise, so one scan serves both
            // directions.
            var lines = vertical ? level.ColCount : level.RowCount;
            var length = vertical ? level.RowCount : level.ColCount;
            for (var line = 0; line < lines; line++)
            {
                var start = 0;
                while (start < length)
                {
                    if (At(grid, vertical, line, start) == '\0')
                    {
                        start++;
                        continue;
                    }
                    var end = start;
                    while (end + 1 < length && At(grid, vertical, line, end + 1) != '\0')
                    {
                        end++;
                    }
                    // Single letters are skipped, since a cell of an across word with nothing
                    // above or below it is a run of one downwards. For longer runs, direction,
                    // first cell and length are enough to compare, because the grid was filled
                    // from these same words. With CAT at 0 and an S right behind it, the run spans
                    // 0 to 3, and its length of 4 does not match CAT's 3.
                    if (end > start && !level.Words.Any(w => w.Vertical == vertical && Start(w, vertical) == (line, start) && w.Word.Length == end - start + 1))
                    {
                        var text = new string(Enumerable.Range(start, end - start + 1).Select(i => At(grid, vertical, line, i)).ToArray());
                        var (r, c) = vertical ? (start, line) : (line, start);
                        return $"the letters {text} {(vertical ? "down" : "across")} from ({r},{c}) are not one answer word";
                    }
                    start = end + 1;
                }
            }
        }
        return null;
    }

    /// <summary>
    /// Spreads breadth first from the first word through shared cells, then names the first word in
    /// list order that was not reached. The level must have at least one word, because index 0 is
    /// read straight away.
    /// </summary>
    private static string? FindDisconnected(LevelData level)
    {
        var words = level.Words;
        var reached = new bool[words.Count];
        var queue = new Queue<int>([0]);
        reached[0] = true;
        while (queue.Count > 0)
        {
            var current = words[queue.Dequeue()];
            for (var j = 0; j < words.Count; j++)
            {
                if (!reached[j] && Crosses(current, words[j]))
                {
                    // Marking a word as it enters the queue keeps it from being queued twice.
                    reached[j] = true;
                    queue.Enqueue(j);
                }
            }
        }
        var lost = Array.IndexOf(reached, false);
        return lost < 0 ? null : $"{words[lost].Word} is not connected to {words[0].Word}";
    }

    private static bool Crosses(LevelWord a, LevelWord b) =>
        Enumerable.Range(0, a.Word.Length).Any(i => b.Covers(a.CellOf(i).Row, a.CellOf(i).Col));

    private static char At(char[,] grid, bool vertical, int line, int i) => vertical ? grid[i, line] : grid[line, i];

    /// <summary>
    /// The pair is line first, then offset along it, to match the (line, start) it is compared
    /// with.
    /// </summary>
    private static (int Line, int Start) Start(LevelWord word, bool vertical) =>
        vertical ? (word.StartCol, word.StartRow) : (word.StartRow, word.StartCol);
}
