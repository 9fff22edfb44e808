/*
 * Reduces a line to its start, a step of -1, 0 or 1 per axis and a count, and computes each cell
 * from its index on demand. A foreach over the struct itself uses the struct enumerator and
 * allocates nothing; going through the interface boxes it.
 */
using System.Collections;

namespace Corvel.WordSearch;

/// <summary>The cells of a straight line between two cells, start and end included.</summary>
public readonly struct LineWalk : IEnumerable<CellPosition>
{
    private readonly CellPosition _start;
    private readonly int _stepRow;
    private readonly int _stepCol;

    public LineWalk(CellPosition start, CellPosition end)
    {
        _start = start;
        // Only the signs survive, so both ends must share a row, column or diagonal: (0,0) to
        // (2,5) would walk six diagonal cells and finish at (5,5).
        _stepRow = Math.Sign(end.row - start.row);
        _stepCol = Math.Sign(end.col - start.col);
        Count = Math.Max(Math.Abs(end.row - start.row), Math.Abs(end.col - start.col)) + 1;
    }

    public int Count { get; }

    public CellPosition this[int index] => new(_start.row + index * _stepRow, _start.col + index * _stepCol);

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<CellPosition> IEnumerable<CellPosition>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<CellPosition>
    {
        private readonly LineWalk _walk;
        private int _index;

        internal Enumerator(LineWalk walk)
        {
            _walk = walk;
            // One before the start, so MoveNext must run before Current is read.
            _index = -1;
        }

        public readonly CellPosition Current => _walk[_index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++_index < _walk.Count;

        public void Reset() => _index = -1;

        public readonly void Dispose()
        {
        }
    }
}
