using Gridfinder.Shell;

namespace Gridfinder.App;

/// <summary>Opens the pack page on the categories of the game at <paramref name="GameIndex"/>, or on the list of games when it is −1.</summary>
public sealed record PackPageContext(int GameIndex) : SceneContext;
