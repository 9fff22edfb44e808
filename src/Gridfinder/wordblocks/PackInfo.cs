namespace Corvel.WordBlocks;

/// <summary>A Word Blocks pack: a run of level files numbered on from the packs before it.</summary>
public sealed class PackInfo
{
    public string displayName = string.Empty;
    public List<TextResource> levelFiles = [];

    public int FromLevelNumber { get; internal set; }

    public int ToLevelNumber => FromLevelNumber + NumLevelsInPack - 1;

    public List<LevelData> LevelDatas { get; } = [];

    public int NumLevelsInPack => levelFiles.Count;

    public override string ToString() => displayName;
}
