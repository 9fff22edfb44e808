using Gridfinder.Engine.Localization;

namespace Corvel;

/// <summary>The categories of the game given as argument 0; a row opens that category's levels.</summary>
public sealed class PackCategoryScreen : PackListScreen<PackCategoryListItem>
{
    public const string Id = "pack-categories";

    /// <summary>The game shown, for the top bar's title.</summary>
    public PackGameInfo? Game => data is [PackGameInfo game, ..] ? game : null;

    protected override void Fill()
    {
        if (Pack is not { } pack || Game is not { GameManager: { } manager } game)
        {
            return;
        }
        var categories = manager.GetPackCategories();
        for (var i = 0; i < categories.Count; i++)
        {
            var item = TakeItem(i, categories[i], (index, _) => ScreenManager.Instance?.Show(PackLevelScreen.Id, [game, index]));
            var last = pack.GetLastCompletedCategoryLevelIndex(manager.PackGameIndex, i);
            var levels = Localizer.Format("pack_levels_done", last + 1, manager.GetPackCategoryLevels(i).Count);
            item.Setup(game, categories[i], pack.IsPackCategoryComplete(manager.PackGameIndex, i), levels);
        }
    }
}
