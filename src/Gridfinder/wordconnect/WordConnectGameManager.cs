using System.Globalization;
using Gridfinder.Engine.Diagnostics;

namespace Corvel.WordConnect;

/// <summary>
/// Runs the letter-wheel crossword: starts levels, keeps a board state per level in progress, judges every spelled word,
/// sells hints for coins, ends levels with points and coins, and saves all of it.
/// </summary>
public sealed class WordConnectGameManager : PackGameManager<WordConnectGameManager>
{
    public const string CoinsId = "coins";
    public const string LevelCompletePopupId = "level_complete";
    public const string NotEnoughCoinsPopupId = "not_enough_coins";
    public const string PlayNextAction = "play_next";

    public WordBoardGrid? wordBoardGrid;
    public LetterWheel? letterWheel;
    public SelectedLetters? selectedLetters;
    public ExtraWords? extraWords;
    public TextResource? wordFile;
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

    private readonly Dictionary<string, BoardState> _boardStates = new(StringComparer.Ordinal);
    private DictionaryWorker? _dictionaryWorker;

    public IReadOnlyDictionary<string, BoardState> boardStates => _boardStates;

    /// <summary>The dictionary's lower-case words; null until loaded.</summary>
    public HashSet<string>? dictionaryWords { get; private set; }

    public ActiveLevel? activeLevel { get; private set; }

    public int gamePoints { get; private set; }

