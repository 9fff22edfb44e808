using System.Collections;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Scenes;
using Gridfinder.Shell;

namespace Gridfinder.App;

/// <summary>The reset page: destroys every kept object and starts the application again.</summary>
public sealed class GameReset : PageManager
{
    public bool fromApplicationLoader;

    public override void OnNavigatedTo(SceneContext sceneContext)
    {
        if (sceneContext is ResetPageContext reset)
        {
            fromApplicationLoader = reset.fromApplicationLoader;
        }
    }

    protected override void Start() => StartCoroutine(ResetSequence());

    private IEnumerator ResetSequence()
    {
        yield return new WaitForSeconds(0.5f);
        // This page's own object is not kept, so it outlives the kept objects it destroys.
        if (PersistentObjects.Count > 0)
        {
            PersistentObjects.DestroyAll();
        }
        StartupAbort.Replace();
        yield return null;
        yield return null;
        SceneManager.LoadSceneAsync(fromApplicationLoader ? SceneNames.ApplicationLoader : SceneNames.Main, LoadSceneMode.Single);
    }
}
