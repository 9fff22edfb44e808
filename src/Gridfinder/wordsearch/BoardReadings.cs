using System.Numerics;
using System.Runtime.CompilerServices;

namespace Corvel.WordSearch;

/// <summary>Where words read on a grid of letters, in any of the eight directions, compared without case.</summary>
/// <remarks>
/// One bit set over the cells per letter: the starts of a word in a direction are the cells whose path, shifted letter
/// by letter, holds the word's letters everywhere. A blank cell (<see cref="Board.BlankChar"/>) matches no letter, so
/// on a half-filled grid only the letters already written can make a reading.
/// </remarks>
public sealed class BoardReadings
{
    private const int Directions = 8;

    private readonly int _rows;
    private readonly int _cols;
    private readonly int _words;
    private readonly char[] _letters;
    private readonly int[] _offsets = new int[Directions];
    // Each letter's set sits between _words zero words on either side, so a shift by up to the whole grid reads zeros.
    private readonly ulong[]?[] _asciiBits = new ulong[]?[128];
    private readonly Dictionary<char, ulong[]> _otherBits = [];
    private ulong[][]?[] _inside = [];
    private readonly ulong[] _starts;

    public BoardReadings(int rows, int cols)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(rows);
        ArgumentOutOfRangeException.ThrowIfNegative(cols);
        _rows = rows;
        _cols = cols;
        _letters = new char[rows * cols];
        _words = (rows * cols + 63) / 64;
        _starts = new ulong[_words];
        for (var d = 0; d < Directions; d++)
        {
            var (dr, dc) = ((WordDirection)d).Steps();
            _offsets[d] = dr * cols + dc;
        }
    }

    public int rows => _rows;

    public int cols => _cols;

    public char this[int cell] => _letters[cell];

    /// <summary>Every cell back to blank.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Clear()
    {
        Array.Clear(_letters);
        foreach (var bits in _asciiBits)
        {
            if (bits is not null)
            {
                Array.Clear(bits);
            }
        }
        foreach (var bits in _otherBits.Values)
        {
            Array.Clear(bits);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Set(int cell, char letter)
    {
        letter = char.ToUpperInvariant(letter);
        var old = _letters[cell];
        if (old == letter)
        {
            return;
        }
        var bit = 1UL << cell;
        if (old != Board.BlankChar)
        {
            Bits(old, create: true)![_words + (cell >> 6)] &= ~bit;
        }
        if (letter != Board.BlankChar)
        {
            Bits(letter, create: true)![_words + (cell >> 6)] |= bit;
        }
        _letters[cell] = letter;
    }

    /// <summary>Writes the (cell × 8 + direction) slots where <paramref name="word"/> reads into <paramref name="into"/> and returns how many there are.</summary>
    /// <remarks>A palindrome reads twice on its own cells, once each way; slots past the end of <paramref name="into"/> are counted, not written.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Find(string word, Span<int> into)
    {
        var n = word.Length;
        if (n == 0 || _letters.Length == 0)
        {
            return 0;
        }
        var count = 0;
        var inside = Inside(n);
        for (var d = 0; d < Directions; d++)
        {
            inside[d].CopyTo(_starts, 0);
            var empty = false;
            for (var x = 0; x < n && !empty; x++)
            {
                var bits = Bits(char.ToUpperInvariant(word[x]), create: false);
                if (bits is null)
                {
                    empty = true;
                    break;
                }
                empty = PlacementState.ShiftAnd(bits, _words, x * _offsets[d], _starts);
            }
            if (empty)
            {
                continue;
            }
            for (var i = 0; i < _words; i++)
            {
                var bits = _starts[i];
                while (bits != 0)
                {
                    var cell = i * 64 + BitOperations.TrailingZeroCount(bits);
                    bits &= bits - 1;
                    if (count < into.Length)
                    {
                        into[count] = cell * Directions + d;
                    }
                    count++;
                }
            }
        }
        return count;
    }

    private ulong[]? Bits(char letter, bool create)
    {
        if (letter < 128)
        {
            var bits = _asciiBits[letter];
            if (bits is null && create)
            {
                bits = _asciiBits[letter] = new ulong[3 * _words];
            }
            return bits;
        }
        if (!_otherBits.TryGetValue(letter, out var other) && create)
        {
            other = _otherBits[letter] = new ulong[3 * _words];
        }
        return other;
    }

    // Per direction, the cells from which a word of this length stays inside the grid.
    private ulong[][] Inside(int length)
    {
        if (length < _inside.Length && _inside[length] is { } known)
        {
            return known;
        }
        if (length >= _inside.Length)
        {
            Array.Resize(ref _inside, length + 1);
        }
        var sets = new ulong[Directions][];
        for (var d = 0; d < Directions; d++)
        {
            var (dr, dc) = ((WordDirection)d).Steps();
            sets[d] = new ulong[_words];
            for (var r = 0; r < _rows; r++)
            {
                for (var c = 0; c < _cols; c++)
                {
                    var endRow = r + (length - 1) * dr;
                    var endCol = c + (length - 1) * dc;
                    if (endRow >= 0 && endRow < _rows && endCol >= 0 && endCol < _cols)
                    {
                        var cell = r * _cols + c;
                        sets[d][cell >> 6] |= 1UL << cell;
                    }
                }
            }
        }
        _inside[length] = sets;
        return sets;
    }
}
