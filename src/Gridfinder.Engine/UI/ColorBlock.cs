using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI;

/// <summary>The tints of a control's states, multiplied into its target graphic's colour.</summary>
public record struct ColorBlock(Color normalColor, Color highlightedColor, Color pressedColor, Color selectedColor, Color disabledColor)
{
    public float colorMultiplier { get; set; } = 1f;
    public float fadeDuration { get; set; } = 0.1f;

    public static ColorBlock defaultColorBlock => new(
        Color.white,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
