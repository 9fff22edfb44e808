/*
 * Lets an object such as GridLetterTile reload its colours on a theme change.
 */
namespace Corvel.WordBlocks;

public interface IThemeListener
{
    void OnThemeChanged();
}
