using Corvel;
using Gridfinder.Engine.UI;

namespace Gridfinder.Art.Parts;

/// <summary>A labelled switch.</summary>
public sealed record ToggleParts(UiNode Node, ToggleSlider Switch, Text Label);
