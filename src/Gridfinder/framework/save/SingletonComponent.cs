/*
 * Holds one instance for each type T. Awake registers the instance, or the Instance getter
 * searches for it when it is needed earlier; both paths end in InitializeOnce, whose flag keeps
 * the second from repeating the work. A further instance of the same type is neither registered
 * nor initialised, only reported.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;

namespace Corvel;

/// <summary>One live instance per manager type, found lazily and initialised exactly once.</summary>
public abstract class SingletonComponent<T> : Behaviour where T : SingletonComponent<T>
{
    private static T? s_instance;
    private bool _isInitialized;

    public static T? Instance
    {
        get
        {
            if (s_instance)
            {
                return s_instance;
            }
            var found = FindObjectOfType<T>();
            if (found is null)
            {
                Debug.LogWarning($"[SingletonComponent] Returning null instance for component of type {typeof(T).FullName}.");
                return null;
            }
            s_instance = found;
            found.InitializeOnce();
            return found;
        }
    }

    public static bool Exists => s_instance;

    protected override void Awake() => RegisterSingleton();

    protected override void OnDestroy()
    {
        // A duplicate being destroyed must not clear the reference to the registered instance.
        if (ReferenceEquals(s_instance, this))
        {
            s_instance = null;
        }
    }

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
        // Set before initialising, so Instance read inside OnInitialize returns this object
        // instead of searching again.
        s_instance = (T)this;
        InitializeOnce();
        return true;
    }

    private void InitializeOnce()
    {
        if (!_isInitialized)
        {
            OnInitialize();
            _isInitialized = true;
        }
    }
}
