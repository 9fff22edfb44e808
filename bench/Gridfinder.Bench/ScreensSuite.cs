using System.Globalization;
using Corvel;
using Corvel.WordSearch;
using Gridfinder.Campaign;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.UI;
using Vexa;

namespace Gridfinder.Bench;

/// <summary>
/// Headless frames of the long lists: the level map and the word-search level list with 1,000 levels each, scrolled
/// from end to end and back every frame after a warm-up sweep that has made every row object once.
/// </summary>
public sealed class ScreensSuite : IBenchSuite
{
    public const int Levels = 1000;

    public string Name => "screens";
    public string Description => "headless frames of the 1,000-level map and level list while they scroll: us and bytes per frame";

    public int Run(string[] args)
    {
        var frames = 1200;
        for (var i = 0; i < args.Length - 1; i++)
        {
            if (args[i] == "--frames")
            {
                frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            }
        }
        using (var host = TestHost.Create(540, 960))
        {
            var scroll = Map(out var buttons);
            host.Step(60);
            Console.WriteLine($"map: {buttons} level buttons");
            Sweep("map", frames, host, scroll);
        }
        using (var host = TestHost.Create(540, 960))
        {
            var scroll = LevelList(out var rows);
            host.Step(60);
            Sweep("level list", frames, host, scroll);
            Console.WriteLine($"level list: {Levels} levels, {rows()} row objects made");
        }
        return 0;
    }

    // One full sweep, top to bottom and back, takes the measured frames; the warm-up makes the same sweep first.
    private static void Sweep(string what, int frames, TestHost host, ScrollRect scroll) =>
        FrameMeasure.Run($"screens {what,-10}", frames, frames, host, i =>
        {
            scroll.verticalNormalizedPosition = 0.5f + 0.5f * MathF.Cos(i * MathF.Tau / frames);
            host.Step(1);
        });

    private static ScrollRect Map(out int buttons)
    {
        var canvas = Ui.Canvas("Canvas", match: 1f);
        var parts = MapKit.Build(Ui.Node("View", canvas).Fill(top: 200f), Levels);
        var manager = canvas.Go.AddComponent<MapSceneManager>();
        manager.MapController = parts.Controller;
        manager.startLevelIndex = Levels / 2;
        buttons = parts.Controller.mapMaker!.biomes!.Sum(b => b!.levelButtons.Count);
        return parts.Scroll;
    }

    private static ScrollRect LevelList(out Func<int> rows)
    {
        CampaignServices.Ensure();
        // The documents' periodic save belongs to every page, not to the list: keep it out of the list's figures.
        SaveManager.Instance!.saveInterval = 0f;
        var category = new CategoryInfo
        {
            displayName = "Bench",
            saveId = "bench",
            levelFiles = [.. Enumerable.Range(0, Levels).Select(i => TextResource.FromText($"level{i}", ""))],
        };
        var canvas = Ui.Canvas("Canvas", match: 1f);
        var templates = Ui.Node("Templates", canvas).Active(false);
        var screens = FrameworkKit.ScreenContainer(canvas, LevelListScreen.Id);
        var screen = WordSearchScreensKit.LevelList(screens, templates);
        var manager = new GameObject("WordSearch").AddComponent<WordSearchGameManager>();
        manager.categoryInfos = [category];
        manager.Progress.RecordCompletedLevel(category.saveId, Levels / 3);
        manager.SetActiveCategory(category);
        screen.ShowLevels([.. Enumerable.Range(0, Levels)]);
        rows = () => screen.levelListContainer!.parent!.gameObject.GetComponentsInChildren<LevelListItem>(true).Length;
        return screen.levelListScrollRect!;
    }
}
