namespace Corvel;

/// <summary>What the player has done in one game.</summary>
public sealed class GameRecord
{
    public int levelsCompleted;
    public int wordsFound;
    public int hintsUsed;
    public double secondsPlayed;
    public readonly PlayStreak streak = new();

    public SaveDictionary Save() => new()
    {
        ["levels"] = levelsCompleted,
        ["words"] = wordsFound,
        ["hints"] = hintsUsed,
        // Whole seconds: the document has no fractions, and the remainder is kept for this run.
        ["seconds"] = (int)Math.Min(int.MaxValue, Math.Floor(secondsPlayed)),
        ["streak"] = streak.Save(),
    };

    public void Load(JsonNode data)
    {
        levelsCompleted = Math.Max(0, data["levels"].AsInt);
        wordsFound = Math.Max(0, data["words"].AsInt);
        hintsUsed = Math.Max(0, data["hints"].AsInt);
        secondsPlayed = Math.Max(0, data["seconds"].AsInt);
        streak.Load(data["streak"]);
    }
}
