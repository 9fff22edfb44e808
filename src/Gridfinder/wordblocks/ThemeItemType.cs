/*
 * Tells which ThemeItem member holds an id's value.
 */
namespace Corvel.WordBlocks;

public enum ThemeItemType
{
    Color = 0,
    Image = 1,
    Prefab = 2,
}
