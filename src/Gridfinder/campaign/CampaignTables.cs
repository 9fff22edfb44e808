using Corvel;
using Corvel.WordSearch;
using Gridfinder.Engine.Diagnostics;

namespace Gridfinder.Campaign;

/// <summary>
/// The campaign's level tables, read from assets/campaign/campaign.json: per language the category of each step, the
/// difficulty index of each step, and the categories played once the tables run out.
/// </summary>
public sealed class CampaignTables
{
    public const string FileName = "campaign.json";

    public CategoryInfo[] levelsFR = [];
    public CategoryInfo[] levelsIT = [];
    public CategoryInfo[] levelsEN = [];
    public int[] difficulty = [];
    public CategoryInfo? randomLevelFR;
    public CategoryInfo? randomLevelIT;
    public CategoryInfo? randomLevelEN;
    public int randomDifficulty;

    private static CampaignTables? s_prefetched;

    /// <summary>Reads the shipped tables ahead, off the main thread, for the next <see cref="TakeShipped"/>.</summary>
    public static void Prefetch()
    {
        try
        {
            Volatile.Write(ref s_prefetched, Load());
        }
        catch (Exception e)
        {
            // Whatever went wrong happens again, where it always did, when the tables are taken.
            Debug.LogWarning($"[CampaignTables] Reading ahead failed ({e.Message}); the tables are read when needed");
        }
    }

    /// <summary>The shipped tables: those read by <see cref="Prefetch"/> if it ran and nobody took them yet, else read now.</summary>
    public static CampaignTables TakeShipped() => Interlocked.Exchange(ref s_prefetched, null) ?? Load();

    public static CampaignTables Load(string? assetsRoot = null)
    {
        var root = assetsRoot ?? AssetFolder.Root;
        var path = Path.Combine(root, "campaign", FileName);
        JsonNode node;
        try
        {
            node = Json.Parse(File.ReadAllText(path)) ?? JsonNode.Absent;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonParseException)
        {
            Debug.LogError($"[CampaignTables] {path} cannot be read ({e.Message}); every category is played in catalogue order");
            node = JsonNode.Absent;
        }
        var tables = new CampaignTables
        {
            difficulty = node["difficulty"].Select(e => e.Value.AsInt).ToArray(),
            randomDifficulty = node["randomDifficulty"].AsInt,
        };
        foreach (var code in new[] { "fr", "it", "en" })
        {
            var catalog = CategoryCatalog.Load(code, root);
            var ids = node["levels"][code].Select(e => e.Value.AsString).ToList();
            var levels = new List<CategoryInfo>();
            foreach (var id in ids)
            {
                var category = catalog.Find(id);
                if (category is null)
                {
                    Debug.LogWarning($"[CampaignTables] {path}: no category '{id}' in {code}; step skipped");
                    continue;
                }
                levels.Add(category);
            }
            if (levels.Count == 0 && catalog.categories.Count > 0)
            {
                // A damaged table must not leave the player without levels; the catalogue's order is a fair campaign.
                Debug.LogWarning($"[CampaignTables] {path} lists no playable step in {code}; playing the {catalog.categories.Count} categories in catalogue order");
                levels.AddRange(catalog.categories);
            }
            var random = catalog.Find(node["randomLevel"][code].AsString) ?? levels.FirstOrDefault();
            switch (code)
            {
                case "fr":
                    tables.levelsFR = levels.ToArray();
                    tables.randomLevelFR = random;
                    break;
                case "it":
                    tables.levelsIT = levels.ToArray();
                    tables.randomLevelIT = random;
                    break;
                default:
                    tables.levelsEN = levels.ToArray();
                    tables.randomLevelEN = random;
                    break;
            }
        }
        return tables;
    }
}
