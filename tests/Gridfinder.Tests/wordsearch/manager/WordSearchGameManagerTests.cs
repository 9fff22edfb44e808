/*
 * Tests the manager without a grid: the tests call OnWordSelected and the hint methods themselves,
 * as the UI would. ManagerScene supplies the services, and one host.Step must follow its
 * construction before a level is opened. From there the tests follow a board through its life,
 * from opening or generation, through selections and hints, to delayed completion, saving and
 * restoring. The rest cover prices and unlocking, damaged or outdated saves, and categories for
 * which no board can be generated.
 */
using Corvel;
using Corvel.WordSearch;
using Gridfinder.Campaign;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Platform;

namespace Gridfinder.Tests.WordSearch.Manager;

public class WordSearchGameManagerTests
{
    // letters selected one after another -> what each selection found (null: nothing)
    public static TheoryData<string[], string?[]> Selections => new()
    {
        { ["CAT"], ["CAT"] },
        { ["GOD"], ["DOG"] },
        { ["CAT", "TAC"], ["CAT", null] },
        { ["CAD", "CATQ"], [null, null] },
        { ["MAERCECI"], ["ICE CREAM"] },
    };

    [Theory, MemberData(nameof(Selections))]
    public void Selections_find_unfound_words_either_way_and_only_once(string[] letters, string?[] expected)
    {
        using var host = TestHost.Create();
        var scene = new ManagerScene(ManagerFixtures.Category());
        host.Step();
        scene.Manager.StartProgressLevel(scene.Category, 0);

        // Select is lazy, so the selections happen while Assert.Equal walks the sequence. The
        // foundWords check has to come after this line.
        Assert.Equal(expected, letters.Select(l => scene.Manager.OnWordSelected(l, Color.white)));
        // OfType drops the nulls, so CAT followed by TAC expects a single CAT.
        Assert.Equal(expected.OfType<string>(), scene.Manager.ActiveBoard!.foundWords);
        Assert.Equal("game", scene.Screens.CurrentScreenId);
    }

    // mode of the level, time scale -> last completed level recorded for the category
    public static TheoryData<GameMode, float, int?> Completions => new()
    {
        { GameMode.Progress, 1f, 0 },
        { GameMode.Progress, 0f, 0 },
        { GameMode.Casual, 1f, null },
    };

    [Theory, MemberData(nameof(Completions))]
    public void The_last_word_completes_the_level_once_a_second_of_real_time_later(GameMode mode, float timeScale, int? lastCompleted)
    {
        using var host = TestHost.Create();
        var category = ManagerFixtures.Category();
        // The casual save exists in both modes. Casual play uses it up, while Progress never opens
        // it and must leave it alone.
        var scene = new ManagerScene(category, step: 3, saved: ManagerScene.SavedBoard("en_test_-1", ManagerFixtures.CasualBoard(1)));
        host.Step();
        if (mode == GameMode.Progress)
        {
            scene.Manager.StartProgressLevel(category, 0);
        }
        else
        {
            scene.Manager.ContinueCasual(category);
        }
        // At scale 0 the scaled clock stands still, so completion arrives only if the delay is
        // measured in real time.
        Time.timeScale = timeScale;
        scene.FindAllButLast();
        // With three of four words found, even two seconds must not bring the end screen.
        host.Advance(2);
        Assert.Equal(0, scene.EndGame.shown);

        // OWL is the only word left, so the hint has to pick it.
        scene.Manager.UseWordHint();
        Assert.Equal("OWL", scene.Manager.ActiveBoard!.foundWords.Last());
        // 0.9 seconds is just short of the delay; the next 0.2 bring the total to 1.1 and past it.
        host.Advance(0.9);
        Assert.Equal(0, scene.EndGame.shown);
        host.Advance(0.2);
        Assert.Equal(1, scene.EndGame.shown);
        // The extra three seconds would reveal a second completion, which would also push the step
        // beyond 4.
        host.Advance(3);

        Assert.Equal(1, scene.EndGame.shown);
        Assert.Equal(4, GameProgressionController.GetCurrentStep());
        // Only Progress records a level; TryGetLastCompletedLevel returning false becomes null,
        // the value expected for casual play.
        Assert.Equal(lastCompleted, scene.Manager.Progress.TryGetLastCompletedLevel(category.saveId, out var last) ? last : null);
        Assert.Empty(scene.Manager.Progress.boardsInProgress);
        Assert.Equal(mode == GameMode.Progress, scene.Manager.HasSavedCasualBoard(category));
    }

