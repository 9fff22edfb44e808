namespace Corvel.WordBlocks;

public sealed partial class WordBlocksGameManager
{
    public const string EmptyCell = "-";

    public override SaveDictionary Save()
    {
        var hints = _hintOrder.Select(id => (SaveValue?)new SaveDictionary { { "key", id }, { "value", GetHintAmount(id) } });
        var levels = _levelSaves.Select(e => (SaveValue?)SaveLevel(e.Key, e.Value));
        return new SaveDictionary
        {
            { "last_level_completed", LastCompletedLevel },
            { "num_levels_till_next_ad", LevelsTillNextAd },
            { "extra_letters", ExtraLetters },
            { "hint_amounts", SaveValue.List(hints) },
            { "level_save_data", SaveValue.List(levels) },
        };
    }

    private static SaveDictionary SaveLevel(int number, LevelSaveData save)
    {
        var level = new SaveDictionary
        {
            { "level_number", number },
            { "words_in_level", SaveValue.Strings(save.levelWords) },
            { "found_words", string.Join(",", save.foundWords) },
            { "found_extra_words", string.Join(",", save.foundExtraWords) },
            { "letter_hints", Pairs(save.listHints) },
            { "tile_hints", Pairs(save.boardHints) },
        };
        if (save.board is { } board)
        {
            var grid = board.Grid.Select(row => SaveValue.Strings(row.Select(c => c == BlocksBoard.Empty ? EmptyCell : c.ToString())));
            level.Add("board_data", new SaveDictionary
            {
                { "rows", board.Rows },
                { "cols", board.Cols },
                { "grid", SaveValue.List(grid) },
            });
        }
        return level;
    }

    private static SaveValue Pairs(Dictionary<string, int> map) =>
        SaveValue.List(map.Select(e => (SaveValue?)new SaveDictionary { { "key", e.Key }, { "value", e.Value } }));

    protected override void LoadSaveData(bool exists, JsonNode data)
    {
        _hintAmounts.Clear();
        _hintOrder.Clear();
        foreach (var info in hintInfos)
        {
            SetHintStock(info.id, info.startAmount);
        }
        _levelSaves.Clear();
#if DEBUG
        exists &= !disableLoadSave;
#endif
        if (!exists)
        {
            LastCompletedLevel = 0;
            LevelsTillNextAd = numLevelsTillFirstAd;
            return;
        }
        LastCompletedLevel = data["last_level_completed"].AsInt;
        LevelsTillNextAd = data["num_levels_till_next_ad"].AsInt;
        ExtraLetters = data["extra_letters"].AsInt;
        foreach (var (_, pair) in data["hint_amounts"])
        {
            SetHintStock(pair["key"].AsString, pair["value"].AsInt);
        }
        foreach (var (_, node) in data["level_save_data"])
        {
            var save = new LevelSaveData();
            save.levelWords.AddRange(node["words_in_level"].Select(w => w.Value.AsString));
            save.foundWords.UnionWith(node["found_words"].AsString.Split(','));
            save.foundExtraWords.UnionWith(node["found_extra_words"].AsString.Split(','));
            ReadPairs(node["letter_hints"], save.listHints);
            ReadPairs(node["tile_hints"], save.boardHints);
            save.board = ReadBoard(node["board_data"]);
            _levelSaves[node["level_number"].AsInt] = save;
        }
    }

    private void SetHintStock(string id, int amount)
    {
        if (!_hintAmounts.ContainsKey(id))
        {
            _hintOrder.Add(id);
        }
        _hintAmounts[id] = amount;
    }

    private static void ReadPairs(JsonNode list, Dictionary<string, int> into)
    {
        foreach (var (_, pair) in list)
        {
            into[pair["key"].AsString] = pair["value"].AsInt;
        }
    }

    /// <summary>The stored board, or none when it is missing or its grid does not have the stated size.</summary>
    private static BlocksBoard? ReadBoard(JsonNode node)
    {
        if (node.IsAbsent || node.IsNull)
        {
            return null;
        }
        var rows = node["rows"].AsInt;
        var cols = node["cols"].AsInt;
        var grid = new List<List<char>>();
        foreach (var (_, rowNode) in node["grid"])
        {
            var row = rowNode.Select(c => c.Value.AsString is { Length: > 0 } s && s != EmptyCell ? s[0] : BlocksBoard.Empty).ToList();
            if (row.Count != cols)
            {
                return null;
            }
            grid.Add(row);
        }
        // A damaged entry would index past its rows; the level then starts on a new board instead.
        return grid.Count == rows && rows > 0 ? new BlocksBoard(rows, cols, grid) : null;
    }

}
