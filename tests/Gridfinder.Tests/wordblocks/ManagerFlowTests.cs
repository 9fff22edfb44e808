/*
 * Plays whole flows through BlocksScene: hints, level completion, saved progress, theme purchases
 * and the home screen. Most tests set up stock, coins or a board, act through real clicks and
 * drags, then step the host so that animations and board building finish before anything is read.
 * Managers are reached through their static Instance once a scene exists, so the scene has to be
 * created first. Completion is followed from the last word found to the panel, the next level and
 * a second scene reading the same folder.
 */
using Corvel;
using Corvel.WordBlocks;
using Gridfinder.Engine.Localization;

namespace Gridfinder.Tests.WordBlocks;

public class ManagerFlowTests
{
    /// <summary>
    /// The rows pin the prices from both sides: a letter takes 100 coins to 75 and is refused at
    /// 24, so it costs 25; a tile takes exactly 40 to 0. Stock is spent before coins, as the rows
    /// with stock and no coins show.
    /// </summary>
    public static TheoryData<string, int, int, bool, int, int> Hints => new()
    {
        // id, stock, coins → used, coins after, stock after
        { HintInfo.Letter, 1, 0, true, 0, 0 },
        { HintInfo.Letter, 0, 100, true, 75, 0 },
        { HintInfo.Letter, 0, 24, false, 24, 0 },
        { HintInfo.Tile, 2, 0, true, 0, 1 },
        { HintInfo.Tile, 0, 40, true, 0, 0 },
        { HintInfo.Shuffle, 0, 10, false, 10, 0 },
    };

    [Theory]
    [MemberData(nameof(Hints))]
    public void A_hint_uses_the_stock_first_then_coins_and_is_refused_without_either(string id, int stock, int coins, bool used, int coinsAfter, int stockAfter)
    {
        using var scene = new BlocksScene();
        scene.Use("SUN.", "SURF");
        // AddHints takes a change, not a total, so the current amount is subtracted to land
        // exactly on the wanted stock.
        scene.Manager.AddHints(id, stock - scene.Manager.GetHintAmount(id));
        CurrencyManager.Instance!.SetAmount(WordBlocksGameManager.CoinsId, coins);

        scene.Host.Pointer.Click(scene.Host.Get("Canvas/Screens/game/Bottom/Hint " + id));
        scene.Settle();

        Assert.Equal((coinsAfter, stockAfter), (scene.Manager.Coins, scene.Manager.GetHintAmount(id)));
        // The not-enough-coins popup must be open exactly when the hint was refused.
        Assert.Equal(!used, PopupManager.Instance!.GetPopupById(ThemeScreen.NotEnoughCoinsPopupId)!.state != PopupState.Hidden);
        // Letter and tile hints are recorded in the save, each in its own collection; a shuffle
        // has none to count here, so null skips that check.
        var hints = id == HintInfo.Letter ? scene.Save.listHints : id == HintInfo.Tile ? scene.Save.boardHints : null;
        if (hints is not null)
        {
            Assert.Equal(used ? 1 : 0, hints.Count);
        }
    }

    [Fact]
    public void Hints_mark_the_next_letter_of_a_readable_word_and_cost_nothing_once_the_level_is_over()
    {
        using var scene = new BlocksScene();
        scene.Use("SUN.", "SURF");
        scene.Manager.UseHint(HintInfo.Letter);
        scene.Manager.UseHint(HintInfo.Tile);
        scene.Manager.UseHint(HintInfo.Tile);
        scene.Host.Step(30);

        // SUN and SURF are both readable; each hint picks the word with the earliest letter still to show.
        Assert.Single(scene.Save.listHints);
        // The save is keyed by word, so its only key leads to that word's tiles in the list, where
        // the first letter must now show.
        Assert.True(scene.Controller.wordListHandler!.GetWordTiles(scene.Save.listHints.Keys.Single())[0].IsRevealed);
        // Both tile hints sit at index 0 because the second went to the other word rather than to
        // the second letter of the first.
        Assert.Equal([0, 0], scene.Save.boardHints.Values.Order());
        Assert.Equal(2, scene.Grid.Grid.SelectMany(r => r).Count(c => c.tile is { IsHinted: true }));

        // SUN is taken from row 1 first, which leaves SURF unmoved on row 0 for the next drag.
        // Taking SURF first would drop SUN and make these coordinates wrong.
        scene.Select((1, 0), (1, 2));
        scene.Select((0, 0), (0, 3));
        // The board was laid again for WAVE, the last word.
        scene.Select(scene.Controller.WordLocations.Single());
        Assert.True(scene.Controller.IsCompleted);
        // Read after completion, so the comparison covers only the hint asked for once the level
        // is over.
        var stock = scene.Manager.GetHintAmount(HintInfo.Letter);
        scene.Manager.UseHint(HintInfo.Letter);
        Assert.Equal(stock, scene.Manager.GetHintAmount(HintInfo.Letter));
    }

