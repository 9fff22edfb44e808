using Gridfinder.Engine.Diagnostics;

namespace Corvel.WordConnect;

/// <summary>Numbering of the levels over packs and categories, and the lookup of a level by its three positions.</summary>
public static class WordConnectLevels
{
    /// <summary>Builds every category's <see cref="CategoryInfo.LevelDatas"/> from its level files, numbering as it goes.</summary>
    /// <remarks>
    /// A file that cannot be played is logged with its name and left out, and the numbers close up behind it, so the
    /// level list never offers a level that would break the board. Checking means parsing each file here; the parse is
    /// kept, so a level is still parsed only once.
    /// </remarks>
    public static void NumberLevels(IReadOnlyList<PackInfo> packInfos)
    {
        ArgumentNullException.ThrowIfNull(packInfos);
        var gameNumber = 1;
        for (var p = 0; p < packInfos.Count; p++)
        {
            var packNumber = 1;
            var categories = packInfos[p].categoryInfos;
            for (var c = 0; c < categories.Count; c++)
            {
                var category = categories[c];
                category.LevelDatas.Clear();
                foreach (var file in category.levelFiles)
                {
                    var level = Load(file, category);
                    if (level is null)
                    {
                        continue;
                    }
                    var i = category.LevelDatas.Count;
                    level.PackIndex = p;
                    level.CategoryIndex = c;
                    level.LevelIndex = i;
                    level.GameLevelNumber = gameNumber + i;
                    level.PackLevelNumber = packNumber + i;
                    category.LevelDatas.Add(level);
                }
                gameNumber += category.LevelDatas.Count;
                packNumber += category.LevelDatas.Count;
            }
        }
    }

    /// <summary>The level at three 0-based positions, or null when any of them is past the end of its list.</summary>
    public static LevelData? GetLevelData(IReadOnlyList<PackInfo> packInfos, int pack, int category, int level)
    {
        if (pack < 0 || pack >= packInfos.Count)
        {
            return null;
        }
        var categories = packInfos[pack].categoryInfos;
        if (category < 0 || category >= categories.Count)
        {
            return null;
        }
        var levels = categories[category].LevelDatas;
        return level >= 0 && level < levels.Count ? levels[level] : null;
    }

    private static LevelData? Load(TextResource? file, CategoryInfo category)
    {
        if (file is null)
        {
            Debug.LogError("Null level file in category: " + category.displayName);
            return null;
        }
        string text;
        try
        {
            text = file.text;
        }
        catch (IOException e)
        {
            Debug.LogError($"[{nameof(WordConnectLevels)}] {file.name} cannot be read ({e.Message}); level skipped");
            return null;
        }
        var level = new LevelData(text, file.name);
        if (level.Fault is { } fault)
        {
            Debug.LogError($"[{nameof(WordConnectLevels)}] {file.name}: {fault}; level skipped");
            return null;
        }
        return level;
    }
}