    public int levelsStarted { get; private set; }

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
        WordConnectLevels.NumberLevels(packInfos);
        InitSave();
        if (extraWords && wordFile is not null)
        {
            var file = wordFile;
            _dictionaryWorker = new DictionaryWorker(() => file.text);
            _dictionaryWorker.Start();
        }
    }

    protected override void Update()
    {
        if (_dictionaryWorker is not { IsFinished: true } worker)
        {
            return;
        }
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

    private static int Coins => CurrencyManager.Exists ? CurrencyManager.Instance!.GetAmount(CoinsId) : 0;

    public LevelData? GetLevelData(int pack, int category, int level) => WordConnectLevels.GetLevelData(packInfos, pack, category, level);

    public void StartLevel(int gameLevelNumber)
    {
        foreach (var pack in packInfos)
        {
            foreach (var category in pack.categoryInfos)
            {
                var levels = category.LevelDatas;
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

    public void StartLevel(PackInfo pack, CategoryInfo category, LevelData levelData)
    {
        if (!_boardStates.TryGetValue(levelData.Id, out var state))
        {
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
        if (UIController.Exists)
        {
            UIController.Instance!.OnLevelStarted();
        }
    }

    public override void BeginLevel(int categoryIndex, int levelIndex)
    {
        if (packInfos.Count == 0 || GetLevelData(0, categoryIndex, levelIndex) is not { } level)
        {
            return;
        }
        var pack = packInfos[0];
        if (PackGameInfo is not null)
        {
            pack.color = PackGameInfo.color;
        }
        StartLevel(pack, pack.categoryInfos[categoryIndex], level);
        OnPackLevelStarted?.Invoke();
    }

    public override List<PackCategoryInfo> GetPackCategories() =>
        packInfos.Count == 0 ? [] : packInfos[0].categoryInfos.Select(c => new PackCategoryInfo { name = c.displayName }).ToList();

    public override List<PackCategoryLevelInfo> GetPackCategoryLevels(int categoryIndex) =>
        packInfos.Count == 0 || categoryIndex < 0 || categoryIndex >= packInfos[0].categoryInfos.Count
            ? []
            : packInfos[0].categoryInfos[categoryIndex].LevelDatas.Select(_ => new PackCategoryLevelInfo()).ToList();

    public void OnSpellingChanged(string text)
    {
        if (selectedLetters && activeLevel is not null)
        {
            selectedLetters!.Show(text, activeLevel.pack.color);
        }
    }

    public void OnWordSpelled(string text)
    {
        if (activeLevel is not { } active)
        {
            return;
        }
        var state = active.boardState;
        var levelWord = active.levelData.GetWord(text);
        if (state.foundWords.Contains(text) || (levelWord is not null && state.IsFound(levelWord.Word)))
        {
            selectedLetters?.Hide();
            if (levelWord is not null)
            {
                wordBoardGrid?.Highlight(levelWord);
            }
            else if (extraWords)
            {
                extraWords!.PlayAlreadyFound();
            }
            PlaySound("word-already-found");
        }
        else if (levelWord is not null)
        {
            FoundWord(levelWord);
            selectedLetters?.FadeBackground();
            selectedLetters?.PlaySuccess();
            PlaySound("word-correct");
        }
        else if (extraWords && dictionaryWords is not null && dictionaryWords.Contains(text.ToLowerInvariant()))
        {
            state.foundWords.Add(text);
            state.extraWordsCount++;
            extraWords!.SetCount(state.extraWordsCount);
            selectedLetters?.FadeBackground();
            selectedLetters?.FlyTo(extraWords.GetRect());
            PlaySound("word-extra");
        }
        else
        {
            selectedLetters?.Shake();
            PlaySound("word-invalid");
        }
    }

    public void FoundWord(LevelWord word)
    {
        var active = activeLevel!;
        var state = active.boardState;
        state.foundWords.Add(word.Word);
        for (var i = 0; i < word.Word.Length; i++)
        {
            state.Reveal(word, i);
        }
        var completed = new List<LevelWord>();
        for (var i = 0; i < word.Word.Length; i++)
        {
            CollectCompletedCrossing(word, i, completed);
        }
        foreach (var crossing in completed)
        {
            wordBoardGrid?.ShowWordFound(crossing);
        }
        wordBoardGrid?.ShowWordFound(word);
        CompleteIfAllFound();
    }

    public void Hint()
    {
        if (activeLevel is null || !Pay(coinCostPerHint))
        {
            return;
        }
        if (BestLetter() is var (word, index))
        {
            RevealLetter(word, index);
        }
        PlaySound("hint-used");
    }

    public void MultiHint()
    {
        if (activeLevel is not { } active || !Pay(coinCostPerMultiHint))
        {
            return;
        }
        var state = active.boardState;
        var cells = new List<(int Row, int Col)>();
        for (var r = 0; r < state.grid.Length; r++)
        {
            for (var c = 0; c < state.grid[r].Length; c++)
            {
                if (state.grid[r][c] == BoardState.Hidden)
                {
                    cells.Add((r, c));
                }
            }
        }
        for (var n = 0; n < numToShowForMultiHint && cells.Count > 0 && activeLevel == active; n++)
        {
            var pick = random.Next(cells.Count);
            var (row, col) = cells[pick];
            cells.RemoveAt(pick);
            if (active.levelData.GetWordAt(row, col, out var index) is { } word)
            {
                RevealLetter(word, index);
            }
        }
        PlaySound("hint-used");
    }

    public void TargetHint()
    {
        if (targetHintActive)
        {
            SetTargetHint(false);
        }
        else if (Coins >= coinCostPerTargetHint)
        {
            SetTargetHint(true);
        }
        else
        {
            ShowNotEnoughCoins();
        }
    }

    public void OnCellClicked(int row, int col)
    {
        if (activeLevel is not { } active || !targetHintActive || active.boardState.At(row, col) != BoardState.Hidden)
        {
            return;
        }
        if (active.levelData.GetWordAt(row, col, out var index) is not { } word || !Pay(coinCostPerTargetHint))
        {
            return;
        }
        SetTargetHint(false);
        RevealLetter(word, index);
        PlaySound("hint-used");
    }

    public void RevealLetter(LevelWord word, int index)
    {
        var active = activeLevel!;
        var state = active.boardState;
        if (state.hintFlags.TryGetValue(word.Word, out var flags) && index < flags.Count)
        {
            flags[index] = true;
        }
        state.Reveal(word, index);
        if (!state.IsFound(word.Word) && state.AllShown(word))
        {
            state.foundWords.Add(word.Word);
            wordBoardGrid?.ShowWordFound(word);
        }
        var completed = new List<LevelWord>();
        CollectCompletedCrossing(word, index, completed);
        foreach (var crossing in completed)
        {
            wordBoardGrid?.ShowWordFound(crossing);
        }
        wordBoardGrid?.ShowLetterRevealed(word, index);
        CompleteIfAllFound();
    }

    public void AddCoins(int amount)
    {
        if (!CurrencyManager.Exists)
        {
            return;
        }
        CurrencyManager.Instance!.SetAmount(CoinsId, Coins + amount);
        ShowCoins();
    }

    /// <summary>Points for a first completion: the wheel's letters times the square root of the level number, rounded.</summary>
    public static int PointsFor(int letterCount, int gameLevelNumber) =>
        letterCount * (int)Math.Round(Math.Sqrt(gameLevelNumber), MidpointRounding.AwayFromZero);

    public bool IsLevelCompleted(LevelData level) => lastCompletedLevel >= level.GameLevelNumber;

    public bool IsLevelLocked(LevelData level) => !debugDisableLocking && lastCompletedLevel + 1 < level.GameLevelNumber;

    public bool IsCategoryCompleted(CategoryInfo category) => category.LevelDatas.Count > 0 && IsLevelCompleted(category.LevelDatas[^1]);

    public bool IsCategoryLocked(CategoryInfo category) => category.LevelDatas.Count > 0 && IsLevelLocked(category.LevelDatas[0]);

    public bool IsPackCompleted(PackInfo pack) => pack.categoryInfos.Count > 0 && IsCategoryCompleted(pack.categoryInfos[^1]);

    public bool IsPackLocked(PackInfo pack) => pack.categoryInfos.Count > 0 && IsCategoryLocked(pack.categoryInfos[0]);

    public bool IsGameCompleted() => packInfos.Count > 0 && IsPackCompleted(packInfos[^1]);

    public override SaveDictionary Save()
    {
        var levels = _boardStates.Select(pair => (SaveValue?)new SaveDictionary { { "id", pair.Key }, { "data", pair.Value.Save() } });
        return new SaveDictionary
        {
            { "levels", SaveValue.List(levels) },
            { "game_points", gamePoints },
            { "num_levels_till_ad_shown", levelsStarted },
            { "last_completed_level_number", lastCompletedLevel },
        };
    }

    protected override void LoadSaveData(bool exists, JsonNode saveData)
    {
        _boardStates.Clear();
        if (!exists)
        {
            lastCompletedLevel = 0;
            return;
        }
        gamePoints = saveData["game_points"].AsInt;
        levelsStarted = saveData["num_levels_till_ad_shown"].AsInt;
        lastCompletedLevel = saveData["last_completed_level_number"].AsInt;
        foreach (var (_, entry) in saveData["levels"])
        {
            _boardStates[entry["id"].AsString] = BoardState.Load(entry["data"]);
        }
    }

    private void CollectCompletedCrossing(LevelWord word, int index, List<LevelWord> completed)
    {
        var active = activeLevel!;
        var (row, col) = word.CellOf(index);
        var crossing = active.levelData.GetWordAt(!word.Vertical, row, col);
        if (crossing is not null && !active.boardState.IsFound(crossing.Word) && active.boardState.AllShown(crossing))
        {
            active.boardState.foundWords.Add(crossing.Word);
            completed.Add(crossing);
        }
    }

    private (LevelWord Word, int Index)? BestLetter()
    {
        var state = activeLevel!.boardState;
        (LevelWord, int)? best = null;
        foreach (var word in activeLevel.levelData.Words)
        {
            var index = FirstHintableIndex(state, word);
            if (index >= 0 && (best is null || index < best.Value.Item2))
            {
                best = (word, index);
            }
        }
        return best;
    }

    private static int FirstHintableIndex(BoardState state, LevelWord word)
    {
        if (state.IsFound(word.Word))
        {
            return -1;
        }
        var i = 0;
        while (i < word.Word.Length && state.HintFlag(word.Word, i))
        {
            i++;
        }
        for (; i < word.Word.Length; i++)
        {
            var (row, col) = word.CellOf(i);
            if (state.At(row, col) == BoardState.Hidden)
            {
                return i;
            }
        }
        return -1;
    }

    private bool Pay(int cost)
    {
        if (!CurrencyManager.Exists || Coins < cost)
        {
            ShowNotEnoughCoins();
            return false;
        }
        CurrencyManager.Instance!.SetAmount(CoinsId, Coins - cost);
        ShowCoins();
        return true;
    }

    private static void ShowCoins()
    {
        if (CoinController.Exists)
        {
            CoinController.Instance!.SetCoins(Coins);
        }
    }

    private static void ShowNotEnoughCoins()
    {
        if (PopupManager.Exists)
        {
            PopupManager.Instance!.Show(NotEnoughCoinsPopupId);
        }
    }

    private void SetTargetHint(bool on)
    {
        targetHintActive = on;
        if (UIController.Exists)
        {
            UIController.Instance!.OnTargetModeChanged();
        }
    }

    private void CompleteIfAllFound()
    {
        if (activeLevel is { } active && active.levelData.Words.All(w => active.boardState.IsFound(w.Word)))
        {
            CompleteLevel();
        }
    }

    private void CompleteLevel()
    {
        var active = activeLevel!;
        var level = active.levelData;
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "[GameController] Level {0} complete", level.GameLevelNumber));
        _boardStates.Remove(level.Id);
        if (OnPackLevelComplete is not null)
        {
            // The game's own menus and its saved progress follow the pack's levels too, so both agree on what is done.
            lastCompletedLevel = Math.Max(lastCompletedLevel, level.GameLevelNumber);
            OnPackLevelComplete(new PackLevelCompleteData { packGameIndex = PackGameIndex, categoryIndex = level.CategoryIndex, levelIndex = level.LevelIndex });
            return;
        }
        var firstTime = lastCompletedLevel < level.GameLevelNumber;
        lastCompletedLevel = Math.Max(lastCompletedLevel, level.GameLevelNumber);
        var pointsBefore = gamePoints;
        int points = 0, categoryCoins = 0, categoryBefore = 0, categoryAfter = 0, extraCount = 0, extraBefore = 0, extraAfter = 0;
        if (firstTime)
        {
            points = PointsFor(level.Letters.Length, level.GameLevelNumber);
            gamePoints += points;
            if (IsCategoryCompleted(active.category))
            {
                categoryCoins = active.category.coinsAwarded;
                categoryBefore = Coins;
                SetCoinsQuietly(categoryBefore + categoryCoins * coinsMultiplier);
                categoryAfter = Coins;
            }
            if (active.boardState.extraWordsCount > 0)
            {
                extraCount = active.boardState.extraWordsCount;
                extraBefore = Coins;
                SetCoinsQuietly(extraBefore + extraCount * coinsMultiplier);
                extraAfter = Coins;
            }
        }
        // The menus are otherwise rebuilt only at the next level start, so going back now would still show this level open
        // and the next one locked.
        if (UIController.Exists)
        {
            UIController.Instance!.Refresh();
        }
        var isLast = IsLastLevel(level);
        object?[] data = [active, !firstTime, pointsBefore, points, categoryCoins, categoryBefore, categoryAfter, extraCount, extraBefore, extraAfter, isLast];
        PlaySound("level-complete");
        Invoke(() =>
        {
            if (PopupManager.Exists)
            {
                PopupManager.Instance!.Show(LevelCompletePopupId, data, (_, outData) => OnLevelCompletePopupClosed(active, outData));
            }
        }, 0.5f);
    }

    // The popup counts the counter up as its coins land, so the balance changes here without touching the counter.
    private static void SetCoinsQuietly(int amount)
    {
        if (CurrencyManager.Exists)
        {
            CurrencyManager.Instance!.SetAmount(CoinsId, amount);
        }
    }

    private void OnLevelCompletePopupClosed(ActiveLevel completed, object?[]? outData)
    {
        if (outData is [string action] && action == PlayNextAction)
        {
            StartNextLevel(completed);
        }
        else if (ScreenManager.Exists)
        {
            ScreenManager.Instance!.Back();
        }
    }

    private void StartNextLevel(ActiveLevel completed)
    {
        var level = completed.levelData;
        var packIndex = level.PackIndex;
        var categoryIndex = level.CategoryIndex;
        var pack = packInfos[packIndex];
        if (level.CategoryLevelNumber < completed.category.LevelDatas.Count)
        {
            StartLevel(pack, completed.category, level.CategoryLevelNumber);
            return;
        }
        for (var c = categoryIndex + 1; c < pack.categoryInfos.Count; c++)
        {
            if (pack.categoryInfos[c].LevelDatas.Count > 0)
            {
                StartLevel(pack, pack.categoryInfos[c], 0);
                return;
            }
        }
        for (var p = packIndex + 1; p < packInfos.Count; p++)
        {
            var next = packInfos[p].categoryInfos.FirstOrDefault(c => c.LevelDatas.Count > 0);
            if (next is not null)
            {
                StartLevel(packInfos[p], next, 0);
                return;
            }
        }
        if (ScreenManager.Exists)
        {
            ScreenManager.Instance!.Home();
        }
        if (UIController.Exists)
        {
            UIController.Instance!.Refresh();
        }
    }

    private bool IsLastLevel(LevelData level)
    {
        var lastPack = packInfos.LastOrDefault(p => p.categoryInfos.Any(c => c.LevelDatas.Count > 0));
        var lastCategory = lastPack?.categoryInfos.LastOrDefault(c => c.LevelDatas.Count > 0);
        return lastCategory is not null && ReferenceEquals(lastCategory.LevelDatas[^1], level);
    }

    private static void PlaySound(string id)
    {
        if (SoundManager.Exists)
        {
            SoundManager.Instance!.Play(id);
        }
    }
}
