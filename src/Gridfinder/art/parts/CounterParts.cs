using Gridfinder.Engine.UI;

namespace Gridfinder.Art.Parts;

/// <summary>A balance pill: its icon (where rewards land) and the value label.</summary>
public sealed record CounterParts(UiNode Node, UiNode Icon, Text Value);
