using System.Numerics;
using Gridfinder.App;
using Gridfinder.Campaign;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;
using Color = Gridfinder.Engine.Core.Color;

namespace Corvel.WordSearch;

/// <summary>
/// The one manager of word-search play: starts prebuilt and generated levels, keeps every board in progress and the
/// progress of each category, turns the grid's selections into found words, runs the hints, finishes levels and
/// saves all of it.
/// </summary>
/// <remarks>
/// A generated board that cannot be made (no words, or generation ending without a board) is tried once more, then
/// replaced by one of the category's level files; when even that fails the failure is logged and
/// <see cref="BoardUnavailable"/> is raised so the page can take the player back, instead of leaving the loading
/// indicator up for ever.
/// </remarks>
public sealed partial class WordSearchGameManager : PackGameManager<WordSearchGameManager>, ICharacterGridOwner
{
    public const string DefaultSaveId = "wordsearch";
    public const string CoinsId = "coins";
    public const string KeysId = "keys";
    public const string GameScreenId = "game";
    public const string ChooseLetterPopupId = "choose_highlight_letter";
    public const string NotEnoughCoinsPopupId = "not_enough_coins";
    public const string NotEnoughKeysPopupId = "not_enough_keys";
    public const string HintUsedSound = "hint-used";
    public const string LevelCompleteSound = "level-complete";
    public const string Hint1Source = "hint1";

    /// <summary>Seconds of real time between the last word found and the level's completion.</summary>
    public const float CompletionDelay = 1f;

    public const float TutorialHandDelay = 1.5f;
    public const float TutorialHandMoveDuration = 2f;

    /// <summary>Generations of one casual board before a level file stands in for it.</summary>
    public const int GenerationAttempts = 2;

    private static readonly Color HintColor = new(0f, 0f, 0f, 1f);

    public const string DefaultCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>Filler letters of generated boards; the grid shows them as they are, so they are capitals like the words.</summary>
    public string characters = DefaultCharacters;

    public List<CategoryInfo> categoryInfos = [];

    /// <summary>Addressed by index; read from the shipped difficulty list when the scene leaves it empty.</summary>
    public List<DifficultyInfo> difficultyInfos = [];

    public int coinCostWordHint;
    public int coinCostLetterHint;
    public CharacterGrid? characterGrid;
    public WordList? wordList;
    public GameObject? loadingIndicator;
    public GameObject? hint1Button;
    public bool disableLevelLocking;

    /// <summary>Whether a completed level moves the campaign on; the word-search front end's own levels do not.</summary>
    public bool advancesCampaign = true;
    public GameObject? tutorialHandPrefab;
    public Vector3 tutorialHandOffset = new(0.5f, -1f, 0f);

    /// <summary>The random source of word draws and word hints; tests give a seeded one.</summary>
    [NonSerializedField]
    public Random random = Random.Shared;

    private readonly WordSearchProgress _progress = new();
    private CategoryInfo? _activeCategory;
    private int _activeDifficultyIndex = -1;
    private int _activeLevelIndex = -1;
    private GameMode _activeMode;
    private GameState _activeState;
    private Board? _activeBoard;
    private Board? _completionPending;
    private GameObject? _tutorialHand;
    private DelayedCall? _tutorialHandCall;
    private PendingGeneration? _generation;

    public WordSearchGameManager() => saveId = DefaultSaveId;

    /// <summary>Raised, after a logged error, when no board at all can be made for a category; the page takes the player back.</summary>
    public event Action<CategoryInfo>? BoardUnavailable;

    public CategoryInfo? ActiveCategory => _activeCategory;
    public int ActiveDifficultyIndex => _activeDifficultyIndex;
    public int ActiveLevelIndex => _activeLevelIndex;
    public GameMode ActiveMode => _activeMode;
    public GameState ActiveGameState => _activeState;
    public Board? ActiveBoard => _activeBoard;
    public GameObject? TutorialHand => _tutorialHand;
    public WordSearchProgress Progress => _progress;
    public int CoinAmount => Currency?.GetAmount(CoinsId) ?? 0;
    public int KeyAmount => Currency?.GetAmount(KeysId) ?? 0;

    bool ICharacterGridOwner.IsBoardActive => _activeState == GameState.BoardActive;

