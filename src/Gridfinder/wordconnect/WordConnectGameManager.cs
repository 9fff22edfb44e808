/*
 * Start-up, the dictionary load and the opening of levels are handled here, along with the state
 * the rest of the class works on. Awake connects the board and wheel to their handlers, numbers
 * the levels and restores the save, while a worker reads the dictionary for Update to collect. The
 * StartLevel overloads meet in the one taking a LevelData, which finds or creates the board state
 * and publishes it as activeLevel. Hints, word judging and completion then act on that level.
 */
using Gridfinder.Engine.Diagnostics;

namespace Corvel.WordConnect;

/// <summary>
/// Runs the letter-wheel crossword: starts levels, keeps a board state per level in progress, judges every spelled word,
/// sells hints for coins, ends levels with points and coins, and saves all of it.
/// </summary>
public sealed partial class WordConnectGameManager : PackGameManager<WordConnectGameManager>
{
    public const string CoinsId = "coins";
    public const string LevelCompletePopupId = "level_complete";
    public const string NotEnoughCoinsPopupId = "not_enough_coins";
    public const string BonusWordsPopupId = "bonus_words";
    /// <summary>
    /// The popup result that starts the next level; any other result goes back a screen.
    /// </summary>
    public const string PlayNextAction = "play_next";

    public WordBoardGrid? wordBoardGrid;
    public LetterWheel? letterWheel;
    public SelectedLetters? selectedLetters;
    public ExtraWords? extraWords;
    public TextResource? wordFile;
    /// <summary>
    /// Scales both the category reward and the bonus-word coins: 3 extra words at a multiplier of 2
    /// pay 6 coins.
    /// </summary>
    public int coinsMultiplier = 1;
    public int coinCostPerHint = 25;
    public int coinCostPerTargetHint = 50;
    public int coinCostPerMultiHint = 75;
    public int numToShowForMultiHint = 5;
    public int numLevelsTillAd = 3;
    public bool debugDisableLocking;
    public List<PackInfo> packInfos = [];

    /// <summary>The source of the multi-hint's picks.</summary>
    public Random random = new();

    /// <summary>
    /// Keyed by level id. CompleteLevel removes the entry, so a completed level starts with a fresh
    /// board when replayed.
    /// </summary>
    private readonly Dictionary<string, BoardState> _boardStates = new(StringComparer.Ordinal);
    private DictionaryWorker? _dictionaryWorker;

    public IReadOnlyDictionary<string, BoardState> boardStates => _boardStates;

    /// <summary>The dictionary's lower-case words; null until loaded.</summary>
    public HashSet<string>? dictionaryWords { get; private set; }

    /// <summary>
    /// Stays set after completion, so code that needs a level in play must also check for unfound
    /// words, as HintsAvailable does.
    /// </summary>
    public ActiveLevel? activeLevel { get; private set; }

    public int gamePoints { get; private set; }

    /// <summary>
    /// Raised by the StartLevel overloads taking a number or an index, not by the one taking a
    /// LevelData, so a restart is not counted.
    /// </summary>
    public int levelsStarted { get; private set; }

    /// <summary>
    /// Completion only ever raises this through Math.Max, so replaying an earlier level cannot lock
    /// later ones.
    /// </summary>
    public int lastCompletedLevel { get; private set; }

    public bool targetHintActive { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (wordBoardGrid)
        {
            wordBoardGrid!.Initialize();
            wordBoardGrid.onCellClicked += OnCellClicked;
        }
        if (letterWheel)
        {
            letterWheel!.Initialize();
            letterWheel.onWordSpelled += OnWordSpelled;
            letterWheel.onSpellingChanged += OnSpellingChanged;
        }
        // Fills each category's LevelDatas, which the lookups, lock tests and starts by number or
        // index depend on.
        WordConnectLevels.NumberLevels(packInfos);
        InitSave();
        if (extraWords && wordFile is not null)
        {
            // The local copy ties the worker to this resource even if the field is reassigned
            // later.
            var file = wordFile;
            _dictionaryWorker = new DictionaryWorker(() => file.text);
            _dictionaryWorker.Start();
        }
    }

