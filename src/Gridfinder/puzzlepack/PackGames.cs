namespace Corvel;

/// <summary>The positions of the suite's games in the pack; the saved progress is keyed by them, so they never change.</summary>
public static class PackGames
{
    public const int WordSearch = 0;
    public const int WordConnect = 1;
    public const int WordBlocks = 2;
}
