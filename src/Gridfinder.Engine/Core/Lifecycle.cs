using System.Collections.Concurrent;

using System.Reflection;
using Gridfinder.Engine.Diagnostics;

namespace Gridfinder.Engine.Core;

/// <summary>
/// Every lifecycle transition of objects and components is made here, so the order of callbacks has one home.
/// </summary>
internal static class Lifecycle
{
    [Flags]
    private enum Overrides
    {
        None = 0,
        Update = 1,
        LateUpdate = 2,
    }

    private static readonly ConcurrentDictionary<Type, Overrides> s_overrides = new();
    [ThreadStatic] private static int t_deferDepth;
    [ThreadStatic] private static List<Component>? t_deferred;

    public static bool HasUpdate(Behaviour b) => (OverridesOf(b.GetType()) & Overrides.Update) != 0;
    public static bool HasLateUpdate(Behaviour b) => (OverridesOf(b.GetType()) & Overrides.LateUpdate) != 0;

    private static Overrides OverridesOf(Type type) => s_overrides.GetOrAdd(type, static t =>
    {
        var result = Overrides.None;
        if (Declares(t, nameof(Behaviour.Update)))
        {
            result |= Overrides.Update;
        }
        if (Declares(t, nameof(Behaviour.LateUpdate)))
        {
            result |= Overrides.LateUpdate;
        }
        return result;
    });

    private static bool Declares(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }

    /// <summary>Holds Awake and OnEnable of new components until the outermost scope ends, so builders can set fields first.</summary>
    public static IDisposable Defer()
    {
        t_deferDepth++;
        t_deferred ??= new List<Component>();
        return new DeferScope();
    }

