namespace Gridfinder.Engine.Core;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null, as game code expects.
/// </summary>
public abstract class EngineObject
{
    private static int s_nextId;
    private string _name = "";

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref s_nextId);
    }

    public int InstanceId { get; }

    public virtual string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>False once the object has been destroyed (or is being torn down at the end of its frame).</summary>
    public bool IsAlive => !IsDestroyed;

    internal abstract bool IsDestroyed { get; }

    internal bool DestroyRequested { get; set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aNull = a is null || a.IsDestroyed;
        var bNull = b is null || b.IsDestroyed;
        if (aNull || bNull)
        {
            return aNull && bNull;
        }
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && IsDestroyed;

    public override int GetHashCode() => InstanceId;

    public override string ToString() => $"{_name} ({GetType().Name})";

    /// <summary>Destroys the object at the end of the current frame (after rendering).</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.DestroyRequested)
        {
            return;
        }
        obj.DestroyRequested = true;
        var loop = EngineLoop.Current;
        if (loop is null)
        {
            DestroyImmediate(obj);
            return;
        }
        loop.QueueDestroy(obj);
    }

    /// <summary>Destroys a game object after <paramref name="delaySeconds"/> of scaled time.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds)
    {
        if (obj is null)
        {
            return;
        }
        if (delaySeconds <= 0f || EngineLoop.Current is null)
        {
            Destroy(obj);
            return;
        }
        EngineLoop.Current.Coroutines.StartDetached(DestroyLater(obj, delaySeconds));
    }

    private static System.Collections.IEnumerator DestroyLater(EngineObject obj, float delay)
    {
        yield return new WaitForSeconds(delay);
        Destroy(obj);
    }

    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }
        switch (obj)
        {
            case GameObject go:
                Lifecycle.DestroyGameObject(go);
                break;
            case Component c:
                Lifecycle.DestroyComponent(c);
                break;
            default:
                obj.OnDestroyedStandalone();
                break;
        }
    }

    private protected virtual void OnDestroyedStandalone() { }

    /// <summary>Moves a root object (or the root of a component's object) to the scene that survives single loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var go = target switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"Cannot keep '{target.name}' across loads: not a scene object"),
        };
        var root = go.transform.root.gameObject;
        var loop = EngineLoop.Current ?? throw new InvalidOperationException("No engine is running");
        loop.Scenes.MoveToPersistent(root);
    }

    /// <summary>
    /// Holds Awake and OnEnable of components added inside the scope until it ends, so code that builds objects can set
    /// their fields first, as a scene file would. Scene builders and Instantiate run inside one already.
    /// </summary>
    public static IDisposable DeferAwake() => Lifecycle.Defer();

    public static T Instantiate<T>(T original) where T : EngineObject => Cloner.Instantiate(original, null, false);

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : EngineObject =>
        Cloner.Instantiate(original, parent, worldPositionStays);

    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, Transform? parent = null) where T : EngineObject
    {
        var clone = Cloner.Instantiate(original, parent, false);
        var t = clone switch
        {
            GameObject g => g.transform,
            Component c => c.transform,
            _ => null,
        };
        if (t is not null)
        {
            t.position = position;
        }
        return clone;
    }

    /// <summary>Every live component of a type in loaded scenes (active objects only unless asked).</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : Component
    {
        var loop = EngineLoop.Current;
        if (loop is null)
        {
            return null;
        }
        foreach (var scene in loop.Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootsSnapshot())
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }
}
