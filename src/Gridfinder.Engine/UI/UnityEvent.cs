using Gridfinder.Engine.Diagnostics;

namespace Gridfinder.Engine.UI;

/// <summary>A list of callbacks raised together, as interface controls expose them (a button's onClick).</summary>
/// <remarks>
/// Listeners run in the order they were added. A listener added or removed while the event is raised takes effect
/// from the next raise. An exception in one listener is logged and the others still run.
/// </remarks>
public sealed class UnityEvent
{
    private Action[] _listeners = [];

    public int listenerCount => _listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new Action[_listeners.Length + 1];
        _listeners.CopyTo(next, 0);
        next[^1] = listener;
        _listeners = next;
    }

    /// <summary>Removes the last registration of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action listener)
    {
        var i = Array.LastIndexOf(_listeners, listener);
        if (i < 0)
        {
            return;
        }
        var next = new Action[_listeners.Length - 1];
        Array.Copy(_listeners, 0, next, 0, i);
        Array.Copy(_listeners, i + 1, next, i, _listeners.Length - i - 1);
        _listeners = next;
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke()
    {
        // The array is replaced, never changed, so this snapshot is safe against edits made by listeners.
        var listeners = _listeners;
        for (var i = 0; i < listeners.Length; i++)
        {
            try
            {
                listeners[i]();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
