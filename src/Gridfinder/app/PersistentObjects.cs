using Gridfinder.Engine.Core;

namespace Gridfinder.App;

/// <summary>The objects kept across scene loads; a reload through the reset page destroys them all.</summary>
public static class PersistentObjects
{
    private static readonly List<GameObject> s_objects = new();

    public static int Count => s_objects.Count;

    public static void KeepAlive(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        EngineObject.DontDestroyOnLoad(target);
        s_objects.Add(target);
    }

    /// <summary>Destroys every kept object still alive, the most recently kept first, and empties the list.</summary>
    public static void DestroyAll()
    {
        for (var i = s_objects.Count - 1; i >= 0; i--)
        {
            if (s_objects[i].IsAlive)
            {
                EngineObject.Destroy(s_objects[i]);
            }
        }
        s_objects.Clear();
    }

    internal static IReadOnlyList<GameObject> Snapshot => s_objects.ToArray();
}
