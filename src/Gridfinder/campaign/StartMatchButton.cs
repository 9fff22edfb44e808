using Corvel.WordSearch;
using Gridfinder.App;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Shell;

namespace Gridfinder.Campaign;

/// <summary>Opens the game page on a fixed category, picked by the device's language (or a debug language), outside the campaign.</summary>
public sealed class StartMatchButton : MonoBehaviour
{
    public CategoryInfo? _categoryFR;
    public CategoryInfo? _categoryIT;
    public CategoryInfo? _categoryEN;
    public int _difficulty;
    /// <summary>A system-language name ("French", "Italian", …) that <see cref="StartMatchDebug"/> picks by.</summary>
    public string debugLan = "English";

    public void StartMatch() => Open(Application.systemLanguage);

    public void StartMatchDebug() => Open(debugLan);

    /// <summary>Unlike the campaign, whose default is French, any language but French and Italian plays the English category.</summary>
    public CategoryInfo? CategoryFor(string systemLanguage) => systemLanguage switch
    {
        "French" => _categoryFR,
        "Italian" => _categoryIT,
        _ => _categoryEN,
    };

    private void Open(string systemLanguage)
    {
        var category = CategoryFor(systemLanguage);
        if (category is null)
        {
            Debug.LogWarning($"[StartMatchButton] {gameObject.name} has no category for {systemLanguage}");
            return;
        }
        Navigator.Instance?.GoTo(SceneNames.GamePage, new GamePageContext(category, _difficulty, 0), null, clearHistory: false, force: false);
    }
}