    bool ICharacterGridOwner.IsTutorialStep => GameProgressionController.GetCurrentStep() == 0;

    WordList? ICharacterGridOwner.WordList => wordList;

    private static CurrencyManager? Currency => Find<CurrencyManager>();

    protected override void Awake()
    {
        base.Awake();
        if (difficultyInfos.Count == 0)
        {
            difficultyInfos = DifficultyList.Load();
        }
        if (characterGrid is not null)
        {
            characterGrid.owner = this;
            characterGrid.Initialize();
        }
        wordList?.Initialize();
        InitSave();
        if (hint1Button is not null)
        {
            var hint1Level = Hint1Level();
            hint1Button.SetActive(hint1Level != -1 && GameProgressionController.GetCurrentStep() >= hint1Level);
        }
    }

    private static int Hint1Level() => (Provider.Instance is not null ? Provider.GetRemoteSettings() : new RemoteSettings()).GetHint1Level();

    protected override void Update()
    {
        // The board creator calls back only with a board; a generation that ended without one shows here.
        if (_generation is { } generation && !BoardCreator.IsRunning)
        {
            _generation = null;
            GenerationFailed(generation, "the generator made no board");
        }
    }

    protected override void OnDestroy()
    {
        if (_generation is not null)
        {
            _generation = null;
            BoardCreator.Cancel();
        }
        base.OnDestroy();
    }

    // Campaign game page.

    public bool HasSavedCasualBoard(CategoryInfo category) => OpenSavedBoard(category, BoardKey.CasualLevel) is not null;

    public void ContinueCasual(CategoryInfo category)
    {
        var board = OpenSavedBoard(category, BoardKey.CasualLevel);
        if (board is null)
        {
            Debug.LogError("[GameManager] ContinueCasual: There is no saved casual board for category " + category.saveId);
            return;
        }
        SetActive(category, board.difficultyIndex, BoardKey.CasualLevel, GameMode.Casual);
        SetUpBoard(board);
        ShowGameScreen();
    }

    public void StartCasual(CategoryInfo category, int difficultyIndex, int misteryWordCount)
    {
        SetActive(category, difficultyIndex, BoardKey.CasualLevel, GameMode.Casual);
        _activeBoard = null;
        characterGrid?.Clear();
        wordList?.Clear();
        GenerateCasualBoard(new PendingGeneration(category, difficultyIndex, misteryWordCount, 1));
        ShowGameScreen();
    }

    public void StartProgressLevel(CategoryInfo category, int levelIndex)
    {
        SetupProgressLevel(category, levelIndex);
        ShowGameScreen();
        if (GameProgressionController.GetCurrentStep() == 0)
        {
            StartTutorialHand();
        }
    }

    // Word-search screens.

    public void StartNextLevel(CategoryInfo category) => StartProgressLevel(category, _progress.NextLevel(category));

    public void SetActiveCategory(CategoryInfo category) => _activeCategory = category;

    public bool IsCategoryLocked(CategoryInfo category) => _progress.IsCategoryLocked(category);

    public bool IsLevelCompleted(CategoryInfo category, int levelIndex) => _progress.IsLevelCompleted(category, levelIndex);

    public bool IsLevelLocked(CategoryInfo category, int levelIndex) => _progress.IsLevelLocked(category, levelIndex, disableLevelLocking);

    public bool AllLevelsCompleted(CategoryInfo category) => _progress.AllLevelsCompleted(category);

    public bool UnlockCategory(CategoryInfo category)
    {
        var (currency, popup) = category.lockType switch
        {
            CategoryLockType.Keys => (KeysId, NotEnoughKeysPopupId),
            CategoryLockType.Coins => (CoinsId, NotEnoughCoinsPopupId),
            _ => (null, null),
        };
        if (currency is null || popup is null)
        {
            return false;
        }
        var wallet = Currency;
        var amount = wallet?.GetAmount(currency) ?? 0;
        if (wallet is null || amount < category.unlockAmount)
        {
            ShowPopup(popup);
            return false;
        }
        wallet.SetAmount(currency, amount - category.unlockAmount);
        _progress.Unlock(category.saveId);
        SaveNow();
        return true;
    }

