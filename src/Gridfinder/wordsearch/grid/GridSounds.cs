namespace Corvel.WordSearch;

/// <summary>The grid's effect sounds, played through whatever player the game installs.</summary>
public static class GridSounds
{
    public const string Highlight = "highlight";
    public const string WordFound = "word-found";

    /// <summary>Plays an effect by id; unset, the grid is silent.</summary>
    public static Action<string>? Player { get; set; }

    public static void Play(string id) => Player?.Invoke(id);
}
