using System.Runtime.CompilerServices;

namespace Corvel.WordSearch;

public sealed partial class BoardCreatorWorker
{
    // Passes over the word list that re-draw filler letters; each pass clears every second reading it finds, so
    // more passes are needed only when a new letter happens to make another one.
    private const int RedrawPasses = 64;

    private Line[] _lines = [];
    private int _lineCount;
    private char[] _grid = [];
    private bool[] _filler = [];

    /// <summary>Whether every placed word reads only where it lies (or inside a longer placed word that holds it).</summary>
    /// <remarks>Only placed letters count: the filler is drawn later and re-drawn where it would make a second reading.</remarks>
    private bool IsHonest(PlacementState state)
    {
        _lineCount = 0;
        foreach (var placed in state.placedWords)
        {
            AddLine(placed.word, (placed.row * _config.cols + placed.col) * 8 + (int)placed.direction);
        }
        return LinesReadOnce(state);
    }

    private bool IsHonest(PlacementState state, int[] order, int[] slots)
    {
        _lineCount = 0;
        for (var i = 0; i < order.Length; i++)
        {
            AddLine(_letters[order[i]], slots[i]);
        }
        return LinesReadOnce(state);
    }

    private void AddLine(string word, int slot)
    {
        if (_lines.Length == _lineCount)
        {
            Array.Resize(ref _lines, Math.Max(8, _lineCount * 2));
        }
        var cell = PlacementState.SlotCell(slot);
        var (dr, dc) = PlacementState.SlotDirection(slot).Steps();
        _lines[_lineCount++] = new Line(word, cell / _config.cols, cell % _config.cols, dr, dc);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool LinesReadOnce(PlacementState state)
    {
        var readings = _readings!;
        readings.Clear();
        for (var r = 0; r < _config.rows; r++)
        {
            for (var c = 0; c < _config.cols; c++)
            {
                readings.Set(r * _config.cols + c, state.LetterAt(r, c));
            }
        }
        for (var i = 0; i < _lineCount; i++)
        {
            var word = _lines[i].word;
            var count = readings.Find(word, _readingSlots);
            for (var k = 0; k < count; k++)
            {
                if (!WithinALine(_readingSlots[k], word.Length))
                {
                    return false;
                }
            }
        }
        return true;
    }

    // A reading on a placed word's own cells, or inside a longer placed word along its line, is no second reading
    // the grid could avoid: only the letters placed for the list make it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool WithinALine(int slot, int length)
    {
        var cell = PlacementState.SlotCell(slot);
        var (dr, dc) = PlacementState.SlotDirection(slot).Steps();
        int row = cell / _config.cols, col = cell % _config.cols;
        int endRow = row + (length - 1) * dr, endCol = col + (length - 1) * dc;
        for (var i = 0; i < _lineCount; i++)
        {
            var line = _lines[i];
            var parallel = (line.dr == dr && line.dc == dc) || (line.dr == -dr && line.dc == -dc);
            if (parallel && line.Holds(row, col) && line.Holds(endRow, endCol))
            {
                return true;
            }
        }
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Board BuildBoard(PlacementState state)
    {
        var result = new Board { rows = _config.rows, cols = _config.cols };
        _lineCount = 0;
        foreach (var placed in state.placedWords)
        {
            var (rowStep, colStep) = placed.direction.Steps();
            result.words.Add(placed.word);
            result.wordPlacements.Add(new WordPlacement
            {
                word = placed.word,
                startingPosition = new CellPosition(placed.row, placed.col),
                verticalDirection = rowStep,
                horizontalDirection = colStep,
            });
            AddLine(placed.word, (placed.row * _config.cols + placed.col) * 8 + (int)placed.direction);
        }
        Fill(state);
        for (var r = 0; r < _config.rows; r++)
        {
            var row = new List<char>(_config.cols);
            for (var c = 0; c < _config.cols; c++)
            {
                row.Add(_grid[r * _config.cols + c]);
            }
            result.boardCharacters.Add(row);
        }
        return result;
    }

    // Blank cells take random filler letters; a filler letter that completes a listed word anywhere but where the
    // word lies is drawn again, so the player never finds a word the board does not count.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Fill(PlacementState state)
    {
        var cells = _config.rows * _config.cols;
        if (_grid.Length != cells)
        {
            _grid = new char[cells];
            _filler = new bool[cells];
        }
        var readings = _readings!;
        readings.Clear();
        var filler = _config.fillerCharacters;
        var random = _config.random;
        for (var cell = 0; cell < cells; cell++)
        {
            var letter = state.LetterAt(cell / _config.cols, cell % _config.cols);
            _filler[cell] = letter == Board.BlankChar;
            if (_filler[cell])
            {
                letter = filler[random.Next(filler.Length)];
            }
            _grid[cell] = letter;
            readings.Set(cell, letter);
        }
        for (var pass = 0; pass < RedrawPasses; pass++)
        {
            var redrawn = false;
            for (var i = 0; i < _lineCount; i++)
            {
                var word = _lines[i].word;
                var count = Math.Min(readings.Find(word, _readingSlots), _readingSlots.Length);
                for (var k = 0; k < count; k++)
                {
                    var slot = _readingSlots[k];
                    if (!WithinALine(slot, word.Length) && RedrawOne(slot, word.Length))
                    {
                        redrawn = true;
                    }
                }
            }
            redrawn |= RedrawBlocked();
            if (!redrawn)
            {
                return;
            }
        }
    }

    // A blocked word that the filler helps to spell is broken up the same way; one made by placed letters alone
    // (inside a listed word) is left, as no filler cell takes part in it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool RedrawBlocked()
    {
        if (_config.blocklist is not { } blocklist)
        {
            return false;
        }
        var longest = Math.Max(_config.rows, _config.cols);
        var redrawn = false;
        foreach (var reading in blocklist.Readings)
        {
            if (reading.Length > longest)
            {
                continue;
            }
            var count = Math.Min(_readings!.Find(reading, _readingSlots), _readingSlots.Length);
            for (var k = 0; k < count; k++)
            {
                redrawn |= RedrawOne(_readingSlots[k], reading.Length);
            }
        }
        return redrawn;
    }

    // Draws a new letter for one filler cell of the reading; false when the reading holds no filler cell.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool RedrawOne(int slot, int length)
    {
        var start = PlacementState.SlotCell(slot);
        var (dr, dc) = PlacementState.SlotDirection(slot).Steps();
        var offset = dr * _config.cols + dc;
        var fillers = 0;
        for (var i = 0; i < length; i++)
        {
            fillers += _filler[start + i * offset] ? 1 : 0;
        }
        if (fillers == 0)
        {
            return false;
        }
        var random = _config.random;
        var pick = random.Next(fillers);
        var cell = start;
        for (var i = 0; i < length; i++, cell += offset)
        {
            if (_filler[cell] && pick-- == 0)
            {
                break;
            }
        }
        var filler = _config.fillerCharacters;
        var old = char.ToUpperInvariant(_grid[cell]);
        var letter = _grid[cell];
        // A few draws find a different letter unless the filler offers none.
        for (var tries = 0; tries < 8 && char.ToUpperInvariant(letter) == old; tries++)
        {
            letter = filler[random.Next(filler.Length)];
        }
        if (char.ToUpperInvariant(letter) == old)
        {
            return false;
        }
        _grid[cell] = letter;
        _readings!.Set(cell, letter);
        return true;
    }

    private readonly record struct Line(string word, int row, int col, int dr, int dc)
    {
        public bool Holds(int r, int c)
        {
            // Along the line, index i puts the cell at (row + i × dr, col + i × dc) for one i in [0, length).
            var i = dr != 0 ? (r - row) * dr : (c - col) * dc;
            return i >= 0 && i < word.Length && r == row + i * dr && c == col + i * dc;
        }
    }
}
