namespace Corvel.WordBlocks;

/// <summary>A kind of hint: how many a new player owns, and its price in coins when none is owned.</summary>
public sealed class HintInfo
{
    public const string Letter = "letter";
    public const string Tile = "tile";
    public const string Shuffle = "shuffle";

    public string id = string.Empty;
    public int startAmount;
    public int cost;
}
