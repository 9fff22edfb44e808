using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Scenes;

namespace Gridfinder.App;

/// <summary>
/// Builds its scene again when the player picks another language, so a game whose levels and dictionary belong to a
/// language switches to the new one's at once; labels alone would follow without it, the words would not.
/// </summary>
public sealed class ReloadOnLanguageChange : MonoBehaviour
{
    public string sceneName = "";

    /// <summary>The language the scene was built in.</summary>
    public string languageCode = "";

    private bool _reloading;

    protected override void OnEnable() => Localizer.languageChanged += OnLanguageChanged;

    protected override void OnDisable() => Localizer.languageChanged -= OnLanguageChanged;

    private void OnLanguageChanged(Language language)
    {
        if (_reloading || language.Code == languageCode || sceneName.Length == 0)
        {
            return;
        }
        _reloading = true;
        Debug.Log($"[{nameof(ReloadOnLanguageChange)}] {sceneName} reloads in {language.Name}");
        // Alone, the scene replaces itself; opened over other scenes, it is swapped in place and made active again.
        if (SceneManager.sceneCount <= 1)
        {
            SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Single);
            return;
        }
        var wasActive = SceneManager.GetActiveScene().name == sceneName;
        SceneManager.UnloadSceneAsync(sceneName);
        var load = SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
        load.completed += op =>
        {
            if (wasActive && op.scene is { } scene)
            {
                SceneManager.SetActiveScene(scene);
            }
        };
    }
}
