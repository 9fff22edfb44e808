/*
 * Lists the stages of a cell, of which WordBoard.SetCellState treats Found as final.
 */
namespace Corvel.WordConnect;

public enum WordBoardCellState
{
    Blank,
    Hint,
    Found,
}
