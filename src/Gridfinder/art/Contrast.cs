using Gridfinder.Engine.Core;

namespace Gridfinder.Art;

/// <summary>Relative luminance and contrast ratio as the web accessibility guidelines define them.</summary>
public static class Contrast
{
    public static float Luminance(Color c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);

    /// <summary>From 1 (no contrast) to 21 (black on white); 3 is the floor for large text and shapes, 4.5 for body text.</summary>
    public static float Ratio(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    /// <summary><paramref name="c"/> darkened in small steps until <paramref name="text"/> on it reaches <paramref name="ratio"/>.</summary>
    public static Color DarkenFor(Color c, Color text, float ratio = 3f)
    {
        var shade = c;
        for (var amount = 0.05f; Ratio(shade, text) < ratio && amount <= 1f; amount += 0.05f)
        {
            shade = Palette.Darken(c, amount);
        }
        return shade;
    }
}
