using Gridfinder.Engine.Core;

namespace Corvel;

/// <summary>Adds the time its object is on screen to a game's time played.</summary>
/// <remarks>
/// Put on the root of a game's play screen: time counts while the screen is the one shown and the game is not paused.
/// Screens are hidden by fading, not deactivated, so being active is not enough. A frame that spans a suspend (longer
/// than <see cref="LongestFrame"/>) is not counted.
/// </remarks>
public sealed class PlayTimeTracker : MonoBehaviour
{
    public const double LongestFrame = 60;

    public string game = string.Empty;

    private bool _paused;
    private Screen? _screen;
    private ScreenManager? _screens;

    // The screen's own manager, not the singleton: a page kept loaded but hidden keeps its manager registered.
    protected override void Awake()
    {
        _screen = GetComponent<Screen>();
        _screens = GetComponentInParent<ScreenManager>();
    }

    protected override void Update()
    {
        var delta = (double)Time.unscaledDeltaTime;
        if (_paused || delta > LongestFrame || !IsShown() || !StatisticsManager.TryGet(out var statistics))
        {
            return;
        }
        statistics.AddPlayTime(game, delta);
    }

    protected override void OnApplicationPause(bool paused) => _paused = paused;

    private bool IsShown() =>
        _screen is null || _screens is null || string.Equals(_screens.CurrentScreenId, _screen.id, StringComparison.Ordinal);
}
