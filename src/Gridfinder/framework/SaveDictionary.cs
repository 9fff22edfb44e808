/*
 * Pairs a list of entries, which holds the order, with an ordinal map from each key to its list
 * position, which spares lookups a scan. Reads find the position in the map and then index the
 * list. Add and the indexer's setter both go through Set, while Remove and Clear change the two
 * structures together, so a stored position keeps matching its entry.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Corvel;

/// <summary>String keys to saved values, enumerated in insertion order.</summary>
/// <remarks>Setting a key that is present replaces its value and keeps its position.</remarks>
public sealed class SaveDictionary : IEnumerable<KeyValuePair<string, SaveValue?>>
{
    private readonly List<KeyValuePair<string, SaveValue?>> _entries = [];
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);

    public int Count => _entries.Count;

    public IEnumerable<string> Keys => _entries.Select(e => e.Key);

    /// <exception cref="KeyNotFoundException">On get, when the key is absent.</exception>
    public SaveValue? this[string key]
    {
        get => _index.TryGetValue(key, out var i)
            ? _entries[i].Value
            : throw new KeyNotFoundException($"No saved value under '{key}'");
        set => Set(key, value);
    }

    public void Add(string key, SaveValue? value) => Set(key, value);

    public void Set(string key, SaveValue? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_index.TryGetValue(key, out var i))
        {
            _entries[i] = new(key, value);
            return;
        }
        // The count before the append is the index the new entry will get, so this line must
        // precede the Add.
        _index[key] = _entries.Count;
        _entries.Add(new(key, value));
    }

    public bool ContainsKey(string key) => _index.ContainsKey(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out SaveValue? value)
    {
        if (_index.TryGetValue(key, out var i))
        {
            value = _entries[i].Value;
            return true;
        }
        value = null;
        return false;
    }

    public bool Remove(string key)
    {
        if (!_index.Remove(key, out var i))
        {
            return false;
        }
        _entries.RemoveAt(i);
        // Entries behind the gap have moved down by one, so their stored positions are rewritten:
        // removing a from a, b, c takes b from 1 to 0 and c from 2 to 1.
        for (var j = i; j < _entries.Count; j++)
        {
            _index[_entries[j].Key] = j;
        }
        return true;
    }

    public void Clear()
    {
        _entries.Clear();
        _index.Clear();
    }

    public IEnumerator<KeyValuePair<string, SaveValue?>> GetEnumerator() => _entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