    private sealed class DeferScope : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done)
            {
                return;
            }
            _done = true;
            if (--t_deferDepth > 0)
            {
                return;
            }
            var pending = t_deferred!;
            // Components deferred while flushing (made by an Awake) join the same flush.
            for (var i = 0; i < pending.Count; i++)
            {
                Activate(pending[i]);
            }
            pending.Clear();
        }
    }

    public static bool Deferring => t_deferDepth > 0;

    public static void ComponentAdded(Component c)
    {
        if (Deferring)
        {
            t_deferred!.Add(c);
            return;
        }
        Activate(c);
    }

    private static void Activate(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        var go = c.gameObject;
        if (!go.activeInHierarchy)
        {
            return;
        }
        if (c._stage == LifeStage.Created)
        {
            RunAwake(c);
        }
        if (c is Behaviour b && b.enabled && !b._enableCalled && !b.IsDestroyed && go.activeInHierarchy)
        {
            RunEnable(b);
        }
    }

    private static void RunAwake(Component c)
    {
        if (c._stage != LifeStage.Created)
        {
            throw new InvalidOperationException($"'{c.name}' ({c.GetType().Name}) cannot wake from stage {c._stage}");
        }
        c._stage = LifeStage.Awakening;
        if (c is Behaviour b)
        {
            Invoke(b, "Awake", static x => x.Awake());
        }
        if (c._stage == LifeStage.Awakening)
        {
            c._stage = LifeStage.Awake;
        }
    }

    private static void RunEnable(Behaviour b)
    {
        b._enableCalled = true;
        var loop = EngineLoop.Current;
        if (loop is not null)
        {
            loop.Register(b);
            if (!b._started && !b._startQueued)
            {
                b._startQueued = true;
                loop.QueueStart(b);
            }
        }
        Invoke(b, "OnEnable", static x => x.OnEnable());
    }

    private static void RunDisable(Behaviour b)
    {
        b._enableCalled = false;
        EngineLoop.Current?.Unregister(b);
        Invoke(b, "OnDisable", static x => x.OnDisable());
    }

    public static void TryEnable(Behaviour b)
    {
        if (Deferring && b._stage == LifeStage.Created)
        {
            return;
        }
        if (b.gameObject.activeInHierarchy && !b._enableCalled)
        {
            if (b._stage == LifeStage.Created)
            {
                RunAwake(b);
            }
            if (b.enabled && !b._enableCalled && !b.IsDestroyed)
            {
                RunEnable(b);
            }
        }
    }

    public static void Disable(Behaviour b)
    {
        if (b._enableCalled)
        {
            RunDisable(b);
        }
    }

    /// <summary>Recomputes activeInHierarchy below <paramref name="go"/> and fires Awake/OnEnable/OnDisable on the changes.</summary>
    public static void RefreshActive(GameObject go, bool parentActive)
    {
        var now = parentActive && go._activeSelf && !go._destroyed;
        if (now == go._activeInHierarchy)
        {
            return;
        }
        go._activeInHierarchy = now;
        if (now)
        {
            // Parents are awake before their children, as when a scene loads.
            ForEachComponent(go, c =>
            {
                if (Deferring && c._stage == LifeStage.Created)
                {
                    t_deferred!.Add(c);
                    return;
                }
                Activate(c);
            });
            ForEachChild(go, child => RefreshActive(child, go._activeInHierarchy));
        }
        else
        {
            ForEachComponent(go, c =>
            {
                if (c is Behaviour b && b._enableCalled)
                {
                    RunDisable(b);
                }
                if (c is Behaviour owner && owner._coroutineCount > 0)
                {
                    EngineLoop.Current?.Coroutines.StopAll(owner);
                }
            });
            ForEachChild(go, child => RefreshActive(child, false));
        }
    }

    public static void DestroyGameObject(GameObject go)
    {
        if (go._destroyed)
        {
            return;
        }
        // Deactivate the whole tree first so every OnDisable runs before any OnDestroy.
        if (go._activeInHierarchy)
        {
            var wasSelf = go._activeSelf;
            go._activeSelf = false;
            RefreshActive(go, false);
            go._activeSelf = wasSelf;
        }
        RunDestroyCallbacks(go);
        var t = go.transform;
        t.DetachFromParentForDestroy();
        go._scene?.RemoveRoot(go);
        go._scene = null;
        MarkDestroyed(go);
    }

    private static void RunDestroyCallbacks(GameObject go)
    {
        foreach (var child in go.transform._children.ToArray())
        {
            RunDestroyCallbacks(child.gameObject);
        }
        foreach (var c in go._components.ToArray())
        {
            if (c._stage is LifeStage.Awake or LifeStage.Awakening)
            {
                c._stage = LifeStage.Destroying;
                if (c is Behaviour b)
                {
                    Invoke(b, "OnDestroy", static x => x.OnDestroy());
                }
            }
        }
    }

    private static void MarkDestroyed(GameObject go)
    {
        foreach (var child in go.transform._children)
        {
            MarkDestroyed(child.gameObject);
        }
        go._destroyed = true;
        go._activeInHierarchy = false;
        foreach (var c in go._components)
        {
            c._stage = LifeStage.Destroyed;
            if (c is Behaviour b)
            {
                EngineLoop.Current?.Unregister(b);
                if (b._coroutineCount > 0)
                {
                    EngineLoop.Current?.Coroutines.StopAll(b);
                }
            }
        }
    }

    public static void DestroyComponent(Component c)
    {
        if (c is Transform)
        {
            throw new InvalidOperationException($"Cannot destroy the transform of '{c.name}'; destroy the object instead");
        }
        if (c._stage == LifeStage.Destroyed)
        {
            return;
        }
        if (c is Behaviour b)
        {
            if (b._enableCalled)
            {
                RunDisable(b);
            }
            if (b._coroutineCount > 0)
            {
                EngineLoop.Current?.Coroutines.StopAll(b);
            }
        }
        if (c._stage is LifeStage.Awake or LifeStage.Awakening)
        {
            c._stage = LifeStage.Destroying;
            if (c is Behaviour bb)
            {
                Invoke(bb, "OnDestroy", static x => x.OnDestroy());
            }
        }
        c.OwnerOrNull?.RemoveComponent(c);
        c._stage = LifeStage.Destroyed;
    }

    private static void ForEachComponent(GameObject go, Action<Component> action)
    {
        var list = go._components;
        if (list.Count == 1)
        {
            action(list[0]);
            return;
        }
        foreach (var c in list.ToArray())
        {
            if (!c.IsDestroyed)
            {
                action(c);
            }
        }
    }

    private static void ForEachChild(GameObject go, Action<GameObject> action)
    {
        var children = go.transform._children;
        if (children.Count == 0)
        {
            return;
        }
        foreach (var child in children.ToArray())
        {
            action(child.gameObject);
        }
    }

    public static void Invoke(Behaviour b, string what, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            ReportException(b, what, e);
        }
    }

    public static void ReportException(Behaviour b, string what, Exception e)
    {
        var path = b.OwnerOrNull?.Path ?? b.GetType().Name;
        Debug.LogError($"[EngineLoop] {what} threw in {path} ({b.GetType().Name}): {e}");
    }
}
