/*
 * Records progress through the pack games and decides what follows a finished level. OnInitialize
 * hooks its callbacks into each game manager, which reports back through OnPackLevelComplete. That
 * method stores the level, grants experience if the level is new and shows the popup, whose
 * closing action leads to the next level or home. Progress is one index per category, so finishing
 * a level counts all earlier ones in that category as done.
 */
using System.Globalization;

namespace Corvel;

/// <summary>
/// Keeps, across all pack games, the last completed level of every category and the player's level and experience,
/// and runs the flow after a level: experience, level-up, the level-complete popup, then the next level or home.
/// </summary>
public sealed class PuzzlePackGameManager : SaveableManager<PuzzlePackGameManager>
{
    public const string LevelCompletePopupId = "level_complete";

    /// <summary>
    /// A game's position here is its identity in the saved keys, so reordering the list would give
    /// saved progress to another game.
    /// </summary>
    public List<PackGameInfo> packGameInfos = [];
    public int firstLevelXpNeeded = 100;
    public int additionalXpPerLevel = 50;
    public int firstLevelCoinsReward = 50;
    public int additionalCoinsPerLevel = 10;
    public int xpGrantedPerLevelCompleted = 25;
    private readonly Dictionary<string, int> _lastCompleted = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds the same keys as the dictionary, in the order first recorded, which is the order Save
    /// writes them; SetEntry keeps the two in step.
    /// </summary>
    private readonly List<string> _lastCompletedOrder = [];

    public int PlayerLevel { get; private set; } = 1;

    public int PlayerXp { get; private set; }

    public IReadOnlyDictionary<string, int> LastPackCategoryLevelsCompleted => _lastCompleted;

    protected override void OnInitialize()
    {
        // Cleared first because LoadSaveData only adds or overwrites entries.
        _lastCompleted.Clear();
        _lastCompletedOrder.Clear();
        for (var i = 0; i < packGameInfos.Count; i++)
        {
            var game = packGameInfos[i].GameManager;
            if (game is null)
            {
                continue;
            }
            game.PackGameIndex = i;
            game.PackGameInfo = packGameInfos[i];
            game.OnPackLevelComplete = OnPackLevelComplete;
            game.OnPackLevelStarted = OnPackLevelStarted;
        }
        InitSave();
    }

    /// <summary>
    /// Experience needed to leave a level, with -1 standing for the current one. By default level 1
    /// needs 100 and level 3 needs 100 + 50 * 2 = 200.
    /// </summary>
    public int GetNextLevelXp(int playerLevel = -1)
    {
        var level = playerLevel == -1 ? PlayerLevel : playerLevel;
        return firstLevelXpNeeded + additionalXpPerLevel * (level - 1);
    }

    /// <summary>
    /// Grows in the same linear way: by default level 3 pays 50 + 10 * 2 = 70.
    /// </summary>
    public int GetCoinsForLevel(int playerLevel = -1)
    {
        var level = playerLevel == -1 ? PlayerLevel : playerLevel;
        return firstLevelCoinsReward + additionalCoinsPerLevel * (level - 1);
    }

    /// <summary>
    /// A category of 20 levels is complete once index 19 is recorded. An entry must exist, so an
    /// unplayed category is not complete even if it has no levels.
    /// </summary>
    public bool IsPackCategoryComplete(int gameIndex, int categoryIndex)
    {
        var levels = GameAt(gameIndex)?.GetPackCategoryLevels(categoryIndex).Count ?? 0;
        return _lastCompleted.TryGetValue(Key(gameIndex, categoryIndex), out var last) && last >= levels - 1;
    }

    /// <summary>
    /// Gives -1 when nothing is recorded, which lets the level screen open index 0 as the next
    /// level.
    /// </summary>
    public int GetLastCompletedCategoryLevelIndex(int gameIndex, int categoryIndex) =>
        _lastCompleted.TryGetValue(Key(gameIndex, categoryIndex), out var last) ? last : -1;

    /// <summary>
    /// Only moves forward: an index at or below the recorded one changes nothing and returns false,
    /// which is how a replay earns no experience.
    /// </summary>
    public bool SetLastCompletedLevel(int gameIndex, int categoryIndex, int levelIndex)
    {
        if (GetLastCompletedCategoryLevelIndex(gameIndex, categoryIndex) >= levelIndex)
        {
            return false;
        }
        SetEntry(Key(gameIndex, categoryIndex), levelIndex);
        return true;
    }

