namespace Corvel.WordSearch;

/// <summary>The ids of the grid's effect sounds.</summary>
internal static class GridSounds
{
    public const string Highlight = "highlight";
    public const string WordFound = "word-found";
}
