using Corvel;

namespace Gridfinder.Tests.PuzzlePack;

/// <summary>A pack game with a fixed number of levels per category that records the levels it is asked to begin.</summary>
public sealed class FakePackGame : PackGameManager<FakePackGame>
{
    public int[] levelsPerCategory = [];
    public readonly List<(int Category, int Level)> begun = [];

    public override List<PackCategoryInfo> GetPackCategories() =>
        levelsPerCategory.Select((_, i) => new PackCategoryInfo { name = $"category {i}" }).ToList();

    public override List<PackCategoryLevelInfo> GetPackCategoryLevels(int categoryIndex) =>
        categoryIndex >= 0 && categoryIndex < levelsPerCategory.Length
            ? Enumerable.Range(0, levelsPerCategory[categoryIndex]).Select(_ => new PackCategoryLevelInfo()).ToList()
            : [];

    public override void BeginLevel(int categoryIndex, int levelIndex) => begun.Add((categoryIndex, levelIndex));
}
