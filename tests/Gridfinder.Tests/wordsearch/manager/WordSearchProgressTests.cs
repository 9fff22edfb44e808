/*
 * Checks how word-search progress is recorded, queried, loaded from JSON and saved again. The
 * level tests build a fresh progress object, record at most one completed level under the
 * category's save id, and then ask about locks, the next level and completion. The saved-board
 * tests load a JSON text, open boards by key and compare what saving gives before or after.
 * Opening a board changes what is written later, so the order of calls in those tests matters.
 */
using Corvel;
using Corvel.WordSearch;
using Gridfinder.Engine.Headless;

namespace Gridfinder.Tests.WordSearch.Manager;

public class WordSearchProgressTests
{
    /// <summary>
    /// A null last level leaves the progress untouched, which stands for a category never played;
    /// that differs from 0, which means the first level is done.
    /// </summary>
    private static WordSearchProgress WithLastCompleted(CategoryInfo category, int? last)
    {
        var progress = new WordSearchProgress();
        if (last is { } level)
        {
            progress.RecordCompletedLevel(category.saveId, level);
        }
        return progress;
    }

    // last completed level (null: none), level asked, locking disabled -> locked
    public static TheoryData<int?, int, bool, bool> Locks => new()
    {
        { null, 0, false, false },
        { null, 1, false, true },
        { 0, 1, false, false },
        { 0, 2, false, true },
        { 1, 2, false, false },
        { 1, 9, false, true },
        { null, 9, true, false },
    };

    /// <summary>
    /// Levels count from 0, and level n needs n - 1 completed: with last = 0, level 1 is open but
    /// level 2 is locked. The disabled flag overrides this, so level 9 is open with nothing
    /// completed.
    /// </summary>
    [Theory, MemberData(nameof(Locks))]
    public void A_level_opens_when_the_one_before_is_completed(int? last, int level, bool disabled, bool locked)
    {
        var category = ManagerFixtures.Category(levels: 10);
        Assert.Equal(locked, WithLastCompleted(category, last).IsLevelLocked(category, level, disabled));
    }

    // last completed level of a three-level category -> next level, level 1 completed, all completed
    public static TheoryData<int?, int, bool, bool> Progression => new()
    {
        { null, 0, false, false },
        { 0, 1, false, false },
        { 1, 2, true, false },
        { 2, 2, true, true },
    };

    /// <summary>
    /// The next level is last + 1, capped at the final index: in three levels, last = 1 gives 2,
    /// and last = 2 gives 2 again instead of 3.
    /// </summary>
    [Theory, MemberData(nameof(Progression))]
    public void Next_level_follows_the_last_completed_and_replays_the_last(int? last, int next, bool levelOneDone, bool allDone)
    {
        var category = ManagerFixtures.Category(levels: 3);
        var progress = WithLastCompleted(category, last);
        Assert.Equal(next, progress.NextLevel(category));
        Assert.Equal(levelOneDone, progress.IsLevelCompleted(category, 1));
        Assert.Equal(allDone, progress.AllLevelsCompleted(category));
    }

    [Fact]
    public void A_lower_completed_level_never_replaces_a_higher_one()
    {
        var progress = new WordSearchProgress();
        progress.RecordCompletedLevel("en_test", 2);
        progress.RecordCompletedLevel("en_test", 0);
        Assert.True(progress.TryGetLastCompletedLevel("en_test", out var last));
        Assert.Equal(2, last);
    }

    [Fact]
    public void Unopened_saved_boards_are_written_back_unchanged_and_opened_ones_in_board_form()
    {
        // Lower-case words: opening upper-cases them, so only an unopened board keeps them.
        const string raw = """{"rows":1,"cols":3,"words":["cat"],"boardCharacters":[["c","a","t"]],"misteryWords":0,"wordPlacements":[{"word":"cat","row":0,"col":0,"h":1,"v":0}],"difficultyIndex":2,"foundWords":["cat"]}""";
        // This must match the writer's key order and lack of spaces, because the first check below
        // compares whole strings.
        var text = $$"""{"saved_boards":[{"key":"en_a_-1","board":{{raw}}},{"key":"en_b_-1","board":{{raw}}}],"last_completed_levels":[{"key":"en_a","index":4}],"unlocked_categories":["en_c"],"num_levels_till_ad":7}""";
        var progress = new WordSearchProgress();
        progress.Load(Json.Parse(text)!);

        // Has to run before any board is opened, while both boards still hold their loaded form.
        Assert.Equal(text, Json.Write(progress.Save()));

        var opened = progress.OpenSavedBoard("en_a_-1");
        Assert.NotNull(opened);
        // A second opening returns the same instance, so changes made to an opened board are not
        // lost to a fresh parse.
        Assert.Same(opened, progress.OpenSavedBoard("en_a_-1"));
        Assert.Equal(["CAT"], opened.words);
        Assert.Equal(["cat"], opened.foundWords);
        var saved = Json.Parse(Json.Write(progress.Save()))!;
        Assert.Equal(["en_a_-1", "en_b_-1"], saved["saved_boards"].Select(e => e.Value["key"].AsString));
        Assert.Equal("CAT", saved["saved_boards"][0]["board"]["words"][0].AsString);
        Assert.Equal("cat", saved["saved_boards"][1]["board"]["words"][0].AsString);
        Assert.True(progress.IsLevelCompleted(ManagerFixtures.Category("en_a"), 4));
        Assert.False(progress.IsCategoryLocked(ManagerFixtures.Category("en_c", lockType: CategoryLockType.Coins)));
        Assert.Equal(7, progress.levelsCounter);
    }

    [Fact]
    public void A_saved_board_that_no_longer_fits_is_discarded_with_a_line()
    {
        using var host = TestHost.Create();
        var progress = new WordSearchProgress();
        // The first board is well formed and is refused only by the check passed in below, whose
        // returned text becomes the logged reason; the second is the number 5, refused with no
        // check given.
        progress.Load(Json.Parse($$"""{"saved_boards":[{"key":"en_test_-1","board":{{ManagerFixtures.LevelText(ManagerFixtures.Board())}}},{"key":"en_test_0","board":5}]}""")!);

        Assert.Null(progress.OpenSavedBoard("en_test_-1", _ => "the word list changed"));
        Assert.Null(progress.OpenSavedBoard("en_test_0"));
        Assert.True(host.Log.Contains("[GameManager] The saved board en_test_-1 no longer matches its category (the word list changed); discarded"));
        Assert.True(host.Log.Contains("[GameManager] The saved board en_test_0 no longer matches its category (it is not a board object); discarded"));
        // Discarding also removes the entries from the next save, so neither refused board comes
        // back on a later load.
        Assert.Equal(0, Json.Parse(Json.Write(progress.Save()))!["saved_boards"].Count);
    }
}