    [Fact]
    public void A_board_saved_between_its_last_word_and_its_completion_completes_when_opened()
    {
        using var host = TestHost.Create();
        var category = ManagerFixtures.Category();
        // All four words are already found, so no selection can trigger completion and opening the
        // board has to do it.
        var done = ManagerFixtures.CasualBoard(0, "CAT", "DOG", "ICE CREAM", "OWL");
        var scene = new ManagerScene(category, step: 3, saved: ManagerScene.SavedBoard("en_test_-1", done));
        host.Step();

        scene.Manager.ContinueCasual(category);
        host.Advance(1.1);

        Assert.Equal(1, scene.EndGame.shown);
        Assert.Equal(4, GameProgressionController.GetCurrentStep());
        Assert.False(scene.Manager.HasSavedCasualBoard(category));
    }

    // remote "Hint1Level" (null: never stored), campaign step -> word-hint button shown
    public static TheoryData<object?, int, bool> Hint1Button => new()
    {
        { 5, 4, false },
        { 5, 5, true },
        { -1, 50, false },
        { "soon", 4, false },
        { "soon", 5, true },
        { null, 5, true },
    };

    [Theory, MemberData(nameof(Hint1Button))]
    public async Task The_word_hint_button_shows_from_the_remote_level_on(object? hint1Level, int step, bool shown)
    {
        using var host = TestHost.Create();
        // For null the key is left unset, and the button then appears from step 5, just as with
        // the unreadable text "soon". A value of -1 hides it even at step 50.
        if (hint1Level is not null)
        {
            await PlatformServices.Current.RemoteConfig.SetDefaultsAsync(new Dictionary<string, object> { ["Hint1Level"] = hint1Level });
        }
        var button = new GameObject("Hint1");
        // The button is assigned through configure, so the manager has it before its first frame
        // decides whether to show it.
        var scene = new ManagerScene(ManagerFixtures.Category(), step: step, configure: m => m.hint1Button = button);
        host.Step();
        Assert.Equal(shown, button.activeSelf);
    }

    // coins, whether the letter popup is cancelled -> popup shown, coins afterwards, letters hinted
    public static TheoryData<int, bool, string, int, char[]> LetterHints => new()
    {
        { 10, false, "choose_highlight_letter", 5, ['C'] },
        { 5, false, "choose_highlight_letter", 0, ['C'] },
        { 10, true, "choose_highlight_letter", 10, [] },
        { 4, false, "not_enough_coins", 4, [] },
    };

    [Theory, MemberData(nameof(LetterHints))]
    public void A_letter_hint_costs_its_price_and_is_refused_without_it(int coins, bool cancel, string popupShown, int coinsAfter, char[] hinted)
    {
        using var host = TestHost.Create();
        var scene = new ManagerScene(ManagerFixtures.Category(), coins: coins);
        host.Step();
        scene.Manager.StartProgressLevel(scene.Category, 0);

        scene.Manager.UseLetterHint();
        var popup = scene.Popups[popupShown];
        Assert.True(popup.IsOpen);
        // Exactly one of the three popups may be open, so a refused hint must not also offer the
        // letter choice.
        Assert.Single(scene.Popups.Values, p => p.IsOpen);
        if (popupShown == "choose_highlight_letter")
        {
            Assert.Same(scene.Manager.ActiveBoard, Assert.Single(popup.received!));
            // Plays the part of the player closing the popup. The letter is passed even when
            // cancelled, and must then be neither charged nor hinted.
            popup.Hide(cancel, ['C']);
        }

        // Payment happens on the choice and not on opening: 10 coins become 5, exactly 5 become 0,
        // and a cancelled popup leaves 10.
        Assert.Equal(coinsAfter, scene.Coins);
        Assert.Equal(hinted, scene.Manager.ActiveBoard!.letterHintsUsed);
    }

