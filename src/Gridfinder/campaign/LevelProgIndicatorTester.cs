using Gridfinder.Engine.Core;

namespace Gridfinder.Campaign;

/// <summary>Drives an indicator by hand: set <see cref="setup"/> to lay out <see cref="currentLevel"/>, <see cref="next"/> to animate to the one after.</summary>
public sealed class LevelProgIndicatorTester : MonoBehaviour
{
    public LevelProgIndicatorController? main;
    public bool setup;
    public bool next;
    public int currentLevel = 1;
    public List<Indicator> indicators = [];

    protected override void LateUpdate()
    {
        if (main is null)
        {
            return;
        }
        if (setup)
        {
            setup = false;
            main.RefreshView(currentLevel, indicators);
        }
        if (next)
        {
            next = false;
            currentLevel++;
            main.AnimateToLevel(currentLevel, indicators);
        }
    }
}
