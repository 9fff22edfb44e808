using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.Fonts;

/// <summary>A stretch of visible characters of the source string with one style.</summary>
/// <remarks><c>Start</c>/<c>Length</c> index the source string; <c>Size</c> is the <c>&lt;size&gt;</c> in force, or 0 for the label's own size.</remarks>
public readonly record struct RichTextRun(int Start, int Length, bool Bold, bool Italic, bool HasColor, Color32 Color, float Size);
