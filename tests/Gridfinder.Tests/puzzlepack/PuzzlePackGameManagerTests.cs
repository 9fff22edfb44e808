/*
 * Checks the pack manager's rules for experience, progress, the step to the next level and saving.
 * Each test builds a PackFixture, steps the host so the manager loads and wires the game, and
 * reports levels with Complete. The manager then updates level and experience and shows the popup,
 * whose result decides what comes next. Results are read from the manager, the recording popup,
 * the game's list of begun levels and the current screen.
 */
using Corvel;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Storage;

namespace Gridfinder.Tests.PuzzlePack;

public class PuzzlePackGameManagerTests
{
    /// <summary>
    /// No level is recorded as completed, so the first one a test reports counts as new.
    /// </summary>
    private static string Saved(int level, int xp) => $$"""{"lastCompletedLevels":[],"playerLevel":{{level}},"playerXp":{{xp}}}""";

    [Fact]
    public void The_pack_wires_every_game_and_a_fresh_install_starts_at_level_one()
    {
        using var host = TestHost.Create();
        var f = new PackFixture([3]);
        host.Step();
        Assert.Equal((0, "Word game"), (f.Game.PackGameIndex, f.Game.PackGameInfo!.name));
        Assert.NotNull(f.Game.OnPackLevelComplete);
        Assert.Equal((1, 0), (f.Pack.PlayerLevel, f.Pack.PlayerXp));
        // -1 means that no level of the category is done.
        Assert.Equal(-1, f.Pack.GetLastCompletedCategoryLevelIndex(0, 0));
    }

    // level, xp, xp granted -> level and xp afterwards; the popup gets (old xp, new xp, need at the old level)
    public static TheoryData<int, int, int, int, int, int> Experience => new()
    {
        { 2, 130, 60, 3, 40, 150 },
        { 1, 0, 60, 1, 60, 100 },
        { 1, 40, 60, 2, 0, 100 },
        { 1, 0, 400, 3, 150, 100 },
        { 1, 50, 1000, 6, 50, 100 },
    };

    /// <summary>
    /// Level n needs 100 + 50 × (n - 1) experience, and one grant can pass several levels. From
    /// level 1 with 50, a grant of 1000 makes 1050; taking off 100, 150, 200, 250 and 300 leaves 50
    /// at level 6. Reaching the need exactly also levels up, as 40 + 60 gives level 2 with 0.
    /// </summary>
    [Theory, MemberData(nameof(Experience))]
    public void A_newly_completed_level_grants_experience_and_levels_the_player_up(int level, int xp, int granted, int newLevel, int newXp, int need)
    {
        using var host = TestHost.Create();
        var f = new PackFixture([5], granted, Saved(level, xp));
        host.Step();
        f.Complete(0, 0);
        Assert.Equal((newLevel, newXp), (f.Pack.PlayerLevel, f.Pack.PlayerXp));
        var args = f.Popup.received!;
        // The popup gets the sum before any level's need is taken off: 130 + 60 arrives as 190
        // against 150, while the manager already holds 40.
        Assert.Equal((xp, xp + granted, need), ((int)args[1]!, (int)args[2]!, (int)args[3]!));
        Assert.Equal(0, ((PackLevelCompleteData)args[0]!).levelIndex);
    }

    [Fact]
    public void Replaying_a_completed_level_grants_nothing()
    {
        using var host = TestHost.Create();
        var f = new PackFixture([5]);
        host.Step();
        f.Complete(0, 1);
        f.Popup.HideWithAction("stay");
        host.Step(2);
        // Index 1 is already recorded and index 0 lies below it, so neither is new. Another grant
        // of 60 would make 120 and show as level 2 with 20.
        f.Complete(0, 1);
        f.Complete(0, 0);
        Assert.Equal((1, 60), (f.Pack.PlayerLevel, f.Pack.PlayerXp));
        Assert.Equal(1, f.Pack.GetLastCompletedCategoryLevelIndex(0, 0));
    }

    // levels per category, completed (category, level), popup result (null: cancelled) -> level begun, or null for home
    public static TheoryData<int[], int, int, string?, (int, int)?> NextLevel => new()
    {
        { [3, 2], 0, 0, "next-level", (0, 1) },
        { [3, 2], 0, 2, "next-level", (1, 0) },
        { [3, 2], 1, 1, "next-level", null },
        { [3, 2], 0, 0, "home", null },
        { [3, 2], 0, 0, null, null },
    };

    /// <summary>
    /// With 3 and 2 levels, finishing the last level of category 0 leads to the first of category
    /// 1, and finishing the last level of all leads home. A cancelled popup also goes home,
    /// whatever level comes next.
    /// </summary>
    [Theory, MemberData(nameof(NextLevel))]
    public void Closing_the_popup_begins_the_next_level_or_goes_home(int[] levels, int category, int level, string? result, (int, int)? begun)
    {
        using var host = TestHost.Create();
        var f = new PackFixture(levels);
        host.Step();
        f.Screens.Show("game");
        f.Complete(category, level);
        if (result is null)
        {
            f.Popup.Hide(true);
        }
        else
        {
            f.Popup.HideWithAction(result);
        }
        Assert.Equal(begun is null ? [] : [begun.Value], f.Game.begun);
        Assert.Equal(begun is null ? "main" : "game", f.Screens.CurrentScreenId);
        // Going home empties the back stack, while staying on the game screen keeps the one entry
        // behind it.
        Assert.Equal(begun is null ? 0 : 1, f.Screens.backStack.Count);
    }

    [Fact]
    public void Any_other_result_leaves_the_player_where_they_are()
    {
        using var host = TestHost.Create();
        var f = new PackFixture([3]);
        host.Step();
        f.Screens.Show("game");
        f.Complete(0, 0);
        f.Popup.HideWithAction("share");
        Assert.Empty(f.Game.begun);
        Assert.Equal("game", f.Screens.CurrentScreenId);
    }

    [Fact]
    public void Progress_is_saved_in_its_document_and_read_back_after_a_restart()
    {
        // Both hosts use this directory, so it is deleted only after the second one is disposed.
        var dir = Path.Combine(Path.GetTempPath(), "gridfinder-tests", Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = TestHost.Create(dataDirectory: dir))
            {
                var f = new PackFixture([4, 4], 60, Saved(2, 130));
                host.Step();
                f.Complete(1, 2);
                SaveManager.Instance!.SaveAll();
                // The key joins pack game index and category index, and the value is the last
                // completed level index. Level and experience follow from 130 + 60 - 150 = 40.
                Assert.Equal("""{"lastCompletedLevels":[{"key":"0_1","value":2}],"playerLevel":3,"playerXp":40}""", Prefs.GetString(PackFixture.SaveKey));
                f.Popup.Hide(true);
            }
            using (var host = TestHost.Create(dataDirectory: dir))
            {
                // No saved text is passed this time, so the values below can only come from what
                // the first host stored.
                var f = new PackFixture([4, 4]);
                host.Step();
                Assert.Equal((3, 40, 2), (f.Pack.PlayerLevel, f.Pack.PlayerXp, f.Pack.GetLastCompletedCategoryLevelIndex(0, 1)));
                Assert.False(f.Pack.IsPackCategoryComplete(0, 1));
                // Returns true only when the record moves forward, so the repeat returns false.
                // Index 3 is the last of 4 levels and completes the category.
                Assert.True(f.Pack.SetLastCompletedLevel(0, 1, 3));
                Assert.False(f.Pack.SetLastCompletedLevel(0, 1, 3));
                Assert.True(f.Pack.IsPackCategoryComplete(0, 1));
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
