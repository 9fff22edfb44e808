/*
 * Locks and completion all derive from one number, lastCompletedLevel, compared with the
 * consecutive numbers given to levels; categories and packs are judged by their first or last
 * member. Save and LoadSaveData carry that number, the points, the start count and the unfinished
 * boards, so their keys must stay in step.
 */
namespace Corvel.WordConnect;

public partial class WordConnectGameManager
{
    public bool IsLevelCompleted(LevelData level) => lastCompletedLevel >= level.GameLevelNumber;

    /// <summary>
    /// With lastCompletedLevel at 7, levels up to 7 are completed, 8 is open and 9 is locked.
    /// </summary>
    public bool IsLevelLocked(LevelData level) => !debugDisableLocking && lastCompletedLevel + 1 < level.GameLevelNumber;

    /// <summary>
    /// An empty category is neither completed nor locked.
    /// </summary>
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
        // Despite its key, this is no countdown: it holds levelsStarted, which goes up.
        levelsStarted = saveData["num_levels_till_ad_shown"].AsInt;
        lastCompletedLevel = saveData["last_completed_level_number"].AsInt;
        foreach (var (_, entry) in saveData["levels"])
        {
            // A repeated id keeps its last entry. Whether a board still fits its level is checked
            // later, in StartLevel.
            _boardStates[entry["id"].AsString] = BoardState.Load(entry["data"]);
        }
    }
}
