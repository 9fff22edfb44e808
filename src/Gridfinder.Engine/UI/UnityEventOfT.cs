/*
 * Holds one-argument callbacks in an array that each change replaces and none edits in place.
 * Invoke therefore walks the list as it stood when the raise began, even if a listener adds or
 * removes others.
 */
using Gridfinder.Engine.Diagnostics;

namespace Gridfinder.Engine.UI;

/// <summary>A list of one-argument callbacks raised together (a scroll view's onValueChanged).</summary>
public sealed class UnityEvent<T>
{
    private Action<T>[] _listeners = [];

    public int listenerCount => _listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new Action<T>[_listeners.Length + 1];
        _listeners.CopyTo(next, 0);
        next[^1] = listener;
        _listeners = next;
    }

    public void RemoveListener(Action<T> listener)
    {
        // Searching from the end makes the latest registration go first: removing A from [A, B, A]
        // leaves [A, B].
        var i = Array.LastIndexOf(_listeners, listener);
        if (i < 0)
        {
            return;
        }
        var next = new Action<T>[_listeners.Length - 1];
        Array.Copy(_listeners, 0, next, 0, i);
        Array.Copy(_listeners, i + 1, next, i, _listeners.Length - i - 1);
        _listeners = next;
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        var listeners = _listeners;
        for (var i = 0; i < listeners.Length; i++)
        {
            try
            {
                listeners[i](value);
            }
            catch (Exception e)
            {
                // Caught per listener, so one that throws does not stop those after it.
                Debug.LogException(e);
            }
        }
    }
}
