namespace Corvel.WordConnect;

/// <summary>The level on screen: its pack, its category, its data and its board state.</summary>
public sealed class ActiveLevel
{
    public ActiveLevel(PackInfo pack, CategoryInfo category, LevelData levelData, BoardState boardState)
    {
        this.pack = pack;
        this.category = category;
        this.levelData = levelData;
        this.boardState = boardState;
    }

    public PackInfo pack { get; }

    public CategoryInfo category { get; }

    public LevelData levelData { get; }

    public BoardState boardState { get; }
}
