namespace Gridfinder.Engine.Core;

/// <summary>An RGBA colour of four bytes, the form textures and draw lists carry.</summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a)
{
    public static readonly Color32 White = new(255, 255, 255, 255);
    public static readonly Color32 Transparent = new(0, 0, 0, 0);

    public Color ToColor() => new(r / 255f, g / 255f, b / 255f, a / 255f);
}
