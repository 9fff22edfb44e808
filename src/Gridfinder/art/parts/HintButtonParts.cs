using Gridfinder.Engine.UI;

namespace Gridfinder.Art.Parts;

/// <summary>An icon button with its price in coins on a pill under it.</summary>
public sealed record HintButtonParts(UiNode Node, Button Button, Text Icon, UiNode CostPill, Text Cost);
