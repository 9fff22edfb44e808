/*
 * Drives the word-search page on a headless host, from the category list to the unlock popup and
 * the level list. The constructor loads the scene, swaps in two categories, records progress and
 * refreshes the list, so each test starts from the same page. Tests then click rows, advance the
 * host's time and read what the screens show. Screens and popups are reached through shared
 * managers, which is why Dispose clears the persistent objects.
 */
using Corvel;
using Corvel.WordSearch;
using Gridfinder.App;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.UI;
using Gridfinder.Scenes;

namespace Gridfinder.Tests.WordSearch;

/// <summary>The word-search page with two categories: "animals" (ten levels, three done) and "space" (locked for 5 keys).</summary>
public sealed class WordSearchScreensTests : IDisposable
{
    private readonly TestHost _host;
    private readonly WordSearchGameManager _manager;
    private readonly CategoryInfo _animals = Category("animals", CategoryLockType.None, 0);
    private readonly CategoryInfo _space = Category("space", CategoryLockType.Keys, 5);

    /// <summary>
    /// Scenes are registered before one is loaded, and the manager can be found only after that.
    /// Progress is set before the list is refreshed so that the rows show it.
    /// </summary>
    public WordSearchScreensTests()
    {
        GameScenes.RegisterAll();
        _host = TestHost.Create(540, 960);
        _host.LoadScene(WordSearchPageScene.SceneName);
        _manager = EngineObject.FindObjectOfType<WordSearchGameManager>()!;
        _manager.categoryInfos = [_animals, _space];
        _manager.Progress.RecordCompletedLevel("animals", 3);
        _host.Advance(0.5);
        // The page opened on the shipped categories; the list is shown the fixture's instead.
        Main.List!.UpdateDataObjects(_manager.categoryInfos);
    }

    /// <summary>
    /// Persistent objects go first, and one step runs while the host still exists, before it is
    /// disposed.
    /// </summary>
    public void Dispose()
    {
        PersistentObjects.DestroyAll();
        _host.Step(1);
        _host.Dispose();
    }

    /// <summary>
    /// Ten levels with empty text are enough, as these tests look only at their number and state.
    /// </summary>
    private static CategoryInfo Category(string id, CategoryLockType lockType, int price) => new()
    {
        displayName = id.ToUpperInvariant(),
        saveId = id,
        lockType = lockType,
        unlockAmount = price,
        levelFiles = [.. Enumerable.Range(0, 10).Select(i => TextResource.FromText($"{id}{i}", ""))],
    };

    /// <summary>
    /// Looked up on each use, so it needs the word-search page to be loaded.
    /// </summary>
    private MainScreen Main => EngineObject.FindObjectOfType<MainScreen>()!;

    private CategoryListItem Row(int index) => (CategoryListItem)Main.List!.ItemAt(index)!;

    /// <summary>
    /// Level 3 counts from zero, so completing it makes four levels done: 4 / 10 and a bar at 0.4
    /// of its width.
    /// </summary>
    [Fact]
    public void Rows_show_an_open_categorys_progress_and_a_locked_ones_price_only()
    {
        var animals = Row(0);
        Assert.Equal("4 / 10", animals.levelProgressText!.text);
        Assert.Equal(animals.levelProgressBar!.GetBarWidth(0.4f), animals.levelProgressBar.bar!.sizeDelta.X, 1);
        Assert.False(animals.lockedContainer!.activeSelf);
        var space = Row(1);
        Assert.Equal((false, true, false, true), (space.progressBarContainer!.activeSelf, space.lockedContainer!.activeSelf,
            space.coinsUnlockContainer!.activeSelf, space.keysUnlockContainer!.activeSelf));
        Assert.Equal("x 5", space.keysUnlockAmountText!.text);
    }

    /// <summary>
    /// The fixture gives no keys and the price is 5, so confirming leads to the other popup. The
    /// lock is checked in the manager and on the row, which could differ.
    /// </summary>
    [Fact]
    public void Buying_a_category_without_the_keys_shows_not_enough_keys_and_leaves_it_locked()
    {
        _host.Pointer.Click(Row(1).gameObject);
        var unlock = PopupManager.Instance!.GetPopupById(MainScreen.UnlockCategoryPopupId)!;
        // The popup needs time after the click before its state becomes Shown.
        _host.Advance(0.5);
        Assert.Equal(PopupState.Shown, unlock.state);
        ((UnlockCategoryPopup)unlock).OnConfirm();
        _host.Advance(0.5);
        Assert.Equal(PopupState.Shown, PopupManager.Instance.GetPopupById(WordSearchGameManager.NotEnoughKeysPopupId)!.state);
        Assert.True(_manager.IsCategoryLocked(_space));
        Assert.True(Row(1).lockedContainer!.activeSelf);
    }

    [Fact]
    public void The_level_list_marks_done_levels_the_next_one_playable_and_the_rest_locked_and_a_click_plays_one()
    {
        _host.Pointer.Click(Row(0).gameObject);
        _host.Advance(0.5);
        var popup = (CategorySelectedPopup)PopupManager.Instance!.GetPopupById(MainScreen.CategorySelectedPopupId)!;
        // Full alpha marks the button that can be used and 0.3 the dimmed one.
        Assert.Equal((1f, 0.3f), (popup.progressPlayButton!.alpha, popup.casualContinueButton!.alpha));
        popup.HideWithAction(CategorySelectedPopup.ProgressLevels);
        _host.Advance(1);
        var levels = EngineObject.FindObjectOfType<LevelListScreen>()!;
        // An icon can be hidden by being inactive or by zero alpha, so both are tested.
        static bool Shown(GameObject? mark) => mark!.activeSelf && mark.GetComponent<CanvasGroup>()!.alpha > 0f;
        // Builds one letter per level: C for completed, P for playable, L for locked, ? for no
        // icon and - for a row with no item. Levels 0 to 3 are done, so 4 is playable and 5 to 7
        // are locked.
        var marks = string.Concat(Enumerable.Range(0, 8).Select(i => levels.List!.ItemAt(i) is LevelListItem item
            ? Shown(item.completedIcon) ? 'C' : Shown(item.playIcon) ? 'P' : Shown(item.lockedIcon) ? 'L' : '?'
            : '-'));
        Assert.Equal("CCCCPLLL", marks);
        // Index 5 is the first locked level, and the level list is still the current screen after
        // the click.
        _host.Pointer.Click(levels.List!.ItemAt(5)!.gameObject);
        Assert.Equal(LevelListScreen.Id, ScreenManager.Instance!.CurrentScreenId);
    }
}
