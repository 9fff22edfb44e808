/*
 * Tells PlacementState.UndoFrame which grid state a recorded old value restores.
 */
namespace Corvel.WordSearch;

public enum CellChangeKind
{
    Letter = 0,
    CanPlaceWord = 1,
    MaxWordLength = 2,
}