    // Puzzle pack.

    public override List<PackCategoryInfo> GetPackCategories() =>
        [.. categoryInfos.Select(c => new PackCategoryInfo { name = c.displayName })];

    public override List<PackCategoryLevelInfo> GetPackCategoryLevels(int categoryIndex) =>
        categoryIndex >= 0 && categoryIndex < categoryInfos.Count
            ? [.. categoryInfos[categoryIndex].levelFiles.Select(_ => new PackCategoryLevelInfo())]
            : [];

    public override void BeginLevel(int categoryIndex, int levelIndex)
    {
        if (categoryIndex < 0 || categoryIndex >= categoryInfos.Count)
        {
            Debug.LogError($"[GameManager] BeginLevel: there is no category {categoryIndex}");
            return;
        }
        SetupProgressLevel(categoryInfos[categoryIndex], levelIndex);
        OnPackLevelStarted?.Invoke();
    }

    // The grid.

    /// <summary>The unfound word the letters under the line spell, forwards or backwards, now marked found; null when none.</summary>
    public string? OnWordSelected(string letters, Color color)
    {
        if (_activeBoard is not { } board || _activeState != GameState.BoardActive)
        {
            return null;
        }
        var word = WordMatcher.Match(board, letters);
        if (word is not null)
        {
            StatisticsManager.CountWord(StatisticsManager.WordSearch);
            MarkFound(board, word, color);
        }
        return word;
    }

    public void HideTutorialHand()
    {
        _tutorialHandCall?.Kill();
        _tutorialHandCall = null;
        if (_tutorialHand is not null)
        {
            if (_tutorialHand)
            {
                _tutorialHand.transform.KillTweens();
                Destroy(_tutorialHand);
            }
            _tutorialHand = null;
        }
    }

    // The game screen's buttons.

    public void WatchHint1RV()
    {
        var ads = Provider.GetAds();
        if (ads is null)
        {
            Debug.LogWarning("[GameManager] There is no ads controller; the word hint is not offered");
            return;
        }
        ads.WatchVideo(rewarded =>
        {
            if (rewarded && this)
            {
                UseWordHint();
            }
        }, Hint1Source);
    }

    /// <summary>Reveals one unfound word, chosen at random; it costs nothing, the rewarded video pays for it.</summary>
    public void UseWordHint()
    {
        if (_activeBoard is not { } board)
        {
            return;
        }
        var unfound = board.words.Where(w => !board.foundWords.Contains(w)).ToList();
        if (unfound.Count == 0)
        {
            return;
        }
        var word = unfound[random.Next(unfound.Count)];
        StatisticsManager.CountHint(StatisticsManager.WordSearch);
        MarkFound(board, word, HintColor);
        characterGrid?.RevealHintedWord(word);
        PlaySound(HintUsedSound);
    }

    /// <summary>Offers the letters of the board; the chosen one is marked on every cell holding it, for <see cref="coinCostLetterHint"/> coins.</summary>
    /// <remarks>A player without enough coins is shown "not_enough_coins" instead, so a balance never goes below zero.</remarks>
    public void UseLetterHint()
    {
        if (_activeBoard is not { } board)
        {
            return;
        }
        if (CoinAmount < coinCostLetterHint)
        {
            ShowPopup(NotEnoughCoinsPopupId);
            return;
        }
        var popups = Find<PopupManager>();
        if (popups is null)
        {
            Debug.LogError($"[GameManager] There is no popup manager to show {ChooseLetterPopupId}");
            return;
        }
        popups.Show(ChooseLetterPopupId, [board], (cancelled, outData) =>
        {
            if (!cancelled && this && LetterOf(outData) is { } letter)
            {
                ApplyLetterHint(board, letter);
            }
        });
    }

    public void AddCoins(int amount)
    {
        if (Currency is { } wallet)
        {
            wallet.SetAmount(CoinsId, wallet.GetAmount(CoinsId) + amount);
        }
    }

    // Saving.

    public override SaveDictionary Save() => _progress.Save();

    protected override void LoadSaveData(bool exists, JsonNode saveData)
    {
        if (exists)
        {
            _progress.Load(saveData);
        }
    }

    // Levels.

