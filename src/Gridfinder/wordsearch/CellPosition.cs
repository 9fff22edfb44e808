/*
 * Pairs row and column, compared by value; WordPlacement computes these per letter.
 */
namespace Corvel.WordSearch;

public readonly record struct CellPosition(int row, int col);
