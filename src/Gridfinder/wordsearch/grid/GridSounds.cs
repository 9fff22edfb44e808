namespace Corvel.WordSearch;

/// <summary>The grid's effect sounds, played through the scene's sound manager when it has one.</summary>
internal static class GridSounds
{
    public const string Highlight = "highlight";
    public const string WordFound = "word-found";

    public static void Play(string id)
    {
        if (SoundManager.Exists)
        {
            SoundManager.Instance?.Play(id);
        }
    }
}
