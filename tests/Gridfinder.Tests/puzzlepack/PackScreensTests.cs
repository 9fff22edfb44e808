/*
 * Checks what the pack screens make of the stored progress: the totals on a game's row, and the
 * state of each tile in the level grid. Both tests complete levels through PackFixture and then
 * read the result from the list items.
 */
using Corvel;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.UI;

namespace Gridfinder.Tests.PuzzlePack;

public sealed class PackScreensTests
{
    [Fact]
    public void A_game_row_counts_complete_categories_and_levels_done_over_all_its_levels()
    {
        using var host = TestHost.Create();
        var f = new PackFixture([5, 7]);
        host.Step(1);
        // Progress is kept as the last completed level, so finishing index 4 counts all 5 levels
        // of the first category. With 2 of 7 in the second, that is 1 complete category and 7 of
        // 12 levels.
        f.Complete(0, 4);
        f.Complete(1, 0);
        f.Complete(1, 1);

        Assert.Equal((1, 2, 7, 12), PackGameListItem.Progress(f.Pack.packGameInfos[0], f.Pack));
    }

    [Fact]
    public void The_level_grid_ticks_the_done_levels_opens_the_next_and_locks_the_rest()
    {
        using var host = TestHost.Create();
        var f = new PackFixture([8]);
        var canvas = Ui.Canvas("Canvas");
        // The screens are moved under the canvas and stretched to fill it, so that the tile can be
        // clicked through the pointer.
        var screens = (RectTransform)f.Screens.transform;
        screens.SetParent(canvas.Rect, false);
        (screens.anchorMin, screens.anchorMax, screens.sizeDelta) = (System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, System.Numerics.Vector2.Zero);
        PackKit.LevelScreen(f.Screens, Ui.Node("Templates", canvas).Active(false));
        host.Step(2);
        for (var level = 0; level <= 2; level++)
        {
            f.Complete(0, level);
        }

        f.Screens.Show(PackLevelScreen.Id, [f.Pack.packGameInfos[0], 0]);
        host.Step(30);

        // Inactive children are left out, and the rest are sorted by Index so the checks do not
        // depend on child order.
        var tiles = host.Get("Canvas/Screens/pack-category-levels/List/Grid").transform;
        var items = Enumerable.Range(0, tiles.childCount).Select(i => tiles.GetChild(i).GetComponent<PackLevelListItem>()!)
            .Where(i => i.gameObject.activeSelf).OrderBy(i => i.Index).ToList();
        Assert.Equal(8, items.Count);
        Assert.All(items.Take(3), i => Assert.True(i.completeIcon!.activeSelf && !i.Locked));
        // Levels 0 to 2 are done, so index 3 is the one open tile without a tick, and 4 to 7 are
        // locked.
        Assert.True(!items[3].completeIcon!.activeSelf && !items[3].Locked && items[3].button!.interactable);
        Assert.All(items.Skip(4), i => Assert.True(i.Locked && i.lockedIcon!.activeSelf && !i.button!.interactable && !i.levelNumberText!.gameObject.activeSelf));

        host.Pointer.Click(items[3].gameObject);
        Assert.Equal([(0, 3)], f.Game.begun);
        Assert.Equal("game", f.Screens.CurrentScreenId);
    }
}
