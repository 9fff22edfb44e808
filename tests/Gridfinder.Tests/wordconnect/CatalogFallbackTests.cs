/*
 * Checks that a pack list that is absent, unreadable or empty is replaced by a single pack built
 * from the level files on disk. The constructor connects a log capture to the shared Debug class,
 * and Dispose disconnects it and deletes the temp folder.
 */
using Corvel.WordConnect;
using Gridfinder.Engine.Diagnostics;

namespace Gridfinder.Tests.WordConnect;

public sealed class CatalogFallbackTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "gridfinder-tests", Guid.NewGuid().ToString("N"));
    private readonly LogCapture _log = new();

    public CatalogFallbackTests()
    {
        Debug.ConsoleEnabled = false;
        Debug.AddSink(_log);
    }

    public void Dispose()
    {
        Debug.RemoveSink(_log);
        Directory.Delete(_root, true);
    }

    /// <summary>
    /// The null case writes no pack file at all, while the other two write one that gives no packs.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ garbage")]
    [InlineData("{\"packs\": []}")]
    public void A_damaged_pack_list_becomes_a_category_per_level_name(string? packs)
    {
        var levels = Path.Combine(_root, "wordconnect", "en", "levels");
        Directory.CreateDirectory(levels);
        foreach (var name in new[] { "seed-02", "seed-01", "bloom-01" })
        {
            File.WriteAllText(Path.Combine(levels, name + ".json"), "{}");
        }
        if (packs is not null)
        {
            File.WriteAllText(Path.Combine(_root, "wordconnect", "en", WordConnectCatalog.FileName), packs);
        }

        var pack = Assert.Single(WordConnectCatalog.Load("en", _root));

        // The files were written out of order, so this also checks the sorting. The part of the
        // name before the dash becomes the category, with a capital: seed-01 and seed-02 give
        // Seed.
        Assert.Equal(["Bloom", "Seed"], pack.categoryInfos.Select(c => c.displayName));
        Assert.Equal(["levels/seed-01.json", "levels/seed-02.json"], pack.categoryInfos[1].levelFiles.Select(f => f!.name));
        Assert.True(_log.Contains("one pack made of its level files"));
    }
}
