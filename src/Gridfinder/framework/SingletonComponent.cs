using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;

namespace Corvel;

/// <summary>A component with one live instance per type, found lazily and initialized exactly once.</summary>
/// <remarks>
/// Deriving classes that override <see cref="Awake"/> or <see cref="OnDestroy"/> call the base first. A second object of
/// the type is left alive but never becomes the instance and never runs <see cref="OnInitialize"/>.
/// </remarks>
public abstract class SingletonComponent<T> : Behaviour
    where T : SingletonComponent<T>
{
    private static T? s_instance;

    private bool _isInitialized;

    public bool isInitialized => _isInitialized;

    /// <summary>The live instance; when none is set, the first active one in the loaded scenes, initialized on the spot.</summary>
    public static T? Instance
    {
        get
        {
            if (s_instance)
            {
                return s_instance;
            }
            s_instance = FindObjectOfType<T>();
            if (s_instance is null)
            {
                Debug.LogWarning($"[SingletonComponent] Returning null instance for component of type {typeof(T).FullName}.");
                return null;
            }
            s_instance.InitializeOnce();
            return s_instance;
        }
    }

    /// <summary>Whether an instance is set; unlike <see cref="Instance"/> this never searches.</summary>
    public static bool Exists => s_instance;

    /// <summary>The instance when one is set, without searching: <c>if (SoundManager.TryGet(out var sound)) sound.Play(id);</c></summary>
    public static bool TryGet([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? instance)
    {
        instance = s_instance ? s_instance : null;
        return instance is not null;
    }

    protected override void Awake() => RegisterSingleton();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this))
        {
            s_instance = null;
        }
    }

    /// <summary>Hook that runs once, at registration or at the first <see cref="Instance"/> access, whichever comes first.</summary>
    protected virtual void OnInitialize()
    {
    }

    protected bool RegisterSingleton()
    {
        if (s_instance && !ReferenceEquals(s_instance, this))
        {
            Debug.LogWarning("[SingletonComponent] Instance already set for type " + typeof(T).FullName);
            return false;
        }
        s_instance = (T)this;
        InitializeOnce();
        return true;
    }

    private void InitializeOnce()
    {
        if (_isInitialized)
        {
            return;
        }
        OnInitialize();
        _isInitialized = true;
    }
}
