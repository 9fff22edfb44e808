using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;

namespace Corvel.WordBlocks;

/// <summary>The theme shop's themes and prices, read from assets/wordblocks/themes.json.</summary>
public static class ThemeCatalog
{
    public const string FileName = "themes.json";

    /// <summary>The item colours every theme gives, in the order the theme manager lists its colour items.</summary>
    public static readonly string[] ColorKeys = ["panel", "tile", "letter", "selected", "selectedLetter", "hint", "hintLetter", "text", "accent"];

    public static string PathOf(string? assetsRoot = null) => Path.Combine(assetsRoot ?? AssetFolder.Root, "wordblocks", FileName);

    /// <summary>The themes in file order; a theme with a missing name or a bad colour is left out with a logged line, and a missing or broken file gives none.</summary>
    public static List<ThemeEntry> Load(string? assetsRoot = null)
    {
        var path = PathOf(assetsRoot);
        var themes = new List<ThemeEntry>();
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (IOException e)
        {
            Debug.LogError($"[{nameof(ThemeCatalog)}] {path} cannot be read ({e.Message}); no themes");
            return themes;
        }
        if (!Json.TryParse(text, out var json, out var error) || json is null)
        {
            Debug.LogError($"[{nameof(ThemeCatalog)}] {path} is not valid JSON ({error}); no themes");
            return themes;
        }
        foreach (var (_, node) in json["themes"])
        {
            if (Parse(node, out var theme, out var problem))
            {
                themes.Add(theme);
            }
            else
            {
                Debug.LogError($"[{nameof(ThemeCatalog)}] {path}: theme {themes.Count + 1} is left out: {problem}");
            }
        }
        return themes;
    }

    private static bool Parse(JsonNode node, out ThemeEntry theme, out string problem)
    {
        theme = null!;
        var name = node["name"].AsString;
        if (name.Length == 0)
        {
            problem = "it has no name";
            return false;
        }
        var colors = node["colors"];
        var values = new List<Color>();
        foreach (var key in (string[])["top", "bottom", .. ColorKeys])
        {
            if (!Color.TryParseHex(colors[key].AsString, out var color))
            {
                problem = $"'{name}' has no colour \"{key}\" of the form #RRGGBB";
                return false;
            }
            values.Add(color);
        }
        var price = Math.Max(0, node["price"].AsInt);
        var decor = node["decor"].AsString is { Length: > 0 } d ? d : "circles";
        theme = new ThemeEntry(name, price, decor, values[0], values[1], values[2..]);
        problem = "";
        return true;
    }
}
