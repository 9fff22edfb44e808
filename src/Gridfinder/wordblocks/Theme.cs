using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Rendering;

namespace Corvel.WordBlocks;

/// <summary>A look for the game: one item per id of the theme manager, in the same order.</summary>
public sealed class Theme
{
    public string name = string.Empty;

    /// <summary>The name shown to the player: the string "theme_" + the lower-case name, else the name itself.</summary>
    public static string DisplayName(string name)
    {
        var key = "theme_" + name.ToLowerInvariant();
        return Localizer.Has(key) ? Localizer.Get(key) : name;
    }
    public Sprite? listItemImage;
    public bool setActiveThemeInEditor;
    public bool isLocked;
    public int coinsToUnlock;
    public List<ThemeItem> themeItems = [];
}
