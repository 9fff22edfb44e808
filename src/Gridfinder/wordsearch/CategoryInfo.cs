using Gridfinder.Engine.Core;

namespace Corvel.WordSearch;

public sealed class CategoryInfo
{
    public string displayName = string.Empty;
    public string saveId = string.Empty;

    /// <summary>A Material icon name ("pets"); the interface turns it into its glyph.</summary>
    public string iconName = string.Empty;

    public Color categoryColor = Color.white;
    public CategoryLockType lockType;
    public int unlockAmount;
    public TextResource? wordFile;
    public List<TextResource> levelFiles = [];

    public override string ToString() => saveId;
}
