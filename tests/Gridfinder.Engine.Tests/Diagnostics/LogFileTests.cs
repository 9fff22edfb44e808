/*
 * Runs an EngineLoop with file logging on in a temporary directory of its own, and checks what
 * reaches the log file and what happens when that file cannot be opened. The constructor adds a
 * LogCapture to the static Debug class, and Dispose takes it off again so that it does not outlive
 * the test.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Storage;

namespace Gridfinder.Engine.Tests.Diagnostics;

public sealed class LogFileTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "gridfinder-tests", Guid.NewGuid().ToString("N"));
    private readonly LogCapture _log = new();

    public LogFileTests()
    {
        Debug.ConsoleEnabled = false;
        Debug.AddSink(_log);
        Directory.CreateDirectory(_dir);
    }

    public void Dispose()
    {
        Debug.RemoveSink(_log);
        Directory.Delete(_dir, true);
    }

    private EngineLoop NewLoop() =>
        new(new HeadlessBackend(540, 960), new ManualClock(), new EngineOptions { DataDirectory = _dir, LogToFile = true });

    [Fact]
    public void Lines_logged_before_the_log_file_opens_reach_it()
    {
        // Has to come before the warning, which is logged while no loop, and so no log file,
        // exists yet.
        Debug.HoldEarlyLines();
        Debug.LogWarning("[Backend] No audio device; running silent");
        // Broken JSON in the preferences file is what brings about the "moved to" line checked
        // below.
        File.WriteAllText(Path.Combine(_dir, PrefsStore.FileName), "{ not json");
        // The loop is disposed at the end of this block, before the log is read back.
        using (var loop = NewLoop())
        {
            loop.Start();
            loop.Step();
        }

        var text = File.ReadAllText(Path.Combine(_dir, "gridfinder.log"));
        Assert.Contains("No audio device", text);
        Assert.Contains("moved to", text);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_the_game_running()
    {
        // A directory already holding the log's name makes opening it as a file fail.
        Directory.CreateDirectory(Path.Combine(_dir, "gridfinder.log"));
        using var loop = NewLoop();
        loop.Start();
        loop.Step();

        Assert.True(_log.Contains("No log file"));
    }
}
