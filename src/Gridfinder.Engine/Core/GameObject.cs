using Gridfinder.Engine.Scenes;

namespace Gridfinder.Engine.Core;

/// <summary>A node of a scene: a transform, an ordered list of components and an active flag.</summary>
public sealed partial class GameObject : EngineObject
{
    internal readonly List<Component> _components = new(4);
    internal Transform _transform;
    internal Scene? _scene;
    internal bool _activeSelf = true;
    internal bool _activeInHierarchy;
    internal bool _destroyed;

    public GameObject() : this("GameObject")
    {
    }

    public GameObject(string name, params Type[] components)
    {
        this.name = name;
        var wantsRect = Array.IndexOf(components, typeof(RectTransform)) >= 0;
        _transform = wantsRect ? new RectTransform() : new Transform();
        _transform.Bind(this);
        _components.Add(_transform);
        _activeInHierarchy = true;
        EngineLoop.Current?.Scenes.AttachNewRoot(this);
        foreach (var type in components)
        {
            if (type != typeof(RectTransform) && type != typeof(Transform))
            {
                AddComponent(type);
            }
        }
    }

    public Transform transform => _transform;

    public string tag { get; set; } = "Untagged";

    public int layer { get; set; }

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy => _activeInHierarchy && !_destroyed;

    /// <summary>The scene of this object's root; null for objects made while no engine runs.</summary>
    public Scene? scene => _transform.root.gameObject._scene;

    internal override bool IsDestroyed => _destroyed;

    public bool CompareTag(string other) => tag == other;

    public void SetActive(bool value)
    {
        if (_destroyed || _activeSelf == value)
        {
            return;
        }
        _activeSelf = value;
        var parentActive = _transform.parent is null || _transform.parent.gameObject._activeInHierarchy;
        Lifecycle.RefreshActive(this, parentActive);
    }

    /// <summary>The object's path from its root, "Canvas/Grid/Cell 3", as log lines and tests name objects.</summary>
    public string Path
    {
        get
        {
            var parent = _transform.parent;
            return parent is null ? name : $"{parent.gameObject.Path}/{name}";
        }
    }

    public static GameObject? Find(string path)
    {
        var loop = EngineLoop.Current;
        return loop?.Scenes.FindByPath(path);
    }
}
