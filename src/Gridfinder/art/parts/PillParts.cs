using Gridfinder.Engine.UI;

namespace Gridfinder.Art.Parts;

/// <summary>A white pill with a small icon at its left end and a value beside it.</summary>
public sealed record PillParts(UiNode Node, Image Icon, Text Value);
