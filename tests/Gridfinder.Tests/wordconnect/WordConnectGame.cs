/*
 * Loads the scene, waits for the dictionary and gives tests short ways to the running manager,
 * wheel, board and coins. A test calls Start first, since State needs an active level, and then
 * spells words. Spell turns each letter into a wheel position and hands the path to Drag, which
 * sends the pointer events. Disposing the game disposes its host.
 */
using System.Numerics;
using Corvel;
using Corvel.WordConnect;
using Gridfinder.Engine.Headless;
using Gridfinder.Scenes;

namespace Gridfinder.Tests.WordConnect;

/// <summary>The real Word Connect scene in a headless run, with helpers that spell words by dragging over the wheel.</summary>
internal sealed class WordConnectGame : IDisposable
{
    public WordConnectGame(string? dataDirectory = null, IReadOnlyDictionary<string, string>? settings = null)
    {
        GameScenes.RegisterAll();
        Host = TestHost.Create(dataDirectory: dataDirectory, settings: settings);
        Host.LoadScene(WordConnectScene.SceneName);
        // The wait that follows reads Manager in its condition, so the manager's instance has to
        // exist before it begins.
        Host.Step(2);
        Host.StepUntil(() => Manager.dictionaryWords is not null, 600, "dictionary loaded");
    }

    public TestHost Host { get; }

    public WordConnectGameManager Manager => WordConnectGameManager.Instance!;

    public LetterWheel Wheel => Manager.letterWheel!;

    public WordBoardGrid Board => Manager.wordBoardGrid!;

    public BoardState State => Manager.activeLevel!.boardState;

    /// <summary>
    /// Setting this writes the balance directly, so a test can begin with an exact amount, such as
    /// one coin too few for a hint.
    /// </summary>
    public int Coins
    {
        get => CurrencyManager.Instance!.GetAmount(WordConnectGameManager.CoinsId);
        set => CurrencyManager.Instance!.SetAmount(WordConnectGameManager.CoinsId, value);
    }

    /// <summary>Starts a level by its number and lets the screen settle.</summary>
    public void Start(int gameLevelNumber)
    {
        Manager.StartLevel(gameLevelNumber);
        ScreenManager.Instance!.Show(UIController.GameScreenId);
        Host.Step(30);
    }

    public Vector2 LetterPosition(LetterUI letter) => ScriptedPointer.CenterOf(letter.gameObject);

    /// <summary>Presses on the first letter, drags through the others in a few frames each, and lets go.</summary>
    public void Spell(string word)
    {
        var used = new List<LetterUI>();
        var path = new List<Vector2>();
        foreach (var c in word)
        {
            // Each wheel letter is used once per word, so a word with two Es needs two E tiles.
            // First throws if the wheel has no unused tile left for a letter.
            var letter = Wheel.wheelLetters.First(l => l.Letter == c.ToString() && !used.Contains(l));
            used.Add(letter);
            path.Add(LetterPosition(letter));
        }
        Drag(path);
    }

    /// <summary>
    /// Needs at least one point, because the press and the release read the first and last. A path
    /// of one point is a press and release on the spot.
    /// </summary>
    public void Drag(IReadOnlyList<Vector2> path)
    {
        Host.Pointer.Down(path[0]);
        for (var i = 1; i < path.Count; i++)
        {
            // Four moves per stretch go to 0.25, 0.5, 0.75 and 1 of the way, so the pointer passes
            // over the space between letters and the last move lands exactly on the next one.
            for (var s = 1; s <= 4; s++)
            {
                Host.Pointer.Move(Vector2.Lerp(path[i - 1], path[i], s / 4f));
            }
        }
        Host.Pointer.Up(path[^1]);
        Host.Step(2);
    }

    public WordBoardCellState CellState(int row, int col) => Board.CellAt(row, col)!.State;

    public void Dispose() => Host.Dispose();
}
