namespace Gridfinder.Engine.Scenes;

/// <summary>Named scene builders: the code that creates a scene's objects, standing in for scene files.</summary>
public static class SceneRegistry
{
    private static readonly Dictionary<string, Action<Scene>> s_builders = new(StringComparer.Ordinal);
    private static readonly Lock s_lock = new();

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public static void Register(string name, Action<Scene> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(builder);
        lock (s_lock)
        {
            s_builders[name] = builder;
        }
    }

    public static bool Contains(string name)
    {
        lock (s_lock)
        {
            return s_builders.ContainsKey(name);
        }
    }

    public static bool TryGet(string name, out Action<Scene> builder)
    {
        lock (s_lock)
        {
            return s_builders.TryGetValue(name, out builder!);
        }
    }

    public static IReadOnlyCollection<string> Names
    {
        get
        {
            lock (s_lock)
            {
                return s_builders.Keys.ToArray();
            }
        }
    }
}
