namespace Corvel.WordConnect;

/// <summary>One Word Connect level: the wheel letters and the crossword of answer words, parsed from its file on first read.</summary>
public sealed class LevelData
{
    private readonly List<LevelWord> _words = [];
    private string _id = string.Empty;
    private string _letters = string.Empty;
    private int _rowCount;
    private int _colCount;
    private string? _fault;

    public LevelData(string contents, string fileName = "")
    {
        ArgumentNullException.ThrowIfNull(contents);
        this.contents = contents;
        FileName = fileName;
    }

    public string contents { get; }

    public bool parsed { get; private set; }

    /// <summary>The level file's name, for messages.</summary>
    public string FileName { get; }

    public string Id
    {
        get
        {
            ParseLevelFile();
            return _id;
        }
    }

    public string Letters
    {
        get
        {
            ParseLevelFile();
            return _letters;
        }
    }

    /// <summary>Shorter words first, words of one length in alphabetical order.</summary>
    public IReadOnlyList<LevelWord> Words
    {
        get
        {
            ParseLevelFile();
            return _words;
        }
    }

    public int RowCount
    {
        get
        {
            ParseLevelFile();
            return _rowCount;
        }
    }

    public int ColCount
    {
        get
        {
            ParseLevelFile();
            return _colCount;
        }
    }

    /// <summary>Why the file cannot be played (not JSON, no words, a word outside the grid), or null when it can.</summary>
    public string? Fault
    {
        get
        {
            ParseLevelFile();
            return _fault;
        }
    }

    public int PackIndex { get; internal set; }

    public int CategoryIndex { get; internal set; }

    public int LevelIndex { get; internal set; }

    public int GameLevelNumber { get; internal set; }

    public int PackLevelNumber { get; internal set; }

    public int CategoryLevelNumber => LevelIndex + 1;

    public LevelWord? GetWord(string text)
    {
        foreach (var word in Words)
        {
            if (string.Equals(word.Word, text, StringComparison.OrdinalIgnoreCase))
            {
                return word;
            }
        }
        return null;
    }

    public LevelWord? GetWordAt(bool vertical, int row, int col)
    {
        foreach (var word in Words)
        {
            if (word.Vertical == vertical && word.Covers(row, col))
            {
                return word;
            }
        }
        return null;
    }

    public LevelWord? GetWordAt(int row, int col, out int letterIndex)
    {
        foreach (var word in Words)
        {
            if (word.Covers(row, col))
            {
                letterIndex = word.Vertical ? row - word.StartRow : col - word.StartCol;
                return word;
            }
        }
        letterIndex = 0;
        return null;
    }

    public void ParseLevelFile()
    {
        if (parsed)
        {
            return;
        }
        parsed = true;
        JsonNode? json;
        try
        {
            json = Json.Parse(contents);
        }
        catch (JsonParseException e)
        {
            _fault = $"not valid JSON ({e.Message})";
            return;
        }
        if (json is null || json.Kind != JsonNodeKind.Object)
        {
            _fault = "not a JSON object";
            return;
        }
        _id = json["id"].AsString;
        _letters = json["letters"].AsString;
        foreach (var (_, node) in json["words"])
        {
            var coins = new List<int>();
            foreach (var (_, index) in node["coinIndices"])
            {
                coins.Add(index.AsInt);
            }
            _words.Add(new LevelWord(node["word"].AsString, node["vertical"].AsBool, node["rowIndex"].AsInt,
                node["colIndex"].AsInt, node["awardCoins"].AsBool, coins));
        }
        _words.Sort(CompareWords);
        _rowCount = json["rowCount"].AsInt;
        _colCount = json["colCount"].AsInt;
        _fault = FindPlayFault();
    }

    public override string ToString() => FileName.Length > 0 ? FileName : _id;

    private static int CompareWords(LevelWord x, LevelWord y)
    {
        var byLength = x.Word.Length.CompareTo(y.Word.Length);
        return byLength != 0 ? byLength : string.CompareOrdinal(x.Word, y.Word);
    }

    /// <summary>The largest grid side and wheel a level may have; a damaged file past them would be a board no screen holds.</summary>
    public const int MaxGridSide = 16;
    public const int MaxWheelLetters = 10;

    // What would break the board or leave it unwinnable: a cell outside the grid is an index out of range for every
    // screen that lays it out, and a word the wheel cannot spell can never be found.
    private string? FindPlayFault()
    {
        if (_words.Count == 0)
        {
            return "no words";
        }
        if (_rowCount is < 1 or > MaxGridSide || _colCount is < 1 or > MaxGridSide)
        {
            return $"a {_rowCount}x{_colCount} grid (sides of 1 to {MaxGridSide} are playable)";
        }
        if (_letters.Length is < 2 or > MaxWheelLetters || !_letters.All(char.IsLetter))
        {
            return $"a wheel of {_letters.Length} characters that are not all letters (2 to {MaxWheelLetters} letters are playable)";
        }
        foreach (var word in _words)
        {
            if (word.Word.Length == 0)
            {
                return "a word with no letters";
            }
            if (!CanSpell(word.Word))
            {
                return $"{word.Word} cannot be spelled from the wheel letters {_letters}";
            }
            if (word.StartRow < 0 || word.StartCol < 0 || word.EndRow >= _rowCount || word.EndCol >= _colCount)
            {
                return $"{word.Word} at ({word.StartRow},{word.StartCol}) leaves the {_rowCount}x{_colCount} grid";
            }
        }
        return null;
    }

    private bool CanSpell(string word)
    {
        var left = _letters.ToList();
        foreach (var c in word)
        {
            if (!left.Remove(c))
            {
                return false;
            }
        }
        return true;
    }
}