    // lock type, coins, keys -> unlocked, coins and keys afterwards, popup shown; the price is 5
    public static TheoryData<CategoryLockType, int, int, bool, int, int, string?> Unlocks => new()
    {
        { CategoryLockType.Coins, 5, 9, true, 0, 9, null },
        { CategoryLockType.Coins, 4, 9, false, 4, 9, "not_enough_coins" },
        { CategoryLockType.Keys, 9, 5, true, 9, 0, null },
        { CategoryLockType.Keys, 9, 4, false, 9, 4, "not_enough_keys" },
        { CategoryLockType.None, 9, 9, false, 9, 9, null },
    };

    [Theory, MemberData(nameof(Unlocks))]
    public void Unlocking_pays_the_price_in_coins_or_keys(CategoryLockType lockType, int coins, int keys, bool unlocked, int coinsAfter, int keysAfter, string? popup)
    {
        using var host = TestHost.Create();
        var category = ManagerFixtures.Category(lockType: lockType, unlockAmount: 5);
        var scene = new ManagerScene(category, coins, keys);
        host.Step();

        Assert.Equal(unlocked, scene.Manager.UnlockCategory(category));
        Assert.Equal((coinsAfter, keysAfter), (scene.Coins, scene.Currency.GetAmount("keys")));
        // With no popup open, SingleOrDefault yields an empty pair whose Key is null; two open
        // popups would make it throw.
        Assert.Equal(popup, scene.Popups.SingleOrDefault(p => p.Value.IsOpen).Key);
        // A category without a lock returns false from UnlockCategory, since there is nothing to
        // buy, yet it does not count as locked.
        Assert.Equal(lockType != CategoryLockType.None && !unlocked, scene.Manager.IsCategoryLocked(category));
    }

