namespace Corvel.WordSearch;

/// <summary>The input of one board generation, made on the main thread and handed to the worker.</summary>
public sealed class BoardConfig
{
    public const string DefaultFillerCharacters = "abcdefghijklmnopqrstuvwxyz";
    public const long DefaultTimeBudgetMs = 2000;

    public int rows;
    public int cols;

    /// <summary>The words to place, as drawn from the word file; the worker sorts its own copy.</summary>
    public List<string> words = [];

    /// <summary>Letters for the cells no word covers; must not be empty.</summary>
    public string fillerCharacters = DefaultFillerCharacters;

    /// <summary>Total time for all attempts; 0 (with <see cref="minimumAttempts"/> 0) asks for one exhaustive search.</summary>
    public long timeBudgetMs = DefaultTimeBudgetMs;

    /// <summary>Attempts to make even after the time budget is spent.</summary>
    public int minimumAttempts;

    /// <summary>Every random choice of the search and of the filling; only the worker thread uses it.</summary>
    public Random random = new();

    /// <summary>Words the filler letters must never spell, in any direction; none when null.</summary>
    public Blocklist? blocklist;

    /// <summary>Copied into the board's misteryWords when the board is handed over.</summary>
    public int misteryCount;
}
