namespace Corvel.WordConnect;

/// <summary>An answer word laid in the crossword, from its first letter's cell across or down.</summary>
public sealed class LevelWord
{
    public LevelWord(string word, bool vertical, int startRow, int startCol, bool awardCoins, IReadOnlyList<int> coinIndices)
    {
        Word = word;
        Vertical = vertical;
        StartRow = startRow;
        StartCol = startCol;
        AwardCoins = awardCoins;
        CoinIndices = coinIndices;
    }

    public string Word { get; }

    public bool AwardCoins { get; }

    public bool Vertical { get; }

    public int StartRow { get; }

    public int StartCol { get; }

    public int EndRow => Vertical ? StartRow + Word.Length - 1 : StartRow;

    public int EndCol => Vertical ? StartCol : StartCol + Word.Length - 1;

    /// <summary>Positions within the word of the letters that carry coins.</summary>
    public IReadOnlyList<int> CoinIndices { get; }

    public bool Covers(int row, int col) => StartRow <= row && row <= EndRow && StartCol <= col && col <= EndCol;

    /// <summary>The cell of letter <paramref name="index"/>.</summary>
    public (int Row, int Col) CellOf(int index) => Vertical ? (StartRow + index, StartCol) : (StartRow, StartCol + index);

    public override string ToString() => $"{Word} {(Vertical ? "down" : "across")} from ({StartRow},{StartCol})";
}
