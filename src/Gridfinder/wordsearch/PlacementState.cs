using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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
/// <para>The scan works on bit sets over the cells (one per letter, one for blanks, one per line axis for the cells a
/// word covers along it): for a direction, the starts of a word are the cells whose path, shifted letter by letter,
/// agrees everywhere and crosses no word lying along that axis. The open flags and lengths are still kept, and they
/// describe the same starts; tests hold the two views together.</para>
/// </remarks>
public sealed class PlacementState
{
    private const int Directions = 8;

    private readonly int _rows;
    private readonly int _cols;
    private readonly char[] _letters;
    private readonly bool[] _open;
    private readonly int[] _maxLength;

    private readonly bool[] _initialOpen;
    private readonly int[] _initialMaxLength;
    private readonly int[] _offsets = new int[Directions];

    // Bit sets of W words over the cells.
    private readonly int _words;
    private readonly ulong[] _blankBits;
    private readonly ulong[]?[] _asciiLetterBits = new ulong[]?[128];
    private readonly Dictionary<char, ulong[]> _otherLetterBits = [];
    private readonly ulong[][] _coveredBits = new ulong[4][];
    private readonly ulong[] _allCells;
    private ulong[][]?[] _startsInside = [];
    private ulong[] _compat = [];
    private readonly ulong[] _starts;
    private ulong[] _masked = [];
    private readonly int[] _wordCounts;

    private CellChange[] _changes = new CellChange[256];
    private int _changeCount;
    private int[] _frameStart = new int[16];
    private int[] _frameSlot = new int[16];
    private int[] _frameLength = new int[16];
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
        _initialOpen = new bool[cells * Directions];
        _initialMaxLength = new int[cells * Directions];
        _words = (cells + 63) / 64;
        _blankBits = new ulong[_words];
        _allCells = new ulong[_words];
        for (var cell = 0; cell < cells; cell++)
        {
            _allCells[cell >> 6] |= 1UL << cell;
        }
        for (var axis = 0; axis < 4; axis++)
        {
            _coveredBits[axis] = new ulong[_words];
        }
        _starts = new ulong[Directions * _words];
        _wordCounts = new int[_words];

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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Reset()
    {
        Array.Clear(_letters);
        Array.Copy(_initialOpen, _open, _open.Length);
        Array.Copy(_initialMaxLength, _maxLength, _maxLength.Length);
        Array.Copy(_allCells, _blankBits, _words);
        foreach (var bits in _asciiLetterBits)
        {
            if (bits is not null)
            {
                Array.Clear(bits);
            }
        }
        foreach (var bits in _otherLetterBits.Values)
        {
            Array.Clear(bits);
        }
        foreach (var bits in _coveredBits)
        {
            Array.Clear(bits);
        }
        _changeCount = 0;
        _frameCount = 0;
        _placed.Clear();
    }

    public char LetterAt(int row, int col) => _letters[row * _cols + col];

    /// <summary>How many cells of the path of a word of <paramref name="length"/> letters from <paramref name="slot"/> already hold a letter.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Crossings(int slot, int length)
    {
        var cell = SlotCell(slot);
        var offset = _offsets[(int)SlotDirection(slot)];
        var crossings = 0;
        for (var i = 0; i < length; i++, cell += offset)
        {
            crossings += _letters[cell] == Board.BlankChar ? 0 : 1;
        }
        return crossings;
    }

    public bool IsOpen(int row, int col, WordDirection direction) => _open[(row * _cols + col) * Directions + (int)direction];

    public int MaxLength(int row, int col, WordDirection direction) => _maxLength[(row * _cols + col) * Directions + (int)direction];

    public static int SlotCell(int slot) => slot / Directions;

    public static WordDirection SlotDirection(int slot) => (WordDirection)(slot % Directions);

    /// <summary>Fills <paramref name="into"/> with the (cell × 8 + direction) slots where <paramref name="word"/> may start, row by row, directions in enumerator order.</summary>
    /// <remarks><paramref name="into"/> must hold rows × cols × 8 entries. The scan takes a microsecond or so, so it asks <paramref name="stop"/> once, before it starts.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int CollectCandidates(string word, int[] into, Func<bool>? stop = null)
    {
        if (CountCandidates(word, stop) == 0)
        {
            return 0;
        }
        var w = _words;
        var count = 0;
        for (var i = 0; i < w; i++)
        {
            var bits = AnyStarts(i);
            while (bits != 0)
            {
                var bit = BitOperations.TrailingZeroCount(bits);
                bits &= bits - 1;
                var slot = (i * 64 + bit) * Directions;
                for (var d = 0; d < Directions; d++)
                {
                    if ((_starts[d * w + i] & (1UL << bit)) != 0)
                    {
                        into[count++] = slot + d;
                    }
                }
            }
        }
        return count;
    }

