using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel.WordSearch;

/// <summary>One cell of the letter grid: its letter, its place and whether a found word covers it. Its rectangle is its touch area.</summary>
public sealed class CharacterGridItem : MonoBehaviour
{
    public Text? characterText;
    public int row;
    public int col;
    public bool found;

    /// <summary>The letter's punch, made on its first and played again on every later one; never copied to a clone.</summary>
    internal Punch? letterPunch;

    public CellPosition Position => new(row, col);
}
