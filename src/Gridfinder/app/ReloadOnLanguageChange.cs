using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Scenes;
using Gridfinder.Shell;

namespace Gridfinder.App;

/// <summary>
/// Builds its scene again when the player picks another language, so a game whose levels and dictionary belong to a
/// language switches to the new one's; labels alone would follow without it, the words would not.
/// </summary>
/// <remarks>
/// A navigator page is reloaded through the navigator, with the context it was opened with, once it is the active
/// scene again (the settings popup over it has closed); a scene on its own replaces itself at once.
/// </remarks>
public sealed class ReloadOnLanguageChange : MonoBehaviour
{
    public string sceneName = "";

    /// <summary>The language the scene was built in.</summary>
    public string languageCode = "";

    private bool _stale;
    private bool _reloading;
    private bool _waitingForNavigator;

    protected override void OnEnable()
    {
        Localizer.languageChanged += OnLanguageChanged;
        SceneManager.activeSceneChanged += OnActiveSceneChanged;
    }

    protected override void OnDisable()
    {
        Localizer.languageChanged -= OnLanguageChanged;
        SceneManager.activeSceneChanged -= OnActiveSceneChanged;
    }

    private void OnLanguageChanged(Language language)
    {
        _stale = language.Code != languageCode;
        if (_stale && SceneManager.GetActiveScene().name == sceneName)
        {
            Reload();
        }
    }

    private void OnActiveSceneChanged(Scene previous, Scene next)
    {
        if (_stale && next.name == sceneName)
        {
            Reload();
        }
    }

    // The navigator takes one move at a time: the page reloads once the popup over it has finished closing.
    protected override void Update()
    {
        if (_waitingForNavigator && !Navigator.IsNavigating() && Navigator.Instance is { } navigator && FindPage() is { } page)
        {
            _waitingForNavigator = false;
            navigator.GoTo(sceneName, page.context, force: true);
        }
    }

    private void Reload()
    {
        if (_reloading || sceneName.Length == 0)
        {
            return;
        }
        _reloading = true;
        Debug.Log($"[{nameof(ReloadOnLanguageChange)}] {sceneName} reloads in {Localizer.currentLanguage}");
        if (FindPage() is not null && Navigator.Instance is not null)
        {
            _waitingForNavigator = true;
            return;
        }
        if (SceneManager.sceneCount <= 1)
        {
            SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Single);
            return;
        }
        // Over other scenes, the old one goes first: scenes are unloaded by name.
        SceneManager.UnloadSceneAsync(sceneName);
        SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Additive).completed += op =>
        {
            if (op.scene is { } scene)
            {
                SceneManager.SetActiveScene(scene);
            }
        };
    }

    private PageManager? FindPage()
    {
        foreach (var root in gameObject.scene?.GetRootGameObjects() ?? [])
        {
            if (root.GetComponentInChildren<PageManager>() is { } page)
            {
                return page;
            }
        }
        return null;
    }
}
