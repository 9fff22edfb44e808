/*
 * Follows a remote settings document from file to typed getters, and checks version comparison.
 * Start runs defaults, fetch and activation, in that order, on a DesktopRemoteConfig and wraps it
 * in RemoteSettings. FixedConfig replaces that chain where the getters alone are under test. The
 * rule behind most cases is that a document is taken whole or not at all, and that accepted values
 * are kept on disk for a later offline start.
 */
using Gridfinder.App;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Platform;

namespace Gridfinder.Tests.App;

public sealed class RemoteSettingsTests : IDisposable
{
    /// <summary>
    /// A fresh directory per test, because DesktopRemoteConfig keeps accepted values there and
    /// another test's values would otherwise be read as its own.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "gridfinder-tests", Guid.NewGuid().ToString("N"));
    private readonly LogCapture _log = new();

    public RemoteSettingsTests()
    {
        Directory.CreateDirectory(_dir);
        Debug.ConsoleEnabled = false;
        Debug.AddSink(_log);
    }

    public void Dispose()
    {
        // Debug holds its sinks statically, so the capture is removed or it would go on receiving
        // other tests' messages.
        Debug.RemoveSink(_log);
        Directory.Delete(_dir, true);
    }

    /// <summary>
    /// A null document means no source at all, as when offline. Activation runs even after a failed
    /// fetch, so that tests can see it change nothing. Fetched is the fetch's own result, returned
    /// apart from the settings.
    /// </summary>
    private async Task<(DesktopRemoteConfig Config, RemoteSettings Settings, bool Fetched)> Start(string? document)
    {
        string? source = null;
        if (document is not null)
        {
            source = Path.Combine(_dir, "remote.json");
            await File.WriteAllTextAsync(source, document);
        }
        var config = new DesktopRemoteConfig(source, _dir);
        await RemoteSettings.PrepareAsync(config);
        var fetched = await config.FetchAsync(TimeSpan.Zero);
        await config.ActivateAsync();
        return (config, new RemoteSettings(() => config), fetched);
    }

    [Fact]
    public async Task Offline_on_the_first_run_every_getter_returns_its_default()
    {
        var (_, s, fetched) = await Start(null);
        Assert.False(fetched);
        Assert.Equal((5, 10, 3, 5, 5, true, "0.0.0"),
            (s.GetBannerFirstLevel(), s.GetFsFirstLevel(), s.GetFsRate(), s.GetMysteryWordStartLevel(), s.GetHint1Level(),
             s.IsFiveLevelsProgression(), s.GetMinVersion()));
    }

    [Fact]
    public async Task Fetched_values_replace_defaults_and_are_kept_for_an_offline_restart()
    {
        // The boolean arrives as the text "false" and must still be read as one. FSFirstLevel is
        // missing from the document, so its default of 10 stands.
        var (_, s, fetched) = await Start("""{"FSRate": 1, "FiveLevelsProg": "false", "MinVersion": "2.1.0"}""");
        Assert.True(fetched);
        Assert.Equal(1, s.GetFsRate());
        Assert.False(s.IsFiveLevelsProgression());
        Assert.Equal(10, s.GetFsFirstLevel());

        // A second config without a source on the same directory plays the restart. It never
        // fetches, so 2.1.0 can come only from the kept file.
        var offline = new DesktopRemoteConfig(null, _dir);
        await offline.SetDefaultsAsync(RemoteSettingKeys.Defaults);
        Assert.Equal("2.1.0", new RemoteSettings(() => offline).GetMinVersion());
    }

    /// <summary>
    /// The cases fail in different ways: text that isn't JSON, JSON whose root isn't an object, and
    /// an object whose value is itself an object.
    /// </summary>
    [Theory]
    [InlineData("{ garbled")]
    [InlineData("[1, 2]")]
    [InlineData("""{"FSRate": {"nested": 1}}""")]
    public async Task A_garbled_document_is_reported_and_the_defaults_stand(string document)
    {
        var (_, s, fetched) = await Start(document);
        Assert.False(fetched);
        Assert.Equal(3, s.GetFsRate());
        Assert.True(_log.Contains("[RemoteConfig]"));
    }

