using System.Diagnostics;
using System.Globalization;
using Corvel.WordSearch;
using Gridfinder.App;
using Gridfinder.Campaign;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Scenes;
using Gridfinder.Scenes;

namespace Gridfinder.Bench;

/// <summary>
/// Time from process start to the first frame that shows the first level (a new player) and the home page (a returning
/// one), headless. Each run is a fresh process of this program, so loading the assemblies, the fonts and the assets counts.
/// </summary>
public sealed class StartupSuite : IBenchSuite
{
    private const string ChildFlag = "--child";

    public string Name => "startup";
    public string Description => "process start to the first frame of the first level and of the home page, headless: ms";

    public int Run(string[] args)
    {
        if (args.Length >= 2 && args[0] == ChildFlag)
        {
            return Child(args[1]);
        }
        var runs = 5;
        for (var i = 0; i < args.Length - 1; i++)
        {
            if (args[i] == "--runs")
            {
                runs = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            }
        }
        foreach (var target in new[] { "level", "home" })
        {
            var times = new List<double>();
            for (var i = 0; i < runs; i++)
            {
                times.Add(Spawn(target));
            }
            times.Sort();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"startup {target,-5} {runs} runs: median {times[times.Count / 2],7:F0} ms, best {times[0],7:F0} ms, worst {times[^1],7:F0} ms"));
        }
        return 0;
    }

    private static double Spawn(string target)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("no process path");
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        // Run through the same host the parent was started with (dotnet Gridfinder.Bench.dll or the apphost).
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            info.ArgumentList.Add(typeof(StartupSuite).Assembly.Location);
        }
        foreach (var a in new[] { "startup", ChildFlag, target })
        {
            info.ArgumentList.Add(a);
        }
        using var child = Process.Start(info) ?? throw new InvalidOperationException("cannot start a child");
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith("ms ", StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"the {target} run printed no time: {output}");
        return double.Parse(line[3..], CultureInfo.InvariantCulture);
    }

    private static int Child(string target)
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        GameScenes.RegisterAll();
        using var host = TestHost.Create(540, 960);
        // Offline, as a bench machine is: the remote fetch fails and the defaults stand.
        host.Log.Expect("FetchComplete was unsuccessful");
        PrivacyPrefs.SetPrivacyAccepted(true);
        GameProgressionController.SetCurrentStep(target == "level" ? 0 : 5);
        host.LoadScene(SceneNames.ApplicationLoader);
        var wanted = target == "level" ? SceneNames.GamePage : SceneNames.HomePage;
        for (var i = 0; i < 3000; i++)
        {
            host.Step(1);
            if (SceneManager.GetActiveScene().name != wanted)
            {
                continue;
            }
            // The level counts as shown once its letters are laid out; the home page once it is the active page.
            if (target == "home" || EngineObject.FindObjectOfType<CharacterGrid>() is { Rows.Count: > 0 })
            {
                var ms = (DateTime.UtcNow - started).TotalMilliseconds;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ms {ms:F1}"));
                PersistentObjects.DestroyAll();
                host.Step(1);
                return 0;
            }
        }
        Console.Error.WriteLine($"startup: {wanted} never showed");
        return 1;
    }
}
