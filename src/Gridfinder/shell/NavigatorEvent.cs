namespace Gridfinder.Shell;

/// <summary>An event with a scene name and a flag.</summary>
public sealed class NavigatorEvent
{
    private Action<string, bool>? _listeners;

    public void AddListener(Action<string, bool> listener) => _listeners += listener;

    public void RemoveListener(Action<string, bool> listener) => _listeners -= listener;

    public void Invoke(string sceneName, bool flag) => _listeners?.Invoke(sceneName, flag);
}
