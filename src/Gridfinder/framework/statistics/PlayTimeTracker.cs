using Gridfinder.Engine.Core;

namespace Corvel;

/// <summary>Adds the time its object is on screen to a game's time played.</summary>
/// <remarks>
/// Put on the root of a game's play screen: time counts while the screen is shown and the game is not paused. A frame
/// that spans a suspend (longer than <see cref="LongestFrame"/>) is not counted.
/// </remarks>
public sealed class PlayTimeTracker : MonoBehaviour
{
    public const double LongestFrame = 60;

    public string game = string.Empty;

    private bool _paused;

    protected override void Update()
    {
        var delta = (double)Time.unscaledDeltaTime;
        if (_paused || delta > LongestFrame || !StatisticsManager.TryGet(out var statistics))
        {
            return;
        }
        statistics.AddPlayTime(game, delta);
    }

    protected override void OnApplicationPause(bool paused) => _paused = paused;
}
