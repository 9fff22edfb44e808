/*
 * Instantiate copies the whole object that the original is or belongs to, children included, in
 * two passes. CloneTree first builds the new objects and components and records each original with
 * its copy in a map. Only then does CopyFields fill the component fields, with Remap looking up
 * references in the finished map. The new tree stays inactive and out of the scene until its root
 * is attached, and Lifecycle.RefreshActive then settles its active state. That order, held inside
 * one Lifecycle.Defer scope, lets callbacks see fields already set.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Gridfinder.Engine.Core;

/// <summary>
/// Deep-copies an object tree. Components are copied field by field (public and <see cref="SerializeFieldAttribute"/>
/// fields); references into the copied tree point at the copies, references outside it are kept.
/// </summary>
/// <remarks>
/// Lists and arrays of references are copied with their elements remapped. Other reference-type fields (plain records,
/// delegates) are shared with the original, so run-time listeners are not copied along with a template.
/// </remarks>
internal static class Cloner
{
    /// <summary>
    /// A field list depends on the type alone, so an entry never goes stale; two threads racing on
    /// a new type build equal lists and one is kept.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed)
        {
            throw new ArgumentException($"Cannot clone destroyed object '{original.name}'");
        }
        // A component cannot exist without its object, so cloning one clones the object and its
        // children; the return statement then picks the matching component out of the map.
        var sourceRoot = original switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"Cannot clone '{original.name}': only scene objects can be cloned"),
        };
        // Keys are compared by identity, because EngineObject.Equals treats any two destroyed
        // objects as equal.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        GameObject cloneRoot;
        using (Lifecycle.Defer())
        {
            cloneRoot = CloneTree(sourceRoot, map);
            foreach (var (from, to) in map)
            {
                // The map also holds objects and transforms, whose values CloneTree has already
                // set. Waiting until the map is complete lets a field point at an object that
                // comes later in the tree.
                if (from is Component src && to is Component dst && src is not Transform)
                {
                    CopyFields(src, dst, map);
                }
            }
            cloneRoot.name = sourceRoot.name + "(Clone)";
            // The root joins the scene (or parent) only now, so Awake sees a complete, configured tree.
            if (parent is not null)
            {
                cloneRoot.transform.SetParent(parent, worldPositionStays);
            }
            else
            {
                EngineLoop.Current?.Scenes.AttachNewRoot(cloneRoot);
            }
            // CloneTree leaves the root's flag false, so the source's own flag is restored just
            // before the refresh; a template switched off gives a clone that is switched off too.
            cloneRoot._activeSelf = sourceRoot._activeSelf;
            Lifecycle.RefreshActive(cloneRoot, parent is null || parent.gameObject.activeInHierarchy);
        }
        return original is GameObject ? (T)(EngineObject)cloneRoot : (T)map[original];
    }

    private static GameObject CloneTree(GameObject source, Dictionary<EngineObject, EngineObject> map)
    {
        var clone = new GameObject(source.name, source.transform is RectTransform ? new[] { typeof(RectTransform) } : Type.EmptyTypes);
        // Built detached and inactive: scene attachment and activation come after the fields are copied.
        EngineLoop.Current?.Scenes.DetachRoot(clone);
        clone._activeSelf = false;
        clone._activeInHierarchy = false;
        clone.tag = source.tag;
        clone.layer = source.layer;
        clone.transform.CopyLocalFrom(source.transform);
        map[source] = clone;
        map[source.transform] = clone.transform;
        foreach (var c in source._components)
        {
            // The constructor has already made the transform. Destroyed components get no copy and
            // no map entry, so a field that refers to one keeps the old reference.
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }
            var copy = (Component)Activator.CreateInstance(c.GetType())!;
            if (c is Behaviour b)
            {
                // This comes before AttachComponent, which passes the copy to
                // Lifecycle.ComponentAdded, so the flag is already right when the lifecycle first
                // sees it.
                Lifecycle.PresetEnabled((Behaviour)copy, b.enabled);
            }
            clone.AttachComponent(copy);
            map[c] = copy;
        }
        foreach (var child in source.transform._children)
        {
            var childClone = CloneTree(child.gameObject, map);
            clone.transform.AttachChildUnchecked(childClone.transform);
            // The recursive call returns with the flag false, so each child gets its source's flag
            // here, while the root gets its own in Instantiate.
            childClone._activeSelf = child.gameObject._activeSelf;
        }
        return clone;
    }

    private static void CopyFields(Component src, Component dst, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in FieldsOf(src.GetType()))
        {
            f.SetValue(dst, Remap(f.GetValue(src), f.FieldType, map));
        }
    }

    private static object? Remap(object? value, Type declared, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject o:
                // A miss means the target lies outside the copied tree, so the clone shares it
                // with the original.
                return map.TryGetValue(o, out var mapped) ? mapped : o;
            case Array array when array.GetType().GetElementType() is { } et && NeedsDeepCopy(et):
                {
                    var copy = Array.CreateInstance(et, array.Length);
                    for (var i = 0; i < array.Length; i++)
                    {
                        copy.SetValue(Remap(array.GetValue(i), et, map), i);
                    }
                    return copy;
                }
            case Array array:
                return array.Clone();
            // Exactly List<T> is rebuilt, with the count passed as capacity; other collection
            // types fall through to the default and stay shared.
            case IList list when value.GetType() is { IsGenericType: true } lt && lt.GetGenericTypeDefinition() == typeof(List<>):
                {
                    var et = lt.GetGenericArguments()[0];
                    var copy = (IList)Activator.CreateInstance(lt, list.Count)!;
                    foreach (var item in list)
                    {
                        copy.Add(NeedsDeepCopy(et) ? Remap(item, et, map) : item);
                    }
                    return copy;
                }
            default:
                return value;
        }
    }

    /// <summary>
    /// Elements declared as object count as well, since they may hold scene objects at run time.
    /// </summary>
    private static bool NeedsDeepCopy(Type t) => typeof(EngineObject).IsAssignableFrom(t) || t == typeof(object);

    private static FieldInfo[] FieldsOf(Type type) => s_fields.GetOrAdd(type, static t =>
    {
        var result = new List<FieldInfo>();
        // The walk goes up one class at a time because reflection does not return a base class's
        // private fields from a derived type. It stops at the engine's base classes, so owner,
        // life stage and enable state are not copied over the clone's own.
        for (var c = t; c is not null && c != typeof(Component) && c != typeof(Behaviour) && c != typeof(MonoBehaviour); c = c.BaseType)
        {
            foreach (var f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly)
                {
                    continue;
                }
                // SerializeField wins: a field that carries it is copied even if it is private or
                // also marked as not serialized.
                var copy = (f.IsPublic && f.GetCustomAttribute<NonSerializedFieldAttribute>() is null && f.GetCustomAttribute<NonSerializedAttribute>() is null)
                    || f.GetCustomAttribute<SerializeFieldAttribute>() is not null;
                if (copy && !f.IsLiteral)
                {
                    result.Add(f);
                }
            }
        }
        return result.ToArray();
    });
}
