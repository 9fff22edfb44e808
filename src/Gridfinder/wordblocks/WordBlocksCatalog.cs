using Gridfinder.Engine.Diagnostics;

namespace Corvel.WordBlocks;

/// <summary>The Word Blocks packs of one language, read from assets/wordblocks/&lt;code&gt;/packs.json.</summary>
public static class WordBlocksCatalog
{
    public const string FileName = "packs.json";
    public const string ExtraWordsFileName = "extra-words.txt";

    /// <summary>The game document's save id in a language: each language has its own levels, so its own progress; English keeps the plain id.</summary>
    public static string SaveIdFor(string languageCode) => languageCode == "en" ? "wordblocks" : "wordblocks-" + languageCode;

    public static string FolderOf(string languageCode, string? assetsRoot = null) =>
        Path.Combine(assetsRoot ?? AssetFolder.Root, "wordblocks", languageCode);

    /// <summary>The packs with their levels numbered from 1; none, with a logged line, when the file is missing or broken.</summary>
    public static List<PackInfo> Load(string languageCode, string? assetsRoot = null)
    {
        var folder = FolderOf(languageCode, assetsRoot);
        var path = Path.Combine(folder, FileName);
        var packs = new List<PackInfo>();
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[{nameof(WordBlocksCatalog)}] {path} cannot be read ({e.Message})");
            return FromFolder(folder);
        }
        if (!Json.TryParse(text, out var json, out var error) || json is null)
        {
            Debug.LogError($"[{nameof(WordBlocksCatalog)}] {path} is not valid JSON ({error})");
            return FromFolder(folder);
        }
        foreach (var (_, node) in json["packs"])
        {
            var pack = new PackInfo { displayName = node["displayName"].AsString };
            foreach (var (_, file) in node["levelFiles"])
            {
                if (file.AsString.Length == 0)
                {
                    continue;
                }
                if (TextResource.Inside(folder, file.AsString) is { } resource)
                {
                    pack.levelFiles.Add(resource);
                }
                else
                {
                    Debug.LogError($"[{nameof(WordBlocksCatalog)}] {path} names '{file.AsString}' outside its folder; skipped");
                }
            }
            packs.Add(pack);
        }
        if (packs.Sum(p => p.levelFiles.Count) == 0)
        {
            return FromFolder(folder);
        }
        NumberLevels(packs);
        return packs;
    }

    /// <summary>When the pack list is damaged, one pack of every level file in the folder, in name order.</summary>
    public static List<PackInfo> FromFolder(string folder)
    {
        var levels = Path.Combine(folder, "levels");
        var pack = new PackInfo();
        if (Directory.Exists(levels))
        {
            foreach (var file in Directory.EnumerateFiles(levels, "*.txt").Order(StringComparer.Ordinal))
            {
                if (TextResource.Inside(folder, Path.GetRelativePath(folder, file)) is { } resource)
                {
                    pack.levelFiles.Add(resource);
                }
            }
        }
        if (pack.levelFiles.Count == 0)
        {
            Debug.LogError($"[{nameof(WordBlocksCatalog)}] {folder} has no level files; no packs");
            return [];
        }
        pack.displayName = $"1–{pack.levelFiles.Count}";
        Debug.LogWarning($"[{nameof(WordBlocksCatalog)}] {folder}: one pack made of its {pack.levelFiles.Count} level files");
        List<PackInfo> packs = [pack];
        NumberLevels(packs);
        return packs;
    }

    /// <summary>Numbers the packs on from level 1 and makes each file's <see cref="LevelData"/>; an unreadable file becomes an empty level.</summary>
    public static void NumberLevels(IReadOnlyList<PackInfo> packs)
    {
        var number = 1;
        foreach (var pack in packs)
        {
            pack.FromLevelNumber = number;
            pack.LevelDatas.Clear();
            foreach (var file in pack.levelFiles)
            {
                string text;
                try
                {
                    text = file.text;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Debug.LogError($"[{nameof(WordBlocksCatalog)}] {file.name} cannot be read ({e.Message})");
                    text = string.Empty;
                }
                pack.LevelDatas.Add(new LevelData(file.name, text, number));
                number++;
            }
        }
    }
}
