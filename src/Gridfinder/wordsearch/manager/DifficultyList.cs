using Gridfinder.Engine.Diagnostics;

namespace Corvel.WordSearch;

/// <summary>The difficulties of generated boards, read from assets/wordsearch/difficulties.json.</summary>
public static class DifficultyList
{
    public const string FileName = "difficulties.json";

    public static string PathOf(string? assetsRoot = null) => Path.Combine(assetsRoot ?? AssetFolder.Root, "wordsearch", FileName);

    /// <summary>The difficulties in file order; an unreadable file gives none and an unusable entry is skipped, each with a logged line.</summary>
    public static List<DifficultyInfo> Load(string? assetsRoot = null)
    {
        var path = PathOf(assetsRoot);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (IOException e)
        {
            Debug.LogError($"[{nameof(DifficultyList)}] {path} cannot be read ({e.Message}); no difficulties");
            return [];
        }
        return Parse(text, path);
    }

    public static List<DifficultyInfo> Parse(string text, string sourceName)
    {
        if (!Json.TryParse(text, out var json, out var error) || json is null)
        {
            Debug.LogError($"[{nameof(DifficultyList)}] {sourceName} is not valid JSON ({error}); no difficulties");
            return [];
        }
        var list = new List<DifficultyInfo>();
        var index = 0;
        foreach (var (_, entry) in json["difficulties"])
        {
            var difficulty = new DifficultyInfo
            {
                boardRowSize = entry["boardRowSize"].AsInt,
                boardColumnSize = entry["boardColumnSize"].AsInt,
                maxWords = entry["maxWords"].AsInt,
                maxWordLength = entry["maxWordLength"].AsInt,
            };
            // The generator needs a grid to place on and at least one word of at least two letters.
            if (difficulty.boardRowSize < 1 || difficulty.boardColumnSize < 1 || difficulty.maxWords < 1 || difficulty.maxWordLength < 2)
            {
                Debug.LogError($"[{nameof(DifficultyList)}] {sourceName}: difficulty {index} is {difficulty.boardRowSize}x{difficulty.boardColumnSize}, "
                    + $"{difficulty.maxWords} words of up to {difficulty.maxWordLength} letters; skipped");
            }
            else
            {
                list.Add(difficulty);
            }
            index++;
        }
        return list;
    }
}
