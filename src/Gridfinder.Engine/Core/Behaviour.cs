using System.Collections;

namespace Gridfinder.Engine.Core;

/// <summary>
/// A component with an enabled flag and the lifecycle callbacks. Override only what you need: the loop visits
/// Update and LateUpdate only for types that override them.
/// </summary>
/// <remarks>
/// Awake runs once, when the object is first active in the hierarchy (enabled or not). OnEnable and OnDisable pair up.
/// Start runs before the first Update after the component is first enabled, not inside AddComponent, so an object built
/// mid-frame sees its siblings' Awake results first. OnDestroy runs only for components that were awoken.
/// </remarks>
public abstract class Behaviour : Component
{
    internal EnableState _enable = EnableState.Waiting;
    internal int _updateSlot = -1;
    internal int _lateUpdateSlot = -1;
    internal int _coroutineCount;

    public bool enabled
    {
        get => _enable != EnableState.Off;
        set => Lifecycle.SetEnabled(this, value);
    }

    public bool isActiveAndEnabled => _enable == EnableState.On && !IsDestroyed;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }
    /// <summary>Called in the layout phase after this object's rect changed size or position.</summary>
    protected internal virtual void OnRectTransformDimensionsChange() { }
    /// <summary>Called on every behaviour of an object after its transform's parent changed.</summary>
    protected internal virtual void OnTransformParentChanged() { }

    /// <summary>Starts a timed routine owned by this behaviour; its first step runs now.</summary>
    /// <remarks>The routine stops for good when the object is deactivated or destroyed (not when the behaviour is disabled).</remarks>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var loop = EngineLoop.Current ?? throw new InvalidOperationException($"Cannot start a coroutine on '{name}': no engine is running");
        if (!gameObject.activeInHierarchy)
        {
            throw new InvalidOperationException($"Cannot start a coroutine on '{name}': the object is inactive");
        }
        return loop.Coroutines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null)
        {
            EngineLoop.Current?.Coroutines.Stop(routine);
        }
    }

    public void StopAllCoroutines() => EngineLoop.Current?.Coroutines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of scaled time, unless this object goes away first.</summary>
    public Coroutine Invoke(Action action, float seconds) => StartCoroutine(InvokeLater(action, seconds));

    private static IEnumerator InvokeLater(Action action, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}
