namespace Corvel.WordConnect;

/// <summary>One level in progress: the words found so far, the letters hints revealed, and what the board shows.</summary>
public sealed class BoardState
{
    /// <summary>The character of a grid cell that no word passes through.</summary>
    public const char NoCell = '\0';

    /// <summary>The character of a cell whose letter is still hidden.</summary>
    public const char Hidden = ' ';

    /// <summary>Level words and extra words, in the order found.</summary>
    public List<string> foundWords = [];

    /// <summary>Per level word, true where a hint revealed that letter.</summary>
    public Dictionary<string, List<bool>> hintFlags = new(StringComparer.Ordinal);

    /// <summary>Rows of characters: <see cref="NoCell"/>, <see cref="Hidden"/> or the letter once shown.</summary>
    public char[][] grid = [];

    public int extraWordsCount;

    /// <summary>A fresh board for <paramref name="level"/>: nothing found, nothing hinted, every word's cells hidden.</summary>
    public static BoardState New(LevelData level)
    {
        var state = new BoardState { grid = new char[level.RowCount][] };
        for (var r = 0; r < level.RowCount; r++)
        {
            state.grid[r] = new char[level.ColCount];
        }
        foreach (var word in level.Words)
        {
            state.hintFlags[word.Word] = Enumerable.Repeat(false, word.Word.Length).ToList();
            for (var i = 0; i < word.Word.Length; i++)
            {
                var (row, col) = word.CellOf(i);
                state.grid[row][col] = Hidden;
            }
        }
        return state;
    }

    /// <summary>
    /// Whether this state belongs to <paramref name="level"/> as its file now reads: the same cells, no letter shown that
    /// the level does not have there, and a hint flag per letter of each word. A level edited under the same id fails.
    /// </summary>
    public bool Fits(LevelData level)
    {
        if (grid.Length != level.RowCount || grid.Any(row => row.Length != level.ColCount))
        {
            return false;
        }
        var letters = New(level).grid;
        foreach (var word in level.Words)
        {
            if (hintFlags.TryGetValue(word.Word, out var flags) && flags.Count != word.Word.Length)
            {
                return false;
            }
            for (var i = 0; i < word.Word.Length; i++)
            {
                var (row, col) = word.CellOf(i);
                letters[row][col] = word.Word[i];
            }
        }
        for (var r = 0; r < grid.Length; r++)
        {
            for (var c = 0; c < grid[r].Length; c++)
            {
                var shown = grid[r][c];
                if ((shown == NoCell) != (letters[r][c] == NoCell) || (shown != NoCell && shown != Hidden && shown != letters[r][c]))
                {
                    return false;
                }
            }
        }
        return foundWords.All(found => level.GetWord(found) is not { } word || AllShown(word));
    }

    public bool IsFound(string word) => foundWords.Contains(word);

    /// <summary>The grid character at a cell, or <see cref="NoCell"/> outside the grid.</summary>
    public char At(int row, int col) =>
        row >= 0 && row < grid.Length && col >= 0 && col < grid[row].Length ? grid[row][col] : NoCell;

    public bool IsShown(int row, int col)
    {
        var c = At(row, col);
        return c != NoCell && c != Hidden;
    }

    public bool AllShown(LevelWord word)
    {
        for (var i = 0; i < word.Word.Length; i++)
        {
            var (row, col) = word.CellOf(i);
            if (!IsShown(row, col))
            {
                return false;
            }
        }
        return true;
    }

    public bool HintFlag(string word, int index) =>
        hintFlags.TryGetValue(word, out var flags) && index >= 0 && index < flags.Count && flags[index];

    public void Reveal(LevelWord word, int index)
    {
        var (row, col) = word.CellOf(index);
        if (row >= 0 && row < grid.Length && col >= 0 && col < grid[row].Length)
        {
            grid[row][col] = word.Word[index];
        }
    }

    public SaveDictionary Save()
    {
        var hints = hintFlags.Select(pair => (SaveValue?)new SaveDictionary
        {
            { "key", pair.Key },
            { "value", SaveValue.List(pair.Value.Select(b => (SaveValue?)b)) },
        });
        var rows = grid.Select(row => (SaveValue?)SaveValue.Ints(row.Select(c => (int)c)));
        return new SaveDictionary
        {
            { "found_words", SaveValue.Strings(foundWords) },
            { "hint_indices", SaveValue.List(hints) },
            { "character_grid", SaveValue.List(rows) },
            { "extra_words", extraWordsCount },
        };
    }

    public static BoardState Load(JsonNode data)
    {
        var state = new BoardState();
        foreach (var (_, word) in data["found_words"])
        {
            state.foundWords.Add(word.AsString);
        }
        foreach (var (_, entry) in data["hint_indices"])
        {
            state.hintFlags[entry["key"].AsString] = entry["value"].Select(v => v.Value.AsBool).ToList();
        }
        state.grid = data["character_grid"].Select(row => row.Value.Select(c => (char)c.Value.AsInt).ToArray()).ToArray();
        state.extraWordsCount = data["extra_words"].AsInt;
        return state;
    }
}
