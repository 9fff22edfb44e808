/*
 * Builds a compact crossword by random trial. Build makes many independent layouts: in each,
 * Options proposes every legal crossing for the next word, ScoreWith ranks them and Lay commits
 * the best. The grid is sparse and has no fixed origin, so words may run into negative rows and
 * columns; Normalise shifts only the winning layout to start at (0, 0). The letter map, the two
 * direction sets, the entries and the crossing count describe the same grid and must change
 * together, which is why words are added only through Lay.
 */
namespace Gridfinder.LevelBuilder;

/// <summary>Lays words out as a connected crossword: each word after the first crosses a laid word on a shared letter.</summary>
/// <remarks>
/// A new word may share a cell only where it crosses a word of the other direction with the same letter; its other
/// cells must have empty neighbours across its direction, and the cells just before and after it must be empty, so no
/// two words touch side by side or end to end.
/// </remarks>
public sealed class WordConnectCrossword
{
    private readonly Dictionary<(int Row, int Col), char> _letters = [];
    /// <summary>
    /// Cells covered by horizontal words; _down holds those of vertical words. A cell in both sets
    /// is a crossing.
    /// </summary>
    private readonly HashSet<(int Row, int Col)> _across = [];
    private readonly HashSet<(int Row, int Col)> _down = [];

    /// <summary>
    /// In the order of laying, so the longest words come first.
    /// </summary>
    public List<Entry> Entries { get; } = [];

    public int Crossings { get; private set; }

    /// <summary>
    /// Row and Col locate the first letter. Value equality lets an entry serve as a dictionary key.
    /// </summary>
    public readonly record struct Entry(string Word, int Row, int Col, bool Vertical)
    {
        public (int Row, int Col) Cell(int i) => Vertical ? (Row + i, Col) : (Row, Col + i);
    }

    /// <summary>Tries several random orders and keeps the most compact complete layout, or none when a word never fits.</summary>
    public static WordConnectCrossword? Build(IReadOnlyList<string> words, Random random, int attempts, int maxSide)
    {
        // words must not be empty, because the first one is laid without a check to give the
        // others something to cross.
        WordConnectCrossword? best = null;
        var bestScore = double.MaxValue;
        for (var a = 0; a < attempts; a++)
        {
            // Long words go first as they offer the most letters to cross; words of equal length
            // are shuffled so that attempts differ.
            var order = words.OrderByDescending(w => w.Length).ThenBy(_ => random.Next()).ToList();
            var layout = new WordConnectCrossword();
            // Starts vertically about one time in four.
            layout.Lay(new Entry(order[0], 0, 0, random.Next(4) == 0));
            var complete = true;
            foreach (var word in order.Skip(1))
            {
                // The list is needed: Options iterates over Entries, which Lay changes.
                var options = layout.Options(word).ToList();
                if (options.Count == 0)
                {
                    complete = false;
                    break;
                }
                // ScoreWith moves in steps of 0.5 and the added noise stays below 0.5, so it only
                // breaks ties between equal scores.
                var scored = options.Select(o => (o, score: layout.ScoreWith(o) + random.NextDouble() * 0.5)).ToList();
                layout.Lay(scored.MinBy(s => s.score).o);
            }
            if (!complete)
            {
                continue;
            }
            var (rows, cols) = layout.Size;
            if (rows > maxSide || cols > maxSide)
            {
                continue;
            }
            // Lower is better: area, plus a penalty for an oblong shape, less a reward for
            // crossings. A 7 by 6 layout with 4 crossings scores 42 + 2 - 12 = 32 and loses to 6
            // by 6 with 3 crossings, 36 - 9 = 27.
            var score = rows * cols + 2.0 * Math.Abs(rows - cols) - 3.0 * layout.Crossings;
            if (score < bestScore)
            {
                bestScore = score;
                best = layout;
            }
        }
        best?.Normalise();
        return best;
    }

    /// <summary>
    /// Measured from the outermost letters, so it is right before and after Normalise. It throws on
    /// an empty grid.
    /// </summary>
    public (int Rows, int Cols) Size
    {
        get
        {
            var rows = _letters.Keys.Select(k => k.Row).ToList();
            var cols = _letters.Keys.Select(k => k.Col).ToList();
            return (rows.Max() - rows.Min() + 1, cols.Max() - cols.Min() + 1);
        }
    }

    public bool IsCrossing((int Row, int Col) cell) => _across.Contains(cell) && _down.Contains(cell);

