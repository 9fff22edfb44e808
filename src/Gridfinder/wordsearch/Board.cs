namespace Corvel.WordSearch;

/// <summary>A word-search level: the letter grid, the words hidden in it, where they lie, and the player's progress.</summary>
public sealed class Board
{
    /// <summary>A cell no word covers yet; only seen during generation, never in a finished board.</summary>
    public const char BlankChar = '\0';

    public int rows;
    public int cols;
    public List<string> words = [];

    /// <summary>boardCharacters[r][c] is the letter in row r (0 = top) and column c (0 = left).</summary>
    public List<List<char>> boardCharacters = [];

    public List<WordPlacement> wordPlacements = [];

    /// <summary>The first misteryWords entries of <see cref="words"/> are shown masked until found.</summary>
    public int misteryWords;

    /// <summary>Index into the game manager's difficulty list; -1 for a level-file board.</summary>
    public int difficultyIndex = -1;

    public InsertionOrderedSet<string> foundWords = new();
    public InsertionOrderedSet<char> letterHintsUsed = new();

    public SaveDictionary ToJson()
    {
        var json = new SaveDictionary
        {
            ["rows"] = rows,
            ["cols"] = cols,
            ["words"] = SaveValue.Strings(words),
            ["boardCharacters"] = SaveValue.List(boardCharacters.Select(row => SaveValue.List(row.Select(c => SaveValue.Of(c.ToString()))))),
            ["misteryWords"] = misteryWords,
            ["wordPlacements"] = SaveValue.List(wordPlacements.Select(p => SaveValue.Of(new SaveDictionary
            {
                ["word"] = p.word,
                ["row"] = p.startingPosition.row,
                ["col"] = p.startingPosition.col,
                ["h"] = p.horizontalDirection,
                ["v"] = p.verticalDirection,
            }))),
        };
        if (difficultyIndex != -1)
        {
            json["difficultyIndex"] = difficultyIndex;
        }
        if (foundWords.Count > 0)
        {
            json["foundWords"] = SaveValue.Strings(foundWords);
        }
        if (letterHintsUsed.Count > 0)
        {
            json["letterHintsUsed"] = SaveValue.List(letterHintsUsed.Select(c => SaveValue.Of(c.ToString())));
        }
        return json;
    }

    /// <summary>Fills every field from a parsed board; missing members read as zero or empty.</summary>
    /// <remarks>Words and grid letters are upper-cased; placement words, found words and hint letters are kept as written.</remarks>
    public void FromJson(JsonNode json)
    {
        rows = json["rows"].AsInt;
        cols = json["cols"].AsInt;
        words = [];
        boardCharacters = [];
        wordPlacements = [];
        difficultyIndex = json.HasKey("difficultyIndex") ? json["difficultyIndex"].AsInt : -1;
        foundWords = new();
        letterHintsUsed = new();
        misteryWords = json["misteryWords"].AsInt;

        foreach (var (_, word) in json["words"])
        {
            words.Add(word.AsString.ToUpperInvariant());
        }
        foreach (var (_, rowNode) in json["boardCharacters"])
        {
            var row = new List<char>();
            foreach (var (_, letter) in rowNode)
            {
                // An empty string has no first character; it stands for a blank the validator will reject.
                var text = letter.AsString.ToUpperInvariant();
                row.Add(text.Length > 0 ? text[0] : BlankChar);
            }
            boardCharacters.Add(row);
        }
        foreach (var (_, placement) in json["wordPlacements"])
        {
            wordPlacements.Add(new WordPlacement
            {
                word = placement["word"].AsString,
                startingPosition = new CellPosition(placement["row"].AsInt, placement["col"].AsInt),
                horizontalDirection = placement["h"].AsInt,
                verticalDirection = placement["v"].AsInt,
            });
        }
        foreach (var (_, word) in json["foundWords"])
        {
            foundWords.Add(word.AsString);
        }
        foreach (var (_, letter) in json["letterHintsUsed"])
        {
            var text = letter.AsString;
            if (text.Length > 0)
            {
                letterHintsUsed.Add(text[0]);
            }
        }
    }

    public static Board Parse(JsonNode json)
    {
        var board = new Board();
        board.FromJson(json);
        return board;
    }
}
