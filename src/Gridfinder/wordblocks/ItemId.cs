namespace Corvel.WordBlocks;

/// <summary>A themed value's name and the kind of value every theme gives for it.</summary>
public sealed class ItemId
{
    public string id = string.Empty;
    public ThemeItemType type;
}
