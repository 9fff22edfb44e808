namespace Corvel.WordBlocks;

/// <summary>The word-list tile size to use for a level with this many words.</summary>
public sealed class TileSizeInfo
{
    public int numWordsInLevel;
    public int tileSizeToUse;
}
