using Gridfinder.Engine.Core;

namespace Corvel;

/// <summary>Base of the pack's list screens: a pool of rows under a container, all handed back before each showing.</summary>
public abstract class PackListScreen<TItem> : Screen where TItem : ClickableListItem
{
    public RectTransform? listContainer;
    public TItem? listItemPrefab;
    private ObjectPool? _listItemPool;

    protected static PuzzlePackGameManager? Pack => PuzzlePackGameManager.Exists ? PuzzlePackGameManager.Instance : null;

    public override void Initialize()
    {
        base.Initialize();
        MakePool();
    }

    // A page may open straight onto a list before its screen manager has started and initialised the screens.
    private void MakePool()
    {
        if (_listItemPool is null && listItemPrefab is not null && listContainer is not null)
        {
            _listItemPool = new ObjectPool(listItemPrefab.gameObject, 1, listContainer, PoolBehaviour.DeactivateObject);
        }
    }

    public override void OnShowing()
    {
        MakePool();
        if (_listItemPool is null)
        {
            return;
        }
        _listItemPool.ReturnAllObjectsToPool();
        Fill();
    }

    protected abstract void Fill();

    /// <summary>A row from the pool, last in the list, set to report its clicks to <paramref name="clicked"/>.</summary>
    protected TItem TakeItem(int index, object? data, Action<int, object?> clicked)
    {
        var item = _listItemPool!.GetObject<TItem>();
        item.transform.SetAsLastSibling();
        item.Index = index;
        item.Data = data;
        item.OnListItemClicked = clicked;
        return item;
    }
}
