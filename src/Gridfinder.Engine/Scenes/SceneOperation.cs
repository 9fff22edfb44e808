using System.Runtime.CompilerServices;

namespace Gridfinder.Engine.Scenes;

/// <summary>A scene load or unload in progress. Await it, poll <see cref="isDone"/>, or listen to <see cref="completed"/>.</summary>
public sealed class SceneOperation
{
    private readonly TaskCompletionSource<Scene?> _done = new(TaskCreationOptions.None);
    private Action<SceneOperation>? _completed;

    internal SceneOperation(string sceneName, LoadSceneMode mode, bool unload)
    {
        this.sceneName = sceneName;
        this.mode = mode;
        isUnload = unload;
    }

    public string sceneName { get; }
    public LoadSceneMode mode { get; }
    public bool isUnload { get; }
    public bool isDone { get; private set; }
    public float progress => isDone ? 1f : 0f;
    public Scene? scene { get; private set; }
    /// <summary>Set when the operation could not run (an unknown scene name, say).</summary>
    public string? error { get; private set; }

    /// <summary>Called on the main thread when the operation ends; called at once if it already has.</summary>
    public event Action<SceneOperation> completed
    {
        add
        {
            if (isDone)
            {
                value(this);
            }
            else
            {
                _completed += value;
            }
        }
        remove => _completed -= value;
    }

    public Task<Scene?> Task => _done.Task;

    public TaskAwaiter<Scene?> GetAwaiter() => _done.Task.GetAwaiter();

    internal void Complete(Scene? result, string? failure = null)
    {
        scene = result;
        error = failure;
        isDone = true;
        _completed?.Invoke(this);
        _completed = null;
        _done.TrySetResult(result);
    }
}
