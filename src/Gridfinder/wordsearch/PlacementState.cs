using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Corvel.WordSearch;

/// <summary>The working grid of one generation attempt, with the placed words and the undo frames.</summary>
/// <remarks>
/// <para>Cells are flat (row × cols + col) and a cell's per-direction values sit at slot cell × 8 + direction, so a
/// scan and a placement touch a few arrays and allocate nothing.</para>
/// <para>A word starting at a slot must agree with every letter already on its path. Those letters are read straight
/// from the grid rather than kept as per-slot (letter, index) requirements: a letter that came from a word crossing
/// the path is exactly such a requirement, and a letter that came from a word along the same line can never be
/// reached, because that word closed its own cells in both directions and limited the lengths of the cells
/// before and after it. Reading the path gives the same candidates without writing dozens of requirements per letter.</para>
/// </remarks>
public sealed class PlacementState
{
    private const int Directions = 8;

    private readonly int _rows;
    private readonly int _cols;
    private readonly char[] _letters;
    private readonly bool[] _open;
    private readonly int[] _maxLength;

    // open ? maxLength : 0, so one comparison per cell (eight directions at once) finds the slots long enough for a word.
    private readonly int[] _reach;
    private readonly bool[] _initialOpen;
    private readonly int[] _initialMaxLength;
    private readonly int[] _initialReach;
    private readonly int[] _offsets = new int[Directions];

    private CellChange[] _changes = new CellChange[256];
    private int _changeCount;
    private int[] _frameStart = new int[16];
    private int _frameCount;

    private readonly List<PlacedWord> _placed = [];

