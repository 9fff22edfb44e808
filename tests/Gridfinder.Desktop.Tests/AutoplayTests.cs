/*
 * Runs the real desktop executable through a two-level autoplay and checks its exit code, its log
 * and the preferences it saved.
 */
using System.Text.Json;

namespace Gridfinder.Desktop.Tests;

public sealed class AutoplayTests
{
    [Fact]
    public void Autoplay_accepts_the_privacy_terms_plays_two_levels_in_the_window_and_quits_with_the_step_saved()
    {
        // A fresh directory holds no saved preferences, so the run has to get past the privacy
        // terms itself.
        var dataDir = Path.Combine(Path.GetTempPath(), "gridfinder-autoplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            var run = DesktopProcess.Run(["--data-dir", dataDir, "--mute", "--autoplay", "--autoplay-levels", "2"], TimeSpan.FromSeconds(90));

            Assert.True(run.ExitCode == 0, run.Output);
            Assert.Contains("[Autoplay] Press accept the privacy terms", run.Output, StringComparison.Ordinal);
            Assert.Contains("[Autoplay] Played 2 levels; quitting", run.Output, StringComparison.Ordinal);
            using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "prefs.json")));
            Assert.Equal(2, prefs.RootElement.GetProperty("Nimba.WS.current_step").GetProperty("v").GetInt32());
        }
        finally
        {
            // The process may have failed before creating the directory.
            if (Directory.Exists(dataDir))
            {
                Directory.Delete(dataDir, recursive: true);
            }
        }
    }
}
