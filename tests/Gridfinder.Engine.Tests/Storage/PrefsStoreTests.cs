/*
 * Checks PrefsStore against real files: typed round trips, damaged or unreadable files,
 * interrupted and failing saves, and autosave. Most tests prepare the folder with one store or by
 * hand, then open another store on it, so the asserts see what reached the disk and not what is in
 * memory. Setters change memory only; Save writes before it returns, while Tick starts a
 * background write that WaitForWrites must finish before the file is read. The log sink is
 * registered with the static Debug class, so Dispose has to remove it.
 */
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Storage;

namespace Gridfinder.Engine.Tests.Storage;

public sealed class PrefsStoreTests : IDisposable
{
    /// <summary>
    /// A fresh folder name for each test. The constructor does not create it, so tests that place
    /// files first do so themselves.
    /// </summary>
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
        // The leading space is part of the key and must survive the file.
        store.SetString(" Nimba.WS.PrivacyAccepted", "unicode é ✓");
        store.Save();

        var again = new PrefsStore(_dir);
        Assert.Equal(12, again.GetInt("Nimba.WS.current_step"));
        Assert.Equal(0.25f, again.GetFloat("vx_volume"));
        Assert.Equal("unicode é ✓", again.GetString(" Nimba.WS.PrivacyAccepted"));
        // A stored float is not converted: reading 0.25 as an int gives the caller's default, not
        // 0.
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