    [Fact]
    public void Completing_a_level_advances_saves_and_the_next_start_resumes_where_it_stopped()
    {
        // Both scenes share this folder: the second has to find the progress the first one left.
        // The first is disposed before the second opens.
        var dir = Path.Combine(Path.GetTempPath(), "gridfinder-tests", Guid.NewGuid().ToString("N"));
        try
        {
            using (var scene = new BlocksScene(dir))
            {
                // Rows count from the bottom. SURF is on row 0; once it goes, WAVE drops to row 0,
                // and then SUN does, so all three drags start at the same cell.
                scene.Use("SUN.", "WAVE", "SURF");
                scene.Select((0, 0), (0, 3));
                scene.Select((0, 0), (0, 3));
                Assert.False(scene.Controller.IsCompleted);
                scene.Select((0, 0), (0, 2));

                Assert.True(scene.Controller.IsCompleted);
                Assert.Equal(1, scene.Manager.LastCompletedLevel);
                scene.Host.Step(60);
                var complete = scene.Controller.levelCompleteHandler!;
                Assert.True(complete.IsShown);
                // The first level of a 24-level pack: a twenty-fourth of the bar, no pack reward yet.
                Assert.Equal("1 / 24", complete.rewardProgressText!.text);
                Assert.Equal("LEVEL 2", complete.nextLevelText!.text);

                scene.Host.Pointer.Click(scene.Host.Get("Canvas/Screens/game/LevelComplete/Panel/Next"));
                // The board arrives some frames after the level changes, so waiting for the level
                // number alone could read a save that has no board yet.
                scene.Host.StepUntil(() => scene.Controller.CurrentLevel!.LevelNumber == 2 && scene.Controller.CurrentSave?.board is not null, 600, "level 2");
                scene.Settle();
                // The word is kept before the drag because finding it changes the board and with
                // it WordLocations.
                var word = scene.Controller.WordLocations[0].word;
                scene.Select(scene.Controller.WordLocations[0]);
                Assert.Contains(word, scene.Save.foundWords);
            }
            using (var scene = new BlocksScene(dir))
            {
                Assert.Equal(1, scene.Manager.LastCompletedLevel);
                Assert.Equal(2, scene.Controller.CurrentLevel!.LevelNumber);
                Assert.Single(scene.Save.foundWords);
                // Level 1 was completed, so its entry must come back without found words or a
                // board, while level 2 keeps its one word.
                Assert.DoesNotContain("SURF", scene.Manager.LevelSaves[1].foundWords);
                Assert.Null(scene.Manager.LevelSaves[1].board);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// The theme costs 150: exact coins buy it and leave 0, one coin less is refused and leaves the
    /// 149 untouched.
    /// </summary>
    public static TheoryData<int, bool, int> Purchases => new()
    {
        { 150, true, 0 },
        { 149, false, 149 },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_locked_theme_is_bought_with_coins_and_painted_at_once(int coins, bool bought, int coinsAfter)
    {
        using var scene = new BlocksScene();
        CurrencyManager.Instance!.SetAmount(WordBlocksGameManager.CoinsId, coins);
        ScreenManager.Instance!.Show("themes");
        scene.Host.Step(40);
        var screen = (ThemeScreen)ScreenManager.Instance.GetScreenById("themes")!;
        // Index 1 is the locked second theme; index 0 is the one active at the start and stays
        // active if the purchase fails.
        var ocean = screen.Items[1];
        Assert.True(ocean.lockedContainer!.activeSelf);

        scene.Host.Pointer.Click(ocean.themeImage!.gameObject);
        scene.Host.Step(30);
        Assert.Equal("Ocean", scene.Host.Get("Canvas/Popups/unlock_theme/Panel/Name").GetComponent<Gridfinder.Engine.UI.Text>()!.text);
        scene.Host.Pointer.Click(scene.Host.Get("Canvas/Popups/unlock_theme/Panel/Buy"));
        scene.Host.Step(30);

        var themes = ThemeManager.Instance!;
        Assert.Equal((bought, coinsAfter), (!themes.IsLocked(1), scene.Manager.Coins));
        Assert.Equal(bought ? 1 : 0, themes.ActiveThemeIndex);
        Assert.Equal(!bought, PopupManager.Instance!.GetPopupById(ThemeScreen.NotEnoughCoinsPopupId)!.state != PopupState.Hidden);
        var background = scene.Host.Get("Canvas/Background").GetComponent<Gridfinder.Engine.UI.Image>()!;
        // The background has to match whichever theme is active, so the refused case also proves
        // that nothing was repainted.
        Assert.Equal(themes.themes[themes.ActiveThemeIndex].themeItems[0].image, background.sprite);
        Assert.Equal(bought, screen.Items[1].IsSelected);
        // The backdrop is swapped for the theme's own: one decoration at a time.
        var decor = scene.Host.Get("Canvas/Background/Decor").transform.children;
        Assert.Contains(bought ? "Ocean" : "Sunset", Assert.Single(decor).gameObject.name);
    }

    [Fact]
    public void The_home_screen_names_the_next_level_and_hides_play_after_the_last()
    {
        using var scene = new BlocksScene();
        var main = (MainScreen)ScreenManager.Instance!.GetScreenById("main")!;
        // OnShowing is called directly to refresh the label and button without going through a
        // screen change.
        main.OnShowing();
        Assert.Equal("LEVEL 1", main.playButtonText!.text);

        scene.Manager.CompleteLevel(1);
        main.OnShowing();
        Assert.Equal("LEVEL 2", main.playButtonText.text);

        // Levels are completed one by one in order, since CompleteLevel returns false for a number
        // that is not next in line.
        for (var level = 2; level <= scene.Manager.LastLevelNumber; level++)
        {
            scene.Manager.CompleteLevel(level);
        }
        main.OnShowing();
        Assert.False(main.playButton!.activeSelf);
    }

    [Fact]
    public void After_the_last_level_the_panel_says_every_level_is_done_and_its_button_leads_home()
    {
        using var scene = new BlocksScene();
        var last = scene.Manager.LastLevelNumber;
        // Completes everything before the last level directly, so only that level has to be played
        // on the board.
        for (var level = 1; level < last; level++)
        {
            scene.Manager.CompleteLevel(level);
        }
        scene.Manager.StartLevel(last);
        scene.Host.StepUntil(() => scene.Controller.CurrentSave?.board is not null, 600, "the last level's board");
        scene.Settle();
        // Each find can move or relay the blocks, so WordLocations is read afresh on every pass.
        // The limit of 40 turns a level that never completes into a failed assertion instead of an
        // endless loop.
        for (var tries = 0; !scene.Controller.IsCompleted && tries < 40; tries++)
        {
            scene.Select(scene.Controller.WordLocations[0]);
        }
        Assert.True(scene.Controller.IsCompleted);
        scene.Host.Step(60);

        var complete = scene.Controller.levelCompleteHandler!;
        Assert.Equal(Localizer.Get("all_levels_done"), complete.nextLevelText!.text);
        Assert.Equal(Localizer.Get("home"), complete.nextButtonText!.text);
        // This is the same button that leads to level 2 elsewhere; after the last level it has to
        // go to the main screen and hide the panel.
        scene.Host.Pointer.Click(scene.Host.Get("Canvas/Screens/game/LevelComplete/Panel/Next"));
        scene.Host.Step(60);
        Assert.Equal("main", ScreenManager.Instance!.CurrentScreenId);
        Assert.False(complete.IsShown);
    }
}
