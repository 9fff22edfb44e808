namespace Corvel;

/// <summary>
/// The levels of one category (argument 0 the game, argument 1 the category index): done levels are ticked, the next
/// one is open and the rest are locked.
/// </summary>
public sealed class PackLevelScreen : PackListScreen<PackLevelListItem>
{
    public const string Id = "pack-category-levels";

    public PackGameInfo? Game => data is [PackGameInfo game, ..] ? game : null;

    public int CategoryIndex => data is [_, int category, ..] ? category : -1;

    protected override void Fill()
    {
        if (Pack is not { } pack || Game is not { GameManager: { } manager } game)
        {
            return;
        }
        var category = CategoryIndex;
        var levels = manager.GetPackCategoryLevels(category);
        var last = pack.GetLastCompletedCategoryLevelIndex(manager.PackGameIndex, category);
        for (var i = 0; i < levels.Count; i++)
        {
            var item = TakeItem(i, levels[i], (index, _) => Play(game, category, index));
            item.Setup(game, i, complete: last >= i, locked: last + 1 < i);
        }
    }

    private static void Play(PackGameInfo game, int category, int level)
    {
        game.GameManager?.BeginLevel(category, level);
        ScreenManager.Instance?.Show(game.gameScreenId);
    }
}
