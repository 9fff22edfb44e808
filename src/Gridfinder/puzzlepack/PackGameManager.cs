namespace Corvel;

/// <summary>Base of a pack game's manager: a saveable singleton that the pack wires up by index.</summary>
public abstract class PackGameManager<T> : SaveableManager<T>, IPackGameManager where T : PackGameManager<T>
{
    public virtual int PackGameIndex { get; set; }

    public virtual PackGameInfo? PackGameInfo { get; set; }

    public virtual PackLevelComplete? OnPackLevelComplete { get; set; }

    public virtual Action? OnPackLevelStarted { get; set; }

    public override SaveDictionary Save() => [];

    protected override void LoadSaveData(bool exists, JsonNode saveData)
    {
    }

    public virtual List<PackCategoryInfo> GetPackCategories() => [];

    public virtual List<PackCategoryLevelInfo> GetPackCategoryLevels(int categoryIndex) => [];

    public virtual void BeginLevel(int categoryIndex, int levelIndex)
    {
    }
}
