/*
 * Names two states, with None as the default because it is zero.
 */
namespace Corvel.WordBlocks;

public enum SelectionState
{
    None = 0,
    Selecting = 1,
}