    /// <summary>
    /// Polls for the worker's result, so dictionaryWords is set from Update rather than by the
    /// worker.
    /// </summary>
    protected override void Update()
    {
        if (_dictionaryWorker is not { IsFinished: true } worker)
        {
            return;
        }
        // Cleared before the outcome is examined, so a result or fault is handled once. After a
        // fault dictionaryWords stays null and no bonus words are accepted.
        _dictionaryWorker = null;
        if (worker.Fault is not null)
        {
            Debug.LogError($"[{nameof(WordConnectGameManager)}] The dictionary cannot be read ({worker.Fault.Message}); no extra words");
            return;
        }
        dictionaryWords = worker.Words;
    }

    protected override void OnDestroy()
    {
        _dictionaryWorker?.Stop();
        base.OnDestroy();
    }

    private static int Coins => CurrencyManager.TryGet(out var currency) ? currency.GetAmount(CoinsId) : 0;

    public LevelData? GetLevelData(int pack, int category, int level) => WordConnectLevels.GetLevelData(packInfos, pack, category, level);

    public void StartLevel(int gameLevelNumber)
    {
        foreach (var pack in packInfos)
        {
            foreach (var category in pack.categoryInfos)
            {
                var levels = category.LevelDatas;
                // The first category whose last number reaches the request is the only one that
                // can hold it. With categories numbered 1-10 and 11-20, level 13 is index 13 - 11
                // = 2. Numbers below 1 give a negative index and those past the last level match
                // no category, so neither starts anything.
                if (levels.Count > 0 && levels[^1].GameLevelNumber >= gameLevelNumber)
                {
                    var index = gameLevelNumber - levels[0].GameLevelNumber;
                    if (index >= 0)
                    {
                        StartLevel(pack, category, levels[index]);
                        levelsStarted++;
                    }
                    return;
                }
            }
        }
    }

    public void StartLevel(PackInfo pack, CategoryInfo category, int levelIndex)
    {
        if (levelIndex >= 0 && levelIndex < category.LevelDatas.Count)
        {
            StartLevel(pack, category, category.LevelDatas[levelIndex]);
            levelsStarted++;
        }
    }

    /// <summary>
    /// Resumes the stored board when it fits the level, otherwise stores a new one.
    /// </summary>
    public void StartLevel(PackInfo pack, CategoryInfo category, LevelData levelData)
    {
        if (!_boardStates.TryGetValue(levelData.Id, out var state) || !state.Fits(levelData))
        {
            // Non-null here means a board was stored but did not fit; a level without one gets no
            // warning.
            if (state is not null)
            {
                Debug.LogWarning($"[{nameof(WordConnectGameManager)}] The saved board of {levelData.Id} does not fit its level file; the level starts afresh");
            }
            state = BoardState.New(levelData);
            _boardStates[levelData.Id] = state;
        }
        activeLevel = new ActiveLevel(pack, category, levelData, state);
        wordBoardGrid?.Setup(activeLevel);
        if (extraWords)
        {
            extraWords!.SetCount(state.extraWordsCount);
        }
        letterWheel?.Setup(activeLevel);
        // Told last, so the UI finds activeLevel, board and wheel already set up.
        if (UIController.TryGet(out var uI))
        {
            uI.OnLevelStarted();
        }
    }

    /// <summary>
    /// Plays levels of the first pack only; positions out of range do nothing.
    /// </summary>
    public override void BeginLevel(int categoryIndex, int levelIndex)
    {
        if (packInfos.Count == 0 || GetLevelData(0, categoryIndex, levelIndex) is not { } level)
        {
            return;
        }
        var pack = packInfos[0];
        if (PackGameInfo is not null)
        {
            // Must precede StartLevel, so the board and wheel are set up with this colour.
            pack.color = PackGameInfo.color;
        }
        StartLevel(pack, pack.categoryInfos[categoryIndex], level);
        OnPackLevelStarted?.Invoke();
    }

    public override List<PackCategoryInfo> GetPackCategories() =>
        packInfos.Count == 0 ? [] : packInfos[0].categoryInfos.Select(c => new PackCategoryInfo { name = c.displayName }).ToList();

    /// <summary>
    /// The entries carry no data: only their number matters, one per playable level. An unknown
    /// category gives an empty list.
    /// </summary>
    public override List<PackCategoryLevelInfo> GetPackCategoryLevels(int categoryIndex) =>
        packInfos.Count == 0 || categoryIndex < 0 || categoryIndex >= packInfos[0].categoryInfos.Count
            ? []
            : packInfos[0].categoryInfos[categoryIndex].LevelDatas.Select(_ => new PackCategoryLevelInfo()).ToList();
}
