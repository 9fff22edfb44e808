using System.Globalization;

namespace Corvel.WordBlocks;

/// <summary>A level word that can be read on the board, from its lowest or leftmost cell upwards or rightwards.</summary>
public sealed class WordLocation
{
    public string word = string.Empty;
    public int row;
    public int col;
    public bool isVert;
    public bool isRev;

    /// <summary>The cell that holds letter <paramref name="k"/> of the word.</summary>
    public (int Row, int Col) CellOf(int k)
    {
        var step = isRev ? word.Length - 1 - k : k;
        return isVert ? (row + step, col) : (row, col + step);
    }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "{0} row:{1} col{2} isVert:{3} isRev:{4}", word, row, col, isVert, isRev);
}
