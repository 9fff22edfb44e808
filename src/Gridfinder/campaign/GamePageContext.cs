using Corvel.WordSearch;
using Gridfinder.Shell;

namespace Gridfinder.Campaign;

/// <summary>One level choice handed to the game page.</summary>
public sealed record GamePageContext(CategoryInfo category, int difficulty, int mysteryWordCount) : SceneContext;
