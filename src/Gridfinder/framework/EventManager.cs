/*
 * Passes events from senders to the handlers registered under the same string id. Awake takes the
 * payload types from the subclass, and Send checks each payload against them before anything is
 * queued or delivered. Until the first Update, accepted events are held in order; that Update
 * delivers them, and later sends call the handlers at once, inside Send.
 */
using Gridfinder.Engine.Diagnostics;

namespace Corvel;

/// <summary>
/// A typed event hub: each event id carries a fixed list of payload types, checked on every send. Events sent before
/// the hub's first frame wait in a queue and reach the listeners that were added by then.
/// </summary>
public abstract class EventManager<T> : SingletonComponent<T>
    where T : EventManager<T>
{
    private readonly Dictionary<string, List<Action<string, object?[]>>> _listeners = new(StringComparer.Ordinal);
    private readonly List<(string Id, object?[] Data)> _queued = [];
    private Dictionary<string, List<Type>> _eventDataTypes = new(StringComparer.Ordinal);
    private bool _started;

    /// <summary>The payload types of every event id the hub knows.</summary>
    protected abstract Dictionary<string, List<Type>> GetEventDataTypes();

    protected override void Awake()
    {
        base.Awake();
        _eventDataTypes = GetEventDataTypes();
    }

    protected override void Update()
    {
        if (_started)
        {
            return;
        }
        // Set before the loop so that an event sent by a handler during the flush is delivered
        // directly. Queuing it would change the list while it is being enumerated, which throws.
        _started = true;
        foreach (var (id, data) in _queued)
        {
            Deliver(id, data);
        }
        _queued.Clear();
    }

    public void AddListener(string eventId, Action<string, object?[]> handler)
    {
        if (!_listeners.TryGetValue(eventId, out var list))
        {
            list = [];
            _listeners[eventId] = list;
        }
        list.Add(handler);
    }

    public void RemoveListener(string eventId, Action<string, object?[]> handler)
    {
        if (_listeners.TryGetValue(eventId, out var list))
        {
            list.Remove(handler);
        }
    }

    public void Send(string eventId, params object?[] data)
    {
        // An id that has had no listener added is dropped here, before the type check and the
        // queue, so it logs nothing even when the id is unknown. Removing the last handler leaves
        // an empty list, so such an id is still checked.
        if (!_listeners.ContainsKey(eventId) || !IsValid(eventId, data))
        {
            return;
        }
        if (!_started)
        {
            _queued.Add((eventId, data));
            return;
        }
        Deliver(eventId, data);
    }

    private void Deliver(string eventId, object?[] data)
    {
        if (_listeners.TryGetValue(eventId, out var list))
        {
            // Iterates over a copy, so handlers may add or remove listeners while running; a
            // change takes effect from the next delivery.
            foreach (var handler in list.ToArray())
            {
                handler(eventId, data);
            }
        }
    }

    private bool IsValid(string eventId, object?[] data)
    {
        if (!_eventDataTypes.TryGetValue(eventId, out var types))
        {
            Debug.LogError("[EventManager] Event Id does not exists in the data types dictionary, eventId: " + eventId);
            return false;
        }
        if (types.Count != data.Length)
        {
            Debug.LogError("[EventManager] Number of data items does not match number of types the event is expecting, eventId: " + eventId);
            return false;
        }
        for (var i = 0; i < types.Count; i++)
        {
            // Types must match exactly: a derived type is refused, and so is null, which has no
            // type to compare.
            if (data[i]?.GetType() != types[i])
            {
                Debug.LogError("[EventManager] Mismatched data type for event, eventId: " + eventId);
                return false;
            }
        }
        return true;
    }
}
