using System.Collections;
using Gridfinder.App;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;

namespace Gridfinder.Shell;

/// <summary>
/// A full-screen overlay that loads its own scene the first time it is asked to show and then survives every scene
/// change. Callers use the concrete type's static operations, never an instance.
/// </summary>
public abstract class PersistentPanel<T> : MonoBehaviour where T : PersistentPanel<T>
{
    public Canvas? canvas;
    public CanvasGroup? canvasGroup;
    public float animationDuration = 0.35f;

    [NonSerializedField] public bool hiding;
    [NonSerializedField] public double shownAt;

    public static T? Instance { get; private set; }
    public static bool sceneLoadStarted { get; private set; }

    protected abstract float minShowTime { get; }

    protected static double Now => Time.timeAsDouble;

    protected override void Awake()
    {
        Instance = (T)this;
        PersistentObjects.KeepAlive(gameObject);
        if (canvas is not null)
        {
            canvas.enabled = false;
        }
        OnCreated();
    }

    protected virtual void OnCreated()
    {
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
            sceneLoadStarted = false;
        }
    }

    public bool IsShown() => canvas is not null && canvas.enabled;

    public virtual void Show()
    {
        if (canvas is not null)
        {
            canvas.enabled = true;
        }
    }

    public virtual void Hide()
    {
        if (canvas is not null)
        {
            canvas.enabled = false;
        }
    }

    /// <summary>Loads the panel's scene once; later requests before it has loaded are dropped.</summary>
    public static void EnsureLoaded(string sceneName, Action callback)
    {
        if (sceneLoadStarted)
        {
            return;
        }
        sceneLoadStarted = true;
        var host = (MonoBehaviour?)Provider.Instance ?? Navigator.Instance;
        if (host is null)
        {
            // Without a provider (a demo scene, a test) load anyway and hear of it through the operation.
            SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Additive).completed += _ => callback();
            return;
        }
        host.StartCoroutine(LoadScene(sceneName, callback));
    }

    private static IEnumerator LoadScene(string sceneName, Action callback)
    {
        var op = SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
        yield return new WaitUntil(() => op.isDone);
        callback();
    }

    /// <summary>Shows the instance, or loads the scene and shows once it is there.</summary>
    protected static void ShowOrLoad(string sceneName, Action<T> show)
    {
        if (Instance is { } panel)
        {
            show(panel);
            return;
        }
        EnsureLoaded(sceneName, () =>
        {
            if (Instance is { } loaded)
            {
                show(loaded);
            }
        });
    }

    /// <summary>Waits frame by frame for the instance, then hides it; a reload ends the wait.</summary>
    protected static async void HideWhenLoaded()
    {
        try
        {
            while (Instance is null)
            {
                await AppLifetime.YieldFrame();
            }
            Instance.Hide();
        }
        catch (OperationCanceledException)
        {
            // The application is being reset; the panel goes with it.
        }
    }

    protected void FadeTo(float alpha, Action? then)
    {
        if (canvasGroup is null)
        {
            then?.Invoke();
            return;
        }
        canvasGroup.KillTweens();
        var tween = canvasGroup.TweenFade(alpha, animationDuration);
        if (then is not null)
        {
            tween.OnComplete(then);
        }
    }

    protected IEnumerator WaitUntilShownLongEnough()
    {
        while (!(shownAt + minShowTime < Now))
        {
            yield return null;
        }
    }
}
