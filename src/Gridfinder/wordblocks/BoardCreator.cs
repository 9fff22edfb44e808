using Gridfinder.Engine.Diagnostics;

namespace Corvel.WordBlocks;

/// <summary>
/// Builds a stack of letter blocks into which every word was inserted, as a row or a column, by a randomised
/// depth-first search with full backtracking.
/// </summary>
public static partial class BoardCreator
{
    public const int MaxAttempts = 1000;

    /// <summary>Creates a board on the calling thread; none when no stacking was found at any size tried.</summary>
    /// <remarks>A seed of 0 seeds from the clock; any other value gives the same board on every run.</remarks>
    public static BlocksBoard? CreateBoard(IReadOnlyList<string> words, int rows, int cols, int seed) =>
        CreateBoard(words, rows, cols, seed, null, out _);

    /// <remarks>
    /// <c>isStopping</c> is checked before each candidate, so a cancelled creation ends at once with none;
    /// <c>attempts</c> is the number of sizes tried, 1 when the start size worked.
    /// </remarks>
    public static BlocksBoard? CreateBoard(IReadOnlyList<string> words, int rows, int cols, int seed, Func<bool>? isStopping, out int attempts)
    {
        ArgumentNullException.ThrowIfNull(words);
        var random = seed != 0 ? new Random(seed) : new Random();
        for (var t = 0; t < MaxAttempts; t++)
        {
            attempts = t + 1;
            if (t > 0)
            {
                Debug.LogWarning($"[BoardCreator] Could not create valid board with rows:{rows + t - 1} cols:{cols + t - 1}... Trying again with rows:{rows + t} cols{cols + t}");
            }
            var board = new WorkBoard(cols + t, rows + t, random);
            var search = new Search(board, words, isStopping);
            if (search.PlaceWords(0))
            {
                return Finish(board);
            }
            if (search.Stopped)
            {
                return null;
            }
        }
        attempts = MaxAttempts;
        Debug.LogError("[BoardCreator] Failed creating a board with teh given input");
        return null;
    }

    internal static BlocksBoard Finish(WorkBoard board)
    {
        var rows = board.Rows;
        var cols = board.Cols;
        var grid = new List<List<char>>(rows);
        for (var y = 0; y < rows; y++)
        {
            var row = new List<char>(cols);
            for (var x = 0; x < cols; x++)
            {
                row.Add(board.LetterAt(x, y));
            }
            grid.Add(row);
        }
        for (var x = cols - 1; x >= 0; x--)
        {
            if (grid[0][x] == BlocksBoard.Empty)
            {
                foreach (var row in grid)
                {
                    row.RemoveAt(x);
                }
                cols--;
            }
        }
        for (var y = rows - 1; y >= 0; y--)
        {
            if (grid[y].Any(c => c != BlocksBoard.Empty))
            {
                break;
            }
            grid.RemoveAt(y);
            rows--;
        }
        return new BlocksBoard(rows, cols, grid);
    }
}
