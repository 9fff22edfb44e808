/*
 * Starts every test on a settled home page, then plays the pack's games with clicks and back key
 * presses and reads the results from the managers. OpenWordConnectLevel is the shared way from the
 * hub into a first level. After each wait for a scene or screen the tests usually advance some
 * time, so that the transition is over before the next input. Progress, experience, coins and the
 * campaign step are compared with values read from the same managers, not with fixed amounts.
 */
using Corvel;
using Corvel.WordConnect;
using Gridfinder.App;
using Gridfinder.Campaign;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.InputSystem;
using Gridfinder.Engine.Scenes;
using Gridfinder.Scenes;
using Gridfinder.Shell;

namespace Gridfinder.Tests.Scenes;

/// <summary>The hub, the pack page and the back key, through the real shell with the real scenes.</summary>
public sealed class SuiteFlowTests : IDisposable
{
    private readonly TestHost _host;

    public SuiteFlowTests()
    {
        GameScenes.RegisterAll();
        StartupAbort.Replace();
        _host = TestHost.Create(540, 960);
        _host.Log.Expect("FetchComplete was unsuccessful");
        // Both values must be stored before the loader runs: they take start-up past the privacy
        // page and on to the hub rather than a campaign level.
        PrivacyPrefs.SetPrivacyAccepted(true);
        GameProgressionController.SetCurrentStep(5);
        _host.LoadScene(SceneNames.ApplicationLoader);
        _host.StepUntil(() => Active == SceneNames.HomePage && !Navigator.IsNavigating(), 400, "home page");
        // The page takes no touches until its in-animation ends.
        _host.Advance(0.4);
    }

    public void Dispose()
    {
        // Destroys what survives scene changes and runs a frame while the host still exists, so
        // the next test starts without these objects.
        PersistentObjects.DestroyAll();
        _host.Step(1);
        _host.Dispose();
    }

    private static string Active => SceneManager.GetActiveScene().name;

    /// <summary>
    /// The hub may have no ScreenManager, and conditions are polled while scenes change, so a
    /// missing manager gives a non-matching id instead of a null dereference.
    /// </summary>
    private static string Screen => ScreenManager.Exists ? ScreenManager.Instance!.CurrentScreenId : "";

    /// <summary>
    /// Needs the home page to be active and taking touches. Goes through the categories and the
    /// levels of one category, and ends on the Word Connect game screen with a level running.
    /// </summary>
    private void OpenWordConnectLevel()
    {
        _host.Pointer.Click(_host.Get("Canvas/Entries/WordConnect"));
        // Checks the scene and the screen together, because the pack page can be active before its
        // category screen is the current one.
        _host.StepUntil(() => Active == SceneNames.PackPage && Screen == PackCategoryScreen.Id, 300, "Word Connect's categories");
        _host.Advance(0.5);
        _host.Pointer.Click(_host.Get("Canvas/Screens/pack-categories/List/Rows/Category(Clone)"));
        _host.StepUntil(() => Screen == PackLevelScreen.Id, 60, "the first category's levels");
        _host.Advance(0.5);
        _host.Pointer.Click(_host.Get("Canvas/Screens/pack-category-levels/List/Grid/Level(Clone)"));
        _host.StepUntil(() => Screen == PackPageScene.WordConnectScreenId, 60, "the Word Connect game screen");
    }

    [Fact]
    public void A_hub_entry_opens_its_game_in_the_pack_and_a_level_tile_starts_that_level()
    {
        OpenWordConnectLevel();

        var level = WordConnectGameManager.Instance!.activeLevel;
        Assert.NotNull(level);
        // Confirms that the tile clicked by its clone name was the first level's.
        Assert.Equal(1, level!.levelData.GameLevelNumber);
        Assert.Equal(PackGames.WordConnect, WordConnectGameManager.Instance.PackGameIndex);
    }

