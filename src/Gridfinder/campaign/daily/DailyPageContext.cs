using Gridfinder.Shell;

namespace Gridfinder.Campaign;

/// <summary>Opens the daily page; <paramref name="justSolved"/> names the day whose solving the page celebrates.</summary>
public sealed record DailyPageContext(DateOnly? justSolved) : SceneContext;