    [Fact]
    public void A_casual_board_in_progress_keeps_its_found_words_and_mystery_count_across_a_restart()
    {
        // A fresh directory name for each run keeps saves from other runs out of this test.
        var dataDirectory = Path.Combine(Path.GetTempPath(), "gridfinder-tests", Guid.NewGuid().ToString("N"));
        try
        {
            var category = ManagerFixtures.Category();
            string found;
            // This host must be disposed before the next one starts on the same directory; the
            // second block then sees only what was stored there.
            using (var host = TestHost.Create(dataDirectory: dataDirectory))
            {
                var scene = new ManagerScene(category);
                host.Step();
                scene.Manager.StartCasual(category, 1, 2);
                Assert.Equal(GameState.GeneratingBoard, scene.Manager.ActiveGameState);
                Assert.True(scene.Loading.activeSelf);
                // Selections made while the board is still being generated find nothing.
                Assert.Null(scene.Manager.OnWordSelected("CAT", Color.white));
                scene.WaitForBoard(host);

                var board = scene.Manager.ActiveBoard!;
                Assert.Equal(GameState.BoardActive, scene.Manager.ActiveGameState);
                Assert.False(scene.Loading.activeSelf);
                Assert.Equal(2, board.misteryWords);
                Assert.Equal(1, board.difficultyIndex);
                // Difficulty 1 in ManagerScene is the 10 by 10 entry.
                Assert.Equal((10, 10), (board.rows, board.cols));
                found = board.words[^1];
                // The grid has no spaces, so the selected letters are the word without them, while
                // the result is the word as listed.
                Assert.Equal(found, scene.Manager.OnWordSelected(found.Replace(" ", ""), Color.white));
            }
            using (var host = TestHost.Create(dataDirectory: dataDirectory))
            {
                var scene = new ManagerScene(category);
                host.Step();
                Assert.True(scene.Manager.HasSavedCasualBoard(category));
                scene.Manager.ContinueCasual(category);

                var board = scene.Manager.ActiveBoard!;
                Assert.Equal([found], board.foundWords);
                Assert.Equal(2, board.misteryWords);
                Assert.Equal((GameMode.Casual, 1, -1), (scene.Manager.ActiveMode, scene.Manager.ActiveDifficultyIndex, scene.Manager.ActiveLevelIndex));
                // The word was found before the restart, so it must not count again.
                Assert.Null(scene.Manager.OnWordSelected(found.Replace(" ", ""), Color.white));
            }
        }
        finally
        {
            // Runs even when an assertion fails, so the directory does not stay behind.
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    [Fact]
    public void A_level_opened_while_a_board_generates_is_not_replaced_by_it()
    {
        using var host = TestHost.Create();
        var scene = new ManagerScene(ManagerFixtures.Category());
        host.Step();
        scene.Manager.StartCasual(scene.Category, 0, 0);
        // Kept before the level opens, so that the join waits for the casual board's thread
        // whatever the static field holds later.
        var worker = BoardCreator.Worker;
        scene.Manager.StartProgressLevel(scene.Category, 1);
        Assert.True(worker?.Join(30_000) ?? true);
        // The generated board is ready by now, and these frames give it the chance to arrive; the
        // manager has to drop it.
        host.Step(3);

        Assert.Equal((GameMode.Progress, 1, GameState.BoardActive), (scene.Manager.ActiveMode, scene.Manager.ActiveLevelIndex, scene.Manager.ActiveGameState));
        Assert.Equal(ManagerFixtures.Board().words, scene.Manager.ActiveBoard!.words);
        Assert.False(scene.Loading.activeSelf);
        Assert.False(scene.Manager.HasSavedCasualBoard(scene.Category));
    }

    public static TheoryData<string, Func<CategoryInfo, string>> StaleSaves => new()
    {
        { "en_test_0", _ => { var b = ManagerFixtures.Board("CAT"); b.boardCharacters[0][1] = 'X'; return ManagerScene.SavedBoard("en_test_0", b); } },
    };

    // a content update after the save -> the board still opens with its found word
    public static TheoryData<string, Func<CategoryInfo, string>> UpdatedContent => new()
    {
        { "word list changed", c => { c.wordFile = TextResource.FromText("words/test.txt", "PIG\nHEN\n"); return ManagerScene.SavedBoard("en_test_-1", ManagerFixtures.CasualBoard(0, "CAT")); } },
        { "level file changed", c => { c.levelFiles[0] = WithoutOwl(); return ManagerScene.SavedBoard("en_test_0", ManagerFixtures.Board("CAT")); } },
    };

    private static TextResource WithoutOwl()
    {
        var board = ManagerFixtures.Board();
        board.words.Remove("OWL");
        // Index 3 is OWL's placement; leaving it would give a level with a placed word missing
        // from its list.
        board.wordPlacements.RemoveAt(3);
        return TextResource.FromText("levels/test_0.json", ManagerFixtures.LevelText(board));
    }

    [Theory, MemberData(nameof(UpdatedContent))]
    public void A_saved_board_outliving_a_content_update_is_kept_with_its_found_words(string what, Func<CategoryInfo, string> save)
    {
        using var host = TestHost.Create();
        var category = ManagerFixtures.Category();
        // The save factory also changes the category, and as an argument it runs before the scene
        // is built, so the manager starts with the updated content.
        var scene = new ManagerScene(category, saved: save(category));
        host.Step();

        // The case name decides the way in: the first save lies under level -1 and opens as
        // casual, the second under level 0.
        if (what == "word list changed")
        {
            scene.Manager.ContinueCasual(category);
        }
        else
        {
            scene.Manager.StartProgressLevel(category, 0);
        }
        host.Step();

        Assert.Contains("CAT", scene.Manager.ActiveBoard!.foundWords);
        // The log has to say that the board was kept, which tells this path from one that discards
        // it.
        Assert.True(host.Log.Contains("kept"), what);
        Assert.False(host.Log.Contains("no longer matches"));
    }

    [Theory, MemberData(nameof(StaleSaves))]
    public void A_saved_board_that_no_longer_matches_its_category_is_discarded_and_logged(string key, Func<CategoryInfo, string> save)
    {
        using var host = TestHost.Create();
        var category = ManagerFixtures.Category();
        var scene = new ManagerScene(category, saved: save(category));
        host.Step();
        // The only save belongs to level 0, so asking for a casual board must merely log this
        // message.
        host.Log.Expect("ContinueCasual: There is no saved casual board");

        scene.Manager.ContinueCasual(category);
        scene.Manager.StartProgressLevel(category, 0);

        Assert.True(host.Log.Contains($"[GameManager] The saved board {key} no longer matches its category"));
        // The saved board had CAT found; an empty list shows that level 0 was read afresh from its
        // file.
        Assert.Empty(scene.Manager.ActiveBoard!.foundWords);
        Assert.False(scene.Manager.HasSavedCasualBoard(category));
    }

    // word file (null: none), level files, filler letters -> the level file played instead, or none at all
    public static TheoryData<string?, int, string, bool> Fallbacks => new()
    {
        { null, 3, "ABC", true },
        { "", 3, "ABC", true },
        { "HIPPOPOTAMUSES\n", 3, "ABC", true },
        { "CAT\nDOG\n", 3, "", true },
        { "", 0, "ABC", false },
        { "CAT\nDOG\n", 0, "", false },
    };

    /// <summary>
    /// Generation fails for want of usable words or of filler letters. HIPPOPOTAMUSES has 14
    /// letters, while difficulty 0 allows 8.
    /// </summary>
    [Theory, MemberData(nameof(Fallbacks))]
    public void A_category_without_a_board_to_generate_falls_back_instead_of_loading_for_ever(string? words, int levels, string filler, bool levelPlayed)
    {
        using var host = TestHost.Create();
        host.Log.Expect("[BoardCreator]");
        host.Log.Expect("[GameManager] No board can be shown for en_test");
        var category = ManagerFixtures.Category(words: words ?? "", levels: levels);
        // The fixture takes only text, so a missing word file is made by clearing the field
        // afterwards.
        if (words is null)
        {
            category.wordFile = null;
        }
        var scene = new ManagerScene(category, configure: m => m.characters = filler);
        var unavailable = new List<CategoryInfo>();
        scene.Manager.BoardUnavailable += unavailable.Add;
        host.Step();

        scene.Manager.StartCasual(category, 0, 1);
        // Returns once generation has ended either way, so it also covers the cases where no board
        // comes.
        scene.WaitForBoard(host);

        Assert.False(scene.Loading.activeSelf);
        if (levelPlayed)
        {
            Assert.Equal(GameState.BoardActive, scene.Manager.ActiveGameState);
            // The mystery count asked for in StartCasual has to carry over to the level file's
            // board.
            Assert.Equal(1, scene.Manager.ActiveBoard!.misteryWords);
            Assert.True(scene.Manager.HasSavedCasualBoard(category));
            Assert.True(host.Log.Contains("playing levels/test_"));
            Assert.Empty(unavailable);
        }
        else
        {
            // With no level file left the manager goes back to None and reports the category once,
            // with the loading indicator already hidden.
            Assert.Equal(GameState.None, scene.Manager.ActiveGameState);
            Assert.Equal([category], unavailable);
        }
    }
}