    public void SetupProgressLevel(CategoryInfo category, int levelIndex)
    {
        SetActive(category, -1, levelIndex, GameMode.Progress);
        var board = OpenSavedBoard(category, levelIndex);
        if (board is null)
        {
            if (levelIndex < 0 || levelIndex >= category.levelFiles.Count)
            {
                NoBoard(category, $"it has no level {levelIndex} ({category.levelFiles.Count} level files)");
                return;
            }
            board = LoadLevelOrStandIn(category, levelIndex);
            if (board is null)
            {
                NoBoard(category, $"none of its {category.levelFiles.Count} level files can be played");
                return;
            }
        }
        SetUpBoard(board);
        _progress.StoreBoard(BoardKey.Of(category, levelIndex), board);
    }

    // A damaged level file must not become a dead end: the category's next playable level stands in for it.
    private static Board? LoadLevelOrStandIn(CategoryInfo category, int levelIndex)
    {
        var count = category.levelFiles.Count;
        for (var i = 0; i < count; i++)
        {
            var file = category.levelFiles[(levelIndex + i) % count];
            if (LevelFile.Load(file) is { } board)
            {
                if (i > 0)
                {
                    Debug.LogWarning($"[GameManager] {category.saveId}: level file {category.levelFiles[levelIndex]} cannot be played; {file} stands in");
                }
                return board;
            }
        }
        return null;
    }

    private Board? OpenSavedBoard(CategoryInfo category, int levelIndex) =>
        _progress.OpenSavedBoard(BoardKey.Of(category, levelIndex),
            board => SavedBoardCheck.Fault(board, category, levelIndex, difficultyInfos.Count));

    private void SetActive(CategoryInfo category, int difficultyIndex, int levelIndex, GameMode mode)
    {
        // A board still being generated for the level left behind must not replace the one opened now.
        if (_generation is not null)
        {
            _generation = null;
            BoardCreator.Cancel();
            loadingIndicator?.SetActive(false);
        }
        _activeCategory = category;
        _activeDifficultyIndex = difficultyIndex;
        _activeLevelIndex = levelIndex;
        _activeMode = mode;
    }

    private void SetUpBoard(Board board)
    {
        _activeBoard = board;
        characterGrid?.Setup(board);
        wordList?.Setup(board);
        // Cell positions are final only after layout; found-word bars and hint markers are placed from them.
        Canvas.ForceUpdateCanvases();
        foreach (var word in board.foundWords)
        {
            characterGrid?.ShowFoundWord(word);
            wordList?.MarkFound(word, HintColor);
        }
        foreach (var letter in board.letterHintsUsed)
        {
            characterGrid?.HighlightLetter(letter);
        }
        _activeState = GameState.BoardActive;
        // A board saved in the second between its last word and its completion would otherwise never complete.
        if (WordMatcher.AllFound(board))
        {
            ScheduleCompletion(board);
        }
    }

    private void ShowGameScreen()
    {
        _progress.levelsCounter++;
        Find<ScreenManager>()?.Show(GameScreenId);
    }

    private void MarkFound(Board board, string word, Color color)
    {
        board.foundWords.Add(word);
        wordList?.MarkFound(word, color);
        SaveNow();
        DailyBoardChanged(board);
        if (WordMatcher.AllFound(board))
        {
            ScheduleCompletion(board);
        }
    }

    private void ApplyLetterHint(Board board, char letter)
    {
        var wallet = Currency;
        var coins = wallet?.GetAmount(CoinsId) ?? 0;
        if (wallet is null || coins < coinCostLetterHint)
        {
            ShowPopup(NotEnoughCoinsPopupId);
            return;
        }
        if (!board.letterHintsUsed.Add(letter))
        {
            return;
        }
        if (ReferenceEquals(board, _activeBoard))
        {
            characterGrid?.HighlightLetter(letter);
        }
        wallet.SetAmount(CoinsId, coins - coinCostLetterHint);
        StatisticsManager.CountHint(StatisticsManager.WordSearch);
        PlaySound(HintUsedSound);
        SaveNow();
        DailyBoardChanged(board);
    }

    private static char? LetterOf(object?[]? outData) => outData is { Length: > 0 } ? outData[0] switch
    {
        char c => c,
        string { Length: > 0 } s => s[0],
        _ => null,
    } : null;

