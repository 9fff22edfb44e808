/*
 * Tells whether an UndoRecord holds a cell's letter or a column's flag.
 */
namespace Corvel.WordBlocks;

internal enum UndoKind
{
    Cell,
    PlacedVertical,
}
