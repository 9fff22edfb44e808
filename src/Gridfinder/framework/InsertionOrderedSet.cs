using System.Collections;

namespace Corvel;

/// <summary>A set that enumerates its items in the order they were first added.</summary>
public sealed class InsertionOrderedSet<T> : IReadOnlyCollection<T>
    where T : notnull
{
    private readonly List<T> _items = [];
    private readonly HashSet<T> _lookup = [];

    public int Count => _items.Count;

    /// <summary>Adds the item unless present; returns whether it was added.</summary>
    public bool Add(T item)
    {
        if (!_lookup.Add(item))
        {
            return false;
        }
        _items.Add(item);
        return true;
    }

    public bool Contains(T item) => _lookup.Contains(item);

    public bool Remove(T item) => _lookup.Remove(item) && _items.Remove(item);

    public void Clear()
    {
        _items.Clear();
        _lookup.Clear();
    }

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();
}
