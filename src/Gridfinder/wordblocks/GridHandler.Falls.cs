/*
 * Takes a found word out of the stack and lets the rest settle in two stages. Grid cells and the
 * save's board are changed at once, while the tiles catch up through animations. Blocks above the
 * word fall first; if the bottom row then has a gap, whole columns are reassigned immediately but
 * slide only after the falls have ended. _runningAnimations and _pendingMoves cover both stages,
 * which keeps input closed until the stack is still.
 */
using System.Collections;
using Gridfinder.Engine.Core;

namespace Corvel.WordBlocks;

public partial class GridHandler
{
    /// <summary>Removes a found word's blocks, drops the blocks above into the gap and closes the bottom row up.</summary>
    public void NotifyWordFound(List<int[]> cells)
    {
        var board = _save?.board;
        if (board is null || cells.Count == 0)
        {
            return;
        }
        int minRow = int.MaxValue, maxRow = -1, minCol = int.MaxValue, maxCol = -1;
        foreach (var rc in cells)
        {
            var cell = _grid[rc[0]][rc[1]];
            if (cell.tile is { } tile)
            {
                tile.FadeOut(go => ObjectPool.ReturnToPool(go));
            }
            // The cell lets go of its tile before the fade ends, so a falling block can take the
            // place right away.
            cell.tile = null;
            cell.isBlank = true;
            cell.letter = BlocksBoard.Empty;
            board.Grid[cell.row][cell.col] = BlocksBoard.Empty;
            minRow = Math.Min(minRow, cell.row);
            maxRow = Math.Max(maxRow, cell.row);
            minCol = Math.Min(minCol, cell.col);
            maxCol = Math.Max(maxCol, cell.col);
        }
        // The word is a straight run, so its row span is the fall distance: a horizontal word
        // gives 1, and a vertical one in rows 1 to 4 gives 4, moving row 5 to row 1.
        var drop = maxRow - minRow + 1;
        for (var col = minCol; col <= maxCol; col++)
        {
            // Going upwards means each target has already been vacated. The first blank ends the
            // column, as blocks stand on each other without gaps.
            for (var row = maxRow + 1; row < _grid.Count && !_grid[row][col].isBlank; row++)
            {
                var target = MoveCell(board, row, col, row - drop, col);
                StartMove(target);
            }
        }
        // Only a word that touched row 0 can leave a gap in the bottom row.
        if (minRow == 0)
        {
            CloseUpBottomRow(board);
        }
    }

    /// <summary>
    /// Changes the data only and keeps _grid and the board in step. The two positions must differ,
    /// since the source is blanked last, and the target must be empty because its tile reference is
    /// overwritten.
    /// </summary>
    private GridCell MoveCell(BlocksBoard board, int fromRow, int fromCol, int toRow, int toCol)
    {
        var from = _grid[fromRow][fromCol];
        var to = _grid[toRow][toCol];
        to.letter = from.letter;
        to.tile = from.tile;
        to.isBlank = false;
        board.Grid[toRow][toCol] = from.letter;
        from.letter = BlocksBoard.Empty;
        from.tile = null;
        from.isBlank = true;
        board.Grid[fromRow][fromCol] = BlocksBoard.Empty;
        return to;
    }

    private void StartMove(GridCell cell)
    {
        if (cell.tile is not { } tile)
        {
            return;
        }
        // Counted before the move starts, so the callback's decrement always has its match.
        _runningAnimations++;
        tile.MoveTo(PositionOf(cell.row, cell.col), _ => _runningAnimations--);
    }

    private void CloseUpBottomRow(BlocksBoard board)
    {
        var bottom = _grid[0];
        var cols = bottom.Count;
        var first = bottom.FindIndex(c => !c.isBlank);
        var last = bottom.FindLastIndex(c => !c.isBlank);
        if (first < 0 || !bottom.Skip(first).Take(last - first + 1).Any(c => c.isBlank))
        {
            return;
        }
        var moved = new List<GridCell>();
        // Closes towards the side with more free columns, which keeps the stack near the middle.
        // With 6 columns, first 0, last 4 and a gap at 2, 1 < 2 holds: columns 1 and 0 move to 2
        // and 1.
        var toRight = first + 1 < cols - last;
        var blanks = 0;
        for (var i = 0; i <= last - first; i++)
        {
            var col = toRight ? last - i : first + i;
            if (bottom[col].isBlank)
            {
                blanks++;
                continue;
            }
            // Columns met before any gap stay where they are and act as the anchor.
            if (blanks == 0)
            {
                continue;
            }
            var toCol = toRight ? col + blanks : col - blanks;
            for (var row = 0; row < _grid.Count && !_grid[row][col].isBlank; row++)
            {
                moved.Add(MoveCell(board, row, col, row, toCol));
            }
        }
        if (moved.Count > 0)
        {
            // Holds IsAnimating true in the time between the last fall and the start of the slide.
            _pendingMoves++;
            StartCoroutine(SlideWhenStill(moved));
        }
    }

    private IEnumerator SlideWhenStill(List<GridCell> cells)
    {
        yield return new WaitWhile(() => _runningAnimations > 0);
        // Lowered in the same step that starts the moves, with no yield between, so no input slips
        // in.
        _pendingMoves--;
        foreach (var cell in cells)
        {
            StartMove(cell);
        }
    }
}
