namespace Corvel.WordSearch;

/// <summary>Whether found-word bars are drawn over the letters or under them.</summary>
public enum HighlightPosition
{
    AboveLetters = 0,
    BelowLetters = 1,
}