    // a server document whose one value does not fit its key
    [Theory]
    [InlineData("""{"MinVersion": 5}""")]
    [InlineData("""{"MinVersion": "abc"}""")]
    [InlineData("""{"MinVersion": true}""")]
    [InlineData("""{"MinVersion": "1.0.0.0.0"}""")]
    [InlineData("""{"BannerFirstLevel": "abc"}""")]
    [InlineData("""{"BannerFirstLevel": 1e400}""")]
    [InlineData("""{"MisteyWordStartLevel": true}""")]
    [InlineData("""{"FiveLevelsProg": 7}""")]
    [InlineData("""{"FSFirstLevel": "soon"}""")]
    [InlineData("""{"FSRate": 1.5}""")]
    [InlineData("""{"FSRate": 99999999999}""")]
    [InlineData("""{"MinVersion": "1.\ud800"}""")]
    public async Task A_document_with_a_value_that_does_not_fit_is_neither_activated_nor_kept(string document)
    {
        // Puts a good value in front of the bad one by dropping the document's opening brace:
        // {"MinVersion": 5} becomes {"Hint1Level": 9, "MinVersion": 5}. Hint1Level must still read
        // 5 below, which shows that one bad value rejects its good neighbours too.
        var (_, s, fetched) = await Start("""{"Hint1Level": 9, """ + document[1..]);

        Assert.False(fetched);
        Assert.Equal((5, 10, 3, 5, 5, true, "0.0.0"),
            (s.GetBannerFirstLevel(), s.GetFsFirstLevel(), s.GetFsRate(), s.GetMysteryWordStartLevel(), s.GetHint1Level(),
             s.IsFiveLevelsProgression(), s.GetMinVersion()));
        // Had the file been written, the rejected values would return at the next start.
        Assert.False(File.Exists(Path.Combine(_dir, DesktopRemoteConfig.ActiveFileName)));
        Assert.True(_log.Contains("[RemoteConfig] Fetch from"));
    }

    [Fact]
    public async Task Kept_values_that_no_longer_fit_are_dropped_at_the_next_start()
    {
        var kept = Path.Combine(_dir, DesktopRemoteConfig.ActiveFileName);
        await File.WriteAllTextAsync(kept, """{"FSRate": "often", "Hint1Level": "9"}""");

        // There is no source, so a value other than a default could come only from the kept file.
        // Both settings read their defaults and the file is gone, so the kept values are dropped
        // together.
        var (_, s, _) = await Start(null);

        Assert.Equal((3, 5), (s.GetFsRate(), s.GetHint1Level()));
        Assert.False(File.Exists(kept));
    }

    private sealed class FixedConfig(string text) : IRemoteConfig
    {
        public bool HasSource => true;
        public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults) => Task.CompletedTask;
        public Task<bool> FetchAsync(TimeSpan cacheExpiration) => Task.FromResult(false);
        public Task<bool> ActivateAsync() => Task.FromResult(false);
        /// <summary>
        /// Marked as Remote, so that the getters see a value sent by a server and have to parse it
        /// rather than take it for a default.
        /// </summary>
        public RemoteValue GetValue(string key) => new(text, RemoteValueSource.Remote);
    }

    // a value every key reads the same -> each getter, read twice
    [Theory]
    [InlineData("abc")]
    [InlineData("1e400")]
    [InlineData("NaN")]
    [InlineData("-9223372036854775809")]
    public void Every_typed_read_falls_back_to_its_default_with_one_warning(string text)
    {
        // None of the texts is usable for any getter: 1e400 exceeds the range of a double, and
        // -9223372036854775809 is one below the smallest 64-bit integer.
        var s = new RemoteSettings(() => new FixedConfig(text));
        for (var i = 0; i < 2; i++)
        {
            Assert.Equal((5, 10, 3, 5, 5, true, "0.0.0"),
                (s.GetBannerFirstLevel(), s.GetFsFirstLevel(), s.GetFsRate(), s.GetMysteryWordStartLevel(), s.GetHint1Level(),
                 s.IsFiveLevelsProgression(), s.GetMinVersion()));
        }
        // Seven getters read twice make 14 reads but 7 warnings, so each key warns on its first
        // bad read and stays silent on the second.
        Assert.Equal(7, _log.Count($"'{text}' is not"));
    }

    // app version, minimum version -> comparison sign
    [Theory]
    [InlineData("1.0.0", "0.0.0", 1)]
    [InlineData("1.2", "1.2.0", -1)]
    [InlineData("1.0", "1.0.0", -1)]
    [InlineData("1.2.0", "1.2.0", 0)]
    [InlineData("1.9.0", "1.10.0", -1)]
    [InlineData("2.0.1", "2.0.0", 1)]
    public void Versions_compare_part_by_part(string a, string b, int sign)
    {
        // Parts compare as numbers, so 1.9.0 is below 1.10.0 although it sorts after it as text. A
        // missing part ranks below a zero, which puts 1.2 before 1.2.0. Just the sign is checked,
        // as the size of the result carries no promise.
        Assert.Equal(sign, Math.Sign(VersionNumber.Compare(a, b)));
    }

    /// <summary>
    /// A version needs at least two parts, each a number. "7" has one part, "1..2" has an empty one
    /// and "1.x" has a letter.
    /// </summary>
    [Theory]
    [InlineData("1.x")]
    [InlineData("")]
    [InlineData("1..2")]
    [InlineData("7")]
    public void A_text_that_is_not_a_version_fails(string text)
    {
        Assert.Throws<FormatException>(() => VersionNumber.Compare("1.0.0", text));
    }
}
