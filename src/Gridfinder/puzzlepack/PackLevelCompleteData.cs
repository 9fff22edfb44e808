namespace Corvel;

/// <summary>Which level of which category of which pack game was just completed.</summary>
public sealed class PackLevelCompleteData
{
    public int packGameIndex;
    public int categoryIndex;
    public int levelIndex;
}
