/*
 * Measures start-up and idle processor time of three windows, each in a child process: a bare
 * reference window, the freshly published game and the development build beside the bench. Run
 * reads the options, publishes the game, starts both game builds once unmeasured, then takes the
 * three in turn for each run and prints figures and ratios. The bare window is this same program
 * started again with a private flag, so Run has a child branch as well as a parent one. A child
 * reports through standard output, as a marker word and its milliseconds since process start,
 * which Measure waits for.
 */
using System.Diagnostics;
using System.Globalization;
using Gridfinder.App;
using Gridfinder.Campaign;
using Gridfinder.Engine.Raylib;
using Gridfinder.Engine.Storage;

namespace Gridfinder.Bench;

/// <summary>
/// The real window beside a bare raylib window (it clears and draws one line of text at 60 fps), in the same run:
/// process start to the first frame the player can use, and the processor time of an untouched home page over a
/// stretch of seconds. Needs a display (run under xvfb-run -a).
/// </summary>
public sealed class WindowSuite : IBenchSuite
{
    /// <summary>
    /// SelfCommand passes this as the first suite argument, followed by a number of seconds; it
    /// turns Run into the child.
    /// </summary>
    private const string BareFlag = "--child-bare";
    /// <summary>
    /// The bare window and both game builds get the same size, so the amount drawn does not skew
    /// the ratios.
    /// </summary>
    private const int Width = 540;
    private const int Height = 960;

    public string Name => "window";
    public string Description => "idle CPU and start-up of the published game window against a bare raylib window (publishes the game first; needs a display): [--seconds N] [--runs N] [--json]";

