/*
 * Holds the loaded scenes, the active scene and a queue of load and unload requests. RequestLoad
 * and RequestUnload only queue an operation; ProcessPending later passes it to RunLoad or
 * RunUnload, while LoadNow calls RunLoad directly. During a build, RunLoad points _building at the
 * new scene, so AttachNewRoot puts new root objects there. UnloadScene picks or creates a
 * successor when the active scene goes. The persistent scene is kept outside _loaded, so it is not
 * counted and a single-mode load leaves it alone.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;

namespace Gridfinder.Engine.Scenes;

/// <summary>The loaded scenes of one engine run, and the loads and unloads waiting for the next frame.</summary>
internal sealed class SceneSystem
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly List<Scene> _loaded = new();
    private readonly Queue<SceneOperation> _pending = new();
    /// <summary>
    /// Null except while RunLoad is running a builder.
    /// </summary>
    private Scene? _building;

    public SceneSystem()
    {
        Persistent = new Scene(PersistentSceneName) { isLoaded = true };
        Active = new Scene("Untitled") { isLoaded = true };
        _loaded.Add(Active);
    }

    public Scene Persistent { get; }
    public Scene Active { get; private set; }

    /// <summary>Loaded scenes in load order, then the persistent scene.</summary>
    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            // Loops over a copy taken when enumeration starts, so the loop's body may load or
            // unload scenes.
            foreach (var s in _loaded.ToArray())
            {
                yield return s;
            }
            yield return Persistent;
        }
    }

    public int SceneCount => _loaded.Count;

    public Scene GetSceneAt(int index) => _loaded[index];

    public event Action<Scene, LoadSceneMode>? Loaded;
    public event Action<Scene>? Unloaded;
    public event Action<Scene, Scene>? ActiveChanged;

    /// <summary>New root objects go to the scene being built, else to the active scene.</summary>
    public Scene SceneForNewRoots => _building ?? Active;

    public void AttachNewRoot(GameObject go)
    {
        var scene = SceneForNewRoots;
        scene.AddRoot(go);
        go._scene = scene;
    }

    public void DetachRoot(GameObject go)
    {
        go._scene?.RemoveRoot(go);
        go._scene = null;
    }

    public void MoveToPersistent(GameObject root)
    {
        if (root._scene == Persistent)
        {
            return;
        }
        root._scene?.RemoveRoot(root);
        Persistent.AddRoot(root);
        root._scene = Persistent;
    }

    public void MoveToScene(GameObject root, Scene scene)
    {
        if (root.transform.parent is not null)
        {
            throw new InvalidOperationException($"Only root objects can move between scenes; '{root.name}' has a parent");
        }
        root._scene?.RemoveRoot(root);
        scene.AddRoot(root);
        root._scene = scene;
    }

    /// <summary>
    /// Names need not be unique: after loading the same name twice additively, the scene loaded
    /// first is returned.
    /// </summary>
    public Scene? GetByName(string name)
    {
        foreach (var s in _loaded)
        {
            if (s.name == name)
            {
                return s;
            }
        }
        return name == PersistentSceneName ? Persistent : null;
    }

    public bool SetActive(Scene scene)
    {
        // Refusal gives false; asking for the scene that is already active gives true but raises
        // no event.
        if (!scene.isLoaded || scene == Persistent)
        {
            return false;
        }
        if (Active != scene)
        {
            var previous = Active;
            Active = scene;
            ActiveChanged?.Invoke(previous, scene);
        }
        return true;
    }

    public SceneOperation RequestLoad(string name, LoadSceneMode mode)
    {
        var op = new SceneOperation(name, mode, unload: false);
        _pending.Enqueue(op);
        return op;
    }

    public SceneOperation RequestUnload(string name)
    {
        // RunUnload does not read the mode, so the value passed here has no effect.
        var op = new SceneOperation(name, LoadSceneMode.Additive, unload: true);
        _pending.Enqueue(op);
        return op;
    }

    /// <summary>Runs the operations asked for before this frame; those asked for while they run wait for the next.</summary>
    public void ProcessPending()
    {
        // With two operations queued, the first of which requests a third, this pass runs two and
        // leaves one.
        var count = _pending.Count;
        for (var i = 0; i < count; i++)
        {
            var op = _pending.Dequeue();
            if (op.isUnload)
            {
                RunUnload(op);
            }
            else
            {
                RunLoad(op);
            }
        }
    }

    /// <summary>Loads a scene at once, outside the frame order (start-up and tests).</summary>
    public Scene LoadNow(string name, LoadSceneMode mode)
    {
        var op = new SceneOperation(name, mode, unload: false);
        RunLoad(op);
        // RunLoad completes the operation before it returns, and the scene is null only for an
        // unregistered name.
        return op.scene ?? throw new InvalidOperationException(op.error);
    }

    private void RunLoad(SceneOperation op)
    {
        if (!SceneRegistry.TryGet(op.sceneName, out var builder))
        {
            var message = $"Scene '{op.sceneName}' is not registered";
            Debug.LogError($"[SceneManager] {message}");
            op.Complete(null, message);
            return;
        }
        // Marked as loaded before it has any objects, because SetActive refuses a scene that is
        // not.
        var scene = new Scene(op.sceneName) { isLoaded = true };
        if (op.mode == LoadSceneMode.Single)
        {
            foreach (var s in _loaded.ToArray())
            {
                // The new scene is not in _loaded yet, so this loop cannot unload it. Naming it as
                // replacement moves the active role straight to it, not to another scene that is
                // about to go.
                UnloadScene(s, replacement: scene);
            }
        }
        _loaded.Add(scene);
        if (op.mode == LoadSceneMode.Single || !Active.isLoaded)
        {
            // If unloading has already made the new scene active, this call raises no second
            // event.
            SetActive(scene);
        }
        // Saved and restored, not just cleared, so a builder that calls LoadNow gets its own scene
        // back as the target for its remaining roots.
        var previousBuilding = _building;
        _building = scene;
        try
        {
            using (Lifecycle.Defer())
            {
                builder(scene);
            }
        }
        catch (Exception e)
        {
            // The exception stops here: the scene stays loaded with whatever was built, Loaded is
            // still raised and the operation ends without an error.
            Debug.LogError($"[SceneManager] Building scene '{op.sceneName}' threw: {e}");
        }
        finally
        {
            _building = previousBuilding;
        }
        Loaded?.Invoke(scene, op.mode);
        op.Complete(scene);
    }

    private void RunUnload(SceneOperation op)
    {
        var scene = GetByName(op.sceneName);
        if (scene is null || scene == Persistent)
        {
            var message = $"Scene '{op.sceneName}' is not loaded";
            Debug.LogWarning($"[SceneManager] {message}");
            op.Complete(null, message);
            return;
        }
        UnloadScene(scene);
        op.Complete(scene);
    }

    private void UnloadScene(Scene scene, Scene? replacement = null)
    {
        foreach (var root in scene.RootsSnapshot())
        {
            EngineObject.DestroyImmediate(root);
        }
        scene.Roots.Clear();
        scene.isLoaded = false;
        // Removed before a successor is chosen, so the scene cannot be picked to follow itself.
        _loaded.Remove(scene);
        if (Active == scene)
        {
            // Without a replacement, the latest loaded scene left takes over: with A, B and C
            // loaded and B active, unloading B activates C.
            var next = replacement ?? (_loaded.Count > 0 ? _loaded[^1] : null);
            if (next is null)
            {
                // Active must always refer to a loaded scene, so an empty one is created when none
                // remain.
                next = new Scene("Untitled") { isLoaded = true };
                _loaded.Add(next);
            }
            var previous = Active;
            Active = next;
            ActiveChanged?.Invoke(previous, next);
        }
        Unloaded?.Invoke(scene);
    }

    /// <summary>
    /// Splits at the first slash: "A/B/C" looks for a live root "A" and passes "B/C" to its
    /// transform. If that finds nothing, later roots with the same name are tried.
    /// </summary>
    public GameObject? FindByPath(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var scene in LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                if (root.name != rootName || !root.IsAlive)
                {
                    continue;
                }
                if (slash < 0)
                {
                    return root;
                }
                var found = root.transform.Find(path[(slash + 1)..]);
                if (found is not null)
                {
                    return found.gameObject;
                }
            }
        }
        return null;
    }

    /// <summary>
    /// Destroys the objects scene by scene, the persistent scene's last. The scenes themselves stay
    /// listed and marked as loaded.
    /// </summary>
    public void DestroyAll()
    {
        foreach (var scene in LoadedScenes.ToArray())
        {
            foreach (var root in scene.RootsSnapshot())
            {
                EngineObject.DestroyImmediate(root);
            }
        }
    }
}
