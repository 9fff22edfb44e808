/*
 * Keeps a long list cheap by giving each data object an empty placeholder and lending pooled rows
 * to the placeholders inside the viewport. Setup must run once before the other calls, since it
 * creates the placeholders and listens for scrolling. Each scroll leads to UpdateVisibleRange,
 * which returns rows that left the view and fills those that entered. Expanding or collapsing
 * animates a placeholder's height, while the driver restacks the list and updates the range every
 * frame until the animation ends.
 */
using System.Numerics;
using Corvel;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;

namespace Gridfinder.Shell;

/// <summary>
/// A scrolling list with one placeholder per data object, of which only the ones in view hold a row; one row at a time
/// can be expanded by an extra height, with the neighbours moving smoothly as it grows or shrinks.
/// </summary>
/// <remarks>The list stacks the placeholders itself from the top of the container, so the container needs no layout group.</remarks>
public sealed class ExpandableList<T>
{
    /// <summary>
    /// This is the caller's own list, not a copy, so an element replaced in it shows up the next
    /// time its row is filled or refreshed.
    /// </summary>
    private readonly List<T> _dataObjects;
    private readonly ExpandableListItem<T> _listItemPrefab;
    private readonly RectTransform _listContainer;
    private readonly ScrollRect _listScrollRect;
    private readonly float _expandAnimDuration;
    private readonly ObjectPool _pool;
    private readonly List<RectTransform> _placeholders = [];
    /// <summary>
    /// Runs parallel to _placeholders: the same index means the same data object, and null means
    /// that no row is held there.
    /// </summary>
    private readonly List<ExpandableListItem<T>?> _items = [];
    private readonly ExpandableListDriver _driver;
    private int _first;
    /// <summary>
    /// The range is inclusive at both ends, so a last index below the first means that no row is in
    /// view.
    /// </summary>
    private int _last = -1;

    public ExpandableList(List<T> dataObjects, ExpandableListItem<T> listItemPrefab, RectTransform listContainer, ScrollRect listScrollRect, float expandAnimDuration)
    {
        _dataObjects = dataObjects;
        _listItemPrefab = listItemPrefab;
        _listContainer = listContainer;
        _listScrollRect = listScrollRect;
        _expandAnimDuration = expandAnimDuration;
        var poolContainer = ObjectPool.CreatePoolContainer(listContainer, "pool_container");
        _pool = new ObjectPool(listItemPrefab.gameObject, 0, poolContainer.transform, PoolBehaviour.DeactivateObject);
        // An existing driver is reused, so building another list on the same container does not
        // add a second component.
        _driver = listContainer.gameObject.GetComponent<ExpandableListDriver>() ?? listContainer.gameObject.AddComponent<ExpandableListDriver>();
    }

    public int expandedIndex { get; private set; } = -1;
    /// <summary>
    /// Has meaning only while expandedIndex is not -1; a collapse leaves the old value here.
    /// </summary>
    public float expandedHeight { get; private set; }
    /// <summary>
    /// While true, ExpandListItem and a row's own Collapse are ignored rather than queued.
    /// </summary>
    public bool isAnimating { get; private set; }
    public Action<ExpandableListItem<T>>? onItemCreated;
    public int FirstVisible => _first;
    public int LastVisible => _last;

    private float TemplateHeight => ((RectTransform)_listItemPrefab.transform).sizeDelta.Y;
    private RectTransform Viewport => _listScrollRect.viewport ?? (RectTransform)_listScrollRect.transform;

    public ExpandableListItem<T>? ItemAt(int index) => index >= 0 && index < _items.Count ? _items[index] : null;

    public RectTransform PlaceholderAt(int index) => _placeholders[index];

    public void Setup()
    {
        _listScrollRect.onValueChanged.AddListener(_ => UpdateVisibleRange());
        for (var i = 0; i < _dataObjects.Count; i++)
        {
            var placeholder = new GameObject("list_item", typeof(RectTransform)).EnsureRectTransform();
            placeholder.SetParent(_listContainer, false);
            // Anchored to the top edge and stretched across, so a Y size is a plain height and a Y
            // position is minus the distance from the top.
            placeholder.anchorMin = new Vector2(0f, 1f);
            placeholder.anchorMax = new Vector2(1f, 1f);
            placeholder.pivot = new Vector2(0.5f, 1f);
            placeholder.sizeDelta = new Vector2(0f, TemplateHeight);
            _placeholders.Add(placeholder);
            _items.Add(null);
        }
        Relayout();
        Reset();
    }

    public void Reset()
    {
        _listContainer.anchoredPosition = _listContainer.anchoredPosition with { Y = 0f };
        // Rows go back to the pool and heights return to the template before the restack, which
        // reads those heights.
        for (var i = 0; i < _placeholders.Count; i++)
        {
            Release(i);
            _placeholders[i].sizeDelta = _placeholders[i].sizeDelta with { Y = TemplateHeight };
        }
        Relayout();
        // Cleared before the range is rebuilt, because Fill compares against it to choose a row's
        // height and expanded state.
        expandedIndex = -1;
        _first = 0;
        _last = -1;
        UpdateVisibleRange();
    }

