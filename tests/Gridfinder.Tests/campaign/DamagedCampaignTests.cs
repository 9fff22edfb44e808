/*
 * Checks that campaign loading still yields usable tables when a JSON file is absent, empty or
 * malformed. The constructor copies the word files into a temp folder of its own, each test
 * damages one file there, and CampaignTables.Load reads that folder while a log sink records the
 * messages. The sink hangs on the static Debug, so Dispose must take it off again before the
 * folder goes.
 */
using Corvel;
using Gridfinder.Campaign;
using Gridfinder.Engine.Diagnostics;

namespace Gridfinder.Tests.Campaign;

public sealed class DamagedCampaignTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "gridfinder-tests", Guid.NewGuid().ToString("N"));
    private readonly LogCapture _log = new();

    public DamagedCampaignTests()
    {
        Debug.ConsoleEnabled = false;
        Debug.AddSink(_log);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(AssetFolder.Root, "wordsearch"), "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(_root, Path.GetRelativePath(AssetFolder.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        // Created empty, so the "missing" case really has no campaign file while the other cases
        // have a folder to write into.
        Directory.CreateDirectory(Path.Combine(_root, "campaign"));
    }

    public void Dispose()
    {
        Debug.RemoveSink(_log);
        Directory.Delete(_root, true);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("")]
    [InlineData("{ garbage")]
    [InlineData("[1, 2]")]
    [InlineData("""{"levels": {"en": ["no_such_category"]}, "difficulty": "x"}""")]
    public void A_damaged_campaign_file_still_gives_every_language_its_levels(string contents)
    {
        // "missing" is a marker, not file contents: nothing is written for it, whereas "" produces
        // a file of zero length.
        if (contents != "missing")
        {
            File.WriteAllText(Path.Combine(_root, "campaign", CampaignTables.FileName), contents);
        }

        var tables = CampaignTables.Load(_root);

        Assert.All(new[] { tables.levelsFR, tables.levelsIT, tables.levelsEN }, Assert.NotEmpty);
        Assert.All(new[] { tables.randomLevelFR, tables.randomLevelIT, tables.randomLevelEN }, Assert.NotNull);
        Assert.True(_log.Contains("[CampaignTables]"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ garbage")]
    [InlineData("{\"categories\": []}")]
    public void A_damaged_category_list_is_made_again_from_the_word_files_with_the_same_ids(string contents)
    {
        // The campaign file is copied intact, so the English category list is the only damaged
        // input.
        File.Copy(Path.Combine(AssetFolder.Root, "campaign", CampaignTables.FileName), Path.Combine(_root, "campaign", CampaignTables.FileName));
        File.WriteAllText(Path.Combine(_root, "wordsearch", "en", Corvel.WordSearch.CategoryCatalog.FileName), contents);

        var shipped = CampaignTables.Load();
        var tables = CampaignTables.Load(_root);

        // Ids are compared in order, because a step selects its category by position.
        Assert.Equal(shipped.levelsEN.Select(c => c.saveId), tables.levelsEN.Select(c => c.saveId));
        Assert.Equal(shipped.levelsEN[0].levelFiles.Select(f => f.name), tables.levelsEN[0].levelFiles.Select(f => f.name));
        Assert.True(_log.Contains("categories made from the word files"));
    }
}
