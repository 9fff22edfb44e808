/*
 * Names the axis along which MapMaker places biomes and MapController scrolls.
 */
namespace Vexa;

public enum MapOrientation
{
    Vertical = 0,
    Horizontal = 1,
}