    /// <summary>Finds the slots where <paramref name="word"/> may start and returns how many there are; <see cref="CandidateAt"/> then picks one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int CountCandidates(string word, Func<bool>? stop = null)
    {
        var n = word.Length;
        var w = _words;
        if (n == 0 || _letters.Length == 0 || (stop is not null && stop()))
        {
            Array.Clear(_starts);
            Array.Clear(_wordCounts);
            return 0;
        }
        if (_compat.Length < n * w)
        {
            _compat = new ulong[n * w];
        }
        for (var x = 0; x < n; x++)
        {
            var letterBits = LetterBits(word[x], create: false);
            for (var i = 0; i < w; i++)
            {
                _compat[x * w + i] = _blankBits[i] | (letterBits is null ? 0 : letterBits[i]);
            }
        }
        var inside = StartsInside(n);
        Array.Clear(_wordCounts);
        // Each letter's mask sits between w zero words on either side, so a shift by up to the whole grid reads zeros, not bounds.
        var block = 3 * w;
        if (_masked.Length < n * block)
        {
            _masked = new ulong[n * block];
        }
        var count = 0;
        for (var axis = 0; axis < 4; axis++)
        {
            // A path may not run over a cell a word covers along the same axis; both directions of the axis share that mask.
            var covered = _coveredBits[axis];
            for (var x = 0; x < n; x++)
            {
                for (var i = 0; i < w; i++)
                {
                    _masked[x * block + w + i] = _compat[x * w + i] & ~covered[i];
                }
            }
            for (var d = axis; d < Directions; d += 4)
            {
                var starts = _starts.AsSpan(d * w, w);
                inside[d].CopyTo(starts);
                var offset = _offsets[d];
                for (var x = 0; x < n; x++)
                {
                    // Bit s of the shifted set tells whether cell s + x × offset may take letter x.
                    if (ShiftAnd(_masked, x * block + w, x * offset, starts))
                    {
                        break;
                    }
                }
                for (var i = 0; i < w; i++)
                {
                    var inWord = BitOperations.PopCount(starts[i]);
                    _wordCounts[i] += inWord;
                    count += inWord;
                }
            }
        }
        return count;
    }

