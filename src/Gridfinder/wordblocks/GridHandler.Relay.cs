/*
 * Rearranges the tiles on screen to match a new board. After the moves in progress have ended,
 * existing tiles are grouped by letter, the grid is rebuilt, and each filled cell takes a tile of
 * its letter and sends it to its new place. The board is not stored in the save here, yet removal
 * and relayout work on the save's board, so both must be the same one.
 */
using System.Collections;
using System.Numerics;
using Gridfinder.Engine.Core;

namespace Corvel.WordBlocks;

public partial class GridHandler
{
    /// <summary>Moves the blocks to the places of a new board with the same letters, once nothing else is moving.</summary>
    public void Relay(BlocksBoard board, Func<IReadOnlyList<WordLocation>> locations)
    {
        // Closes input from the request onwards, not just from the first move.
        _pendingMoves++;
        StartCoroutine(RelayWhenStill(board, locations));
    }

    private IEnumerator RelayWhenStill(BlocksBoard board, Func<IReadOnlyList<WordLocation>> locations)
    {
        yield return new WaitWhile(() => _runningAnimations > 0);
        _pendingMoves--;
        var byLetter = new Dictionary<char, Queue<GridLetterTile>>();
        foreach (var cell in _grid.SelectMany(r => r).Where(c => c.tile is not null))
        {
            if (!byLetter.TryGetValue(cell.letter, out var queue))
            {
                byLetter[cell.letter] = queue = new Queue<GridLetterTile>();
            }
            queue.Enqueue(cell.tile!);
        }
        _grid.Clear();
        // The selection refers to cells of the old grid, so it cannot outlive them.
        EndSelection();
        ComputeCellSize(board);
        var scale = TileScale();
        var moving = 0;
        for (var row = 0; row < board.Rows; row++)
        {
            var cells = new List<GridCell>(board.Cols);
            for (var col = 0; col < board.Cols; col++)
            {
                var letter = board[row, col];
                cells.Add(new GridCell { row = row, col = col, letter = letter, isBlank = letter == BlocksBoard.Empty });
            }
            // All rows must exist before any tile is placed, because PositionOf centres the stack
            // from the grid's current size.
            _grid.Add(cells);
        }
        foreach (var cell in _grid.SelectMany(r => r).Where(c => !c.isBlank))
        {
            GridLetterTile tile;
            if (byLetter.TryGetValue(cell.letter, out var queue) && queue.Count > 0)
            {
                tile = queue.Dequeue();
                // The old mark belonged to another place; marks return after landing.
                tile.ClearHint(false);
            }
            else
            {
                // Only a board with other letters gets here; its extra blocks appear in place.
                tile = TakeTile();
                tile.GetRect().anchoredPosition = PositionOf(cell.row, cell.col);
                tile.Setup(cell.letter);
            }
            tile.transform.localScale = new Vector3(scale, scale, 1);
            cell.tile = tile;
            moving++;
            _runningAnimations++;
            // All callbacks share the local counter moving, so the last tile to land refreshes the
            // hints. The locations are asked for at that point, not when Relay was called.
            tile.MoveTo(PositionOf(cell.row, cell.col), _ =>
            {
                _runningAnimations--;
                if (--moving == 0)
                {
                    RefreshHintMarks(locations(), true);
                }
            });
        }
        // Tiles whose letter the new board has no use for go back to the pool.
        foreach (var tile in byLetter.Values.SelectMany(q => q))
        {
            ReturnTile(tile);
        }
    }
}
