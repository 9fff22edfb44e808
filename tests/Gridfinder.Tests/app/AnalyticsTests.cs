/*
 * Checks that gameplay and ad reports sent through the NimbaAnalytics component end up as JSON
 * lines in the test host's data directory, and that an event which can't be written is logged
 * rather than thrown. Each test gets its own TestHost, since xUnit builds and disposes the class
 * once per test case. Tests that inspect output read the file back through Lines and rely on its
 * order, the last line being the newest report.
 */
using System.Text.Json;
using Gridfinder.App;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Platform;

namespace Gridfinder.Tests.App;

public sealed class AnalyticsTests : IDisposable
{
    private readonly TestHost _host = TestHost.Create();

    public void Dispose() => _host.Dispose();

    private List<JsonElement> Lines()
    {
        var path = Path.Combine(_host.DataDirectory, JsonlAnalytics.FileName);
        // Clone copies each element out of its JsonDocument, so the list doesn't depend on the
        // documents' lifetime. If the file is absent, ReadAllLines throws and the test fails.
        return File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
    }

    [Fact]
    public void Level_reports_write_readable_lines_to_the_data_directory()
    {
        var analytics = new GameObject("Analytics").AddComponent<NimbaAnalytics>();
        analytics.LogLevelStart(0);
        analytics.LogLevelComplete(12);

        // Adding the component already writes the initialize line. Each report then adds two
        // lines, game before app, so two reports give 1 + 2 * 2 = 5.
        var events = Lines().Select(l => (l.GetProperty("backend").GetString(), l.GetProperty("event").GetString())).ToList();
        Assert.Equal(
        [
            ("game", "initialize"),
            ("game", "gameplay:start:0"),
            ("app", "level_start"),
            ("game", "gameplay:complete:12"),
            ("app", "level_end"),
        ], events);
        Assert.Equal(12, Lines()[^1].GetProperty("params").GetProperty("level").GetInt32());
        Assert.True(_host.Log.Contains("gameplay:start:0"));
    }

    [Theory]
    [InlineData("a directory in its place")]
    [InlineData("a value with no JSON form")]
    public void Analytics_that_cannot_write_never_stop_the_level(string what)
    {
        if (what == "a directory in its place")
        {
            // A directory under the log's own file name makes opening the file fail. Start-up and
            // both reports have lines to write, yet a single warning is expected, so the failure
            // must not be logged again for each event.
            Directory.CreateDirectory(Path.Combine(_host.DataDirectory, JsonlAnalytics.FileName));
            var analytics = new GameObject("Analytics").AddComponent<NimbaAnalytics>();
            analytics.LogLevelStart(0);
            analytics.LogLevelComplete(1);
            Assert.Equal(1, _host.Log.Count("[Analytics] Could not write"));
        }
        else
        {
            // NaN has no JSON number, and System.Text.Json refuses to write it by default, so this
            // event must be dropped and named in the log.
            PlatformServices.Current.Analytics.Record("app", "odd", new Dictionary<string, object?> { ["x"] = double.NaN });
            Assert.True(_host.Log.Contains("[Analytics] Dropped event odd"));
        }
    }

    // format -> ad type reported
    [Theory]
    [InlineData(AdFormat.Interstitial, "interstitial")]
    [InlineData(AdFormat.Banner, "banner")]
    [InlineData(AdFormat.Rewarded, "rewarded video")]
    [InlineData(AdFormat.RewardedInterstitial, "playable")]
    [InlineData(AdFormat.OpenAppAd, "offer wall")]
    public void Ad_shows_carry_the_type_network_and_placement(AdFormat format, string type)
    {
        var analytics = new GameObject("Analytics").AddComponent<NimbaAnalytics>();
        analytics.LogAdShow(format, "hint1");
        var p = Lines()[^1].GetProperty("params");
        Assert.Equal((type, "admob", "hint1", "show"),
            (p.GetProperty("adType").GetString(), p.GetProperty("network").GetString(), p.GetProperty("placement").GetString(), p.GetProperty("action").GetString()));
    }
}
