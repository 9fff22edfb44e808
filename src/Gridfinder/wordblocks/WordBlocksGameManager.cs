using System.Collections;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;

namespace Corvel.WordBlocks;

/// <summary>
/// The Word Blocks game: numbers the levels of its packs, starts them on the game screen, keeps each unfinished level's
/// progress, records completions, sells and counts hints and pays coins for extra words and finished packs.
/// </summary>
public sealed partial class WordBlocksGameManager : PackGameManager<WordBlocksGameManager>
{
    public const string CoinsId = "coins";
    public const string GameScreenId = "game";

    public GameController? gameController;
    public int packCompleteReward = 100;
    public int extraWordsAmount = 20;
    public int extraWordsReward = 25;
    public TextResource? extraWordsFile;
    public List<PackInfo> packInfos = [];
    public List<HintInfo> hintInfos = [];
    public int timeBetweenAds = 90;
    public int minLevelsTillNextAd = 3;
    public int numLevelsTillFirstAd = 3;
    public bool disableLoadSave;
    public bool disableLevelLocking;
    public bool freeHints;
    public int startOnLevel;
    public int startWithCoins;

    /// <summary>Opens the level the player is up to as soon as the screens have started, instead of the home screen.</summary>
    public bool openNextLevelOnStart;

    private readonly Dictionary<int, LevelSaveData> _levelSaves = [];
    private readonly HashSet<string> _extraWords = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _hintAmounts = new(StringComparer.Ordinal);
    private readonly List<string> _hintOrder = [];
    private long _nextAdTime;

    public event Action<string>? OnHintAmountChanged;

    public event Action? OnExtraLettersChanged;

    public int LastCompletedLevel { get; private set; }

    public int CurrentPackIndex { get; private set; }

    public int CurrentLevelIndex { get; private set; }

    public LevelSaveData? CurrentLevelSave { get; private set; }

    public int ExtraLetters { get; private set; }

    public int LevelsTillNextAd { get; private set; }

    public IReadOnlyDictionary<int, LevelSaveData> LevelSaves => _levelSaves;

    public IReadOnlySet<string> ExtraWords => _extraWords;

    public int Coins => CurrencyManager.TryGet(out var currency) ? currency.GetAmount(CoinsId) : 0;

    public int LastLevelNumber => packInfos.Count == 0 ? 0 : packInfos[^1].ToLevelNumber;

