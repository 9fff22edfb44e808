namespace Corvel.WordSearch;

public enum GameMode
{
    /// <summary>A board generated from the category's word list; one in progress per category.</summary>
    Casual = 0,

    /// <summary>The category's fixed level files, played in order.</summary>
    Progress = 1,

    /// <summary>The board of the day, the same for every player in a language; kept by the daily manager.</summary>
    Daily = 2,
}
