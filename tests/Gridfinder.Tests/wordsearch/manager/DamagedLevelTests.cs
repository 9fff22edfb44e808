/*
 * Checks which level opens when some level files hold text that is not valid JSON. Each case
 * damages files of a three-level category and asks the manager for level 0. Then either
 * BoardUnavailable has fired once for that category, or a board is active and no such event came.
 */
using Corvel;
using Corvel.WordSearch;
using Gridfinder.Engine.Headless;

namespace Gridfinder.Tests.WordSearch.Manager;

public sealed class DamagedLevelTests
{
    // which of the three level files are damaged -> the level that is played in place of level 0 (-1: none)
    [Theory]
    [InlineData(new[] { 0 }, 1)]
    [InlineData(new[] { 0, 1 }, 2)]
    [InlineData(new[] { 1 }, 0)]
    [InlineData(new[] { 0, 1, 2 }, -1)]
    public void A_damaged_level_file_is_stood_in_for_by_the_next_playable_one(int[] damaged, int played)
    {
        using var host = TestHost.Create();
        host.Log.Expect("[LevelFile]");
        host.Log.Expect("No board can be shown");
        var category = ManagerFixtures.Category();
        foreach (var i in damaged)
        {
            category.levelFiles[i] = TextResource.FromText($"levels/test_{i}.json", "{garbage");
        }
        // An undamaged level 2 gets a board with OWL already found. Levels 0 and 1 start with
        // nothing found, so OWL in foundWords shows that level 2 was opened.
        category.levelFiles[2] = damaged.Contains(2)
            ? category.levelFiles[2]
            : TextResource.FromText("levels/test_2.json", ManagerFixtures.LevelText(ManagerFixtures.Board("OWL")));
        var scene = new ManagerScene(category);
        var unavailable = new List<CategoryInfo>();
        scene.Manager.BoardUnavailable += unavailable.Add;
        host.Step();

        scene.Manager.SetupProgressLevel(category, 0);

        if (played < 0)
        {
            Assert.Equal([category], unavailable);
            return;
        }
        Assert.Empty(unavailable);
        Assert.Equal(GameState.BoardActive, scene.Manager.ActiveGameState);
        Assert.Equal(played == 2, scene.Manager.ActiveBoard!.foundWords.Contains("OWL"));
    }
}
