using Gridfinder.Engine.UI;

namespace Gridfinder.Art.Parts;

/// <summary>A shadowed panel with a small title and a content area under it.</summary>
public sealed record CardParts(UiNode Node, PanelParts Panel, Text Title, UiNode Content);
