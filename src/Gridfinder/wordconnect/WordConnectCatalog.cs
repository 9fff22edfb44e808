using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;

namespace Corvel.WordConnect;

/// <summary>The packs of one language, read from assets/wordconnect/&lt;code&gt;/packs.json; level files are named relative to it.</summary>
public static class WordConnectCatalog
{
    public const string FileName = "packs.json";
    public const string DictionaryFileName = "dictionary.txt";

    /// <summary>The game document's save id in a language: each language has its own levels, so its own progress; English keeps the plain id.</summary>
    public static string SaveIdFor(string languageCode) => languageCode == "en" ? "wordconnect" : "wordconnect-" + languageCode;

    public static string FolderOf(string languageCode, string? assetsRoot = null) =>
        Path.Combine(assetsRoot ?? AssetFolder.Root, "wordconnect", languageCode);

    /// <summary>The packs, not yet numbered; none, with a logged line, when the file is missing or broken.</summary>
    public static List<PackInfo> Load(string languageCode, string? assetsRoot = null)
    {
        var folder = FolderOf(languageCode, assetsRoot);
        var path = Path.Combine(folder, FileName);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[{nameof(WordConnectCatalog)}] {path} cannot be read ({e.Message})");
            return FromFolder(folder);
        }
        var packs = Parse(text, folder, path);
        return packs.Sum(p => p.categoryInfos.Sum(c => c.levelFiles.Count)) > 0 ? packs : FromFolder(folder);
    }

    /// <summary>
    /// When the pack list is damaged, one pack of the folder's level files, a category per name before the number
    /// ("seed-01.json", "seed-02.json" make "Seed"), in name order.
    /// </summary>
    public static List<PackInfo> FromFolder(string folder)
    {
        var levels = Path.Combine(folder, "levels");
        var pack = new PackInfo();
        if (Directory.Exists(levels))
        {
            var files = Directory.EnumerateFiles(levels, "*.json").Order(StringComparer.Ordinal);
            foreach (var group in files.GroupBy(f => Path.GetFileNameWithoutExtension(f).Split('-')[0]))
            {
                var category = new CategoryInfo { displayName = group.Key.Length > 0 ? char.ToUpperInvariant(group.Key[0]) + group.Key[1..] : group.Key };
                category.levelFiles.AddRange(group.Select(f => TextResource.Inside(folder, Path.GetRelativePath(folder, f))));
                pack.categoryInfos.Add(category);
            }
        }
        if (pack.categoryInfos.Count == 0)
        {
            Debug.LogError($"[{nameof(WordConnectCatalog)}] {folder} has no level files; no packs");
            return [];
        }
        pack.packName = pack.categoryInfos[0].displayName;
        Debug.LogWarning($"[{nameof(WordConnectCatalog)}] {folder}: one pack made of its level files ({pack.categoryInfos.Count} categories)");
        return [pack];
    }

    public static List<PackInfo> Parse(string text, string folder, string sourceName)
    {
        var packs = new List<PackInfo>();
        if (!Json.TryParse(text, out var json, out var error) || json is null)
        {
            Debug.LogError($"[{nameof(WordConnectCatalog)}] {sourceName} is not valid JSON ({error}); no packs");
            return packs;
        }
        foreach (var (_, packNode) in json["packs"])
        {
            var pack = new PackInfo
            {
                packName = packNode["packName"].AsString,
                background = packNode["background"].AsString,
                color = Color.TryParseHex(packNode["color"].AsString, out var color) ? color : Color.white,
            };
            foreach (var (_, categoryNode) in packNode["categories"])
            {
                var category = new CategoryInfo
                {
                    displayName = categoryNode["displayName"].AsString,
                    coinsAwarded = categoryNode["coinsAwarded"].AsInt,
                };
                foreach (var (_, file) in categoryNode["levelFiles"])
                {
                    category.levelFiles.Add(Resource(file.AsString, folder, sourceName));
                }
                pack.categoryInfos.Add(category);
            }
            packs.Add(pack);
        }
        return packs;
    }

    // An empty name stays an empty entry, for the numbering to report; a name reaching outside the folder is refused.
    private static TextResource? Resource(string name, string folder, string sourceName)
    {
        if (name.Length == 0)
        {
            return null;
        }
        var resource = TextResource.Inside(folder, name);
        if (resource is null)
        {
            Debug.LogError($"[{nameof(WordConnectCatalog)}] {sourceName} names '{name}' outside its folder; skipped");
        }
        return resource;
    }
}