    public void OnPackLevelComplete(PackLevelCompleteData data)
    {
        var newly = SetLastCompletedLevel(data.packGameIndex, data.categoryIndex, data.levelIndex);
        var oldXp = PlayerXp;
        // Taken before GrantXp can raise the level, since the popup measures both experience
        // values against the old level's need.
        var need = GetNextLevelXp(PlayerLevel);
        var newXp = oldXp;
        if (newly)
        {
            newXp = oldXp + xpGrantedPerLevelCompleted;
            GrantXp(newXp);
        }
        // Progress and experience are already stored by now, so without a popup manager only the
        // follow-up is skipped.
        if (!PopupManager.TryGet(out var popups))
        {
            return;
        }
        // The popup gets newXp as the full total, not the remainder left in PlayerXp, so that its
        // bar can run to the end on a level-up.
        popups.Show(LevelCompletePopupId, [data, oldXp, newXp, need], (cancelled, outData) => OnLevelCompletePopupClosed(data, cancelled, outData));
    }

    public void OnPackLevelStarted()
    {
    }

    public override SaveDictionary Save()
    {
        var levels = _lastCompletedOrder.Select(key => (SaveValue?)new SaveDictionary { { "key", key }, { "value", _lastCompleted[key] } });
        return new SaveDictionary
        {
            { "lastCompletedLevels", SaveValue.List(levels) },
            { "playerLevel", PlayerLevel },
            { "playerXp", PlayerXp },
        };
    }

    protected override void LoadSaveData(bool exists, JsonNode saveData)
    {
        if (!exists)
        {
            PlayerLevel = 1;
            return;
        }
        foreach (var (_, entry) in saveData["lastCompletedLevels"])
        {
            SetEntry(entry["key"].AsString, entry["value"].AsInt);
        }
        PlayerLevel = saveData["playerLevel"].AsInt;
        PlayerXp = saveData["playerXp"].AsInt;
    }

    // Experience that covers several levels' worth moves the player up as many levels, so the bar never holds more than
    // one level's need.
    private void GrantXp(int totalXp)
    {
        var xp = totalXp;
        var need = GetNextLevelXp(PlayerLevel);
        // With the defaults, 260 at level 1 becomes 160 at level 2 (need 150), then 10 at level 3
        // (need 200), where the loop stops.
        while (xp >= need)
        {
            PlayerLevel++;
            xp -= need;
            // Subtracting a need of 0 or less never lowers the experience, so the loop could run
            // on; one level is granted and it ends.
            if (need <= 0)
            {
                break;
            }
            need = GetNextLevelXp(PlayerLevel);
        }
        PlayerXp = xp;
    }

    private void OnLevelCompletePopupClosed(PackLevelCompleteData data, bool cancelled, object?[]? outData)
    {
        var result = outData is { Length: > 0 } ? outData[0] as string : null;
        // The action is the first output value. Cancelling counts as going home, and an action
        // other than the two known ones does nothing.
        if (cancelled || result == "home")
        {
            GoHome();
            return;
        }
        if (result != "next-level")
        {
            return;
        }
        var game = GameAt(data.packGameIndex);
        if (game is not null)
        {
            var category = data.categoryIndex;
            var level = data.levelIndex + 1;
            // After index 19 of 20 levels, level is 20, so play moves to index 0 of the next
            // category; past the last category it goes home.
            if (level >= game.GetPackCategoryLevels(category).Count)
            {
                category++;
                level = 0;
            }
            if (category < game.GetPackCategories().Count)
            {
                game.BeginLevel(category, level);
                return;
            }
        }
        GoHome();
    }

    private static void GoHome()
    {
        if (ScreenManager.TryGet(out var screens))
        {
            screens.Home();
        }
    }

    /// <summary>
    /// Null for an index out of range as well as for a game without a manager, so callers need one
    /// check.
    /// </summary>
    private IPackGameManager? GameAt(int gameIndex) =>
        gameIndex >= 0 && gameIndex < packGameInfos.Count ? packGameInfos[gameIndex].GameManager : null;

    private void SetEntry(string key, int value)
    {
        if (!_lastCompleted.ContainsKey(key))
        {
            _lastCompletedOrder.Add(key);
        }
        _lastCompleted[key] = value;
    }

    /// <summary>
    /// Game 1, category 3 gives "1_3". These keys are written to the save, so another format would
    /// no longer find old progress.
    /// </summary>
    private static string Key(int gameIndex, int categoryIndex) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", gameIndex, categoryIndex);
}
