/*
 * Builds the list of categories for a language from its asset folder. Load reads the catalogue
 * text and hands it to Parse, which turns each entry into a CategoryInfo through ReadCategory and
 * Resource; when the text cannot be read or gives no category, FromFolder derives the list from
 * file names instead. Faulty entries are logged and then skipped or given defaults, so one of them
 * does not cost the rest of the catalogue. Shipped puts a static cache guarded by a lock in front
 * of Load, so its callers share one list per language.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;

namespace Corvel.WordSearch;

/// <summary>The word-search categories of one language, read from assets/wordsearch/&lt;code&gt;/categories.json.</summary>
public sealed class CategoryCatalog
{
    public const string FileName = "categories.json";

    /// <summary>The language's name as the localisation knows it ("English", "French", "Italian").</summary>
    public string language = string.Empty;

    public List<CategoryInfo> categories = [];

    /// <summary>
    /// Keyed by the exact language code, so "en" and "EN" would be separate entries; read and
    /// written under a lock on the dictionary itself.
    /// </summary>
    private static readonly Dictionary<string, List<CategoryInfo>> s_shipped = new(StringComparer.Ordinal);

    /// <summary>
    /// Compares with case and returns the first match, or null; Parse also uses it to detect
    /// duplicates.
    /// </summary>
    public CategoryInfo? Find(string saveId) => categories.Find(c => c.saveId == saveId);

    public static string FolderOf(string languageCode, string? assetsRoot = null) =>
        Path.Combine(assetsRoot ?? AssetFolder.Root, "wordsearch", languageCode);

    /// <summary>The catalogue of a language code ("en", "fr", "it"); empty, with a logged line, when its file is missing or broken.</summary>
    /// <summary>The shipped categories of a language, read once per run.</summary>
    public static IReadOnlyList<CategoryInfo> Shipped(string languageCode)
    {
        // The lock is held through the load, so two threads asking for the same language cannot
        // both read it; a request for another language waits as well.
        lock (s_shipped)
        {
            if (!s_shipped.TryGetValue(languageCode, out var categories))
            {
                categories = Load(languageCode).categories;
                // An empty result is cached too, so files added later are not seen during this
                // run. The stored list is the one handed out, so a change to one of its categories
                // reaches every caller.
                s_shipped[languageCode] = categories;
            }
            return categories;
        }
    }

    /// <summary>
    /// The result is empty when the fallback finds no word files either. Parse is what fills
    /// language, so a catalogue made by the fallback leaves it empty.
    /// </summary>
    public static CategoryCatalog Load(string languageCode, string? assetsRoot = null)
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
            // A missing file or folder lands here too, since both raise an IOException; other
            // kinds of exception go up to the caller.
            Debug.LogError($"[{nameof(CategoryCatalog)}] {path} cannot be read ({e.Message}); no categories");
            return FromFolder(folder, languageCode);
        }
        var catalog = Parse(text, folder, path);
        // One usable entry is enough to keep the catalogue: if nine of ten are skipped, the result
        // has one category and the folder is not scanned.
        return catalog.categories.Count > 0 ? catalog : FromFolder(folder, languageCode);
    }

    /// <summary>
    /// The categories the language folder's files make when its catalogue is damaged: one per word file, named and
    /// identified after it ("words/animals.txt" is "en_animals"), with its "levels/animals_N.json" in order, so the
    /// campaign and the player's progress still find them.
    /// </summary>
    public static CategoryCatalog FromFolder(string folder, string languageCode)
    {
        var catalog = new CategoryCatalog();
        var words = Path.Combine(folder, "words");
        if (!Directory.Exists(words))
        {
            return catalog;
        }
        // The file system promises no order, so the ordinal sort keeps the categories in the same
        // order from run to run.
        foreach (var file in Directory.EnumerateFiles(words, "*.txt").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            // With code "en", words/sea_life.txt gives saveId "en_sea_life" and display name "Sea
            // life". Icon, lock type and unlock amount keep their defaults, as file names do not
            // carry them.
            var category = new CategoryInfo
            {
                saveId = $"{languageCode}_{name}",
                displayName = name.Length > 0 ? char.ToUpperInvariant(name[0]) + name[1..].Replace('_', ' ') : name,
                categoryColor = Color.white,
                wordFile = TextResource.Inside(folder, $"words/{name}.txt"),
            };
            // Numbering starts at 0 and stops at the first gap: with levels 0, 1 and 3 on disk,
            // just 0 and 1 are added.
            for (var i = 0; TextResource.Inside(folder, $"levels/{name}_{i}.json") is { } level && File.Exists(level.path); i++)
            {
                category.levelFiles.Add(level);
            }
            catalog.categories.Add(category);
        }
        if (catalog.categories.Count > 0)
        {
            Debug.LogWarning($"[{nameof(CategoryCatalog)}] {folder}: {catalog.categories.Count} categories made from the word files");
        }
        return catalog;
    }

    /// <summary>Reads a catalogue whose word and level files are named relative to <paramref name="folder"/>.</summary>
    public static CategoryCatalog Parse(string text, string folder, string sourceName)
    {
        var catalog = new CategoryCatalog();
        // Broken text gives an empty catalogue instead of an exception, and that emptiness is what
        // sends Load to the folder.
        if (!Json.TryParse(text, out var json, out var error) || json is null)
        {
            Debug.LogError($"[{nameof(CategoryCatalog)}] {sourceName} is not valid JSON ({error}); no categories");
            return catalog;
        }
        catalog.language = json["language"].AsString;
        foreach (var (_, entry) in json["categories"])
        {
            var category = ReadCategory(entry, folder, sourceName);
            if (category is null)
            {
                continue;
            }
            // The first entry wins; Find would never reach a second one with the same saveId.
            if (catalog.Find(category.saveId) is not null)
            {
                Debug.LogError($"[{nameof(CategoryCatalog)}] {sourceName}: saveId {category.saveId} appears twice; the later one is skipped");
                continue;
            }
            catalog.categories.Add(category);
        }
        return catalog;
    }

    /// <summary>
    /// Returns null for an empty saveId, since nothing could then find the category. Other faults
    /// are logged and the category is kept.
    /// </summary>
    private static CategoryInfo? ReadCategory(JsonNode entry, string folder, string sourceName)
    {
        var saveId = entry["saveId"].AsString;
        if (saveId.Length == 0)
        {
            Debug.LogError($"[{nameof(CategoryCatalog)}] {sourceName}: a category has no saveId; skipped");
            return null;
        }
        var category = new CategoryInfo
        {
            saveId = saveId,
            displayName = entry["displayName"].AsString,
            iconName = entry["icon"].AsString,
            unlockAmount = entry["unlockAmount"].AsInt,
        };
        // On a failed parse categoryColor keeps the white set by its initializer in CategoryInfo.
        var colorText = entry["color"].AsString;
        if (Color.TryParseHex(colorText, out var color))
        {
            category.categoryColor = color;
        }
        else
        {
            Debug.LogWarning($"[{nameof(CategoryCatalog)}] {sourceName}: {saveId} has colour '{colorText}'; white used");
        }
        // The lock type may be a JSON number or a name, and must be a defined member either way.
        // Enum.TryParse also accepts digits in a string, so the IsDigit test refuses "1" in quotes
        // while the number 1 is judged by value. Indexing lockText[0] cannot fail there, because
        // TryParse has already rejected empty text.
        var lockNode = entry["lockType"];
        var lockText = lockNode.AsString;
        if (lockNode.Kind == JsonNodeKind.Number && Enum.IsDefined((CategoryLockType)lockNode.AsInt))
        {
            category.lockType = (CategoryLockType)lockNode.AsInt;
        }
        else if (lockNode.Kind == JsonNodeKind.String && Enum.TryParse<CategoryLockType>(lockText, ignoreCase: false, out var lockType)
            && Enum.IsDefined(lockType) && !char.IsDigit(lockText[0]))
        {
            category.lockType = lockType;
        }
        else if (!lockNode.IsAbsent)
        {
            // An absent node gets no warning; in both cases lockType keeps its default value.
            Debug.LogWarning($"[{nameof(CategoryCatalog)}] {sourceName}: {saveId} has lock type '{lockText}'; left open");
        }
        // This may be null when the name is empty or refused, so users of a category must allow
        // for a missing word file.
        category.wordFile = Resource(entry["wordFile"].AsString, folder, sourceName, saveId);
        foreach (var (_, level) in entry["levelFiles"])
        {
            var levelFile = Resource(level.AsString, folder, sourceName, saveId);
            // A refused level leaves no hole, so later ones move up: if the second of three is
            // dropped, the third ends at index 1.
            if (levelFile is not null)
            {
                category.levelFiles.Add(levelFile);
            }
        }
        return category;
    }

    // Content names files inside its own language folder; anything reaching outside it is refused.
    private static TextResource? Resource(string name, string folder, string sourceName, string saveId)
    {
        // An empty name means no file was given and passes without a log line, unlike a name that
        // is refused below.
        if (name.Length == 0)
        {
            return null;
        }
        var resource = TextResource.Inside(folder, name);
        if (resource is null)
        {
            Debug.LogError($"[{nameof(CategoryCatalog)}] {sourceName}: {saveId} names '{name}' outside its folder; skipped");
        }
        return resource;
    }
}
