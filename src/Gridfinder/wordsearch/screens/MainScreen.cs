/*
 * Shows the categories in a recycling list and routes a click on one of them. OnShowing builds the
 * list once and later redraws it. OnCategoryClicked opens the unlock popup for a category locked
 * by coins or keys, or the mode popup for an open one, and the close callbacks turn the popup's
 * answer into calls on the manager. SelectedCategory keeps the last category clicked.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel.WordSearch;

/// <summary>The word-search home screen: the list of categories; a click buys a locked one or asks how to play an open one.</summary>
public sealed class MainScreen : Screen
{
    public const string Id = "main";
    public const string CategorySelectedPopupId = "category_selected";
    public const string UnlockCategoryPopupId = "unlock_category";

    public CategoryListItem? categoryListItemPrefab;
    public RectTransform? categoryListContainer;
    public ScrollRect? categoryListScrollRect;

    private RecyclableList<CategoryInfo>? _list;

    public CategoryInfo? SelectedCategory { get; private set; }
    public RecyclableList<CategoryInfo>? List => _list;

    public override void OnShowing()
    {
        if (WordSearchGameManager.Instance is not { } manager)
        {
            return;
        }
        // Locks and progress may have changed since the last visit, so the visible rows are
        // redrawn.
        if (_list is not null)
        {
            _list.RefreshVisibleItems();
            return;
        }
        if (categoryListItemPrefab is not null && categoryListContainer is not null && categoryListScrollRect is not null)
        {
            _list = new RecyclableList<CategoryInfo>(manager.categoryInfos, categoryListItemPrefab, categoryListContainer, categoryListScrollRect, OnCategoryClicked);
        }
    }

    public void OnCategoryClicked(CategoryInfo category)
    {
        // Set before any check, so a locked category becomes the selected one too.
        SelectedCategory = category;
        if (WordSearchGameManager.Instance is not { } manager || PopupManager.Instance is not { } popups)
        {
            return;
        }
        if (manager.IsCategoryLocked(category))
        {
            // A category with any other kind of lock gives no response to a click.
            if (category.lockType is CategoryLockType.Coins or CategoryLockType.Keys)
            {
                popups.Show(UnlockCategoryPopupId, [category], (cancelled, _) =>
                {
                    // UnlockCategory runs only after a confirmation, and the rows are redrawn only
                    // if it reports success.
                    if (!cancelled && manager.UnlockCategory(category))
                    {
                        _list?.RefreshVisibleItems();
                    }
                });
            }
            return;
        }
        // The array's order is the one CategorySelectedPopup.OnShowing matches: category, saved
        // board, all levels completed.
        popups.Show(CategorySelectedPopupId, [category, manager.HasSavedCasualBoard(category), manager.AllLevelsCompleted(category)], (cancelled, data) =>
        {
            if (cancelled || data is not { Length: > 0 } || data[0] is not string action)
            {
                return;
            }
            switch (action)
            {
                // The data ["casual_newgame", 2] starts a board with difficulty 2; without an int
                // in second place no case matches and nothing starts.
                case CategorySelectedPopup.CasualNewGame when data.Length > 1 && data[1] is int difficulty:
                    manager.StartCasual(category, difficulty, 0);
                    break;
                case CategorySelectedPopup.CasualContinue:
                    manager.ContinueCasual(category);
                    break;
                case CategorySelectedPopup.ProgressPlay:
                    manager.StartNextLevel(category);
                    break;
                case CategorySelectedPopup.ProgressLevels:
                    // The category must be active before the switch, because LevelListScreen.Show
                    // and the top bar read it from the manager.
                    manager.SetActiveCategory(category);
                    ScreenManager.Instance?.Show(LevelListScreen.Id);
                    break;
            }
        });
    }
}