        // The main file is replaced only by the rename, so it still holds the last complete save.
        // Opening the store also clears the partial file away.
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
        // Saving again must create a new main file and leave the copy set aside untouched.
        store.SetInt("coins", 5);
        store.Save();
        Assert.Equal(contents, File.ReadAllText(aside));
    }

    [Fact]
    public void Autosave_writes_at_most_once_a_second()
    {
        var store = new PrefsStore(_dir);
        store.SetInt("a", 1);
        // The caller supplies the time in seconds, so no real waiting is needed. The tick at 10.0
        // writes at once, 10.5 is too soon and leaves 1 on disk, and 11.0 is a full second later
        // and writes the pending 2.
        store.Tick(10.0);
        store.WaitForWrites();
        Assert.True(File.Exists(MainFile));
        store.SetInt("a", 2);
        store.Tick(10.5);
        store.WaitForWrites();
        Assert.Equal(1, new PrefsStore(_dir).GetInt("a"));
        store.Tick(11.0);
        store.WaitForWrites();
        Assert.Equal(2, new PrefsStore(_dir).GetInt("a"));
    }

    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Builds the file as bytes because one case is not valid UTF-8. The good entries end with a
    /// comma, so badEntry must be one whole member without a trailing comma.
    /// </summary>
    private static byte[] WithGoodEntries(byte[] badEntry) =>
        [.. Utf8("{\"coins\":{\"t\":\"i\",\"v\":42},\"name\":{\"t\":\"s\",\"v\":\"Zoë\"},"), .. badEntry, .. Utf8("}")];

    /// <summary>
    /// Each entry fails on its own while the JSON around it can still be read. The numeric limits
    /// are those of the target types: 99999999999 is above the int maximum of 2147483647, and 1e39
    /// is above the float maximum of about 3.4e38.
    /// </summary>
    public static TheoryData<string, byte[]> BadEntries => new()
    {
        { "int holding text", Utf8("\"bad\":{\"t\":\"i\",\"v\":\"abc\"}") },
        { "int holding a fraction", Utf8("\"bad\":{\"t\":\"i\",\"v\":1.5}") },
        { "int too large", Utf8("\"bad\":{\"t\":\"i\",\"v\":99999999999}") },
        { "type tag a number", Utf8("\"bad\":{\"t\":1,\"v\":1}") },
        { "string holding a number", Utf8("\"bad\":{\"t\":\"s\",\"v\":7}") },
        { "lone surrogate in a key", Utf8("\"bad\\ud800\":{\"t\":\"s\",\"v\":\"x\"}") },
        { "lone surrogate in a value", Utf8("\"bad\":{\"t\":\"s\",\"v\":\"x\\udc00\"}") },
        { "raw bytes that are not UTF-8", [.. Utf8("\"bad\":{\"t\":\"s\",\"v\":\"x"), 0xFF, 0xC3, .. Utf8("\"}")] },
        { "float beyond single precision", Utf8("\"bad\":{\"t\":\"f\",\"v\":1e39}") },
        { "entry not an object", Utf8("\"bad\":[1]") },
        { "unknown type tag", Utf8("\"bad\":{\"t\":\"x\",\"v\":1}") },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_bad_entry_is_dropped_logged_and_kept_aside_while_the_rest_loads(string what, byte[] badEntry)
    {
        Directory.CreateDirectory(_dir);
        var original = WithGoodEntries(badEntry);
        File.WriteAllBytes(MainFile, original);

        var store = new PrefsStore(_dir);

        Assert.Equal(42, store.GetInt("coins"));
        Assert.Equal("Zoë", store.GetString("name"));
        Assert.Equal(2, store.Keys.Count);
        Assert.True(_log.Contains("Dropped entry"), what);
        var aside = Assert.Single(Directory.GetFiles(_dir, "prefs.corrupt-*.json"));
        Assert.Equal(original, File.ReadAllBytes(aside));
        // Saving rewrites the file without the bad entry, so the next open has nothing to drop and
        // sets no second copy aside.
        store.Save();
        var again = new PrefsStore(_dir);
        Assert.Equal(42, again.GetInt("coins"));
        Assert.Single(Directory.GetFiles(_dir, "prefs.corrupt-*.json"));
    }

    [Fact]
    public void A_byte_order_mark_is_skipped()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllBytes(MainFile, [0xEF, 0xBB, 0xBF, .. Utf8("{\"coins\":{\"t\":\"i\",\"v\":7}}")]);

        Assert.Equal(7, new PrefsStore(_dir).GetInt("coins"));
        // A file with the mark counts as intact, so nothing is set aside.
        Assert.Empty(Directory.GetFiles(_dir, "prefs.corrupt-*"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_reported_left_alone_and_never_saved_over()
    {
        // A directory where the file should be reads like an unreadable file, also for root.
        Directory.CreateDirectory(MainFile);
        // The inner file shows whether the store deleted or replaced what it could not read.
        File.WriteAllText(Path.Combine(MainFile, "keep"), "mine");

        var store = new PrefsStore(_dir);
        store.SetInt("coins", 1);
        store.Save();

        // Contents that could not be read may still be valuable, so the store turns read-only and
        // Save gives a reason in SaveProblem instead of writing.
        Assert.True(store.IsReadOnly);
        Assert.NotNull(store.SaveProblem);
        Assert.Equal("mine", File.ReadAllText(Path.Combine(MainFile, "keep")));
        Assert.Empty(Directory.GetFiles(_dir, "prefs.corrupt-*"));
        Assert.Equal(1, _log.Count("is left as it is"));
        _log.Expect("[Prefs]");
    }

    public static TheoryData<float> Unwritable => new() { float.NaN, float.PositiveInfinity, float.NegativeInfinity };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void NaN_and_infinity_are_never_written(float value)
    {
        var store = new PrefsStore(_dir);
        // A valid value goes in first, so the test can tell that the refused one left it in place
        // rather than clearing the key.
        store.SetFloat("volume", 0.5f);
        store.SetFloat("volume", value);
        store.Save();

        Assert.Equal(0.5f, new PrefsStore(_dir).GetFloat("volume"));
        Assert.DoesNotContain("Infinity", File.ReadAllText(MainFile));
    }

    [Theory]
    [InlineData(0xD800)]
    [InlineData(0xDC00)]
    public void A_lone_surrogate_is_refused_and_the_file_stays_writable(int surrogate)
    {
        // One half of a surrogate pair between two letters has no partner and no UTF-8 form. It is
        // tried as a value and as a key, and neither may spoil the save of the valid entry.
        var text = $"a{(char)surrogate}b";
        var store = new PrefsStore(_dir);
        store.SetString("k", "ok");
        store.SetString("k", text);
        store.SetString(text, "v");
        store.Save();

        var again = new PrefsStore(_dir);
        Assert.Equal("ok", again.GetString("k"));
        Assert.Single(again.Keys);
    }

    [Fact]
    public void A_left_over_temporary_directory_does_not_block_saves()
    {
        // A folder that is not empty occupies the name Save writes to first, so it has to be
        // removed with its contents before a file can be created there.
        Directory.CreateDirectory(MainFile + ".tmp");
        File.WriteAllText(Path.Combine(MainFile + ".tmp", "x"), "x");

        var store = new PrefsStore(_dir);
        store.SetInt("coins", 3);
        store.Save();

        Assert.Null(store.SaveProblem);
        Assert.Equal(3, new PrefsStore(_dir).GetInt("coins"));
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));
    }

    [Fact]
    public void Saves_that_keep_failing_are_logged_once_and_reported()
    {
        var store = new PrefsStore(_dir);
        // Created after the store has opened, so loading succeeds and only the saves fail, at the
        // point where the main file is replaced.
        Directory.CreateDirectory(MainFile);
        for (var i = 0; i < 5; i++)
        {
            store.SetInt("coins", i);
            store.Save();
        }

        Assert.NotNull(store.SaveProblem);
        // The store stays dirty after a failure, which is what lets the later Save write without
        // another set.
        Assert.True(store.IsDirty);
        Assert.Equal(1, _log.Count("Could not save"));
        // With the obstacle gone, the same store writes the last value, 4, and success clears
        // SaveProblem.
        Directory.Delete(MainFile);
        store.Save();
        Assert.Null(store.SaveProblem);
        Assert.Equal(4, new PrefsStore(_dir).GetInt("coins"));
        _log.Expect("Could not save");
    }

    [Fact]
    public async Task An_autosave_is_written_off_the_frame()
    {
        var store = new PrefsStore(_dir);
        // A named pipe with no reader stalls whoever opens it for writing, as a slow disk would the frame.
        using (var fifo = System.Diagnostics.Process.Start("mkfifo", [MainFile + ".tmp"]))
        {
            fifo.WaitForExit();
        }
        // About a million characters, more than a pipe buffers, so the writer stays blocked until
        // something reads the other end.
        store.SetString("board", new string('x', 1 << 20));

        // Tick runs on another thread with a 5 second limit, so a Tick that blocks gives a failed
        // assert instead of a hung test.
        var tick = Task.Run(() => store.Tick(10.0));
        // The result is only stored here. The pipe must be drained and the write finished before
        // asserting, or a failure would leave a writer stuck on it.
        var returned = await Task.WhenAny(tick, Task.Delay(TimeSpan.FromSeconds(5))) == tick;
        // Drained by another process: the writer's own lock keeps this one out.
        using (var drain = System.Diagnostics.Process.Start("dd", [$"if={MainFile}.tmp", "of=/dev/null", "status=none"]))
        {
            await drain.WaitForExitAsync();
        }
        await tick;
        store.WaitForWrites();

        Assert.True(returned);
    }
}
