using Corvel;
using Corvel.WordSearch;
using Gridfinder.App;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Storage;
using Gridfinder.Shell;

namespace Gridfinder.Campaign;

/// <summary>
/// The player's place in the one linear campaign: turns the current step into the next level (category, difficulty,
/// mystery words), opens the game page with it and advances when a level is completed.
/// </summary>
/// <remarks>
/// Every table-length test uses the French table, whatever the language. A language table shorter than the French one
/// would send a step past its end; such a step plays the language's after-table category instead, with a warning.
/// </remarks>
public sealed class GameProgressionController : MonoBehaviour
{
    public const string CurrentStepKey = "Nimba.WS.current_step";

    public CategoryInfo[] _levelsFR = [];
    public CategoryInfo[] _levelsIT = [];
    public CategoryInfo[] _levelsEN = [];
    public int[] _difficulty = [];
    public CategoryInfo? _randomLevelFR;
    public CategoryInfo? _randomLevelIT;
    public CategoryInfo? _randomLevelEN;
    public int _randomDifficulty;

    public static GameProgressionController? Instance { get; private set; }

    protected override void Awake()
    {
        if (Instance is not null && Instance.IsAlive)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>Fills the tables from the campaign asset.</summary>
    public void Configure(CampaignTables tables)
    {
        _levelsFR = tables.levelsFR;
        _levelsIT = tables.levelsIT;
        _levelsEN = tables.levelsEN;
        _difficulty = tables.difficulty;
        _randomLevelFR = tables.randomLevelFR;
        _randomLevelIT = tables.randomLevelIT;
        _randomLevelEN = tables.randomLevelEN;
        _randomDifficulty = tables.randomDifficulty;
    }

    /// <remarks>A negative saved step (a damaged or hand-edited file) is repaired to the first level, with a warning.</remarks>
    public static int GetCurrentStep()
    {
        var step = Prefs.GetInt(CurrentStepKey, 0);
        if (step >= 0)
        {
            return step;
        }
        Debug.LogWarning($"[GameProgressionController] The saved step {step} is below 0; starting from the first level");
        Prefs.SetInt(CurrentStepKey, 0);
        return 0;
    }

    public static void SetCurrentStep(int step) => Prefs.SetInt(CurrentStepKey, step);

    private int TableLength => _levelsFR.Length;

    private (CategoryInfo[] Table, CategoryInfo? Random) LanguageTables() => Localizer.currentLanguage switch
    {
        "Italian" => (_levelsIT, _randomLevelIT),
        "English" => (_levelsEN, _randomLevelEN),
        _ => (_levelsFR, _randomLevelFR),
    };

    public CategoryInfo GetTableLevel()
    {
        var (table, random) = LanguageTables();
        var step = GetCurrentStep();
        if (step >= 0 && step < table.Length)
        {
            return table[step];
        }
        Debug.LogWarning($"[GameProgressionController] The {Localizer.currentLanguage} table has no step {step}; playing the after-table category");
        return random ?? throw new InvalidOperationException("The campaign has no after-table category");
    }

    public CategoryInfo GetRandomLevel() =>
        LanguageTables().Random ?? throw new InvalidOperationException("The campaign has no after-table category");

    public static int GetScheduledDifficulty() => (GetCurrentStep() % 5) == 1 ? 2 : 3;

    public static int GetScheduledMysteryWordCount()
    {
        var step = GetCurrentStep();
        var r = step % 5;
        if (r is 0 or 1)
        {
            return 1;
        }
        return step < 10 ? 1 : step <= 14 ? 2 : 3;
    }

    /// <summary>The level to play at the current step.</summary>
    public GamePageContext BuildContext()
    {
        var step = GetCurrentStep();
        var remote = Provider.GetRemoteSettings();
        if (step < TableLength - 1)
        {
            int difficulty;
            int mystery;
            if (remote.IsFiveLevelsProgression() && step >= 5)
            {
                difficulty = GetScheduledDifficulty();
                mystery = GetScheduledMysteryWordCount();
            }
            else
            {
                difficulty = step < _difficulty.Length ? _difficulty[step] : _randomDifficulty;
                var start = remote.GetMysteryWordStartLevel();
                mystery = start != -1 && step > start ? 1 : 0;
            }
            return new GamePageContext(GetTableLevel(), difficulty, mystery);
        }
        return new GamePageContext(GetRandomLevel(), _randomDifficulty, 0);
    }

    public void PlayNextLevel()
    {
        if (GetCurrentStep() >= Provider.GetRemoteSettings().GetBannerFirstLevel())
        {
            Provider.GetAds()?.ShowBanner();
        }
        var context = BuildContext();
        var navigator = Navigator.Instance;
        if (navigator is null)
        {
            Debug.LogError("[GameProgressionController] Cannot open the game page: there is no navigator");
            return;
        }
        navigator.GoTo(SceneNames.GamePage, context, null, clearHistory: false, force: true);
    }

    /// <summary>Keeps the stars the level map shows for the level of <paramref name="step"/>: one to three.</summary>
    public static void RecordStars(int step, int stars) => Prefs.SetInt(Vexa.MapController.StarsKey(step + 1), Math.Clamp(stars, 1, 3));

    public void CompleteLevel()
    {
        var step = GetCurrentStep();
        var analytics = Provider.GetAnalytics();
        if (step >= TableLength)
        {
            analytics?.LogLevelComplete(-1);
            return;
        }
        analytics?.LogLevelComplete(step);
        SetCurrentStep(step + 1);
        StatisticsManager.CountCampaignStep(step + 1);
    }
}