    /// <summary>The <paramref name="index"/>-th candidate, in the order <see cref="CollectCandidates"/> lists them, of the last count.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int CandidateAt(int index)
    {
        var w = _words;
        for (var i = 0; i < w; i++)
        {
            if (index >= _wordCounts[i])
            {
                index -= _wordCounts[i];
                continue;
            }
            // Binary search for the cell: the number of candidates in the cells below a bit is a sum of masked pop counts.
            int low = 0, high = 63;
            while (low < high)
            {
                var mid = (low + high) >> 1;
                var below = ulong.MaxValue >> (63 - mid);
                var count = 0;
                for (var d = 0; d < Directions; d++)
                {
                    count += BitOperations.PopCount(_starts[d * w + i] & below);
                }
                if (count > index)
                {
                    high = mid;
                }
                else
                {
                    low = mid + 1;
                }
            }
            if (low > 0)
            {
                var before = ulong.MaxValue >> (64 - low);
                for (var d = 0; d < Directions; d++)
                {
                    index -= BitOperations.PopCount(_starts[d * w + i] & before);
                }
            }
            for (var d = 0; d < Directions; d++)
            {
                if ((_starts[d * w + i] & (1UL << low)) != 0 && index-- == 0)
                {
                    return (i * 64 + low) * Directions + d;
                }
            }
        }
        throw new ArgumentOutOfRangeException(nameof(index));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private ulong AnyStarts(int word)
    {
        var any = 0UL;
        for (var d = 0; d < Directions; d++)
        {
            any |= _starts[d * _words + word];
        }
        return any;
    }

    public void PushFrame()
    {
        if (_frameCount == _frameStart.Length)
        {
            Array.Resize(ref _frameStart, _frameCount * 2);
            Array.Resize(ref _frameSlot, _frameCount * 2);
            Array.Resize(ref _frameLength, _frameCount * 2);
        }
        _frameStart[_frameCount] = _changeCount;
        _frameLength[_frameCount] = 0;
        _frameCount++;
    }

    /// <summary>Writes the word's letters and the limits it sets on later words, recording each change in the top frame.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Place(string word, int slot)
    {
        var n = word.Length;
        var start = SlotCell(slot);
        var direction = (int)SlotDirection(slot);
        var opposite = (direction + 4) & 7;
        var offset = _offsets[direction];
        var covered = _coveredBits[direction & 3];
        if (_frameCount > 0)
        {
            _frameSlot[_frameCount - 1] = slot;
            _frameLength[_frameCount - 1] = n;
        }
        for (var i = 0; i < n; i++)
        {
            var cell = start + i * offset;
            var letter = word[i];
            if (_letters[cell] != letter)
            {
                Record(CellChangeKind.Letter, cell, 0, _letters[cell]);
                SetLetter(cell, letter);
            }
            covered[cell >> 6] |= 1UL << cell;
            Close(cell, direction);
            Close(cell, opposite);
        }
        Limit(start / _cols, start % _cols, opposite, direction);
        var end = start + (n - 1) * offset;
        Limit(end / _cols, end % _cols, direction, opposite);
    }

    /// <summary>Removes the top frame and restores what it changed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void UndoFrame()
    {
        _frameCount--;
        var from = _frameStart[_frameCount];
        // Words never share cells along one line, so the cells this word covers along its axis were uncovered before it.
        var placedSlot = _frameSlot[_frameCount];
        var placedOffset = _offsets[(int)SlotDirection(placedSlot)];
        var placedCovered = _coveredBits[(int)SlotDirection(placedSlot) & 3];
        for (var i = 0; i < _frameLength[_frameCount]; i++)
        {
            var cell = SlotCell(placedSlot) + i * placedOffset;
            placedCovered[cell >> 6] &= ~(1UL << cell);
        }
        for (var i = from; i < _changeCount; i++)
        {
            var change = _changes[i];
            var cell = change.row * _cols + change.col;
            var slot = cell * Directions + (int)change.direction;
            switch (change.kind)
            {
                case CellChangeKind.Letter:
                    SetLetter(cell, (char)change.oldValue);
                    break;
                case CellChangeKind.CanPlaceWord:
                    _open[slot] = change.oldValue != 0;
                    break;
                case CellChangeKind.MaxWordLength:
                    _maxLength[slot] = change.oldValue;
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
    }

    private ulong[]? LetterBits(char letter, bool create)
    {
        if (letter < 128)
        {
            var bits = _asciiLetterBits[letter];
            if (bits is null && create)
            {
                bits = _asciiLetterBits[letter] = new ulong[_words];
            }
            return bits;
        }
        if (!_otherLetterBits.TryGetValue(letter, out var other) && create)
        {
            other = _otherLetterBits[letter] = new ulong[_words];
        }
        return other;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SetLetter(int cell, char letter)
    {
        var old = _letters[cell];
        var bit = 1UL << cell;
        if (old == Board.BlankChar)
        {
            _blankBits[cell >> 6] &= ~bit;
        }
        else
        {
            LetterBits(old, create: true)![cell >> 6] &= ~bit;
        }
        if (letter == Board.BlankChar)
        {
            _blankBits[cell >> 6] |= bit;
        }
        else
        {
            LetterBits(letter, create: true)![cell >> 6] |= bit;
        }
        _letters[cell] = letter;
    }

    // Per direction, the cells from which a word of this length stays inside the grid and may start at all.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private ulong[][] StartsInside(int length)
    {
        if (length < _startsInside.Length && _startsInside[length] is { } known)
        {
            return known;
        }
        if (length >= _startsInside.Length)
        {
            Array.Resize(ref _startsInside, length + 1);
        }
        var sets = new ulong[Directions][];
        for (var d = 0; d < Directions; d++)
        {
            sets[d] = new ulong[_words];
            for (var cell = 0; cell < _letters.Length; cell++)
            {
                var slot = cell * Directions + d;
                if (_initialOpen[slot] && _initialMaxLength[slot] >= length)
                {
                    sets[d][cell >> 6] |= 1UL << cell;
                }
            }
        }
        _startsInside[length] = sets;
        return sets;
    }

    // starts &= the set at source[start..] moved so that bit s holds its bit s + by; returns whether starts is now empty.
    // The words around the set are zero, so reading past either end of it is safe and reads nothing.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool ShiftAnd(ulong[] source, int start, int by, Span<ulong> starts)
    {
        var whole = by >> 6;
        var part = by & 63;
        ref var from = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(source), start + whole);
        var any = 0UL;
        if (part == 0)
        {
            for (var i = 0; i < starts.Length; i++)
            {
                any |= starts[i] &= Unsafe.Add(ref from, i);
            }
        }
        else
        {
            for (var i = 0; i < starts.Length; i++)
            {
                any |= starts[i] &= (Unsafe.Add(ref from, i) >> part) | (Unsafe.Add(ref from, i + 1) << (64 - part));
            }
        }
        return any == 0;
    }

    private void Close(int cell, int direction)
    {
        var slot = cell * Directions + direction;
        if (_open[slot])
        {
            Record(CellChangeKind.CanPlaceWord, cell, direction, 1);
            _open[slot] = false;
        }
    }

    // Cells on the word's own line, walking away from one end, may hold a word that runs back to that end but not into it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
