namespace Corvel.WordSearch;

/// <summary>The eight directions a word runs in; row 0 is the top row, so Up decreases the row.</summary>
public enum WordDirection
{
    Up = 0,
    UpRight = 1,
    Right = 2,
    DownRight = 3,
    Down = 4,
    DownLeft = 5,
    Left = 6,
    UpLeft = 7,
    COUNT = 8,
}
