/*
 * Lists the active category's levels as zero-based indices and starts the one clicked. Show
 * collects the indices and passes them to ShowLevels, which builds the recycling list the first
 * time and replaces its data after that. The category comes from the manager, so it must be made
 * active before the screen is shown.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel.WordSearch;

/// <summary>The levels of the active category, four to a row; an open level starts when clicked.</summary>
public sealed class LevelListScreen : Screen
{
    public const string Id = "levels";
    public const int Columns = 4;

    public LevelListItem? levelListItemPrefab;
    public RectTransform? levelListContainer;
    public ScrollRect? levelListScrollRect;

    private RecyclableList<int>? _list;
    private readonly List<int> _levels = [];

    public RecyclableList<int>? List => _list;

    public override void Show(bool back, bool immediate, object?[]? inData)
    {
        base.Show(back, immediate, inData);
        // Going back keeps the list and redraws its visible rows, whose marks may have changed
        // during play.
        if (back && _list is not null)
        {
            _list.RefreshVisibleItems();
            return;
        }
        if (WordSearchGameManager.Instance is not { } manager)
        {
            return;
        }
        _levels.Clear();
        // Without an active category the count is 0, which gives an empty list.
        for (var i = 0; i < (manager.ActiveCategory?.levelFiles.Count ?? 0); i++)
        {
            _levels.Add(i);
        }
        ShowLevels(_levels);
    }

    /// <summary>Shows the given level indices (a fresh list each time, so a category change starts from the top).</summary>
    public void ShowLevels(List<int> levels)
    {
        if (_list is not null)
        {
            // The list gets a copy, because Show clears and refills _levels.
            _list.UpdateDataObjects([.. levels]);
        }
        else if (levelListItemPrefab is not null && levelListContainer is not null && levelListScrollRect is not null)
        {
            _list = new RecyclableList<int>([.. levels], levelListItemPrefab, levelListContainer, levelListScrollRect, OnLevelClicked, Columns);
        }
    }

    private static void OnLevelClicked(int index)
    {
        if (WordSearchGameManager.Instance is { ActiveCategory: { } category } manager && !manager.IsLevelLocked(category, index))
        {
            manager.StartProgressLevel(category, index);
        }
    }
}
