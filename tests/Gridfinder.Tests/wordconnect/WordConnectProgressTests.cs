/*
 * Follows a player's progress from a finished level through the popup, points, coins, navigation
 * and the save. Levels are finished by spelling their words on the wheel or by handing the words
 * straight to the manager, after which the tests wait for the popup and press its buttons by their
 * scene paths. Two tests open one game after another on the same folder: the first must be
 * disposed before the second starts, since the second has to rebuild its state from what was
 * stored. The remaining tests look at one game from start to end.
 */
using System.Globalization;
using Corvel;
using Corvel.WordConnect;
using Gridfinder.Engine.UI;

namespace Gridfinder.Tests.WordConnect;

public class WordConnectProgressTests
{
    [Fact]
    public void Completing_a_level_shows_the_popup_plays_the_next_level_and_the_progress_survives_a_restart()
    {
        // A new GUID gives each run its own folder, so no earlier save can leak in; the finally
        // block removes it even when an assertion fails.
        var dir = Path.Combine(Path.GetTempPath(), "gridfinder-tests", Guid.NewGuid().ToString("N"));
        try
        {
            using (var game = new WordConnectGame(dir))
            {
                game.Host.Pointer.Click(game.Host.Get("Canvas/Screens/main/Column/Actions/Buttons/Play"));
                game.Host.Step(30);
                // With nothing saved yet, Play must lead to the first level.
                Assert.Equal(("game", "seed-01"), (ScreenManager.Instance!.CurrentScreenId, game.Manager.activeLevel!.levelData.Id));
                foreach (var word in new[] { "TAP", "PAT", "APT" })
                {
                    game.Spell(word);
                }
                game.Host.Log.Expect("[GameController] Level 1 complete");
                var popup = PopupManager.Instance!.GetPopupById(WordConnectGameManager.LevelCompletePopupId)!;
                game.Host.StepUntil(() => popup.state == PopupState.Shown, 120, "level-complete popup shown");
                // Three wheel letters times the rounded root of level number 1 give 3 points.
                Assert.Equal((1, 3), (game.Manager.lastCompletedLevel, game.Manager.gamePoints));
                Assert.Equal("PLAY LEVEL 2", game.Host.Get("Canvas/Popups/level_complete/Fit/Panel/Next/Label").GetComponent<Text>()!.text);
                Assert.Equal("Seed 1 / 10", game.Host.Get("Canvas/Popups/level_complete/Fit/Panel/Category").GetComponent<Text>()!.text);

                game.Host.Pointer.Click(game.Host.Get("Canvas/Popups/level_complete/Fit/Panel/Next"));
                game.Host.Step(30);
                Assert.Equal("seed-02", game.Manager.activeLevel!.levelData.Id);
                // One word is found and the level left unfinished on purpose, so the second game
                // has a partly played board to restore.
                game.Spell("EAR");
                Assert.Equal(["EAR"], game.State.foundWords);
            }
            using (var game = new WordConnectGame(dir))
            {
                Assert.Equal((1, 3), (game.Manager.lastCompletedLevel, game.Manager.gamePoints));
                Assert.Equal("PLAY LEVEL 2", game.Host.Get("Canvas/Screens/main/Column/Actions/Buttons/Play/Label").GetComponent<Text>()!.text);
                // A completed level keeps no saved board; its completion lives on in the last
                // completed level and the points.
                Assert.False(game.Manager.boardStates.ContainsKey("seed-01"));
                game.Host.Pointer.Click(game.Host.Get("Canvas/Screens/main/Column/Actions/Buttons/Play"));
                // Two frames are too few for a long reveal, so the restored letters must be in
                // place almost at once.
                game.Host.Step(2);
                // The half-done level comes back as it was, shown at once.
                Assert.Equal(["EAR"], game.State.foundWords);
                Assert.Equal(WordBoardCellState.Found, game.CellState(0, 0));
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Replaying_a_completed_level_gives_no_points_and_its_popup_hides_the_category_progress()
    {
        using var game = new WordConnectGame();
        game.Start(1);
        foreach (var word in new[] { "TAP", "PAT", "APT" })
        {
            game.Spell(word);
        }
        game.Host.Log.Expect("[GameController] Level 1 complete");
        var popup = PopupManager.Instance!.GetPopupById(WordConnectGameManager.LevelCompletePopupId)!;
        game.Host.StepUntil(() => popup.state == PopupState.Shown, 120, "first popup");
        game.Host.Pointer.Click(game.Host.Get("Canvas/Popups/level_complete/Fit/Panel/Back"));
        // The popup has to be hidden before the replay, or the later wait for Shown would be met
        // by the first popup and prove nothing.
        game.Host.StepUntil(() => popup.state == PopupState.Hidden, 120, "popup hidden");
        game.Start(1);
        foreach (var word in new[] { "TAP", "PAT", "APT" })
        {
            game.Spell(word);
        }
        game.Host.StepUntil(() => popup.state == PopupState.Shown, 120, "second popup");
        // The total stays at the 3 points of the first completion; paying again would make it 6.
        Assert.Equal(3, game.Manager.gamePoints);
        Assert.False(game.Host.Get("Canvas/Popups/level_complete/Fit/Panel/Category").activeSelf);
        Assert.False(game.Host.Get("Canvas/Popups/level_complete/Fit/Panel/Slider").activeSelf);
    }

    // wheel letters, level number -> points for a first completion
    [Theory]
    [InlineData(6, 7, 18)]
    [InlineData(6, 6, 12)]
    [InlineData(3, 1, 3)]
    public void Points_are_the_letters_times_the_rounded_root_of_the_level_number(int letters, int level, int points) =>
        Assert.Equal(points, WordConnectGameManager.PointsFor(letters, level));

    [Fact]
    public void Closing_the_popup_while_its_coins_fly_leaves_the_counter_on_the_balance()
    {
        using var game = new WordConnectGame();
        // The last level of the first category is chosen because finishing it brings the
        // category's prize, whose coins fly to the counter.
        var last = game.Manager.packInfos[0].categoryInfos[0].LevelDatas[^1];
        game.Start(last.GameLevelNumber);
        // An extra word too, so a second flight of coins follows the category's prize.
        game.Spell(ExtraWord(game, last));
        // ToList copies the words first, so the loop does not rely on the level's collection
        // staying untouched while words are being found.
        foreach (var word in last.Words.ToList())
        {
            game.Spell(word.Word);
        }
        game.Host.Log.Expect($"[GameController] Level {last.GameLevelNumber} complete");
        var popup = PopupManager.Instance!.GetPopupById(WordConnectGameManager.LevelCompletePopupId)!;
        game.Host.StepUntil(() => popup.state == PopupState.Shown, 120, "popup shown");
        // The category's prize is in the air; the extra word's coins have not left yet.
        game.Host.Advance(1.7);

        // Closing at this moment cuts into one flight under way and one still waiting, the two
        // cases that could leave the counter short of the balance.
        game.Host.Pointer.Click(game.Host.Get("Canvas/Popups/level_complete/Fit/Panel/Back"));
        game.Host.Advance(3);

        var counter = game.Host.Get("Canvas/TopBar/Coins/Value").GetComponent<Text>()!;
        // The text is compared with the balance itself and not with a fixed number, so the test
        // holds whatever the prize amounts to.
        Assert.Equal(game.Coins.ToString(CultureInfo.InvariantCulture), counter.text);
    }

    /// <summary>
    /// Picks the first dictionary word of three or more letters that is not on the level's board
    /// and can be spelled from its wheel. Letters are counted, not just looked up: with a single O
    /// on the wheel, a word with two is passed over. First throws if no word qualifies, which fails
    /// the test at once.
    /// </summary>
    private static string ExtraWord(WordConnectGame game, LevelData level)
    {
        // Both the wheel letters and the dictionary words are put in upper case, so the letter
        // counts do not depend on how either is stored.
        var letters = level.Letters.ToUpperInvariant();
        return game.Manager.dictionaryWords!.Select(w => w.ToUpperInvariant())
            .Where(w => w.Length >= 3 && level.GetWord(w) is null)
            .First(w => w.GroupBy(c => c).All(g => g.Count() <= letters.Count(c => c == g.Key)));
    }

    [Fact]
    public void The_last_level_of_the_last_pack_says_home_and_playing_next_goes_home()
    {
        using var game = new WordConnectGame();
        var lastPack = game.Manager.packInfos[^1];
        // Taking the last entry of pack, category and level in turn gives a level with none after
        // it, which is why the button must say HOME.
        var last = lastPack.categoryInfos[^1].LevelDatas[^1];
        game.Start(last.GameLevelNumber);
        foreach (var word in last.Words.ToList())
        {
            // A word may already be found because its crossing words filled in its letters, so
            // such words are skipped and not reported a second time.
            if (!game.State.IsFound(word.Word))
            {
                game.Manager.FoundWord(word);
            }
        }
        game.Host.Log.Expect($"[GameController] Level {last.GameLevelNumber} complete");
        var popup = PopupManager.Instance!.GetPopupById(WordConnectGameManager.LevelCompletePopupId)!;
        game.Host.StepUntil(() => popup.state == PopupState.Shown, 120, "popup shown");
        Assert.Equal("HOME", game.Host.Get("Canvas/Popups/level_complete/Fit/Panel/Next/Label").GetComponent<Text>()!.text);
        game.Host.Pointer.Click(game.Host.Get("Canvas/Popups/level_complete/Fit/Panel/Next"));
        game.Host.Step(30);
        Assert.Equal("main", ScreenManager.Instance!.CurrentScreenId);
    }

    [Fact]
    public void Going_to_the_packs_fades_the_back_button_in_and_going_home_fades_it_out()
    {
        using var game = new WordConnectGame();
        var back = game.Host.Get("Canvas/TopBar/Back").GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, back.alpha);
        game.Host.Pointer.Click(game.Host.Get("Canvas/Screens/main/Column/Actions/Buttons/Packs"));
        game.Host.Step(30);
        // The alpha is compared exactly, so the fade has to be over after thirty frames and not
        // merely close to its end.
        Assert.Equal(("pack", 1f), (ScreenManager.Instance!.CurrentScreenId, back.alpha));
        game.Host.Pointer.Click(game.Host.Get("Canvas/TopBar/Back"));
        game.Host.Step(30);
        Assert.Equal(("main", 0f), (ScreenManager.Instance!.CurrentScreenId, back.alpha));
    }

    [Fact]
    public void A_saved_board_that_no_longer_fits_its_level_file_is_set_aside_and_the_level_can_be_finished()
    {
        var dir = Path.Combine(Path.GetTempPath(), "gridfinder-tests", Guid.NewGuid().ToString("N"));
        try
        {
            string first, seventh;
            using (var game = new WordConnectGame(dir))
            {
                // Indices start at zero, so 6 is the seventh level. Its id is read while this game
                // is open because the rewrite below needs both ids.
                seventh = game.Manager.GetLevelData(0, 0, 6)!.Id;
                game.Start(1);
                first = game.Manager.activeLevel!.levelData.Id;
                // One found word gives the saved board some content, so that the later check for
                // no found words shows it was dropped.
                game.Spell(game.Manager.activeLevel.levelData.Words[0].Word);
            }
            // The seventh level's file now carries an id whose saved board was made for another grid.
            var prefs = Path.Combine(dir, "prefs.json");
            // Swapping the id wherever it occurs files the first level's board under the seventh
            // level. It is done between the two games, when the first has closed and the second
            // has yet to read the file.
            File.WriteAllText(prefs, File.ReadAllText(prefs).Replace(first, seventh, StringComparison.Ordinal));

            using (var game = new WordConnectGame(dir))
            {
                game.Host.Log.Expect($"[WordConnectGameManager] The saved board of {seventh} does not fit its level file; the level starts afresh");
                game.Start(7);
                Assert.Empty(game.State.foundWords);
                foreach (var word in game.Manager.activeLevel!.levelData.Words.ToList())
                {
                    game.Spell(word.Word);
                }
                game.Host.Step(60);
                // Reaching 7 shows that the fresh board can be played to its end and not just
                // opened.
                Assert.Equal(7, game.Manager.lastCompletedLevel);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_level_in_progress_is_saved_as_its_found_words_hints_and_character_grid()
    {
        using var game = new WordConnectGame();
        game.Start(7);
        game.Spell("CORN");
        game.Spell("ORC");
        // Index 2 of NOR is its R, at row 2, column 3.
        game.Manager.RevealLetter(game.Manager.activeLevel!.levelData.GetWord("NOR")!, 2);
        // SaveAll writes the state out now, so the lines below can read it back while the game is
        // still running.
        SaveManager.Instance!.SaveAll();
        var saved = SaveManager.Instance.LoadSave("wordconnect")!;
        var level = saved["levels"][0];
        Assert.Equal("seed-07", level["id"].AsString);
        var data = level["data"];
        // The list holds board words and extra words together; the separate extra_words number
        // says how many belong to the second kind.
        Assert.Equal(["CORN", "ORC"], data["found_words"].Select(w => w.Value.AsString));
        Assert.Equal(1, data["extra_words"].AsInt);
        var nor = data["hint_indices"].Select(e => e.Value).Single(e => e["key"].AsString == "NOR");
        // A hint entry has one flag for each letter of its word, so a hinted R in NOR is stored as
        // false, false, true.
        Assert.Equal([false, false, true], nor["value"].Select(v => v.Value.AsBool));
        Assert.Equal([(int)'C', 'O', 'R', 'N'], data["character_grid"][0].Select(c => c.Value.AsInt));
        // Characters are stored as their codes. In row 2 the N of CON is still hidden and gives a
        // space, columns 1 and 2 belong to no word and give 0, and the hinted R gives its letter.
        // Space and 0 must stay distinct, or blank cells and gaps could not be told apart.
        Assert.Equal([(int)' ', 0, 0, 'R'], data["character_grid"][2].Select(c => c.Value.AsInt));
    }

    [Fact]
    public void Inside_the_puzzle_pack_a_completed_level_is_reported_to_the_pack_instead_of_the_popup()
    {
        using var game = new WordConnectGame();
        var reported = new List<PackLevelCompleteData>();
        // With this callback set, completion is handed to it and the popup is left alone.
        game.Manager.OnPackLevelComplete = reported.Add;
        // BeginLevel counts from zero within the category, so index 1 is the level that the log
        // and lastCompletedLevel call 2.
        game.Manager.BeginLevel(0, 1);
        foreach (var word in game.Manager.activeLevel!.levelData.Words.ToList())
        {
            if (!game.State.IsFound(word.Word))
            {
                game.Manager.FoundWord(word);
            }
        }
        game.Host.Log.Expect("[GameController] Level 2 complete");
        game.Host.Step(60);
        // Single also fails if the level is reported twice.
        Assert.Equal((0, 0, 1), (reported.Single().packGameIndex, reported[0].categoryIndex, reported[0].levelIndex));
        // The game keeps its own record too, so its saved progress agrees with the pack's.
        Assert.Equal(2, game.Manager.lastCompletedLevel);
        Assert.Equal(PopupState.Hidden, PopupManager.Instance!.GetPopupById(WordConnectGameManager.LevelCompletePopupId)!.state);
    }
}
