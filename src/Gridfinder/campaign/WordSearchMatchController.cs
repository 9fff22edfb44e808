using Corvel.WordSearch;
using Gridfinder.App;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Storage;
using Gridfinder.Engine.UI;
using Gridfinder.Shell;

namespace Gridfinder.Campaign;

/// <summary>
/// The game page's controller: starts the level the navigator hands over (the first prebuilt level at step 0, a saved
/// casual board, or a new one), names its theme and sets up the level-progress indicator.
/// </summary>
/// <remarks>
/// When the manager cannot make any board for the level it says so, and the page swaps the spinner for a message with
/// a way home, so the player is never left waiting for a board that will not come.
/// </remarks>
public sealed class WordSearchMatchController : PageManager
{
    public const string TutorialKey = "Nimba.WS.Tutorial";

    public Text? _theme;
    public LevelProgIndicatorController? _levelProgIndicatorController;
    public WordSearchGameManager? manager;
    /// <summary>Shown instead of the board when no board can be made; its button leads home.</summary>
    public GameObject? boardUnavailable;

    private WordSearchGameManager? Manager => manager is not null && manager.IsAlive ? manager : WordSearchGameManager.Instance;

    protected override void Awake()
    {
        if (manager is not null)
        {
            manager.BoardUnavailable += OnBoardUnavailable;
            manager.DailySolved += OnDailySolved;
        }
    }

    protected override void OnDestroy()
    {
        if (manager is not null)
        {
            manager.BoardUnavailable -= OnBoardUnavailable;
            manager.DailySolved -= OnDailySolved;
        }
    }

    public override void OnNavigatedTo(SceneContext sceneContext)
    {
        if (sceneContext is DailyGameContext daily)
        {
            StartDaily(daily.day);
            return;
        }
        if (sceneContext is not GamePageContext game)
        {
            Debug.LogError($"[WordSearchMatchController] The game page needs a {nameof(GamePageContext)}, not {sceneContext.GetType().Name}");
            return;
        }
        StartLevel(game.category, game.difficulty, game.mysteryWordCount);
        if (_theme is not null)
        {
            _theme.text = game.category.displayName;
        }
    }

    public void StartLevel(CategoryInfo category, int difficulty, int mysteryWordCount)
    {
        var words = Manager;
        if (words is null)
        {
            Debug.LogError("[WordSearchMatchController] There is no word-search game manager on the game page");
            return;
        }
        var step = GameProgressionController.GetCurrentStep();
        if (step == 0)
        {
            words.StartProgressLevel(category, 0);
            if (Prefs.GetInt(TutorialKey, 0) == 0)
            {
                Provider.GetAnalytics()?.LogLevelStart(0);
                Prefs.SetInt(TutorialKey, 1);
            }
            _levelProgIndicatorController?.gameObject.SetActive(false);
            return;
        }
        if (words.HasSavedCasualBoard(category))
        {
            words.ContinueCasual(category);
        }
        else
        {
            words.StartCasual(category, difficulty, mysteryWordCount);
            Provider.GetAnalytics()?.LogLevelStart(step);
        }
        if (_levelProgIndicatorController is not null)
        {
            if (Provider.GetRemoteSettings().IsFiveLevelsProgression())
            {
                _levelProgIndicatorController.RefreshView(step + 1, Indicator.Boss);
            }
            else
            {
                _levelProgIndicatorController.gameObject.SetActive(false);
            }
        }
    }

    public void StartDaily(DateOnly day)
    {
        _levelProgIndicatorController?.gameObject.SetActive(false);
        if (Manager is not { } words || !words.StartDaily(day, Localizer.currentLanguageCode))
        {
            boardUnavailable?.SetActive(true);
            return;
        }
        if (_theme is not null && words.ActiveCategory is { } category)
        {
            _theme.text = category.displayName;
        }
    }

    // The calendar is where a solved day is celebrated; the campaign's end screen belongs to campaign levels.
    private void OnDailySolved(DateOnly day) =>
        Navigator.Instance?.GoTo(SceneNames.DailyPage, new DailyPageContext(justSolved: day), null, clearHistory: false, force: false);

    private void OnBoardUnavailable(CategoryInfo category) => boardUnavailable?.SetActive(true);

    /// <summary>The message's button: back to the home page.</summary>
    public void GoHome() => Navigator.Instance?.GoTo(SceneNames.HomePage, null, null, clearHistory: false, force: false);
}
