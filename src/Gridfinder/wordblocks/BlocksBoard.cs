namespace Corvel.WordBlocks;

/// <summary>A stack of letter blocks: <see cref="Grid"/>[row][col], row 0 at the bottom, '\0' for an empty cell.</summary>
public sealed class BlocksBoard
{
    public const char Empty = '\0';

    public BlocksBoard(int rows, int cols, List<List<char>> grid)
    {
        Rows = rows;
        Cols = cols;
        Grid = grid;
    }

    public int Rows { get; set; }

    public int Cols { get; set; }

    public List<List<char>> Grid { get; }

    public char this[int row, int col] => Grid[row][col];

    /// <summary>The rows from the top, '.' for an empty cell; for logs and test messages.</summary>
    public override string ToString() =>
        string.Join('\n', Enumerable.Range(0, Rows).Reverse().Select(r => new string(Grid[r].Select(c => c == Empty ? '.' : c).ToArray())));
}
