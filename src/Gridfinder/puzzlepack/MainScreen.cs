namespace Corvel.PuzzlePack;

/// <summary>The pack's home screen: one row per game; a row opens that game's categories.</summary>
public sealed class MainScreen : PackListScreen<PackGameListItem>
{
    public const string Id = "main";

    protected override void Fill()
    {
        if (Pack is not { } pack)
        {
            return;
        }
        foreach (var game in pack.packGameInfos)
        {
            var item = TakeItem(pack.packGameInfos.IndexOf(game), game, (_, data) => ScreenManager.Instance?.Show(PackCategoryScreen.Id, [data]));
            item.Setup(game, pack);
        }
    }
}
