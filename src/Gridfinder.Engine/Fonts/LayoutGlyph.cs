using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.Fonts;

/// <summary>A placed character: pen position on its baseline in layout units from the rectangle's top-left (y down).</summary>
/// <remarks>
/// <c>Font</c> is the face that draws it (a bold face or the fallback may stand in for the label's font); <c>Size</c> is
/// its em size in layout units; <c>Color</c> counts only when <c>HasColor</c> (a <c>&lt;color&gt;</c> tag), otherwise the
/// tint is used.
/// </remarks>
public readonly record struct LayoutGlyph(Font Font, int Codepoint, float X, float Baseline, float Size, Color32 Color, bool HasColor, bool Italic);
