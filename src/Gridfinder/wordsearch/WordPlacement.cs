namespace Corvel.WordSearch;

/// <summary>Where one hidden word lies: letter i is at startingPosition + i × (verticalDirection, horizontalDirection).</summary>
public sealed class WordPlacement
{
    public string word = string.Empty;
    public CellPosition startingPosition;
    public int verticalDirection;
    public int horizontalDirection;

    public CellPosition CellAt(int index) =>
        new(startingPosition.row + index * verticalDirection, startingPosition.col + index * horizontalDirection);

    public CellPosition EndPosition => CellAt(word.Length - 1);
}