    public LevelData? CurrentLevel =>
        CurrentPackIndex < packInfos.Count && CurrentLevelIndex < packInfos[CurrentPackIndex].LevelDatas.Count
            ? packInfos[CurrentPackIndex].LevelDatas[CurrentLevelIndex]
            : null;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        WordBlocksCatalog.NumberLevels(packInfos);
        InitSave();
        LoadExtraWords();
        _nextAdTime = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + timeBetweenAds * 1000L;
#if DEBUG
        if (startOnLevel > 0)
        {
            LastCompletedLevel = startOnLevel - 1;
        }
        if (startWithCoins > 0 && CurrencyManager.TryGet(out var currencyManager))
        {
            currencyManager.SetAmount(CoinsId, startWithCoins);
        }
#endif
        gameController?.Initialize();
    }

    protected override void Start()
    {
        if (CoinAnimationManager.TryGet(out var coinAnimation))
        {
            coinAnimation.SetCoinsText(Coins);
        }
        if (openNextLevelOnStart)
        {
            StartCoroutine(OpenNextLevel());
        }
    }

    // The screen manager shows its home screen in its own Start; the level opens on the next frame, over it.
    private IEnumerator OpenNextLevel()
    {
        yield return null;
        if (TryLocate(LastCompletedLevel + 1, out _, out _))
        {
            StartNextLevel();
        }
    }

    private void LoadExtraWords()
    {
        if (extraWordsFile is null)
        {
            return;
        }
        string text;
        try
        {
            text = extraWordsFile.text;
        }
        catch (IOException e)
        {
            Debug.LogError($"[GameManager] {extraWordsFile.name} cannot be read ({e.Message}); no extra words");
            return;
        }
        foreach (var line in text.Split('\n'))
        {
            var word = line.Replace("\r", string.Empty, StringComparison.Ordinal).Trim();
            if (word.Length > 0)
            {
                _extraWords.Add(word);
            }
        }
    }

    public bool IsValidExtraWord(string word) => _extraWords.Contains(word);

    // ---- levels ----------------------------------------------------------------------------------------------------

    /// <summary>The pack holding a level number and the level's index in it; false past the last pack.</summary>
    public bool TryLocate(int levelNumber, out int packIndex, out int levelIndex)
    {
        for (var i = 0; i < packInfos.Count; i++)
        {
            if (packInfos[i].ToLevelNumber >= levelNumber && levelNumber >= packInfos[i].FromLevelNumber)
            {
                packIndex = i;
                levelIndex = levelNumber - packInfos[i].FromLevelNumber;
                return true;
            }
        }
        packIndex = -1;
        levelIndex = -1;
        return false;
    }

    public void StartLevel(int levelNumber)
    {
        if (!TryLocate(levelNumber, out var pack, out var index))
        {
            return;
        }
        SetUpLevel(pack, index);
        if (ScreenManager.TryGet(out var screenManager))
        {
            screenManager.Show(GameScreenId);
        }
        LevelsTillNextAd--;
    }

    public void StartNextLevel() => StartLevel(LastCompletedLevel + 1);

    /// <summary>Whether a level follows the last completed one.</summary>
    public bool HasNextLevel => TryLocate(LastCompletedLevel + 1, out _, out _);

    public override void BeginLevel(int categoryIndex, int levelIndex)
    {
        if (categoryIndex < 0 || categoryIndex >= packInfos.Count || levelIndex < 0 || levelIndex >= packInfos[categoryIndex].LevelDatas.Count)
        {
            return;
        }
        SetUpLevel(categoryIndex, levelIndex);
        OnPackLevelStarted?.Invoke();
    }

    private void SetUpLevel(int packIndex, int levelIndex)
    {
        // A level whose file holds no playable word would be an empty board with no way through; the next one stands in.
        var (pack, index) = (packIndex, levelIndex);
        while (packInfos[pack].LevelDatas[index].Words.Count == 0)
        {
            var broken = packInfos[pack].LevelDatas[index];
            (pack, index) = index + 1 < packInfos[pack].LevelDatas.Count ? (pack, index + 1) : ((pack + 1) % packInfos.Count, 0);
            while (packInfos[pack].LevelDatas.Count == 0)
            {
                pack = (pack + 1) % packInfos.Count;
            }
            if ((pack, index) == (packIndex, levelIndex))
            {
                Debug.LogError($"[{nameof(WordBlocksGameManager)}] No level has a playable word");
                break;
            }
            Debug.LogError($"[{nameof(WordBlocksGameManager)}] Level {broken.LevelNumber} ({broken.FileName}) has no playable word; level {packInfos[pack].LevelDatas[index].LevelNumber} stands in");
        }
        (packIndex, levelIndex) = (pack, index);
        CurrentPackIndex = packIndex;
        CurrentLevelIndex = levelIndex;
        var level = packInfos[packIndex].LevelDatas[levelIndex];
        CurrentLevelSave = GetLevelSave(level);
        gameController?.SetupLevel(level, CurrentLevelSave);
    }

    public override List<PackCategoryInfo> GetPackCategories() =>
        packInfos.Select(p => new PackCategoryInfo { name = p.displayName }).ToList();

    public override List<PackCategoryLevelInfo> GetPackCategoryLevels(int categoryIndex) =>
        categoryIndex >= 0 && categoryIndex < packInfos.Count ? packInfos[categoryIndex].levelFiles.Select(_ => new PackCategoryLevelInfo()).ToList() : [];

    /// <summary>The level's progress; a stored entry whose words no longer match the level file is replaced by a fresh one.</summary>
    public LevelSaveData GetLevelSave(LevelData level)
    {
        if (_levelSaves.TryGetValue(level.LevelNumber, out var save) && SameWords(save.levelWords, level.Words))
        {
            return save;
        }
        save = new LevelSaveData { levelWords = [.. level.Words] };
        _levelSaves[level.LevelNumber] = save;
        return save;
    }

    private static bool SameWords(IReadOnlyList<string> a, IReadOnlyList<string> b) =>
        a.Count == b.Count && a.Order(StringComparer.Ordinal).SequenceEqual(b.Order(StringComparer.Ordinal), StringComparer.Ordinal);

    /// <summary>Records a finished level; true only when it was the next level to beat, which is when rewards are due.</summary>
    public bool CompleteLevel(int levelNumber)
    {
        StatisticsManager.CountLevel(StatisticsManager.WordBlocks);
        var first = levelNumber == LastCompletedLevel + 1;
        if (first)
        {
            LastCompletedLevel = levelNumber;
        }
        if (_levelSaves.TryGetValue(levelNumber, out var save))
        {
            save.ClearProgress();
        }
        // Under the pack the game still keeps its own record, so its play button and its saved document agree with the pack.
        if (OnPackLevelComplete is not null)
        {
            OnPackLevelComplete(new PackLevelCompleteData { packGameIndex = PackGameIndex, categoryIndex = CurrentPackIndex, levelIndex = CurrentLevelIndex });
            return false;
        }
        return first;
    }

    // ---- extra words, hints and coins ------------------------------------------------------------------------------

    public void AddExtraWord(string word)
    {
        CurrentLevelSave?.foundExtraWords.Add(word);
        ExtraLetters += word.Length;
        // Told before the remainder is taken, so the ring fills to the top and then runs back to what is left over.
        OnExtraLettersChanged?.Invoke();
        var rewarded = extraWordsAmount > 0 && ExtraLetters >= extraWordsAmount;
        if (rewarded)
        {
            ExtraLetters %= extraWordsAmount;
        }
        if (!rewarded || !CurrencyManager.Exists)
        {
            return;
        }
        var before = Coins;
        var after = CurrencyManager.Instance!.Give(CoinsId, extraWordsReward);
        if (CoinAnimationManager.TryGet(out var coinAnimation))
        {
            coinAnimation.AnimateExtraWordsCoins(before, after);
        }
    }

    public HintInfo? FindHint(string id) => hintInfos.FirstOrDefault(h => h.id == id);

    public int GetHintAmount(string id) => _hintAmounts.GetValueOrDefault(id);

    public void UseHint(string id)
    {
        var info = FindHint(id);
        if (info is null)
        {
            Debug.LogError("[GameManager] There is no hint with the given hint id: " + id);
            return;
        }
        var owned = GetHintAmount(id) != 0;
#if DEBUG
        owned |= freeHints;
#endif
        if (!owned && Coins < info.cost)
        {
            PopupManager.Instance?.Show("not_enough_coins");
            return;
        }
        var done = id switch
        {
            HintInfo.Shuffle => gameController?.RelayBoard(),
            HintInfo.Letter => gameController?.UseListHint(),
            HintInfo.Tile => gameController?.UseBoardHint(),
            _ => null,
        };
        if (done is null)
        {
            Debug.LogError("[GameManager] UseHint: Unknown hint id: " + id);
            return;
        }
        if (done == false)
        {
            return;
        }
        if (owned && GetHintAmount(id) != 0)
        {
            _hintAmounts[id] = GetHintAmount(id) - 1;
        }
        else if (!owned)
        {
            CurrencyManager.Instance!.ChangeAmount(CoinsId, -info.cost, true);
            if (CoinAnimationManager.TryGet(out var coinAnimation))
            {
                coinAnimation.SetCoinsText(Coins);
            }
        }
        StatisticsManager.CountHint(StatisticsManager.WordBlocks);
        OnHintAmountChanged?.Invoke(id);
        if (SoundManager.TryGet(out var sound))
        {
            sound.Play("hint_used");
        }
    }

    public void AddHints(string id, int amount)
    {
        if (!_hintAmounts.ContainsKey(id))
        {
            Debug.LogError("[GameManager] AddHint: Unknown hint id: " + id);
            return;
        }
        _hintAmounts[id] += amount;
        OnHintAmountChanged?.Invoke(id);
    }

    public void AddCoins(int amount, bool animate)
    {
        if (!CurrencyManager.Exists)
        {
            return;
        }
        var after = CurrencyManager.Instance!.ChangeAmount(CoinsId, amount, !animate || !CoinAnimationManager.Exists);
        if (animate && CoinAnimationManager.TryGet(out var coinAnimationManager))
        {
            coinAnimationManager.SetCoinsText(after);
        }
    }

    public void AwardCoins(int amount, RectTransform target, float delay)
    {
        if (!CurrencyManager.Exists)
        {
            return;
        }
        var before = Coins;
        if (CoinAnimationManager.TryGet(out var coinAnimation))
        {
            coinAnimation.AnimateCoins(before, before + amount, target, 100, delay);
        }
        CurrencyManager.Instance!.Give(CoinsId, amount);
    }

    public void ShowExtraWordsPopup()
    {
        var found = CurrentLevelSave?.foundExtraWords ?? [];
        var progress = extraWordsAmount > 0 ? (float)ExtraLetters / extraWordsAmount : 0f;
        PopupManager.Instance?.Show("extra_words", [extraWordsReward, progress, found]);
    }

    /// <summary>Never shows an advertisement; the counter is only kept so the saved document stays complete.</summary>
    public bool CheckShowAd() => false;
}
