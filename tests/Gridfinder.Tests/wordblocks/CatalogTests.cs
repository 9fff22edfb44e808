/*
 * Builds a tiny word-block catalogue on disk and checks what WordBlocksCatalog.Load makes of bad
 * pack lists. The constructor writes one good level and one file outside the language folder; each
 * test adds its own pack list, loads it, then checks both the packs returned and the log. xUnit
 * makes a new instance per case, so the GUID folder keeps cases apart until Dispose removes the
 * sink and the folder.
 */
using Corvel.WordBlocks;
using Gridfinder.Engine.Diagnostics;

namespace Gridfinder.Tests.WordBlocks;

public sealed class CatalogTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "gridfinder-tests", Guid.NewGuid().ToString("N"));
    private readonly LogCapture _log = new();

    public CatalogTests()
    {
        Debug.ConsoleEnabled = false;
        Debug.AddSink(_log);
        Directory.CreateDirectory(Path.Combine(_root, "wordblocks", "en", "levels"));
        File.WriteAllText(Path.Combine(_root, "wordblocks", "en", "levels", "001.txt"), "Hint\nCAT\nDOG\n");
        File.WriteAllText(Path.Combine(_root, "outside.txt"), "Secret\nKEY\n");
    }

    public void Dispose()
    {
        Debug.RemoveSink(_log);
        Directory.Delete(_root, true);
    }

    /// <summary>
    /// The two relative names both resolve from wordblocks/en to the real outside.txt, so a refusal
    /// cannot be mistaken for a missing file.
    /// </summary>
    [Theory]
    [InlineData("../../outside.txt")]
    [InlineData("levels/../../../outside.txt")]
    [InlineData("/etc/hostname")]
    public void A_level_name_reaching_outside_its_folder_is_refused(string name)
    {
        // With the $$ prefix only double braces interpolate, which leaves the JSON's single braces
        // as text.
        var packs = $$"""{"packs": [{"displayName": "P", "levelFiles": ["levels/001.txt", "{{name}}"]}]}""";
        File.WriteAllText(Path.Combine(_root, "wordblocks", "en", WordBlocksCatalog.FileName), packs);

        var loaded = WordBlocksCatalog.Load("en", _root);

        var level = Assert.Single(Assert.Single(loaded).LevelDatas);
        Assert.Equal(["CAT", "DOG"], level.Words);
        Assert.True(_log.Contains("outside its folder"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{ garbage")]
    [InlineData("{\"packs\": []}")]
    public void A_damaged_pack_list_becomes_one_pack_of_the_level_files(string? packs)
    {
        File.WriteAllText(Path.Combine(_root, "wordblocks", "en", "levels", "002.txt"), "Sea\nSUN\nWAVE\n");
        // The null case writes no pack list, covering an absent file beside the empty, unparsable
        // and packless ones.
        if (packs is not null)
        {
            File.WriteAllText(Path.Combine(_root, "wordblocks", "en", WordBlocksCatalog.FileName), packs);
        }

        var pack = Assert.Single(WordBlocksCatalog.Load("en", _root));

        Assert.Equal(["levels/001.txt", "levels/002.txt"], pack.LevelDatas.Select(l => l.FileName));
        Assert.Equal([1, 2], pack.LevelDatas.Select(l => l.LevelNumber));
        Assert.True(_log.Contains("one pack made of its 2 level files"));
    }
}
