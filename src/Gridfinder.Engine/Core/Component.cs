/*
 * Ties a component to its owning GameObject and forwards name, tag, transform and lookup calls to
 * it, so components on one object share that state. Bind must run first: until then gameObject
 * throws, and so does whatever goes through it.
 */
namespace Gridfinder.Engine.Core;

/// <summary>Something attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    internal LifeStage _stage = LifeStage.Created;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform transform => gameObject.transform;

    public RectTransform? rectTransform => gameObject.transform as RectTransform;

    public override string name
    {
        // Before Bind the name is kept in the base class; afterwards the owner's name is read and
        // written instead, so renaming a component renames its object.
        get => _gameObject?.name ?? base.name;
        set
        {
            if (_gameObject is not null)
            {
                _gameObject.name = value;
            }
            else
            {
                base.name = value;
            }
        }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    /// <summary>
    /// An unbound component counts as destroyed, and so compares equal to null, until Bind gives it
    /// an owner. Destroying the owner is enough to make its components count as destroyed.
    /// </summary>
    internal override bool IsDestroyed => _stage == LifeStage.Destroyed || _gameObject is null || _gameObject._destroyed;

    internal void Bind(GameObject owner) => _gameObject = owner;

    internal GameObject? OwnerOrNull => _gameObject;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(Type type) => gameObject.GetComponent(type);
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
    public T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();
    public bool CompareTag(string other) => gameObject.CompareTag(other);
}
