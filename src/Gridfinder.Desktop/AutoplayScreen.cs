using System.Numerics;
using Corvel.WordSearch;
using Gridfinder.App;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;

namespace Gridfinder.Desktop;

/// <summary>
/// What the scripted player sees on screen: the active page, its buttons, the letters of the grid with where each cell
/// is drawn, and the word list's entries as they read (masked mystery words included, found ones marked).
/// </summary>
/// <remarks>
/// Only what is drawn is read: cell letters and rectangles, entry texts, whether an entry shows its found chip. The board
/// model and the manager are never asked where a word is.
/// </remarks>
public sealed class AutoplayScreen
{
    public sealed record Entry(string Text, bool Found);

    public required string Page { get; init; }
    public required char[,]? Letters { get; init; }
    public required Vector2[,]? Centres { get; init; }
    public required IReadOnlyList<Entry> Entries { get; init; }
    /// <summary>The grid is drawn in full and no line is being dragged.</summary>
    public required bool GridReady { get; init; }

    public static AutoplayScreen Read()
    {
        var page = SceneManager.GetActiveScene().name;
        char[,]? letters = null;
        Vector2[,]? centres = null;
        var ready = false;
        if (EngineObject.FindObjectOfType<CharacterGrid>() is { } grid && grid.gameObject.activeInHierarchy && grid.Rows.Count > 0)
        {
            var rows = grid.Rows;
            var cols = rows[0].Count;
            letters = new char[rows.Count, cols];
            centres = new Vector2[rows.Count, cols];
            for (var r = 0; r < rows.Count; r++)
            {
                for (var c = 0; c < cols && c < rows[r].Count; c++)
                {
                    var cell = rows[r][c];
                    var text = cell.characterText?.text ?? "";
                    letters[r, c] = text.Length > 0 ? char.ToUpperInvariant(text[0]) : ' ';
                    centres[r, c] = ((RectTransform)cell.transform).WorldRect.center;
                }
            }
            ready = (grid.CellFader?.alpha ?? 1f) >= 0.99f && !grid.IsSelecting;
        }
        var entries = new List<Entry>();
        if (EngineObject.FindObjectOfType<WordList>() is { } list)
        {
            foreach (var item in list.items)
            {
                if (item.gameObject.activeInHierarchy && item.wordText is { } text)
                {
                    entries.Add(new Entry(text.text, item.foundIndicator is { } chip && chip.gameObject.activeSelf));
                }
            }
        }
        return new AutoplayScreen { Page = page, Letters = letters, Centres = centres, Entries = entries, GridReady = ready };
    }

    /// <summary>
    /// The house advertisement's full-screen overlay when it shows, with its close button once that can be pressed
    /// (it is greyed out during the countdown).
    /// </summary>
    public static (GameObject Overlay, GameObject? Close)? AdOverlay()
    {
        if (EngineObject.FindObjectOfType<HouseAdPresenter>() is not { } presenter ||
            presenter.transform.Find("HouseAds/Overlay") is not { } overlay || !overlay.gameObject.activeInHierarchy)
        {
            return null;
        }
        var close = overlay.Find("Close");
        var ready = close is not null && close.gameObject.GetComponent<Button>() is { interactable: true };
        return (overlay.gameObject, ready ? close!.gameObject : null);
    }

    /// <summary>An object of the active page by its path from a root object ("Canvas/Accept"), if it is showing.</summary>
    public static GameObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
        {
            if (root.name != rootName)
            {
                continue;
            }
            var found = slash < 0 ? root.transform : root.transform.Find(path[(slash + 1)..]);
            if (found is not null && found.gameObject.activeInHierarchy)
            {
                return found.gameObject;
            }
        }
        return null;
    }

    /// <summary>The centre of an object's rectangle in interface space (pixels, origin bottom-left).</summary>
    public static Vector2 CentreOf(GameObject target) =>
        target.transform is RectTransform rect ? rect.WorldRect.center : new Vector2(target.transform.position.X, target.transform.position.Y);
}