    public PlacementState(int rows, int cols)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(rows);
        ArgumentOutOfRangeException.ThrowIfNegative(cols);
        _rows = rows;
        _cols = cols;
        var cells = rows * cols;
        _letters = new char[cells];
        _open = new bool[cells * Directions];
        _maxLength = new int[cells * Directions];
        _reach = new int[cells * Directions];
        _initialOpen = new bool[cells * Directions];
        _initialMaxLength = new int[cells * Directions];
        _initialReach = new int[cells * Directions];
        for (var d = 0; d < Directions; d++)
        {
            var (dr, dc) = ((WordDirection)d).Steps();
            _offsets[d] = dr * cols + dc;
        }
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                var slot = (r * cols + c) * Directions;
                SetInitial(slot + (int)WordDirection.Up, r > 0, r + 1);
                SetInitial(slot + (int)WordDirection.UpRight, r > 0 && c < cols - 1, Math.Min(r + 1, cols - c));
                SetInitial(slot + (int)WordDirection.Right, c < cols - 1, cols - c);
                SetInitial(slot + (int)WordDirection.DownRight, r < rows - 1 && c < cols - 1, Math.Min(rows - r, cols - c));
                SetInitial(slot + (int)WordDirection.Down, r < rows - 1, rows - r);
                SetInitial(slot + (int)WordDirection.DownLeft, r < rows - 1 && c > 0, Math.Min(rows - r, c + 1));
                SetInitial(slot + (int)WordDirection.Left, c > 0, c + 1);
                SetInitial(slot + (int)WordDirection.UpLeft, r > 0 && c > 0, Math.Min(r + 1, c + 1));
            }
        }
        Reset();
    }

    public int rows => _rows;

    public int cols => _cols;

    /// <summary>Placed words in the order they were recorded (the reverse of placement).</summary>
    public IReadOnlyList<PlacedWord> placedWords => _placed;

    public int FrameCount => _frameCount;

    /// <summary>Back to an empty grid: every cell blank, the initial open flags and lengths, no frames, no records.</summary>
    public void Reset()
    {
        Array.Clear(_letters);
        Array.Copy(_initialOpen, _open, _open.Length);
        Array.Copy(_initialMaxLength, _maxLength, _maxLength.Length);
        Array.Copy(_initialReach, _reach, _reach.Length);
        _changeCount = 0;
        _frameCount = 0;
        _placed.Clear();
    }

    public char LetterAt(int row, int col) => _letters[row * _cols + col];

    public bool IsOpen(int row, int col, WordDirection direction) => _open[(row * _cols + col) * Directions + (int)direction];

    public int MaxLength(int row, int col, WordDirection direction) => _maxLength[(row * _cols + col) * Directions + (int)direction];

    public static int SlotCell(int slot) => slot / Directions;

    public static WordDirection SlotDirection(int slot) => (WordDirection)(slot % Directions);

    /// <summary>Fills <paramref name="into"/> with the (cell × 8 + direction) slots where <paramref name="word"/> may start, row by row, directions in enumerator order.</summary>
    /// <remarks><paramref name="into"/> must hold rows × cols × 8 entries. The scan asks <paramref name="stop"/> every few rows and returns what it has once it says so.</remarks>
    public int CollectCandidates(string word, int[] into, Func<bool>? stop = null)
    {
        var n = word.Length;
        if (n == 0)
        {
            return 0;
        }
        var first = word[0];
        var count = 0;
        var needed = Vector256.Create(n);
        ref var reach = ref MemoryMarshal.GetArrayDataReference(_reach);
        for (var r = 0; r < _rows; r++)
        {
            if ((r & 3) == 3 && stop is not null && stop())
            {
                return count;
            }
            for (var cell = r * _cols; cell < (r + 1) * _cols; cell++)
            {
                var letter = _letters[cell];
                if (letter != Board.BlankChar && letter != first)
                {
                    continue;
                }
                var slot = cell * Directions;
                var longEnough = Vector256.GreaterThanOrEqual(Vector256.LoadUnsafe(ref reach, (nuint)slot), needed).ExtractMostSignificantBits();
                while (longEnough != 0)
                {
                    var d = System.Numerics.BitOperations.TrailingZeroCount(longEnough);
                    longEnough &= longEnough - 1;
                    if (PathAgrees(word, cell, _offsets[d]))
                    {
                        into[count++] = slot + d;
                    }
                }
            }
        }
        return count;
    }

    public void PushFrame()
    {
        if (_frameCount == _frameStart.Length)
        {
            Array.Resize(ref _frameStart, _frameCount * 2);
        }
        _frameStart[_frameCount++] = _changeCount;
    }

    /// <summary>Writes the word's letters and the limits it sets on later words, recording each change in the top frame.</summary>
    public void Place(string word, int slot)
    {
        var n = word.Length;
        var start = SlotCell(slot);
        var direction = (int)SlotDirection(slot);
        var opposite = (direction + 4) & 7;
        var offset = _offsets[direction];
        for (var i = 0; i < n; i++)
        {
            var cell = start + i * offset;
            var letter = word[i];
            if (_letters[cell] != letter)
            {
                Record(CellChangeKind.Letter, cell, 0, _letters[cell]);
                _letters[cell] = letter;
            }
            Close(cell, direction);
            Close(cell, opposite);
        }
        Limit(start / _cols, start % _cols, opposite, direction);
        var end = start + (n - 1) * offset;
        Limit(end / _cols, end % _cols, direction, opposite);
    }

    /// <summary>Removes the top frame and restores what it changed.</summary>
    public void UndoFrame()
    {
        _frameCount--;
        var from = _frameStart[_frameCount];
        for (var i = from; i < _changeCount; i++)
        {
            var change = _changes[i];
            var cell = change.row * _cols + change.col;
            var slot = cell * Directions + (int)change.direction;
            switch (change.kind)
            {
                case CellChangeKind.Letter:
                    _letters[cell] = (char)change.oldValue;
                    break;
                case CellChangeKind.CanPlaceWord:
                    _open[slot] = change.oldValue != 0;
                    _reach[slot] = _open[slot] ? _maxLength[slot] : 0;
                    break;
                case CellChangeKind.MaxWordLength:
                    _maxLength[slot] = change.oldValue;
                    _reach[slot] = _open[slot] ? _maxLength[slot] : 0;
                    break;
            }
        }
        _changeCount = from;
    }

    public void AddRecord(string word, int slot)
    {
        var cell = SlotCell(slot);
        _placed.Add(new PlacedWord(word, cell / _cols, cell % _cols, SlotDirection(slot)));
    }

    private void SetInitial(int slot, bool open, int maxLength)
    {
        _initialOpen[slot] = open;
        _initialMaxLength[slot] = maxLength;
        _initialReach[slot] = open ? maxLength : 0;
    }

    // The slot's reach keeps the whole path inside the grid, so the flat offset never wraps a row.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool PathAgrees(string word, int cell, int offset)
    {
        for (var x = 1; x < word.Length; x++)
        {
            var letter = _letters[cell + x * offset];
            if (letter != Board.BlankChar && letter != word[x])
            {
                return false;
            }
        }
        return true;
    }

    private void Close(int cell, int direction)
    {
        var slot = cell * Directions + direction;
        if (_open[slot])
        {
            Record(CellChangeKind.CanPlaceWord, cell, direction, 1);
            _open[slot] = false;
            _reach[slot] = 0;
        }
    }

    // Cells on the word's own line, walking away from one end, may hold a word that runs back to that end but not into it.
    private void Limit(int row, int col, int walk, int limited)
    {
        var (dr, dc) = ((WordDirection)walk).Steps();
        for (var x = 1; ; x++)
        {
            var r = row + x * dr;
            var c = col + x * dc;
            if (r < 0 || r >= _rows || c < 0 || c >= _cols)
            {
                return;
            }
            var cell = r * _cols + c;
            var slot = cell * Directions + limited;
            if (_maxLength[slot] < x)
            {
                return;
            }
            if (_maxLength[slot] != x)
            {
                Record(CellChangeKind.MaxWordLength, cell, limited, _maxLength[slot]);
                _maxLength[slot] = x;
                _reach[slot] = _open[slot] ? x : 0;
            }
        }
    }

    private void Record(CellChangeKind kind, int cell, int direction, int oldValue)
    {
        if (_changeCount == _changes.Length)
        {
            Array.Resize(ref _changes, _changeCount * 2);
        }
        _changes[_changeCount++] = new CellChange(kind, cell / _cols, cell % _cols, (WordDirection)direction, oldValue);
    }
}
