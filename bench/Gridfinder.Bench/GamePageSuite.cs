using System.Globalization;
using System.Numerics;
using Corvel;
using Corvel.WordSearch;
using Gridfinder.App;
using Gridfinder.Campaign;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Scenes;
using Gridfinder.Scenes;
using Gridfinder.Shell;

namespace Gridfinder.Bench;

/// <summary>
/// Headless frames of the campaign's game page holding a 15x15 board: at rest, and while a finger drags a line round
/// the grid (hits, line snapping, letter repaints, the bubble, layout and drawing).
/// </summary>
public sealed class GamePageSuite : IBenchSuite
{
    public string Name => "gamepage";
    public string Description => "headless frame of the game page on a 15x15 board, idle and during a drag: us and bytes per frame";

    public int Run(string[] args)
    {
        var frames = 2000;
        for (var i = 0; i < args.Length - 1; i++)
        {
            if (args[i] == "--frames")
            {
                frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            }
        }
        GameScenes.RegisterAll();
        var remote = Path.Combine(Path.GetTempPath(), $"gridfinder-bench-{Guid.NewGuid():N}.json");
        File.WriteAllText(remote, """{ "BannerFirstLevel": 1000 }""");
        try
        {
            using var host = TestHost.Create(540, 960, settings: new Dictionary<string, string> { ["remote-config"] = remote });
            var grid = OpenFifteenByFifteen(host);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"gamepage: {grid.Rows.Count}x{grid.Rows[0].Count} board, cell {grid.CellSize:F1} units, {host.LastDrawList.Count} quads at 540x960"));

            // The periodic save writes every manager's document; it is a timer, not a frame cost, so it is measured apart.
            SaveManager.Instance!.saveInterval = 0;
            Measure("idle  ", frames, host, _ => host.Step(1));

            // The finger goes down on the top-left cell and circles over the grid, so the line's end, its letters and
            // the bar change every few frames, as in a real search.
            var corner = ((RectTransform)grid.CellAt(new CellPosition(0, 0))!.transform).WorldRect.center;
            var far = ((RectTransform)grid.CellAt(new CellPosition(14, 14))!.transform).WorldRect.center;
            host.Pointer.Down(corner);
            Action<int> drag = i =>
            {
                var t = i / 90f;
                var u = 0.5f + 0.45f * MathF.Sin(t);
                var v = 0.5f + 0.45f * MathF.Sin(t * 1.7f + 1f);
                host.Pointer.Move(new Vector2(corner.X + (far.X - corner.X) * u, corner.Y + (far.Y - corner.Y) * v));
            };
            // The first pass meets lines, bubble texts and punch scales for the first time: their strings and glyph
            // rasterisations are made once and kept. The same drag again is the steady state, which must allocate nothing.
            Measure("drag   (first pass: first-time strings and glyphs)", frames, host, drag);
            FrameMeasure.Run("gamepage drag   (same drag again: steady state)", 0, frames, host, drag);
            host.Pointer.Up();
            PersistentObjects.DestroyAll();
            host.Step(1);
        }
        finally
        {
            File.Delete(remote);
        }
        return 0;
    }

    private static CharacterGrid OpenFifteenByFifteen(TestHost host)
    {
        PrivacyPrefs.SetPrivacyAccepted(true);
        GameProgressionController.SetCurrentStep(5);
        host.LoadScene(SceneNames.ApplicationLoader);
        Until(host, () => SceneManager.GetActiveScene().name == SceneNames.GamePage || SceneManager.GetActiveScene().name == SceneNames.HomePage);
        Until(host, () => !Navigator.IsNavigating());
        GameProgressionController.Instance!.PlayNextLevel();
        Until(host, () => SceneManager.GetActiveScene().name == SceneNames.GamePage && !Navigator.IsNavigating());
        var manager = EngineObject.FindObjectOfType<WordSearchGameManager>()!;
        // The largest board, with as many words as the list has rows for.
        manager.difficultyInfos.Add(new DifficultyInfo { boardRowSize = 15, boardColumnSize = 15, maxWords = 9, maxWordLength = 12 });
        BoardCreator.Worker?.Join(30_000);
        host.Step(2);
        manager.StartCasual(manager.ActiveCategory!, manager.difficultyInfos.Count - 1, 0);
        Until(host, () =>
        {
            BoardCreator.Worker?.Join(30_000);
            return manager.ActiveGameState == GameState.BoardActive && manager.ActiveBoard?.rows == 15;
        });
        host.Step(120);
        return manager.characterGrid!;
    }

    private static void Until(TestHost host, Func<bool> condition)
    {
        for (var i = 0; i < 3000 && !condition(); i++)
        {
            host.Step(1);
        }
        if (!condition())
        {
            throw new TimeoutException("the game page did not get there");
        }
    }

    private static void Measure(string what, int frames, TestHost host, Action<int> frame) =>
        FrameMeasure.Run($"gamepage {what}", 240, frames, host, frame);
}
