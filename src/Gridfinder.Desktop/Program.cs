using System.Globalization;
using System.Runtime.InteropServices;
using Gridfinder.Engine;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Platform;
using Gridfinder.Engine.Raylib;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.Storage;
using Gridfinder.Scenes;

namespace Gridfinder.Desktop;

public static class Program
{
    private static volatile bool s_stopRequested;

    public static int Main(string[] args)
    {
        StartJitProfile();
        return Start(args, Console.Out, Console.Error);
    }

    // The runtime records which methods start-up compiles and, on later launches, compiles them on spare cores
    // ahead of the main thread, which otherwise compiles each one the moment it is first called. Each install keeps
    // its own record: one made by other binaries (a development build beside a published one) would have the spare
    // cores compile hundreds of methods this one has precompiled.
    private static void StartJitProfile()
    {
        var cacheHome = Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } xdg
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        var folder = Path.Combine(cacheHome, "gridfinder");
        try
        {
            Directory.CreateDirectory(folder);
            System.Runtime.ProfileOptimization.SetProfileRoot(folder);
            System.Runtime.ProfileOptimization.StartProfile(string.Create(CultureInfo.InvariantCulture, $"startup-{StableHash(AppContext.BaseDirectory):x8}.jitprofile"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a slower start: the game runs the same without the profile.
            Debug.LogWarning($"[Host] No start-up profile in {folder}: {e.Message}");
        }
    }

    // FNV-1a: the same on every run, unlike string.GetHashCode.
    private static uint StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash = (hash ^ c) * 16777619u;
        }
        return hash;
    }

    /// <summary>Reads the flags, answers --help and misuse on the writers given, else runs the game.</summary>
    /// <returns>0 after a normal run or --help, 2 for a bad command line, 1 when the window or a file failed.</returns>
    public static int Start(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.HelpRequested)
        {
            output.Write(CommandLine.Usage);
            return 0;
        }
        if (parsed.Options is null)
        {
            error.WriteLine($"Gridfinder.Desktop: {parsed.Error}");
            error.Write(CommandLine.Usage);
            return 2;
        }
        return Run(parsed.Options, output, error);
    }

    private static int Run(HostOptions options, TextWriter output, TextWriter error)
    {
        // Opening the window is the longest step of a start and the main thread must do it; meanwhile a worker makes
        // the engine and builds the loading and home pages, and the main thread takes the loop over once it is open.
        // The first scene is always there; one named on the command line is checked before any window opens.
        if (options.StartScene != HostOptions.DefaultStartScene)
        {
            GameScenes.RegisterAll();
            if (!SceneRegistry.Contains(options.StartScene))
            {
                error.WriteLine($"Gridfinder.Desktop: there is no scene named '{options.StartScene}'");
                return 2;
            }
        }
        var dataDirectory = options.DataDirectory is { } dir ? Path.GetFullPath(dir) : EngineOptions.DefaultDataDirectory();
        if (DataDirectory.FindProblem(dataDirectory) is { } problem)
        {
            error.WriteLine($"Gridfinder.Desktop: the data directory {dataDirectory} cannot be used: {problem}");
            return 1;
        }

        var width = options.Width ?? 540;
        var height = options.Height ?? 960;
        // A logout, a closed terminal, Ctrl+C or Ctrl+\ ends the run the way closing the window does, so the
        // player's progress is saved.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestStop);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestStop);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, RequestStop);
        using var quit = PosixSignalRegistration.Create(PosixSignal.SIGQUIT, RequestStop);
        using var standIn = new StandInBackend(width, height);
        var opening = OpeningFrames.Start(standIn, backend =>
        {
            // Started here rather than on the main thread, which would pay for the thread pool's first start.
            var prewarm = StartupPrewarm.Start(height);
            GameScenes.RegisterAll();
            try
            {
                _ = FontLibrary.Default;
            }
            catch (Exception e) when (e is IOException or InvalidDataException)
            {
                throw new StartupFailure($"the shipped fonts cannot be used: {e.Message}", e);
            }
            prewarm.Wait();
            try
            {
                return new EngineLoop(backend, new RealClock(), new EngineOptions
                {
                    DataDirectory = dataDirectory,
                    StartScene = options.StartScene,
                    Settings = options.ToEngineSettings(),
                });
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The directory passed its check but went away or turned read-only since.
                throw new StartupFailure($"the data directory {dataDirectory} cannot be used: {e.Message}", e);
            }
        });
        RaylibBackend window;
        try
        {
            window = new RaylibBackend(new RaylibBackendOptions
            {
                Width = width,
                Height = height,
                FitToScreen = options.Width is null,
                Trace = Environment.GetEnvironmentVariable("GRIDFINDER_TRACE") == "1",
                VerboseRaylibLog = Environment.GetEnvironmentVariable("GRIDFINDER_RAYLIB_LOG") == "all",
            });
        }
        catch (InvalidOperationException e)
        {
            opening.Abandon();
            error.WriteLine(e.Message);
            return 1;
        }
        using (window)
        {
            // The scripted player feeds the mouse of every frame; the game sees it as it would a person's.
            var player = options.Autoplay ? new AutoplayPlayer(options.AutoplayLevels, suite: options.AutoplayRoute == AutoplayPlayer.SuiteRoute) : null;
            EngineLoop loop;
            try
            {
                loop = opening.TakeOver(player is not null ? new AutoplayBackend(window, player) : window);
            }
            catch (StartupFailure e)
            {
                error.WriteLine($"Gridfinder.Desktop: {e.Message}");
                return 1;
            }
            var exitCode = 0;
            try
            {
                opening.ThrowIfAFrameFailed();
                var frames = 0;
                var reportReady = Environment.GetEnvironmentVariable("GRIDFINDER_REPORT_READY") == "1";
                while (!loop.QuitRequested && !window.CloseRequested && !s_stopRequested)
                {
                    loop.Step();
                    frames++;
                    if (reportReady && StartupReport.IsInteractive())
                    {
                        reportReady = false;
                        StartupReport.Print(output);
                    }
                    if (options.Frames is { } limit && frames >= limit)
                    {
                        break;
                    }
                }
                if (options.ScreenshotPath is { } path)
                {
                    window.SaveScreenshot(path);
                    Debug.Log($"[Host] Saved {path} after {frames} frames");
                }
            }
            catch (IOException e)
            {
                Debug.LogError($"[Host] {e.Message}");
                exitCode = 1;
            }
            finally
            {
                // Closing the window saves: Shutdown runs the quit callbacks and writes the preferences.
                loop.Shutdown();
            }
            return player is { Failed: true } ? 1 : exitCode;
        }
    }

    /// <summary>What stops a start before the game runs, worded for the player.</summary>
    private sealed class StartupFailure(string message, Exception inner) : Exception(message, inner);

    private static void RequestStop(PosixSignalContext context)
    {
        context.Cancel = true;
        s_stopRequested = true;
    }
}
