using Gridfinder.Engine.UI;

namespace Gridfinder.Art.Parts;

/// <summary>A raised button with a text label.</summary>
public sealed record ButtonParts(UiNode Node, Button Button, Text Label);
