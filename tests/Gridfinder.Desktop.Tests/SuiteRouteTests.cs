/*
 * Runs the real program once on its autoplay suite route, then judges the run by its exit code,
 * its output, its log and the preferences it left in the temporary data directory. The saved
 * progress can be read only after the process has ended.
 */
using System.Text.Json;

namespace Gridfinder.Desktop.Tests;

public sealed class SuiteRouteTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("gridfinder-suite-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_suite_route_plays_the_campaign_and_a_level_of_each_pack_game_through_the_hub_and_quits_with_all_of_it_saved()
    {
        var run = DesktopProcess.Run(["--data-dir", _dir, "--mute", "--autoplay", "--autoplay-route", "suite"], TimeSpan.FromSeconds(150));

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("[Autoplay] Suite route done after 3 levels", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", File.ReadAllText(Path.Combine(_dir, "gridfinder.log")), StringComparison.Ordinal);
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, "prefs.json")));
        // A saved document is JSON text held in the "v" string of an outer JSON entry, so it is
        // parsed twice. GetProperty throws on a missing name, so a document that was not saved
        // also fails the test.
        int Read(string document, string key)
        {
            var text = prefs.RootElement.GetProperty("Nimba.WS.Corvel/" + document + ".json").GetProperty("v").GetString()!;
            using var json = JsonDocument.Parse(text);
            return json.RootElement.GetProperty(key).GetInt32();
        }
        Assert.True(Read("wordconnect", "last_completed_level_number") >= 1, run.Output);
        Assert.True(Read("wordblocks", "last_level_completed") >= 1, run.Output);
        Assert.True(Read("puzzlepack", "playerXp") > 0, run.Output);
        Assert.True(prefs.RootElement.GetProperty("Nimba.WS.current_step").GetProperty("v").GetInt32() >= 1);
    }
}