    [Fact]
    public void Finishing_a_pack_level_grants_experience_shows_the_pack_popup_and_home_then_back_leads_to_the_hub()
    {
        OpenWordConnectLevel();
        var manager = WordConnectGameManager.Instance!;
        // ToList takes a copy, so the loop does not depend on the level's word collection staying
        // unchanged while FoundWord runs.
        foreach (var word in manager.activeLevel!.levelData.Words.ToList())
        {
            manager.FoundWord(word);
        }
        _host.Log.Expect("[GameController] Level 1 complete");
        var popup = PopupManager.Instance!.GetPopupById(PuzzlePackGameManager.LevelCompletePopupId)!;
        _host.StepUntil(() => popup.state == PopupState.Shown, 60, "the pack's level-complete popup");

        var pack = PuzzlePackGameManager.Instance!;
        // One grant is not enough to level up, so the player stays at level 1 with exactly that
        // grant as experience.
        Assert.Equal((1, pack.xpGrantedPerLevelCompleted), (pack.PlayerLevel, pack.PlayerXp));
        // This index counts from 0 within the category, while lastCompletedLevel holds the level's
        // number. Finishing level 1 therefore gives 0 here and 1 below.
        Assert.Equal(0, pack.GetLastCompletedCategoryLevelIndex(PackGames.WordConnect, 0));
        Assert.Equal(1, manager.lastCompletedLevel);
        // The back key closes the popup as a cancel, which leads to the pack's home.
        _host.Keys.Press(KeyCode.Escape);
        _host.StepUntil(() => Screen == Corvel.PuzzlePack.MainScreen.Id, 60, "the pack's home");
        _host.Advance(0.6);

        _host.Keys.Press(KeyCode.Escape);
        _host.StepUntil(() => Active == SceneNames.HomePage && !Navigator.IsNavigating(), 300, "the hub");
    }

    [Fact]
    public void The_back_key_goes_back_a_screen_in_the_pack_and_on_the_hub_asks_before_quitting()
    {
        // Each press undoes one step: game, levels, categories, the pack's home, then the hub. The
        // waits between them keep a press from falling into a running transition.
        OpenWordConnectLevel();
        _host.Keys.Press(KeyCode.Escape);
        _host.StepUntil(() => Screen == PackLevelScreen.Id, 60, "back to the levels");
        _host.Advance(0.5);
        _host.Keys.Press(KeyCode.Escape);
        _host.StepUntil(() => Screen == PackCategoryScreen.Id, 60, "back to the categories");
        _host.Advance(0.5);
        _host.Keys.Press(KeyCode.Escape);
        _host.StepUntil(() => Screen == Corvel.PuzzlePack.MainScreen.Id, 60, "back to the pack's home");
        _host.Advance(0.5);
        _host.Keys.Press(KeyCode.Escape);
        _host.StepUntil(() => Active == SceneNames.HomePage && !Navigator.IsNavigating(), 300, "the hub");
        _host.Advance(0.5);

        _host.Keys.Press(KeyCode.Escape);
        _host.StepUntil(() => Active == SceneNames.QuitPopup && !Navigator.IsNavigating(), 120, "the quit question");
        // Opening the question must not request a quit, and the next back press only dismisses it.
        // The request appears after the Quit button is clicked.
        Assert.False(_host.Loop.QuitRequested);
        _host.Keys.Press(KeyCode.Escape);
        _host.StepUntil(() => Active == SceneNames.HomePage && !Navigator.IsNavigating(), 120, "the hub again");
        Assert.False(_host.Loop.QuitRequested);

        _host.Keys.Press(KeyCode.Escape);
        _host.StepUntil(() => Active == SceneNames.QuitPopup && !Navigator.IsNavigating(), 120, "the quit question again");
        _host.Advance(0.5);
        _host.Pointer.Click(_host.Get("Canvas/Card/Quit"));
        Assert.True(_host.Loop.QuitRequested);
    }

    [Fact]
    public void A_house_ad_for_one_of_our_games_opens_that_game_when_pressed()
    {
        var ads = EngineObject.FindObjectOfType<HouseAdPresenter>()!;
        // A counter rather than a flag, so a callback that runs twice fails the test too.
        var closed = 0;
        ads.ShowFullScreen(Gridfinder.Platform.Ads.AdKind.Interstitial, "unit", _ => closed++);
        _host.Step(2);

        _host.Pointer.Click(_host.Get("Provider/HouseAds/Overlay/Card"));

        // The ad must report its closing and be gone before the test waits for the promoted game
        // to open.
        Assert.Equal(1, closed);
        Assert.False(ads.IsShowing);
        _host.StepUntil(() => Active == SceneNames.PackPage && Screen == PackCategoryScreen.Id, 300, "the promoted game's categories");
        var shown = (PackCategoryScreen)ScreenManager.Instance!.currentScreen!;
        Assert.Equal(PackGames.WordConnect, shown.Game!.GameManager!.PackGameIndex);
    }

