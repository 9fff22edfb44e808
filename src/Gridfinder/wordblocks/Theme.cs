using Gridfinder.Engine.Rendering;

namespace Corvel.WordBlocks;

/// <summary>A look for the game: one item per id of the theme manager, in the same order.</summary>
public sealed class Theme
{
    public string name = string.Empty;
    public Sprite? listItemImage;
    public bool setActiveThemeInEditor;
    public bool isLocked;
    public int coinsToUnlock;
    public List<ThemeItem> themeItems = [];
}