    // Runs on real time, so a paused game (time scale 0) still completes its level.
    private void ScheduleCompletion(Board board)
    {
        if (ReferenceEquals(_completionPending, board))
        {
            return;
        }
        _completionPending = board;
        var category = _activeCategory;
        var levelIndex = _activeLevelIndex;
        var mode = _activeMode;
        Tween.Delay(CompletionDelay, () => CompleteLevel(board, category!, levelIndex, mode), unscaled: true).SetTarget(this);
    }

    private void CompleteLevel(Board board, CategoryInfo category, int levelIndex, GameMode mode)
    {
        if (!ReferenceEquals(_completionPending, board))
        {
            return;
        }
        _completionPending = null;
        // Another board was opened in the meantime; this one stays saved and completes when it is opened again.
        if (!ReferenceEquals(board, _activeBoard))
        {
            return;
        }
        if (mode == GameMode.Daily)
        {
            CompleteDaily();
            return;
        }
        _progress.RemoveBoard(BoardKey.Of(category, levelIndex));
        StatisticsManager.CountLevel(StatisticsManager.WordSearch);
        if (OnPackLevelComplete is { } packComplete)
        {
            packComplete(new PackLevelCompleteData
            {
                packGameIndex = PackGameIndex,
                categoryIndex = categoryInfos.IndexOf(category),
                levelIndex = levelIndex,
            });
            SaveNow();
            return;
        }
        if (mode == GameMode.Progress)
        {
            _progress.RecordCompletedLevel(category.saveId, levelIndex);
        }
        SaveNow();
        PlaySound(LevelCompleteSound);
        if (!advancesCampaign)
        {
            // The front end goes back to the list the level came from, which shows the new progress.
            Find<ScreenManager>()?.Back();
            return;
        }
        // Three stars on the map for a level solved unaided, two when letters were lit up for it.
        GameProgressionController.RecordStars(GameProgressionController.GetCurrentStep(), board.letterHintsUsed.Count == 0 ? 3 : 2);
        GameProgressionController.Instance?.CompleteLevel();
        Find<ScreenManager>()?.ShowEndGame();
    }

    private void StartTutorialHand()
    {
        HideTutorialHand();
        if (tutorialHandPrefab is null || characterGrid is null)
        {
            return;
        }
        _tutorialHandCall = Tween.Delay(TutorialHandDelay, ShowTutorialHand, unscaled: true).SetTarget(this);
    }

    private void ShowTutorialHand()
    {
        _tutorialHandCall = null;
        if (tutorialHandPrefab is null || characterGrid is null || _activeBoard is null)
        {
            return;
        }
        var from = characterGrid.CellAt(new CellPosition(0, 0));
        var to = characterGrid.CellAt(new CellPosition(0, Math.Min(3, _activeBoard.cols - 1)));
        if (from is null || to is null)
        {
            return;
        }
        var hand = Instantiate(tutorialHandPrefab, characterGrid.transform.parent);
        hand.name = "tutorial_hand";
        hand.SetActive(true);
        hand.transform.position = from.transform.position + tutorialHandOffset;
        hand.transform.TweenMove(to.transform.position + tutorialHandOffset, TutorialHandMoveDuration)
            .SetEase(Ease.OutQuad)
            .SetLoops(-1, LoopType.Yoyo);
        _tutorialHand = hand;
    }

    private void ShowPopup(string id)
    {
        if (Find<PopupManager>() is { } popups)
        {
            popups.Show(id);
        }
        else
        {
            Debug.LogError($"[GameManager] There is no popup manager to show {id}");
        }
    }

    private static void PlaySound(string id) => Find<SoundManager>()?.Play(id);

    // Found words and hints are written at once: a window closed mid-level keeps them even if the app is killed.
    private void SaveNow() => SaveManager.SaveNow(this);

    // A service the scene may not hold: looked up without the singleton's warning when it is absent.
    private static T? Find<T>()
        where T : SingletonComponent<T>
    {
        if (SingletonComponent<T>.Exists || FindObjectOfType<T>() is not null)
        {
            return SingletonComponent<T>.Instance;
        }
        return null;
    }
}
