/*
 * Keeps click listeners in one delegate, called in the order added; with none, Invoke does
 * nothing.
 */
namespace Gridfinder.Engine.UI;

public sealed class ButtonClickedEvent
{
    private Action? _listeners;

    public void AddListener(Action a) => _listeners += a;

    public void RemoveListener(Action a) => _listeners -= a;

    public void Invoke() => _listeners?.Invoke();
}
