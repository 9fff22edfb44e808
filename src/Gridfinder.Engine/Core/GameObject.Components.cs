/*
 * Adds components to an object and searches for them on it, below it and above it. Creation runs
 * through AddComponent into AttachComponent, which binds the owner, lists the component and then
 * tells Lifecycle. Searches read the same ordered _components list, skip destroyed entries and
 * follow the transform links for children and parents. Slot 0 of that list belongs to the
 * transform, which is why transform types take their own route.
 */
namespace Gridfinder.Engine.Core;

public sealed partial class GameObject
{
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (_destroyed)
        {
            throw new InvalidOperationException($"Cannot add {type.Name} to destroyed object '{name}'");
        }
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a concrete component type");
        }
        // An object has exactly one transform, so asking for a RectTransform converts the present
        // one, or returns it if it is already of that type.
        if (type == typeof(RectTransform))
        {
            return EnsureRectTransform();
        }
        if (type == typeof(Transform))
        {
            throw new InvalidOperationException($"'{name}' already has a Transform");
        }
        var component = (Component)Activator.CreateInstance(type)!;
        AttachComponent(component);
        return component;
    }

    internal void AttachComponent(Component component, bool activate = true)
    {
        // Binding comes first because gameObject throws on an unbound component, and Lifecycle may
        // need the owner. With activate false the component is listed but Lifecycle is not told.
        component.Bind(this);
        _components.Add(component);
        if (activate)
        {
            Lifecycle.ComponentAdded(component);
        }
    }

    /// <summary>Swaps a plain transform for a rect transform, keeping parent, children and local values.</summary>
    public RectTransform EnsureRectTransform()
    {
        if (_transform is RectTransform rt)
        {
            return rt;
        }
        var old = _transform;
        var replacement = new RectTransform();
        replacement.Bind(this);
        replacement.TakeOver(old);
        _transform = replacement;
        // The constructor puts the transform in slot 0, so the replacement goes there and the
        // order of the other components is kept.
        _components[0] = replacement;
        Lifecycle.Replace(old, replacement);
        return replacement;
    }

    public T? GetComponent<T>() where T : class
    {
        var list = _components;
        for (var i = 0; i < list.Count; i++)
        {
            // The first match in the order of adding wins. T may be an interface, as the test is
            // on the run-time type.
            if (list[i] is T t && !list[i].IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // When the method returns false, component is null despite its non-nullable type.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var result = new List<T>();
        GetComponents(result);
        return result.ToArray();
    }

    /// <summary>
    /// Appends without clearing, so a caller can gather results from several objects in one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch, since nothing below it can be
        // active in the hierarchy.
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null && IsUsable(own, includeInactive))
        {
            return own;
        }
        // Depth first: a match deep under the first child is returned before one directly on the
        // second child.
        foreach (var child in _transform._children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        GetComponentsInChildren(includeInactive, result);
        return result.ToArray();
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }
        // An object's own components are added before those of its children, so parents come first
        // in the results.
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
        foreach (var child in _transform._children)
        {
            child.gameObject.GetComponentsInChildren(includeInactive, results);
        }
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = _transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy)
            {
                // Skips this object but keeps climbing: from an inactive cell under an active
                // grid, the grid's component is still found.
                continue;
            }
            var found = t.gameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// The enabled flag plays no part, so a disabled behaviour on an active object still qualifies.
    /// </summary>
    private static bool IsUsable<T>(T found, bool includeInactive) =>
        includeInactive || found is not Behaviour b || b.gameObject.activeInHierarchy;

    internal void RemoveComponent(Component component) => _components.Remove(component);
}
