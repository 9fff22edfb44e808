using System.Numerics;
using Corvel.WordBlocks;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Scenes;
using Gridfinder.Scenes;

namespace Gridfinder.Tests.WordBlocks;

/// <summary>
/// The real Word Blocks scene in a 540x960 window, playing level 1 (SUN, WAVE, SURF) on a board the test lays out, so
/// every drag goes through the real pointer path onto known blocks.
/// </summary>
public sealed class BlocksScene : IDisposable
{
    private readonly bool _ownsDirectory;

    public BlocksScene(string? dataDirectory = null)
    {
        _ownsDirectory = dataDirectory is null;
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "gridfinder-tests", Guid.NewGuid().ToString("N"));
        SceneRegistry.Register(WordBlocksScene.SceneName, WordBlocksScene.Build);
        Host = TestHost.Create(dataDirectory: DataDirectory);
        Host.LoadScene(WordBlocksScene.SceneName);
        Host.Step(2);
        Manager = WordBlocksGameManager.Instance!;
        Controller = Manager.gameController!;
        Grid = Controller.gridHandler!;
        Host.StepUntil(() => Controller.CurrentSave?.board is not null && !Grid.IsAnimating, 600, "the first board");
        Host.Step(30);
    }

    public string DataDirectory { get; }
    public TestHost Host { get; }
    public WordBlocksGameManager Manager { get; }
    public GameController Controller { get; }
    public GridHandler Grid { get; }
    public LevelSaveData Save => Controller.CurrentSave!;
    public BlocksBoard Board => Save.board!;

    /// <summary>A board from its rows written top row first, '.' for an empty cell.</summary>
    public static BlocksBoard MakeBoard(params string[] rowsFromTop)
    {
        var grid = rowsFromTop.Reverse().Select(r => r.Select(c => c == '.' ? BlocksBoard.Empty : c).ToList()).ToList();
        return new BlocksBoard(grid.Count, grid[0].Count, grid);
    }

    /// <summary>Restarts the current level on the given board, with nothing found or hinted.</summary>
    public void Use(params string[] rowsFromTop)
    {
        Save.ClearProgress();
        Save.board = MakeBoard(rowsFromTop);
        Controller.SetupLevel(Controller.CurrentLevel!, Save);
        Host.Step(2);
    }

    /// <summary>The window point at the centre of a cell, empty or not.</summary>
    public Vector2 CellCentre(int row, int col)
    {
        var local = Grid.PositionOf(row, col, Board.Rows, Board.Cols);
        return Vector2.Transform(local, Grid.Container!.localToWorldMatrix);
    }

    /// <summary>Drags from one block to another and lets every block come to rest.</summary>
    public void Select((int Row, int Col) from, (int Row, int Col) to)
    {
        Host.Pointer.Drag(CellCentre(from.Row, from.Col), CellCentre(to.Row, to.Col), steps: 8);
        Settle();
    }

    /// <summary>Drags along a located word from its first letter to its last.</summary>
    public void Select(WordLocation word) => Select(word.CellOf(0), word.CellOf(word.word.Length - 1));

    public void Settle()
    {
        Host.Step(1);
        Host.StepUntil(() => !Grid.IsAnimating && !BoardCreator.IsCreating, 600, "blocks at rest");
        Host.Step(2);
    }

    public bool Played(string soundId) => Host.Find("Managers/sound_" + soundId) is not null;

    public void Dispose()
    {
        Host.Dispose();
        if (_ownsDirectory)
        {
            try
            {
                Directory.Delete(DataDirectory, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
