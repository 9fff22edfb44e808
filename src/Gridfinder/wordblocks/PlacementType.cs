/*
 * Names the ways a candidate word can be inserted into the board.
 */
namespace Corvel.WordBlocks;

public enum PlacementType
{
    Horizontal = 0,
    Vertical = 1,
    ShiftLeft = 2,
    ShiftRight = 3,
}
