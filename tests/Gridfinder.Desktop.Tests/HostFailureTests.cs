/*
 * Checks how the desktop host ends when it cannot use its data directory and when a signal tells
 * it to stop. The first test calls Program.Start inside the test process with string writers as
 * its output; the second launches the program through DesktopProcess and signals it from the
 * callback. xUnit builds a new instance for each case, so each one works in its own temporary
 * directory, which Dispose removes.
 */
using System.Diagnostics;

namespace Gridfinder.Desktop.Tests;

public sealed class HostFailureTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "gridfinder-host-" + Guid.NewGuid().ToString("N"));

    public HostFailureTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData("a regular file")]
    [InlineData("a path under a file")]
    [InlineData("/dev/null")]
    public void An_unusable_data_directory_ends_with_one_clear_line_and_exit_1(string what)
    {
        var file = Path.Combine(_dir, "file");
        File.WriteAllText(file, "x");
        // A path below a regular file can never become a directory, because its parent is not one.
        // The /dev/null case falls through to the default arm and is used as it stands.
        var path = what switch
        {
            "a regular file" => file,
            "a path under a file" => Path.Combine(file, "data"),
            _ => what,
        };
        using var output = new StringWriter();
        using var error = new StringWriter();

        Assert.Equal(1, Program.Start(["--data-dir", path], output, error));

        // Dropping empty entries removes the piece after the final newline, so a second line, such
        // as a stack trace, fails Single.
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Gridfinder.Desktop: the data directory", line);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    [InlineData("QUIT")]
    public void A_stop_signal_ends_the_run_through_the_saving_shutdown(string signal)
    {
        var data = Path.Combine(_dir, "data");
        var prefs = Path.Combine(data, "prefs.json");
        var run = DesktopProcess.Run(["--data-dir", data, "--mute"], TimeSpan.FromSeconds(60), process =>
        {
            // The first autosave shows the loop is running.
            var until = DateTime.UtcNow.AddSeconds(30);
            // If the file never appears, the wait ends after 30 seconds and the signal is sent
            // anyway.
            while (!File.Exists(prefs) && DateTime.UtcNow < until)
            {
                Thread.Sleep(100);
            }
            using var kill = Process.Start("kill", ["-s", signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            kill.WaitForExit();
        });

        // Unhandled, these signals end the process with 128 + the signal's number and no shutdown save.
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("Gridfinder.Language", File.ReadAllText(prefs));
    }
}
