using Gridfinder.Engine.Diagnostics;

namespace Corvel.WordBlocks;

/// <summary>One Word Blocks level: a hint line and its words, read from a text file on first use.</summary>
/// <remarks>
/// A line that is not a word of <see cref="MinWordLength"/> to <see cref="MaxWordLength"/> capital letters is left out,
/// and past <see cref="MaxWords"/> words the rest are too, each with a logged line: a damaged file must give a board the
/// screen can hold, never one of thousands of blocks.
/// </remarks>
public sealed class LevelData
{
    public const int MinWordLength = 2;
    public const int MaxWordLength = 15;
    public const int MaxWords = 16;

    private readonly string _text;
    private bool _loaded;
    private string _hint = string.Empty;
    private readonly List<string> _words = [];
    private int _totalLetters = -1;
    private int _longestWord = -1;

    public LevelData(string fileName, string text, int levelNumber)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        ArgumentNullException.ThrowIfNull(text);
        FileName = fileName;
        _text = text;
        LevelNumber = levelNumber;
    }

    public string FileName { get; }

    public int LevelNumber { get; }

    public bool IsLoaded => _loaded;

    public string Hint
    {
        get
        {
            Load();
            return _hint;
        }
    }

    /// <summary>The words, shortest first.</summary>
    public IReadOnlyList<string> Words
    {
        get
        {
            Load();
            return _words;
        }
    }

    public int TotalLetters
    {
        get
        {
            Load();
            if (_totalLetters < 0)
            {
                _totalLetters = _words.Sum(w => w.Length);
            }
            return _totalLetters;
        }
    }

    public int LongestWord
    {
        get
        {
            Load();
            if (_longestWord < 0)
            {
                _longestWord = _words.Count == 0 ? 0 : _words.Max(w => w.Length);
            }
            return _longestWord;
        }
    }

    public bool Contains(string word)
    {
        Load();
        return _words.Contains(word, StringComparer.Ordinal);
    }

    private void Load()
    {
        if (_loaded)
        {
            return;
        }
        _loaded = true;
        var lines = _text.Split('\n');
        _hint = Clean(lines[0]);
        if (_hint.Length > 60 || _hint.Any(char.IsControl))
        {
            Debug.LogWarning($"[LevelData] Level \"{FileName}\" has no readable hint line");
            _hint = string.Empty;
        }
        var rejected = 0;
        for (var i = 1; i < lines.Length; i++)
        {
            var word = Clean(lines[i]);
            if (word.Length == 0)
            {
                continue;
            }
            if (word.Length is < MinWordLength or > MaxWordLength || !word.All(c => char.IsLetter(c) && char.IsUpper(c)) ||
                _words.Count == MaxWords)
            {
                rejected++;
                continue;
            }
            if (_words.Contains(word, StringComparer.Ordinal))
            {
                Debug.LogWarning($"[LevelData] The word \"{word}\" is duplicated in level \"{FileName}\", removing one of the duplicates.");
                continue;
            }
            _words.Add(word);
        }
        if (rejected > 0)
        {
            Debug.LogWarning($"[LevelData] Level \"{FileName}\": {rejected} line(s) left out (not a word of {MinWordLength} to {MaxWordLength} capital letters, or past {MaxWords} words); {_words.Count} word(s) kept");
        }
        // Stable, so equal-length words keep the file's order and a level reads the same on every start.
        var sorted = _words.OrderBy(w => w.Length).ToList();
        _words.Clear();
        _words.AddRange(sorted);
    }

    private static string Clean(string line) => line.Replace("\r", string.Empty, StringComparison.Ordinal).Trim();
}