    public int Run(string[] args)
    {
        // Must stay ahead of the option loop, which would reject the flag as unknown and return 2.
        if (args.Length >= 2 && args[0] == BareFlag)
        {
            ReferenceWindow.Run(Width, Height, double.Parse(args[1], CultureInfo.InvariantCulture), () => Report("first"));
            return 0;
        }
        var seconds = 10.0;
        var runs = 3;
        var json = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard requires a following value, so a trailing "--seconds" falls through to
                // the error branch; ++i then steps over the value.
                case "--seconds" when i + 1 < args.Length:
                    seconds = double.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--runs" when i + 1 < args.Length:
                    runs = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--json":
                    json = true;
                    break;
                default:
                    Console.Error.WriteLine($"window: unknown or incomplete option '{args[i]}'");
                    Console.Error.WriteLine($"usage: window {Description}");
                    return 2;
            }
        }
        var devBuild = Path.Combine(AppContext.BaseDirectory, "Gridfinder.Desktop.dll");
        if (!File.Exists(devBuild))
        {
            Console.Error.WriteLine($"window: {devBuild} is missing; build the bench project first");
            return 2;
        }
        // Publish has already printed the reason when it returns null. Otherwise the folder is
        // deleted on the way out of Run, also when a measurement throws.
        using var release = Publish();
        if (release is null)
        {
            return 1;
        }
        var game = Path.Combine(release.Folder, "Gridfinder.Desktop.dll");
        // A fresh install's first start records its start-up profile; the measured starts use it, as every later one does.
        MeasureGame(game, 0);
        // Zero seconds makes Measure return right after the first usable frame; the sample is
        // dropped.
        MeasureGame(devBuild, 0);
        var bare = new List<Sample>();
        var ours = new List<Sample>();
        var dev = new List<Sample>();
        // Taking the three in turn spreads a slow change in machine load over them all instead of
        // loading it onto one.
        for (var run = 0; run < runs; run++)
        {
            // The child is handed 30 seconds more than the stretch: for 10 it gets 40, against 5
            // to settle and 10 measured.
            bare.Add(Measure(SelfCommand(BareFlag, (seconds + 30).ToString(CultureInfo.InvariantCulture)), "first", seconds));
            ours.Add(MeasureGame(game, seconds));
            dev.Add(MeasureGame(devBuild, seconds));
        }
        var bareStart = Median(bare.Select(s => s.StartMs));
        var oursStart = Median(ours.Select(s => s.StartMs));
        // Processor time is averaged, while start times take the median so that one slow start
        // does not move the result.
        var bareCpu = bare.Sum(s => s.CpuSeconds) / bare.Count;
        var oursCpu = ours.Sum(s => s.CpuSeconds) / ours.Count;
        // Ours over bare: 0.3 s against 0.2 s gives 1.5. A bare time of zero gives infinity
        // instead of a division by zero.
        var idleRatio = bareCpu > 0 ? oursCpu / bareCpu : double.PositiveInfinity;
        var startRatio = bareStart > 0 ? oursStart / bareStart : double.PositiveInfinity;
        var devStart = Median(dev.Select(s => s.StartMs));
        var devStartRatio = bareStart > 0 ? devStart / bareStart : double.PositiveInfinity;
        if (json)
        {
            // Doubled braces print as single ones, and the invariant culture keeps the decimal
            // point whatever the machine's locale.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{{\"idleCpuRatio\":{idleRatio:0.###},\"startRatio\":{startRatio:0.###},\"seconds\":{seconds},\"runs\":{runs},\"bare\":{{\"startMs\":{bareStart:0.#},\"cpuSeconds\":{bareCpu:0.###}}},\"ours\":{{\"startMs\":{oursStart:0.#},\"cpuSeconds\":{oursCpu:0.###}}},\"devBuild\":{{\"startRatio\":{devStartRatio:0.###},\"startMs\":{devStart:0.#}}}}}"));
        }
        else
        {
            foreach (var (label, samples) in new[] { ("bare", bare), ("ours (release)", ours), ("ours (dev build)", dev) })
            {
                // Processor seconds over the stretch: 0.25 s in 10 s prints as 2.50 % of one core,
                // so several busy threads can pass 100.
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"window {label}: start {string.Join(", ", samples.Select(s => s.StartMs.ToString("F0", CultureInfo.InvariantCulture)))} ms, idle CPU {string.Join(", ", samples.Select(s => (s.CpuSeconds / seconds * 100).ToString("F2", CultureInfo.InvariantCulture)))} % of a core over {seconds} s"));
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"window: idle CPU ratio {idleRatio:F3}, start ratio {startRatio:F3} (release / bare); dev build start ratio {devStartRatio:F3}"));
        }
        return 0;
    }

    /// <summary>
    /// Runs in the child. Counting from the process's own start time includes loading the runtime,
    /// which a stopwatch started in managed code would miss.
    /// </summary>
    private static void Report(string what)
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what} {(DateTime.UtcNow - started).TotalMilliseconds:F1}"));
        Console.Out.Flush();
    }

    // The same host this bench runs under (dotnet Gridfinder.Bench.dll or the apphost), so both windows start alike.
    private static string[] SelfCommand(params string[] args)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("no process path");
        // Under dotnet the process path is the host, which needs the bench's dll as its first
        // argument; an apphost takes the arguments directly.
        var head = Path.GetFileNameWithoutExtension(self) == "dotnet" ? new[] { self, typeof(WindowSuite).Assembly.Location } : [self];
        return [.. head, "window", .. args];
    }

    // Starts the window, reads when its first usable frame came, lets it settle, then takes its processor time over the stretch.
    private static Sample Measure(string[] command, string marker, double seconds)
    {
        var info = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in command.Skip(1))
        {
            info.ArgumentList.Add(a);
        }
        info.Environment["GRIDFINDER_REPORT_READY"] = "1";
        using var child = Process.Start(info) ?? throw new InvalidOperationException($"cannot start {command[0]}");
        // Errors are read and dropped, because a redirected pipe that nobody empties can fill up
        // and block the child.
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        try
        {
            double? start = null;
            var deadline = Stopwatch.StartNew();
            while (start is null && deadline.Elapsed.TotalSeconds < 60)
            {
                var line = child.StandardOutput.ReadLine();
                // Null means the output has ended, as when the child exits early; the missing
                // start then becomes the exception below.
                if (line is null)
                {
                    break;
                }
                // The space keeps longer words with the same beginning from matching. "ready
                // 812.4" gives 812.4; other lines are skipped.
                if (line.StartsWith(marker + " ", StringComparison.Ordinal))
                {
                    start = double.Parse(line.Split(' ')[1], CultureInfo.InvariantCulture);
                }
            }
            if (start is null)
            {
                throw new InvalidOperationException($"{string.Join(' ', command)} never reported '{marker}'");
            }
            // Keeps emptying the pipe during the stretch, so later output cannot block the child.
            _ = child.StandardOutput.ReadToEndAsync();
            if (seconds <= 0)
            {
                return new Sample(start.Value, 0);
            }
            // The first seconds still load textures and glyphs and play the page's entrance; the idle stretch starts after them.
            Thread.Sleep(5000);
            // Refresh drops figures cached in the Process object. Subtracting the first reading
            // leaves out the cost of start-up and settling.
            child.Refresh();
            var before = child.TotalProcessorTime;
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            child.Refresh();
            var cpu = (child.TotalProcessorTime - before).TotalSeconds;
            return new Sample(start.Value, cpu);
        }
        finally
        {
            // Reached on success and on failure alike. Waiting for the exit matters to
            // MeasureGame, which deletes the child's data folder next.
            if (!child.HasExited)
            {
                child.Kill();
                child.WaitForExit();
            }
        }
    }

    // A returning player: the terms accepted and past the first levels, so the start ends on the home page.
    private static Sample MeasureGame(string dll, double seconds)
    {
        // A new folder per start keeps one run's saved state from reaching the next.
        var data = Directory.CreateTempSubdirectory("gridfinder-window-bench-");
        try
        {
            var prefs = new PrefsStore(data.FullName);
            prefs.SetInt(PrivacyPrefs.PrivacyAcceptedKey, 1);
            prefs.SetInt(GameProgressionController.CurrentStepKey, 5);
            prefs.Save();
            // The game reads these values from disk in another process, so the writes must be
            // finished before it starts.
            prefs.WaitForWrites();
            return Measure(["dotnet", dll, "--data-dir", data.FullName, "--size", $"{Width}x{Height}"], "ready", seconds);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    // The game as it ships: published for this machine, compiled ahead of time (ReadyToRun), into a folder of its own.
    private static Release? Publish()
    {
        var project = Locate(Path.Combine("src", "Gridfinder.Desktop", "Gridfinder.Desktop.csproj"));
        if (project is null)
        {
            Console.Error.WriteLine("window: cannot find src/Gridfinder.Desktop above the bench's folder");
            return null;
        }
        // One folder for every run, so the start-up profile the game keeps per install folder carries over.
        var folder = Path.Combine(Path.GetTempPath(), "gridfinder-window-release");
        if (Directory.Exists(folder))
        {
            // Publishing into an emptied folder keeps files of an earlier build from mixing with
            // the new ones.
            Directory.Delete(folder, recursive: true);
        }
        Directory.CreateDirectory(folder);
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        // Not self-contained, which fits MeasureGame starting the dll through dotnet.
        foreach (var a in new[] { "publish", project, "-c", "Release", "-r", "linux-x64", "--self-contained", "false", "-o", folder, "-v", "q", "-nologo" })
        {
            info.ArgumentList.Add(a);
        }
        using var publish = Process.Start(info) ?? throw new InvalidOperationException("cannot start dotnet publish");
        // Read before waiting: the other way round, a full pipe would stop dotnet from ever
        // exiting.
        var output = publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0)
        {
            Console.Error.WriteLine($"window: publishing the game failed:\n{output}");
            // No Release exists yet to clean up, so a failed publish removes the folder itself.
            Directory.Delete(folder, recursive: true);
            return null;
        }
        return new Release(folder);
    }

    /// <summary>
    /// Climbs from the bench's output folder to the root and returns the first match, or null when
    /// no ancestor holds the file.
    /// </summary>
    private static string? Locate(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, relative);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    /// <summary>
    /// Owns the published folder; nothing may start the game from it after Dispose.
    /// </summary>
    private sealed class Release(string folder) : IDisposable
    {
        public string Folder { get; } = folder;

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }

    /// <summary>
    /// For 410, 395 and 520 the sorted middle is 410. An even count takes the upper of the two
    /// middle values, and an empty list gives 0.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? 0 : sorted[sorted.Count / 2];
    }

    /// <summary>
    /// StartMs is the child's own report; CpuSeconds is read by the parent and is 0 when no stretch
    /// was measured.
    /// </summary>
    private readonly record struct Sample(double StartMs, double CpuSeconds);
}