    [Fact]
    public void The_level_up_on_the_third_new_level_pays_its_coins_a_second_after_the_popup_opens()
    {
        OpenWordConnectLevel();
        var manager = WordConnectGameManager.Instance!;
        var pack = PuzzlePackGameManager.Instance!;
        var popup = PopupManager.Instance!.GetPopupById(PuzzlePackGameManager.LevelCompletePopupId)!;
        // The balance before play; later checks compare against it, so the starting amount does
        // not matter.
        var coins = CurrencyManager.Instance!.GetAmount("coins");
        for (var level = 1; level <= 3; level++)
        {
            foreach (var word in manager.activeLevel!.levelData.Words.ToList())
            {
                manager.FoundWord(word);
            }
            _host.Log.Expect($"[GameController] Level {level} complete");
            _host.StepUntil(() => popup.state == PopupState.Shown, 60, $"the popup of level {level}");
            if (level < 3)
            {
                // The first two levels bring no level-up, so the balance must not move.
                Assert.Equal(coins, CurrencyManager.Instance.GetAmount("coins"));
                _host.Pointer.Click(_host.Get("Canvas/Popups/level_complete/Panel/Next"));
                // The next round waits for Shown on the same popup object, so it must be Hidden
                // first or that wait would end at once.
                _host.StepUntil(() => popup.state == PopupState.Hidden, 60, "the popup closed");
                Assert.Equal(level + 1, manager.activeLevel!.levelData.GameLevelNumber);
            }
        }

        // Experience beyond the threshold carries over. With a grant of 10 and a threshold of 25,
        // for example, three levels would leave player level 2 with 5 points.
        Assert.Equal((2, 3 * pack.xpGrantedPerLevelCompleted - pack.GetNextLevelXp(1)), (pack.PlayerLevel, pack.PlayerXp));
        Assert.Equal("2", _host.Get("Canvas/Popups/level_complete/Panel/PlayerLevel/Number").GetComponent<Gridfinder.Engine.UI.Text>()!.text);
        // The popup already shows level 2 while the coins are still unpaid; they arrive only after
        // CoinsDelay, with 0.1 seconds added as margin.
        Assert.Equal(coins, CurrencyManager.Instance.GetAmount("coins"));
        _host.Advance(PackLevelCompletePopup.CoinsDelay + 0.1);
        // The reward is looked up by the level just left, 1, not by the new level 2.
        Assert.Equal(coins + pack.GetCoinsForLevel(1), CurrencyManager.Instance.GetAmount("coins"));
    }

    [Fact]
    public void A_word_search_level_of_the_pack_is_reported_to_the_pack_and_leaves_the_campaign_alone()
    {
        _host.Pointer.Click(_host.Get("Canvas/Entries/WordSearch"));
        _host.StepUntil(() => Active == SceneNames.PackPage && Screen == PackCategoryScreen.Id, 300, "Word Search's categories");
        _host.Advance(0.5);
        _host.Pointer.Click(_host.Get("Canvas/Screens/pack-categories/List/Rows/Category(Clone)"));
        _host.StepUntil(() => Screen == PackLevelScreen.Id, 60, "the first category's levels");
        _host.Advance(0.5);
        _host.Pointer.Click(_host.Get("Canvas/Screens/pack-category-levels/List/Grid/Level(Clone)"));
        _host.StepUntil(() => Screen == PackPageScene.WordSearchScreenId, 60, "the word-search game screen");
        var manager = Corvel.WordSearch.WordSearchGameManager.Instance!;
        // Taken before the words are found, so the last assertion can show that a pack level does
        // not advance the campaign.
        var step = GameProgressionController.GetCurrentStep();

        foreach (var word in manager.ActiveBoard!.words.ToList())
        {
            // Words are selected without their spaces, so "ICE CREAM" would be passed as
            // "ICECREAM". A null result would mean the selection was not accepted.
            Assert.NotNull(manager.OnWordSelected(word.Replace(" ", "", StringComparison.Ordinal), Color.black));
        }
        var popup = PopupManager.Instance!.GetPopupById(PuzzlePackGameManager.LevelCompletePopupId)!;
        _host.StepUntil(() => popup.state == PopupState.Shown, 120, "the pack's level-complete popup");

        Assert.Equal(0, PuzzlePackGameManager.Instance!.GetLastCompletedCategoryLevelIndex(PackGames.WordSearch, 0));
        Assert.Equal(step, GameProgressionController.GetCurrentStep());
    }
}
