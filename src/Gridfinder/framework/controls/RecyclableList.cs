using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel;

/// <summary>
/// A scrolling list of rows of one height (optionally several to a row) in which only the rows in view exist: rows
/// that leave the view go back to a pool and come out again, set up for the data object that scrolled in.
/// </summary>
/// <remarks>
/// The container is the scroll view's content; the list sizes it and places the rows itself, so it must carry no
/// layout group. Scrolling allocates nothing once every row object has been made.
/// </remarks>
public sealed class RecyclableList<T>
{
    private readonly RectTransform _container;
    private readonly ScrollRect _scrollRect;
    private readonly Action<T> _onClick;
    private readonly RecyclableListItem<T> _template;
    private readonly Stack<(RecyclableListItem<T> Item, CanvasGroup Group)> _free = new();
    private readonly Dictionary<RecyclableListItem<T>, CanvasGroup> _groups = [];
    private readonly Action<int, object?> _clicked;
    private List<T> _data;
    private object?[] _boxed = [];
    private RecyclableListItem<T>?[] _shown = [];
    private int _first;
    private int _last = -1;

    public RecyclableList(List<T> dataObjects, RecyclableListItem<T> template, RectTransform container, ScrollRect scrollRect, Action<T> onClick, int columns = 1)
    {
        ArgumentNullException.ThrowIfNull(template);
        _data = dataObjects;
        _container = container;
        _scrollRect = scrollRect;
        _onClick = onClick;
        this.columns = Math.Max(1, columns);
        var size = template.GetRect().sizeDelta;
        rowHeight = size.Y;
        _template = template;
        _clicked = (index, _) =>
        {
            if (index >= 0 && index < _data.Count)
            {
                _onClick(_data[index]);
            }
        };
        scrollRect.onValueChanged.AddListener(_ => UpdateVisibleItems());
        SetData(dataObjects);
    }

    public int columns { get; }
    public float rowHeight { get; }
    public float spacing { get; set; } = 24f;
    public float padding { get; set; } = 24f;
    public int Count => _data.Count;
    public int FirstVisible => _first;
    public int LastVisible => _last;

    private float Stride => rowHeight + spacing;
    private int RowCount => (_data.Count + columns - 1) / columns;

    /// <summary>Shows a new list of data objects from the top.</summary>
    public void UpdateDataObjects(List<T> dataObjects)
    {
        SetData(dataObjects);
        _scrollRect.StopMovement();
        _container.anchoredPosition = _container.anchoredPosition with { Y = 0f };
        UpdateVisibleItems();
    }

    /// <summary>Sets every row in view up again, for data that changed in place.</summary>
    public void RefreshVisibleItems()
    {
        for (var i = _first; i <= _last; i++)
        {
            _shown[i]?.Setup(_data[i]);
        }
    }

    /// <summary>Scrolls at once so that the row of <paramref name="index"/> is at the top of the view (or as near as the ends allow).</summary>
    public void ScrollToItem(int index)
    {
        var viewHeight = Viewport.rect.height;
        var max = MathF.Max(0f, _container.sizeDelta.Y - viewHeight);
        var y = Math.Clamp(padding + index / columns * Stride, 0f, max);
        _scrollRect.StopMovement();
        _container.anchoredPosition = _container.anchoredPosition with { Y = y };
        UpdateVisibleItems();
    }

    public RecyclableListItem<T>? ItemAt(int index) => index >= _first && index <= _last ? _shown[index] : null;

    private RectTransform Viewport => _scrollRect.viewport ?? (RectTransform)_scrollRect.transform;

    private void SetData(List<T> dataObjects)
    {
        for (var i = _first; i <= _last && i < _shown.Length; i++)
        {
            Release(i);
        }
        _data = dataObjects;
        _boxed = new object?[_data.Count];
        for (var i = 0; i < _boxed.Length; i++)
        {
            _boxed[i] = _data[i];
        }
        _shown = new RecyclableListItem<T>?[_data.Count];
        _first = 0;
        _last = -1;
        _container.anchorMin = new Vector2(0f, 1f);
        _container.anchorMax = new Vector2(1f, 1f);
        _container.pivot = new Vector2(0.5f, 1f);
        var height = RowCount == 0 ? 0f : padding * 2f + RowCount * rowHeight + (RowCount - 1) * spacing;
        _container.sizeDelta = new Vector2(0f, height);
        UpdateVisibleItems();
    }

    /// <summary>Returns the rows that left the view and fills the ones that came into it.</summary>
    public void UpdateVisibleItems()
    {
        if (_data.Count == 0)
        {
            return;
        }
        var offset = _container.anchoredPosition.Y;
        var viewHeight = Viewport.rect.height;
        var firstRow = Math.Max(0, (int)MathF.Floor((offset - padding) / Stride));
        var lastRow = Math.Min(RowCount - 1, (int)MathF.Floor((offset + viewHeight - padding) / Stride));
        var first = Math.Min(firstRow * columns, _data.Count - 1);
        var last = Math.Min(_data.Count - 1, lastRow * columns + columns - 1);
        for (var i = _first; i <= _last; i++)
        {
            if (i < first || i > last)
            {
                Release(i);
            }
        }
        for (var i = first; i <= last; i++)
        {
            if (_shown[i] is null)
            {
                Fill(i);
            }
        }
        _first = first;
        _last = last;
    }

    private void Fill(int index)
    {
        // Free rows stay in the container, hidden by their group: switching objects off and on allocates each time.
        var created = !_free.TryPop(out var free);
        var (item, group) = created ? Create() : free;
        group.alpha = 1f;
        group.blocksRaycasts = true;
        group.interactable = true;
        var rect = item.GetRect();
        var width = (_container.rect.width - padding * 2f - spacing * (columns - 1)) / columns;
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = new Vector2(0f, 1f);
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = new Vector2(width, rowHeight);
        var column = index % columns;
        var row = index / columns;
        rect.anchoredPosition = new Vector2(padding + column * (width + spacing) + width / 2f, -(padding + row * Stride + rowHeight / 2f));
        item.Index = index;
        item.Data = _boxed[index];
        item.OnListItemClicked = _clicked;
        if (created)
        {
            item.Initialize(_data[index]);
        }
        item.Setup(_data[index]);
        _shown[index] = item;
    }

    private (RecyclableListItem<T> Item, CanvasGroup Group) Create()
    {
        var obj = EngineObject.Instantiate(_template.gameObject, _container, false);
        obj.SetActive(true);
        var item = obj.GetComponent<RecyclableListItem<T>>()!;
        var group = obj.GetComponent<CanvasGroup>() ?? obj.AddComponent<CanvasGroup>();
        _groups[item] = group;
        return (item, group);
    }

    private void Release(int index)
    {
        if (_shown[index] is { } item)
        {
            item.Removed();
            var group = _groups[item];
            group.alpha = 0f;
            group.blocksRaycasts = false;
            group.interactable = false;
            _free.Push((item, group));
            _shown[index] = null;
        }
    }
}
