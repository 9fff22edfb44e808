using Gridfinder.Engine.UI;

namespace Gridfinder.Art.Parts;

/// <summary>A panel with its soft shadow.</summary>
public sealed record PanelParts(UiNode Node, Image Shadow, Image Face);
