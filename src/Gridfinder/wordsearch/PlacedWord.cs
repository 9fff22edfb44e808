namespace Corvel.WordSearch;

/// <summary>A word of an attempt as it lies on the working grid (spaces removed).</summary>
public readonly record struct PlacedWord(string word, int row, int col, WordDirection direction);
