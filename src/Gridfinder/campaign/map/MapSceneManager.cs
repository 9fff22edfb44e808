using Gridfinder.Campaign;
using Gridfinder.Shell;

namespace Vexa;

/// <summary>The map page: starts the map at the campaign's place, and any level button plays the campaign's next level.</summary>
public sealed class MapSceneManager : PageManager
{
    public MapController? MapController;
    public int startLevelIndex;

    protected override void Start()
    {
        MapController.currentLevel = startLevelIndex + 1;
        MapController.topPassedLevel = startLevelIndex + 1;
        MapController.onLevelClick = StartMatch;
        MapController?.Init();
    }

    public void StartMatch() => GameProgressionController.Instance?.PlayNextLevel();
}