    /// <summary>Stacks the placeholders from the top and sizes the container to hold them.</summary>
    private void Relayout()
    {
        // Heights of 100, 250 and 100 give Y positions of 0, -100 and -350 and a container height
        // of 450.
        var y = 0f;
        foreach (var placeholder in _placeholders)
        {
            placeholder.anchoredPosition = new Vector2(0f, -y);
            y += placeholder.sizeDelta.Y;
        }
        _listContainer.anchorMin = new Vector2(0f, 1f);
        _listContainer.anchorMax = new Vector2(1f, 1f);
        _listContainer.pivot = new Vector2(0.5f, 1f);
        _listContainer.sizeDelta = new Vector2(0f, y);
    }

    private bool IsVisible(int index)
    {
        var offset = _listContainer.anchoredPosition.Y;
        var top = -_placeholders[index].anchoredPosition.Y;
        var bottom = top + _placeholders[index].sizeDelta.Y;
        // Both tests are strict, so a row that only touches an edge is out of view. With rows of
        // 100, an offset of 200 and a viewport of 300, row 1 ends at 200 and is out, rows 2 to 4
        // are in, and row 5 starts at 500 and is out.
        return bottom > offset && top < offset + Viewport.rect.height;
    }

    public void UpdateVisibleRange()
    {
        if (_placeholders.Count == 0)
        {
            return;
        }
        // An empty range, as after Reset, is rebuilt by walking down from row 0.
        if (_last < _first)
        {
            _first = 0;
            _last = -1;
            while (_last + 1 < _placeholders.Count && IsVisible(_last + 1))
            {
                _last++;
            }
        }
        else
        {
            // Both ends are trimmed before either is extended. If the range was 2 to 6 and the
            // list scrolls down by two rows, rows 2 and 3 are released first, and 7 and 8 can then
            // reuse their objects.
            while (_first <= _last && !IsVisible(_first))
            {
                Release(_first++);
            }
            while (_last >= _first && !IsVisible(_last))
            {
                Release(_last--);
            }
            // A jump longer than the view leaves no old row to extend from, so the range restarts
            // at the row nearest the scroll position.
            if (_last < _first)
            {
                var nearest = Nearest();
                _first = nearest;
                _last = nearest - 1;
                if (IsVisible(nearest))
                {
                    _last = nearest;
                }
            }
            while (_first > 0 && IsVisible(_first - 1))
            {
                _first--;
            }
            while (_last + 1 < _placeholders.Count && IsVisible(_last + 1))
            {
                _last++;
            }
        }
        for (var i = _first; i <= _last; i++)
        {
            // Rows that stayed in view keep their object and are not set up again.
            if (_items[i] is null)
            {
                Fill(i);
            }
        }
    }

    private int Nearest()
    {
        var offset = _listContainer.anchoredPosition.Y;
        for (var i = 0; i < _placeholders.Count; i++)
        {
            // Picks the first row whose bottom edge is below the scroll offset: with rows of 100
            // and an offset of 730, that is row 7. Past the end, the last row is returned. The
            // caller has already ruled out an empty list.
            if (-_placeholders[i].anchoredPosition.Y + _placeholders[i].sizeDelta.Y > offset)
            {
                return i;
            }
        }
        return _placeholders.Count - 1;
    }

    private void Fill(int index)
    {
        var placeholder = _placeholders[index];
        var obj = _pool.GetObject(placeholder, out var created);
        var item = obj.GetComponent<ExpandableListItem<T>>()!;
        var height = index == expandedIndex ? expandedHeight : TemplateHeight;
        placeholder.sizeDelta = placeholder.sizeDelta with { Y = height };
        var rect = (RectTransform)obj.transform;
        rect.Stretch();
        // The index and list are set before any callback, so a row can already call Expand or
        // Collapse from Initialize or Setup.
        item.index = index;
        item.list = this;
        // Only a newly made object gets these two calls; a reused one goes straight to Setup,
        // which therefore has to overwrite whatever the previous data object left on the row.
        if (created)
        {
            onItemCreated?.Invoke(item);
            item.Initialize(_dataObjects[index]);
        }
        item.isExpanded = index == expandedIndex;
        item.Setup(_dataObjects[index], item.isExpanded);
        _items[index] = item;
    }

    private void Release(int index)
    {
        if (_items[index] is { } item)
        {
            item.Removed();
            ObjectPool.ReturnToPool(item.gameObject);
            _items[index] = null;
        }
    }

