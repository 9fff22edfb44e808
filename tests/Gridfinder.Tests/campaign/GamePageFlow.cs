using Corvel.WordSearch;
using Gridfinder.App;
using Gridfinder.Campaign;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Scenes;
using Gridfinder.Scenes;
using Gridfinder.Shell;

namespace Gridfinder.Tests.Campaign;

/// <summary>
/// The real start-up into the game page with the privacy terms accepted, and a player that drags over each word of
/// the board on screen through the scripted pointer.
/// </summary>
internal sealed class GamePageFlow : IDisposable
{
    /// <summary>A run at campaign <paramref name="step"/>; <paramref name="remote"/> adds JSON members to the remote settings.</summary>
    public GamePageFlow(int step, string remote = "", int width = 540, int height = 960)
    {
        GameScenes.RegisterAll();
        StartupAbort.Replace();
        // The banner stays off: its load finishes a moment later, and that must not fall into the next test's run.
        _remoteFile = Path.Combine(Path.GetTempPath(), $"gridfinder-remote-{Guid.NewGuid():N}.json");
        File.WriteAllText(_remoteFile, $$"""{ "BannerFirstLevel": 1000{{(remote.Length > 0 ? ", " + remote : "")}} }""");
        Host = TestHost.Create(width, height, settings: new Dictionary<string, string> { ["remote-config"] = _remoteFile });
        PrivacyPrefs.SetPrivacyAccepted(true);
        GameProgressionController.SetCurrentStep(step);
    }

    private readonly string _remoteFile;

    public TestHost Host { get; }

    public static string Active => SceneManager.GetActiveScene().name;

    public CharacterGrid Grid => EngineObject.FindObjectOfType<CharacterGrid>() ?? throw new InvalidOperationException("no grid");

    public EndGameScreen EndScreen => Host.Get("Canvas/EndArea/EndGame").GetComponent<EndGameScreen>()!;

    /// <summary>Starts the game; from step 4 on it opens on the home page, whose play button leads to the game page.</summary>
    public void Start()
    {
        Host.LoadScene(SceneNames.ApplicationLoader);
        Host.StepUntil(() => Active is SceneNames.GamePage or SceneNames.HomePage, 600, "first page");
        if (Active == SceneNames.HomePage)
        {
            Host.StepUntil(() => !Navigator.IsNavigating(), 120, "home page settled");
            // The page takes no touches until its in-animation ends.
            Host.Advance(0.4);
            Host.Pointer.Click(Host.Get("Canvas/Campaign/Play"));
            Host.StepUntil(() => Active == SceneNames.GamePage, 300, "game page");
        }
    }

    /// <summary>Steps until the page's board is on screen, letting a generation's thread finish first.</summary>
    public Board WaitForBoard()
    {
        for (var i = 0; i < 600; i++)
        {
            if (EngineObject.FindObjectOfType<WordSearchGameManager>() is { ActiveGameState: GameState.BoardActive } manager && Grid.Board is { } board)
            {
                Host.Step(2);
                return board;
            }
            BoardCreator.Worker?.Join(30_000);
            Host.Step(1);
        }
        throw new TimeoutException("no board");
    }

    /// <summary>Drags from the first to the last letter of the word, forwards or backwards.</summary>
    public void Find(WordPlacement placement, bool backwards = false)
    {
        var start = placement.startingPosition;
        var end = placement.EndPosition;
        if (backwards)
        {
            (start, end) = (end, start);
        }
        Host.Pointer.Drag(Grid.CellAt(start)!.gameObject, Grid.CellAt(end)!.gameObject, steps: 6);
    }

    /// <summary>Finds every word and waits for the end screen to show its next button.</summary>
    public void PlayLevel()
    {
        var board = WaitForBoard();
        foreach (var placement in board.wordPlacements.ToList())
        {
            Find(placement);
        }
        Host.StepUntil(() => EndScreen.IsShown && EndScreen._button!.localScale.X >= 0.999f, 400, "end screen");
    }

    public void Dispose()
    {
        PersistentObjects.DestroyAll();
        Host.Step(1);
        Host.Dispose();
        File.Delete(_remoteFile);
    }
}
