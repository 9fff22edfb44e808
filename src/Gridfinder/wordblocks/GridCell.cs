namespace Corvel.WordBlocks;

/// <summary>One position of the grid; a blank cell has no tile.</summary>
public sealed class GridCell
{
    public int row;
    public int col;
    public char letter;
    public bool isBlank;
    public GridLetterTile? tile;
}
