namespace Corvel.WordBlocks;

/// <summary>The growing stack of one creation attempt, with an undo stack of what each placement overwrote.</summary>
/// <remarks>A column is a run of letters from row 0 upwards followed by empty cells; rows are added on top on demand.</remarks>
internal sealed class WorkBoard
{
    private readonly List<List<WorkCell>> _columns;
    private readonly List<List<UndoRecord>> _frames = [];
    private readonly List<int> _frameSerials = [];
    private readonly int[] _flagRecordedInFrame;
    private int _nextSerial;

    public WorkBoard(int cols, int rows, Random random)
    {
        Cols = cols;
        Rows = rows;
        Random = random;
        _columns = new List<List<WorkCell>>(cols);
        for (var x = 0; x < cols; x++)
        {
            var column = new List<WorkCell>(rows);
            for (var y = 0; y < rows; y++)
            {
                column.Add(new WorkCell(x, y));
            }
            _columns.Add(column);
        }
        PlacedVertical = new bool[cols];
        _flagRecordedInFrame = new int[cols];
        Array.Fill(_flagRecordedInFrame, -1);
    }

    public int Cols { get; }

    public int Rows { get; private set; }

    public Random Random { get; }

    /// <summary>True once a vertical word went into the column; read directly, written through <see cref="SetPlacedVertical"/>.</summary>
    public bool[] PlacedVertical { get; }

    public int FrameDepth => _frames.Count;

    public WorkCell GetCell(int x, int y)
    {
        while (y >= Rows)
        {
            for (var c = 0; c < Cols; c++)
            {
                _columns[c].Add(new WorkCell(c, Rows));
            }
            Rows++;
        }
        return _columns[x][y];
    }

    public char LetterAt(int x, int y) => y < Rows ? _columns[x][y].Letter : BlocksBoard.Empty;

    public void PushFrame()
    {
        _frames.Add([]);
        _frameSerials.Add(_nextSerial++);
    }

    public void SetLetter(WorkCell cell, char letter)
    {
        var serial = _frameSerials[^1];
        if (cell.RecordedInFrame != serial)
        {
            cell.RecordedInFrame = serial;
            _frames[^1].Add(new UndoRecord(UndoKind.Cell, cell, cell.X, cell.Letter, false));
        }
        cell.Letter = letter;
    }

    public void SetPlacedVertical(int x, bool value)
    {
        var serial = _frameSerials[^1];
        if (_flagRecordedInFrame[x] != serial)
        {
            _flagRecordedInFrame[x] = serial;
            _frames[^1].Add(new UndoRecord(UndoKind.PlacedVertical, null, x, BlocksBoard.Empty, PlacedVertical[x]));
        }
        PlacedVertical[x] = value;
    }

    public void Undo()
    {
        var frame = _frames[^1];
        // Backwards, so even a cell recorded twice ends at the value it had before the frame.
        for (var i = frame.Count - 1; i >= 0; i--)
        {
            var record = frame[i];
            if (record.Kind == UndoKind.Cell)
            {
                record.Cell!.Letter = record.Letter;
            }
            else
            {
                PlacedVertical[record.Column] = record.Flag;
            }
        }
        _frames.RemoveAt(_frames.Count - 1);
        _frameSerials.RemoveAt(_frameSerials.Count - 1);
    }
}
