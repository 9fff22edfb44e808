using System.Collections.Concurrent;
using System.Reflection;
using Gridfinder.Engine.Diagnostics;

namespace Gridfinder.Engine.Core;

/// <summary>
/// Every lifecycle transition of objects and components is made here, so the order of callbacks has one home.
/// </summary>
/// <remarks>
/// A component's <see cref="LifeStage"/> moves only through <see cref="Move"/>, which checks the stage it leaves
/// against the legal moves; a behaviour's <see cref="EnableState"/> only through <see cref="SetEnable"/>. Callbacks run
/// inside the in-progress stages (Awakening, Starting, Destroying), so one that destroys its own object leaves the
/// component in Destroying and the stage after the callback is not entered.
/// </remarks>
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

    /// <summary>Awoken and not being destroyed: the component takes part in callbacks such as OnTransformParentChanged.</summary>
    public static bool IsAwake(Component c) => c._stage is >= LifeStage.Awake and <= LifeStage.Started;

    private static bool IsLegal(LifeStage from, LifeStage to) => (from, to) switch
    {
        (LifeStage.Created, LifeStage.Awakening) => true,
        (LifeStage.Awakening, LifeStage.Awake) => true,
        (LifeStage.Awake, LifeStage.StartPending) => true,
        // Disabled again before its Start ran: the next enable schedules it anew.
        (LifeStage.StartPending, LifeStage.Awake) => true,
        (LifeStage.StartPending, LifeStage.Starting) => true,
        (LifeStage.Starting, LifeStage.Started) => true,
        (LifeStage.Awakening or LifeStage.Awake or LifeStage.StartPending or LifeStage.Starting or LifeStage.Started, LifeStage.Destroying) => true,
        (LifeStage.Created or LifeStage.Destroying, LifeStage.Destroyed) => true,
        _ => false,
    };

    /// <summary>Moves a component to <paramref name="to"/>; throws, naming it, when its current stage may not lead there.</summary>
    internal static void Move(Component c, LifeStage to)
    {
        if (!IsLegal(c._stage, to))
        {
            throw new InvalidOperationException($"'{c.name}' ({c.GetType().Name}) cannot go from {c._stage} to {to}");
        }
        c._stage = to;
    }

    private static bool IsLegal(EnableState from, EnableState to) => (from, to) switch
    {
        (EnableState.Off, EnableState.Waiting) => true,
        (EnableState.Waiting, EnableState.Off or EnableState.On) => true,
        (EnableState.On, EnableState.Off or EnableState.Waiting) => true,
        _ => false,
    };

    internal static void SetEnable(Behaviour b, EnableState to)
    {
        if (!IsLegal(b._enable, to))
        {
            throw new InvalidOperationException($"'{b.name}' ({b.GetType().Name}) cannot go from enable state {b._enable} to {to}");
        }
        b._enable = to;
    }

    public static void ComponentAdded(Component c) => Activate(c);

    /// <summary>Sets the enabled flag of a copy before it is attached, without callbacks.</summary>
    public static void PresetEnabled(Behaviour b, bool enabled)
    {
        if (b._stage != LifeStage.Created)
        {
            throw new InvalidOperationException($"'{b.name}' ({b.GetType().Name}) is already {b._stage}; only a new copy takes a preset");
        }
        b._enable = enabled ? EnableState.Waiting : EnableState.Off;
    }

    /// <summary>The <c>enabled</c> setter: OnEnable or OnDisable when the change takes effect now.</summary>
    public static void SetEnabled(Behaviour b, bool value)
    {
        if (value)
        {
            if (b._enable == EnableState.Off)
            {
                SetEnable(b, EnableState.Waiting);
                Activate(b);
            }
        }
        else if (b._enable == EnableState.On)
        {
            RunDisable(b, EnableState.Off);
        }
        else if (b._enable == EnableState.Waiting)
        {
            SetEnable(b, EnableState.Off);
        }
    }

    /// <summary>
    /// Brings a component up to date with its object: Awake once the object is active (held while a builder defers),
    /// then OnEnable if it is a behaviour that is enabled and awake. Every path that can wake or enable comes here.
    /// </summary>
    private static void Activate(Component c)
    {
        if (c.IsDestroyed || !c.gameObject.activeInHierarchy)
        {
            return;
        }
        if (c._stage == LifeStage.Created)
        {
            if (Deferring)
            {
                // Listed again if it already was: the flush finds it awake the second time and moves on.
                t_deferred!.Add(c);
                return;
            }
            RunAwake(c);
        }
        if (c is Behaviour { _enable: EnableState.Waiting } b && IsAwake(b) && !b.IsDestroyed && b.gameObject.activeInHierarchy)
        {
            RunEnable(b);
        }
    }

    private static void RunAwake(Component c)
    {
        Move(c, LifeStage.Awakening);
        if (c is Behaviour b)
        {
            Invoke(b, "Awake", static x => x.Awake());
        }
        if (c._stage == LifeStage.Awakening)
        {
            Move(c, LifeStage.Awake);
        }
    }

    private static void RunEnable(Behaviour b)
    {
        SetEnable(b, EnableState.On);
        if (EngineLoop.Current is { } loop)
        {
            loop.Register(b);
            if (b._stage == LifeStage.Awake)
            {
                Move(b, LifeStage.StartPending);
                loop.StartQueue.Add(b);
            }
        }
        Invoke(b, "OnEnable", static x => x.OnEnable());
    }

    private static void RunDisable(Behaviour b, EnableState to)
    {
        SetEnable(b, to);
        EngineLoop.Current?.Unregister(b);
        Invoke(b, "OnDisable", static x => x.OnDisable());
    }

    /// <summary>Runs the Starts that are due, before the frame's Updates.</summary>
    /// <remarks>Start may create objects whose Start must also run before their first Update, so new ones join in further passes.</remarks>
    public static void RunStarts(List<Behaviour> queue, List<Behaviour> batch)
    {
        for (var pass = 0; pass < 8 && queue.Count > 0; pass++)
        {
            batch.Clear();
            batch.AddRange(queue);
            queue.Clear();
            foreach (var b in batch)
            {
                if (b._stage != LifeStage.StartPending || b.IsDestroyed)
                {
                    continue;
                }
                if (b._enable != EnableState.On)
                {
                    Move(b, LifeStage.Awake);
                    continue;
                }
                Move(b, LifeStage.Starting);
                Invoke(b, "Start", static x => x.Start());
                if (b._stage == LifeStage.Starting)
                {
                    Move(b, LifeStage.Started);
                }
            }
        }
        batch.Clear();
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
            ForEachComponent(go, Activate);
            ForEachChild(go, child => RefreshActive(child, go._activeInHierarchy));
        }
        else
        {
            ForEachComponent(go, Deactivate);
            ForEachChild(go, child => RefreshActive(child, false));
        }
    }

    private static void Deactivate(Component c)
    {
        if (c is not Behaviour b)
        {
            return;
        }
        if (b._enable == EnableState.On)
        {
            RunDisable(b, EnableState.Waiting);
        }
        // Routines end with their object's activity, not with the behaviour's enabled flag.
        if (b._coroutineCount > 0)
        {
            EngineLoop.Current?.Coroutines.StopAll(b);
        }
    }

    /// <summary>A rect transform takes the place of an object's plain one: it takes on its stage, and the old one ends.</summary>
    public static void Replace(Transform old, Transform replacement)
    {
        var wasAwake = IsAwake(old);
        Finish(old);
        if (wasAwake)
        {
            RunAwake(replacement);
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
            RunOnDestroy(c);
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
            Finish(c);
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
        Finish(c);
        c.OwnerOrNull?.RemoveComponent(c);
    }

    /// <summary>OnDestroy, for a component that was awoken and is not already being destroyed.</summary>
    private static void RunOnDestroy(Component c)
    {
        if (c._stage is < LifeStage.Awakening or > LifeStage.Started)
        {
            return;
        }
        Move(c, LifeStage.Destroying);
        if (c is Behaviour b)
        {
            Invoke(b, "OnDestroy", static x => x.OnDestroy());
        }
    }

    /// <summary>
    /// Ends a component: OnDisable if it is on, its routines stopped, OnDestroy if it was awoken, then Destroyed and off the
    /// loop's lists. Each step is skipped once done, so destroying an object can first run the OnDisables, then the
    /// OnDestroys, of its whole tree, and a component destroyed again from its own callbacks ends once.
    /// </summary>
    private static void Finish(Component c)
    {
        if (c is Behaviour b)
        {
            if (b._enable == EnableState.On)
            {
                RunDisable(b, EnableState.Waiting);
            }
            if (b._coroutineCount > 0)
            {
                EngineLoop.Current?.Coroutines.StopAll(b);
            }
        }
        RunOnDestroy(c);
        if (c._stage != LifeStage.Destroyed)
        {
            Move(c, LifeStage.Destroyed);
        }
        if (c is Behaviour owner)
        {
            EngineLoop.Current?.Unregister(owner);
        }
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
