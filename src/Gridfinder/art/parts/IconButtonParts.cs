using Gridfinder.Engine.UI;

namespace Gridfinder.Art.Parts;

/// <summary>A raised button showing one icon glyph.</summary>
public sealed record IconButtonParts(UiNode Node, Button Button, Text Icon);
