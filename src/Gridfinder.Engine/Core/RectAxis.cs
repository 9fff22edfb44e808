/*
 * Picks which size SetSizeWithCurrentAnchors changes: Horizontal the width, otherwise the height.
 */
namespace Gridfinder.Engine.Core;

public enum RectAxis
{
    Horizontal = 0,
    Vertical = 1,
}
