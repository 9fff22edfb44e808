/*
 * Keeps a list of instances of one template and lends them out. GetObject takes the first free
 * member or makes one, shows it and marks it in use; ReturnToPool moves it back under the parent,
 * hides it and marks it free. Each member carries a PoolObject that names its pool, which lets the
 * static ReturnToPool work from a bare game object. The list grows when no member is free and is
 * never trimmed.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.UI;

namespace Corvel;

/// <summary>Instances of one template, handed out and taken back instead of being made and destroyed each time.</summary>
/// <remarks>Members are never destroyed by the pool; a free one waits, hidden, under <see cref="parent"/>.</remarks>
public sealed class ObjectPool
{
    private readonly List<PoolObject> _objects = [];

    /// <summary>
    /// An initialSize of 0 makes nothing until the first GetObject.
    /// </summary>
    public ObjectPool(GameObject objectPrefab, int initialSize, Transform parent, PoolBehaviour poolBehaviour)
    {
        ArgumentNullException.ThrowIfNull(objectPrefab);
        ArgumentNullException.ThrowIfNull(parent);
        this.objectPrefab = objectPrefab;
        this.parent = parent;
        this.poolBehaviour = poolBehaviour;
        for (var i = 0; i < initialSize; i++)
        {
            CreateObject();
        }
    }

    public GameObject objectPrefab { get; }

    public Transform parent { get; }

    public PoolBehaviour poolBehaviour { get; }

    public IReadOnlyList<PoolObject> objects => _objects;

    public GameObject GetObject() => GetObject(out _);

    public GameObject GetObject(out bool created)
    {
        created = false;
        PoolObject? member = null;
        foreach (var candidate in _objects)
        {
            // The truth test passes over members the engine no longer counts as alive, since
            // nothing takes them off the list.
            if (candidate && candidate.isInPool)
            {
                member = candidate;
                break;
            }
        }
        if (member is null)
        {
            // CreateObject leaves the new member free and hidden, so it goes through the same
            // steps below as a reused one. With a single member already lent out, a second request
            // lands here and sets created.
            member = CreateObject();
            created = true;
        }
        // The template is kept inactive, so a member hidden by alpha is switched on here as well.
        member.gameObject.SetActive(true);
        if (poolBehaviour == PoolBehaviour.HideByAlpha && member.canvasGroup)
        {
            member.canvasGroup!.alpha = 1;
            member.canvasGroup.interactable = true;
            member.canvasGroup.blocksRaycasts = true;
        }
        member.isInPool = false;
        return member.gameObject;
    }

    public GameObject GetObject(Transform newParent) => GetObject(newParent, out _);

    /// <summary>
    /// A member waiting under an inactive container, such as CreatePoolContainer makes, can show
    /// only once it is moved out, so pools of that kind need a new parent here.
    /// </summary>
    public GameObject GetObject(Transform newParent, out bool created)
    {
        var obj = GetObject(out created);
        obj.transform.SetParent(newParent, false);
        return obj;
    }

    public T GetObject<T>() where T : class => GetObject().GetComponent<T>()!;

    public T GetObject<T>(out bool created) where T : class => GetObject(out created).GetComponent<T>()!;

    public T GetObject<T>(Transform newParent) where T : class => GetObject(newParent).GetComponent<T>()!;

    public T GetObject<T>(Transform newParent, out bool created) where T : class => GetObject(newParent, out created).GetComponent<T>()!;

    /// <summary>
    /// Returning a member that is already free only repeats the same settings.
    /// </summary>
    public void ReturnToPool(PoolObject member)
    {
        member.transform.SetParent(parent, false);
        if (poolBehaviour == PoolBehaviour.DeactivateObject)
        {
            member.gameObject.SetActive(false);
        }
        else if (member.canvasGroup)
        {
            member.canvasGroup!.alpha = 0;
            member.canvasGroup.interactable = false;
            member.canvasGroup.blocksRaycasts = false;
        }
        member.isInPool = true;
    }

    public static void ReturnToPool(GameObject obj)
    {
        var member = obj.GetComponent<PoolObject>();
        if (member is null || member.pool is null)
        {
            Debug.LogWarning($"[ObjectPool] ReturnToPool: The object {obj.name} was not created by any pool; it is left as it is");
            return;
        }
        member.pool.ReturnToPool(member);
    }

    public void ReturnAllObjectsToPool()
    {
        // Loops over a copy, so a member added while others are being hidden cannot break the
        // enumeration.
        foreach (var member in _objects.ToArray())
        {
            if (member)
            {
                ReturnToPool(member);
            }
        }
    }

    public static GameObject CreatePoolContainer(Transform parent, string name)
    {
        var container = new GameObject(name, typeof(RectTransform));
        container.transform.SetParent(parent, false);
        container.SetActive(false);
        return container;
    }

    private PoolObject CreateObject()
    {
        var obj = EngineObject.Instantiate(objectPrefab, parent, false);
        var member = obj.AddComponent<PoolObject>();
        member.pool = this;
        if (poolBehaviour == PoolBehaviour.HideByAlpha)
        {
            // Set before ReturnToPool runs below, which needs the group to hide the new member.
            member.canvasGroup = obj.GetComponent<CanvasGroup>() ?? obj.AddComponent<CanvasGroup>();
        }
        _objects.Add(member);
        ReturnToPool(member);
        return member;
    }
}
