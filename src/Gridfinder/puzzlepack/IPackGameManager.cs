namespace Corvel;

/// <summary>What every pack game's manager offers the pack: its categories, their levels, and starting one.</summary>
public interface IPackGameManager
{
    int PackGameIndex { get; set; }

    PackGameInfo? PackGameInfo { get; set; }

    PackLevelComplete? OnPackLevelComplete { get; set; }

    Action? OnPackLevelStarted { get; set; }

    List<PackCategoryInfo> GetPackCategories();

    List<PackCategoryLevelInfo> GetPackCategoryLevels(int categoryIndex);

    void BeginLevel(int categoryIndex, int levelIndex);
}
