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

    [Theory]
    [InlineData("../../outside.txt")]
    [InlineData("levels/../../../outside.txt")]
    [InlineData("/etc/hostname")]
    public void A_level_name_reaching_outside_its_folder_is_refused(string name)
    {
        var packs = $$"""{"packs": [{"displayName": "P", "levelFiles": ["levels/001.txt", "{{name}}"]}]}""";
        File.WriteAllText(Path.Combine(_root, "wordblocks", "en", WordBlocksCatalog.FileName), packs);

        var loaded = WordBlocksCatalog.Load("en", _root);

        var level = Assert.Single(Assert.Single(loaded).LevelDatas);
        Assert.Equal(["CAT", "DOG"], level.Words);
        Assert.True(_log.Contains("outside its folder"));
    }
}
