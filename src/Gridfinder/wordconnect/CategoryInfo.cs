namespace Corvel.WordConnect;

/// <summary>A Word Connect category: a run of level files, numbered at start into <see cref="LevelDatas"/>.</summary>
public sealed class CategoryInfo
{
    public string displayName = string.Empty;
    public int coinsAwarded;

    /// <summary>The level files in play order; an empty entry is logged and left out of <see cref="LevelDatas"/>.</summary>
    public List<TextResource?> levelFiles = [];

    public List<LevelData> LevelDatas { get; } = [];

    public override string ToString() => displayName;
}
