/*
 * Keeps the ordered list of a scene's root objects, but not each object's own reference back to
 * its scene, which callers such as SceneSystem set alongside it.
 */
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.Scenes;

/// <summary>A loaded scene: a name and its root objects in order.</summary>
public sealed class Scene
{
    private static int s_nextHandle;
    private readonly List<GameObject> _roots = new();

    internal Scene(string name)
    {
        this.name = name;
        handle = Interlocked.Increment(ref s_nextHandle);
    }

    public string name { get; }
    public int handle { get; }
    public bool isLoaded { get; internal set; }
    public int rootCount => _roots.Count;

    public GameObject[] GetRootGameObjects() => _roots.Where(r => r.IsAlive).ToArray();

    public void GetRootGameObjects(List<GameObject> results) => results.AddRange(_roots.Where(r => r.IsAlive));

    /// <summary>
    /// A copy, so callers can destroy roots while they loop without disturbing the enumeration.
    /// </summary>
    internal IReadOnlyList<GameObject> RootsSnapshot() => _roots.ToArray();

    internal List<GameObject> Roots => _roots;

    internal void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go))
        {
            _roots.Add(go);
        }
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int IndexOfRoot(GameObject go) => _roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        _roots.Remove(go);
        // The index is applied after the removal: moving one of three roots to index 5 clamps to
        // 2, the end.
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    public override string ToString() => name;
}
