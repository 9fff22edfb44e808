using System.Diagnostics;
using System.Globalization;
using Gridfinder.App;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;
using Gridfinder.Shell;

namespace Gridfinder.Desktop;

/// <summary>Tells a benchmark (GRIDFINDER_REPORT_READY=1) when the player can first use the window.</summary>
internal static class StartupReport
{
    /// <summary>The start-up tasks are gone and a page is up, settled and past the part of its entrance that holds clicks back.</summary>
    public static bool IsInteractive()
    {
        var scene = SceneManager.GetActiveScene();
        return (scene.name == SceneNames.HomePage || scene.name == SceneNames.GamePage)
            && !Navigator.IsNavigating()
            && EngineObject.FindObjectOfType<AppStartTask>() is null
            && scene.GetRootGameObjects().All(TakesClicks);
    }

    private static bool TakesClicks(GameObject root) =>
        root.GetComponent<PageAnimation>() is null || root.GetComponent<CanvasGroup>() is not { interactable: false };

    /// <summary>Prints "ready" and the milliseconds since the process started, for the benchmark to read.</summary>
    public static void Print(TextWriter output)
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ready {(DateTime.UtcNow - started).TotalMilliseconds:F1} {SceneManager.GetActiveScene().name}"));
        output.Flush();
    }
}
