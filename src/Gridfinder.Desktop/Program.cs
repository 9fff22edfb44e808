using System.Diagnostics;
using Gridfinder.Engine.Input;
using Gridfinder.Engine.Platform;
using Gridfinder.Engine.Raylib;
using Gridfinder.Engine.Rendering;

namespace Gridfinder.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.HelpRequested)
        {
            Console.Out.Write(CommandLine.Usage);
            return 0;
        }
        if (parsed.Options is null)
        {
            Console.Error.WriteLine($"Gridfinder.Desktop: {parsed.Error}");
            Console.Error.Write(CommandLine.Usage);
            return 2;
        }
        return Run(parsed.Options);
    }

    private static int Run(HostOptions options)
    {
        RaylibBackend backend;
        try
        {
            backend = new RaylibBackend(new RaylibBackendOptions
            {
                Width = options.Width,
                Height = options.Height,
                Trace = Environment.GetEnvironmentVariable("GRIDFINDER_TRACE") == "1",
                VerboseRaylibLog = Environment.GetEnvironmentVariable("GRIDFINDER_RAYLIB_LOG") == "all",
            });
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        using (backend)
        {
            var extra = int.TryParse(Environment.GetEnvironmentVariable("GRIDFINDER_DEMO_QUADS"), out var n) ? n : 0;
            var demo = new DemoFrame(extra);
            var list = new DrawList();
            var input = new FrameInput();
            var clock = Stopwatch.StartNew();
            var frames = 0;
            Console.WriteLine("READY");
            while (!backend.CloseRequested)
            {
                input.ClearEdges();
                backend.PollInput(input);
                if (input.KeysPressed.Contains(KeyCode.Escape))
                {
                    break;
                }
                list.Clear();
                demo.Build(list, backend.Width, backend.Height, clock.Elapsed.TotalSeconds, input);
                backend.Present(list);
                frames++;
                if (options.Frames is { } limit && frames >= limit)
                {
                    break;
                }
            }
            if (options.ScreenshotPath is { } path)
            {
                try
                {
                    backend.SaveScreenshot(path);
                }
                catch (IOException e)
                {
                    Console.Error.WriteLine(e.Message);
                    return 1;
                }
            }
        }
        return 0;
    }
}
