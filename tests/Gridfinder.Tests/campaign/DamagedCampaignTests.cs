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
        if (contents != "missing")
        {
            File.WriteAllText(Path.Combine(_root, "campaign", CampaignTables.FileName), contents);
        }

        var tables = CampaignTables.Load(_root);

        Assert.All(new[] { tables.levelsFR, tables.levelsIT, tables.levelsEN }, Assert.NotEmpty);
        Assert.All(new[] { tables.randomLevelFR, tables.randomLevelIT, tables.randomLevelEN }, Assert.NotNull);
        Assert.True(_log.Contains("[CampaignTables]"));
    }
}