    public void ExpandListItem(int index, float extraHeight)
    {
        if (isAnimating || index < 0 || index >= _placeholders.Count)
        {
            return;
        }
        if (expandedIndex >= 0)
        {
            // The open row starts shrinking alongside the new one, and the passed flag makes the
            // collapse leave isAnimating, the scroll and expandedIndex to this method.
            CollapseListItem(expandedIndex, fromExpand: true);
        }
        isAnimating = true;
        var target = TemplateHeight + extraHeight;
        // Runs while expandedIndex still names the old row, so that row is counted at the template
        // height it is shrinking to.
        ScrollToShow(index, target, animate: true);
        expandedIndex = index;
        expandedHeight = target;
        AnimateHeight(index, target, null);
        if (_items[index] is { } item)
        {
            item.isExpanded = true;
        }
    }

    public void CollapseListItem(int index, bool fromExpand)
    {
        // A collapse made by an expand runs alongside it, so only a collapse of its own waits for the list to be still.
        if ((isAnimating && !fromExpand) || index != expandedIndex)
        {
            return;
        }
        var item = _items[index];
        if (!fromExpand)
        {
            isAnimating = true;
            ScrollToShow(index, TemplateHeight, animate: true);
            expandedIndex = -1;
            // The row is captured now, because its placeholder may hold another row, or none, by
            // the time the animation ends.
            AnimateHeight(index, TemplateHeight, () => item?.OnCollapsed());
        }
        else
        {
            var shrink = UIAnimation.Height(_placeholders[index], TemplateHeight, _expandAnimDuration);
            shrink.OnAnimationFinished = _ => item?.OnCollapsed();
            shrink.Play();
        }
        if (item is not null)
        {
            item.isExpanded = false;
        }
    }

    private void AnimateHeight(int index, float target, Action? finished)
    {
        _listScrollRect.StopMovement();
        // Scrolling is switched off during the animation so that a drag or leftover momentum does
        // not compete with the tween from ScrollToShow.
        _listScrollRect.enabled = false;
        // Restacks every placeholder, so when one row grows while another shrinks, this one
        // callback follows both.
        _driver.onLateUpdate = () =>
        {
            Relayout();
            UpdateVisibleRange();
        };
        var anim = UIAnimation.Height(_placeholders[index], target, _expandAnimDuration);
        anim.OnAnimationFinished = _ =>
        {
            Relayout();
            UpdateVisibleRange();
            _driver.onLateUpdate = null;
            _listScrollRect.enabled = true;
            // Cleared before the callback runs, so OnCollapsed may itself start another expand or
            // collapse.
            isAnimating = false;
            finished?.Invoke();
        };
        anim.Play();
    }

    /// <summary>The least scroll that shows the row at <paramref name="height"/>, never past either end of the content.</summary>
    private void ScrollToShow(int index, float height, bool animate)
    {
        var offset = _listContainer.anchoredPosition.Y;
        var viewHeight = Viewport.rect.height;
        var top = 0f;
        var total = 0f;
        for (var i = 0; i < _placeholders.Count; i++)
        {
            // Measures with final heights instead of those of the current frame, so the scroll
            // target is right for the moment the animation ends.
            var h = i == index ? height : i == expandedIndex ? TemplateHeight : _placeholders[i].sizeDelta.Y;
            if (i < index)
            {
                top += h;
            }
            total += h;
        }
        var bottom = top + height;
        var wanted = offset;
        // With ten rows of 100, a viewport of 300 and no scroll, growing row 2 to 250 puts its
        // bottom at 450, so the wanted offset is 150.
        if (bottom > offset + viewHeight)
        {
            wanted = bottom - viewHeight;
        }
        // The top edge wins when the row is taller than the view: at a height of 400 the bottom
        // asks for 300, but row 2 starts at 200, so the offset becomes 200.
        if (top < wanted)
        {
            wanted = top;
        }
        wanted = Math.Clamp(wanted, 0f, MathF.Max(0f, total - viewHeight));
        if (MathF.Abs(wanted - offset) < 0.01f)
        {
            return;
        }
        _listContainer.KillTweens();
        if (animate && _expandAnimDuration > 0f)
        {
            Tween.To(() => _listContainer.anchoredPosition.Y, y => _listContainer.anchoredPosition = _listContainer.anchoredPosition with { Y = y }, wanted, _expandAnimDuration)
                .SetTarget(_listContainer);
        }
        else
        {
            _listContainer.anchoredPosition = _listContainer.anchoredPosition with { Y = wanted };
        }
    }

    public void ScrollToItem(int index)
    {
        if (index < 0 || index >= _placeholders.Count)
        {
            return;
        }
        ScrollToShow(index, _placeholders[index].sizeDelta.Y, animate: false);
        // The jump is immediate, so the range is updated here to give the row its object before
        // OnShown is called on it.
        UpdateVisibleRange();
        _items[index]?.OnShown();
    }

    /// <summary>
    /// Runs Setup again on the rows now held, to show changed data; the number and heights of the
    /// placeholders stay as they are.
    /// </summary>
    public void RefreshVisibleItems()
    {
        for (var i = _first; i <= _last; i++)
        {
            if (_items[i] is { } item)
            {
                item.Setup(_dataObjects[i], i == expandedIndex);
            }
        }
    }
}
