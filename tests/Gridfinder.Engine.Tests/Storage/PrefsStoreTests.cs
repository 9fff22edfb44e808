using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Storage;

namespace Gridfinder.Engine.Tests.Storage;

public sealed class PrefsStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "gridfinder-tests", Guid.NewGuid().ToString("N"));
    private readonly LogCapture _log = new();

    public PrefsStoreTests()
    {
        Debug.ConsoleEnabled = false;
        Debug.AddSink(_log);
    }

    public void Dispose()
    {
        Debug.RemoveSink(_log);
        Directory.Delete(_dir, true);
    }

    private string MainFile => Path.Combine(_dir, PrefsStore.FileName);

    [Fact]
    public void Values_round_trip_with_their_types_and_a_type_mismatch_reads_the_default()
    {
        var store = new PrefsStore(_dir);
        store.SetInt("Nimba.WS.current_step", 12);
        store.SetFloat("vx_volume", 0.25f);
        store.SetString(" Nimba.WS.PrivacyAccepted", "unicode é ✓");
        store.Save();

        var again = new PrefsStore(_dir);
        Assert.Equal(12, again.GetInt("Nimba.WS.current_step"));
        Assert.Equal(0.25f, again.GetFloat("vx_volume"));
        Assert.Equal("unicode é ✓", again.GetString(" Nimba.WS.PrivacyAccepted"));
        Assert.Equal(-1, again.GetInt("vx_volume", -1));
        Assert.False(again.HasKey("missing"));
    }

    [Fact]
    public void A_write_interrupted_before_its_rename_loses_nothing()
    {
        var store = new PrefsStore(_dir);
        store.SetInt("coins", 100);
        store.Save();
        // The crash: a half-written temporary file beside the last complete save.
        File.WriteAllText(MainFile + ".tmp", "{\"coins\":{\"t\":\"i\",\"v\":");

        var again = new PrefsStore(_dir);
        Assert.Equal(100, again.GetInt("coins"));
        Assert.False(File.Exists(MainFile + ".tmp"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"coins\":{\"t\":\"x\",\"v\":1}}")]
    public void A_corrupt_file_is_moved_aside_logged_and_the_store_starts_empty(string contents)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(MainFile, contents);

        var store = new PrefsStore(_dir);

        Assert.False(store.HasKey("coins"));
        var aside = Assert.Single(Directory.GetFiles(_dir, "prefs.corrupt-*.json"));
        Assert.Equal(contents, File.ReadAllText(aside));
        Assert.True(_log.Contains("[Prefs]"));
        store.SetInt("coins", 5);
        store.Save();
        Assert.Equal(contents, File.ReadAllText(aside));
    }

    [Fact]
    public void Autosave_writes_at_most_once_a_second()
    {
        var store = new PrefsStore(_dir);
        store.SetInt("a", 1);
        store.Tick(10.0);
        Assert.True(File.Exists(MainFile));
        store.SetInt("a", 2);
        store.Tick(10.5);
        Assert.Equal(1, new PrefsStore(_dir).GetInt("a"));
        store.Tick(11.0);
        Assert.Equal(2, new PrefsStore(_dir).GetInt("a"));
    }
}