    private IEnumerable<Entry> Options(string word)
    {
        foreach (var laid in Entries)
        {
            for (var i = 0; i < laid.Word.Length; i++)
            {
                for (var j = 0; j < word.Length; j++)
                {
                    if (laid.Word[i] != word[j])
                    {
                        continue;
                    }
                    var (r, c) = laid.Cell(i);
                    // Moves the start back by j so that letter j lands on the shared cell. With
                    // "stone" across from (0, 0), its "o" is at (0, 2); "notes" has its "o" at j =
                    // 1 and so runs down from (-1, 2).
                    var entry = laid.Vertical ? new Entry(word, r, c - j, false) : new Entry(word, r - j, c, true);
                    if (Fits(entry))
                    {
                        yield return entry;
                    }
                }
            }
        }
    }

    private bool Fits(Entry entry)
    {
        var (dr, dc) = entry.Vertical ? (1, 0) : (0, 1);
        if (_letters.ContainsKey((entry.Row - dr, entry.Col - dc))
            || _letters.ContainsKey((entry.Row + dr * entry.Word.Length, entry.Col + dc * entry.Word.Length)))
        {
            return false;
        }
        // A shared cell may not already belong to a word of the same direction, or the two words
        // would overlap along one line.
        var same = entry.Vertical ? _down : _across;
        var crossings = 0;
        for (var i = 0; i < entry.Word.Length; i++)
        {
            var cell = entry.Cell(i);
            if (_letters.TryGetValue(cell, out var letter))
            {
                if (letter != entry.Word[i] || same.Contains(cell))
                {
                    return false;
                }
                crossings++;
                continue;
            }
            // Swapping dr and dc gives the step across the word: above and below for a horizontal
            // one. Shared cells skip this test, since the crossed word's own letters are their
            // neighbours.
            if (_letters.ContainsKey((cell.Row + dc, cell.Col + dr)) || _letters.ContainsKey((cell.Row - dc, cell.Col - dr)))
            {
                return false;
            }
        }
        // At least one crossing keeps the grid connected, and at least one new cell keeps out a
        // word whose letters all lie there already.
        return crossings > 0 && crossings < entry.Word.Length;
    }

    private double ScoreWith(Entry entry)
    {
        var cells = _letters.Keys.Concat(Enumerable.Range(0, entry.Word.Length).Select(entry.Cell)).ToList();
        var rows = cells.Max(k => k.Row) - cells.Min(k => k.Row) + 1;
        var cols = cells.Max(k => k.Col) - cells.Min(k => k.Col) + 1;
        var crossings = Enumerable.Range(0, entry.Word.Length).Count(i => _letters.ContainsKey(entry.Cell(i)));
        // Judges the grid as if the entry were laid, without changing it. Unlike the final score
        // in Build, it weighs crossings at 4 and not 3, and shape at 1.5 and not 2.
        return rows * cols + 1.5 * Math.Abs(rows - cols) - 4.0 * crossings;
    }

    /// <summary>
    /// Checks nothing itself: apart from the first word, entries must come from Options. A cell
    /// that already has a letter counts as a crossing.
    /// </summary>
    private void Lay(Entry entry)
    {
        Entries.Add(entry);
        var set = entry.Vertical ? _down : _across;
        for (var i = 0; i < entry.Word.Length; i++)
        {
            var cell = entry.Cell(i);
            if (!_letters.TryAdd(cell, entry.Word[i]))
            {
                Crossings++;
            }
            set.Add(cell);
        }
    }

    private void Normalise()
    {
        var top = _letters.Keys.Min(k => k.Row);
        var left = _letters.Keys.Min(k => k.Col);
        // The shifted copies are completed before anything is cleared, because they are read from
        // the collections they replace. With top = -1, a word in row -1 moves to row 0 and one in
        // row 2 to row 3.
        var moved = Entries.Select(e => e with { Row = e.Row - top, Col = e.Col - left }).ToList();
        var letters = _letters.ToDictionary(p => (p.Key.Row - top, p.Key.Col - left), p => p.Value);
        var across = _across.Select(k => (k.Row - top, k.Col - left)).ToList();
        var down = _down.Select(k => (k.Row - top, k.Col - left)).ToList();
        Entries.Clear();
        Entries.AddRange(moved);
        _letters.Clear();
        foreach (var (k, v) in letters)
        {
            _letters[k] = v;
        }
        _across.Clear();
        _across.UnionWith(across);
        _down.Clear();
        _down.UnionWith(down);
    }
}
