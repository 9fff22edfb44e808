using Gridfinder.Shell;

namespace Gridfinder.Campaign;

/// <summary>The game page plays the board of <paramref name="day"/>.</summary>
public sealed record DailyGameContext(DateOnly day) : SceneContext;
