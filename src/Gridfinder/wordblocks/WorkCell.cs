namespace Corvel.WordBlocks;

internal sealed class WorkCell
{
    public WorkCell(int x, int y)
    {
        X = x;
        Y = y;
    }

    public int X { get; }

    public int Y { get; }

    public char Letter { get; set; }

    public bool IsEmpty => Letter == BlocksBoard.Empty;

    /// <summary>Serial of the undo frame that last recorded this cell, so a frame records it once.</summary>
    public int RecordedInFrame { get; set; } = -1;
}
