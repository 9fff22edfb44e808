using System.Text.RegularExpressions;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Scenes;
using Gridfinder.Engine.UI;

namespace Gridfinder.Tests.Scenes;

/// <summary>
/// Finds labels whose words come neither from the current language's own string table nor from the game's content,
/// so a literal English text in a scene, a component or a popup fails a test under its object path.
/// </summary>
/// <remarks>
/// Every label of every loaded scene counts, shown or not, so a popup's placeholder text is caught before anyone opens
/// it. A label with one letter or none (board letters, icon glyphs, numbers, "x3") is never a stray.
/// </remarks>
internal sealed partial class ScreenTextAudit
{
    private readonly List<Regex> _patterns = [];
    private readonly HashSet<string> _content = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _plainTexts = new(StringComparer.Ordinal);
    private readonly SortedSet<string> _strays = new(StringComparer.Ordinal);

    public ScreenTextAudit(string languageCode)
    {
        var table = StringTable.Load(Path.Combine(Localizer.tablesDirectory!, languageCode + ".json"));
        foreach (var key in table.Keys)
        {
            table.TryGet(key, out var text);
            _plainTexts.Add(Normalise(text));
            var parts = Placeholder().Split(Normalise(text));
            _patterns.Add(new Regex("^" + string.Join("(.+?)", parts.Select(Regex.Escape)) + "$", RegexOptions.Singleline));
        }
        // A language's code reads the same in every language.
        _content.UnionWith(Localizer.languages.Select(l => l.Code));
    }

    /// <summary>Words of the game's content the labels may show: level words, pack names, hints.</summary>
    public void AllowContent(IEnumerable<string> texts) => _content.UnionWith(texts.Select(Normalise));

    /// <summary>Records every stray label of the loaded scenes; call it on each screen and popup worth seeing.</summary>
    public void Look()
    {
        for (var i = 0; i < SceneManager.sceneCount; i++)
        {
            foreach (var root in SceneManager.GetSceneAt(i).GetRootGameObjects())
            {
                foreach (var label in root.GetComponentsInChildren<Text>(includeInactive: true))
                {
                    var text = Normalise(label.text);
                    if (!Allowed(text))
                    {
                        _strays.Add($"{PathOf(label.transform)}: '{text}'");
                    }
                }
            }
        }
    }

    public IReadOnlyCollection<string> Strays => _strays;

    private bool Allowed(string text)
    {
        if (text.Count(char.IsLetter) <= 1 || _content.Contains(text))
        {
            return true;
        }
        foreach (var pattern in _patterns)
        {
            var match = pattern.Match(text);
            // A filled-in placeholder holds content ("HINT: Fruits") or another table text, never free words.
            if (match.Success && match.Groups.Values.Skip(1).All(g => g.Value.Count(char.IsLetter) <= 1 || _content.Contains(g.Value) || _plainTexts.Contains(g.Value)))
            {
                return true;
            }
        }
        return false;
    }

    private static string Normalise(string text) => Whitespace().Replace(RichTag().Replace(text, ""), " ").Trim();

    private static string PathOf(Transform transform)
    {
        var names = new List<string>();
        for (var t = transform; t is not null; t = t.parent)
        {
            names.Add(t.gameObject.name);
        }
        names.Reverse();
        return string.Join('/', names);
    }

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"</?(b|i|color|size)(=[^>]*)?>")]
    private static partial Regex RichTag();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Whitespace();
}
