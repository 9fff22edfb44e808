using System.Numerics;
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.Rendering;

/// <summary>A rectangle of a texture, with optional 9-slice borders.</summary>
/// <remarks>
/// <see cref="rect"/> is in texture pixels with y down from the texture's top row, like the texture itself.
/// <see cref="border"/> holds the 9-slice insets in texture pixels as (left, bottom, right, top), where bottom and top
/// are the edges as seen on screen. The sprite's natural size in layout units is its pixel size divided by
/// <see cref="pixelsPerUnit"/>, so a sprite rendered at twice its intended resolution has a pixelsPerUnit of 2.
/// </remarks>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect rect, Vector4 border = default, float pixelsPerUnit = 1f, string name = "")
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.xMin < 0 || rect.yMin < 0 || rect.xMax > texture.Width || rect.yMax > texture.Height || rect.width <= 0 || rect.height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(rect), $"Sprite '{name}' rect {rect} lies outside its {texture.Width}x{texture.Height} texture");
        }
        if (border.X < 0 || border.Y < 0 || border.Z < 0 || border.W < 0 || border.X + border.Z > rect.width || border.Y + border.W > rect.height)
        {
            throw new ArgumentOutOfRangeException(nameof(border), $"Sprite '{name}' borders {border} do not fit its {rect.width}x{rect.height} rect");
        }
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        this.texture = texture;
        this.rect = rect;
        this.border = border;
        this.pixelsPerUnit = pixelsPerUnit;
        this.name = name;
        uv = new Rect(rect.x / texture.Width, rect.y / texture.Height, rect.width / texture.Width, rect.height / texture.Height);
    }

    /// <summary>A sprite of a whole texture.</summary>
    public static Sprite Create(Texture texture, Vector4 border = default, float pixelsPerUnit = 1f, string name = "") =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), border, pixelsPerUnit, name);

    public Texture texture { get; }
    public Rect rect { get; }
    public Vector4 border { get; }
    public float pixelsPerUnit { get; }
    public string name { get; }

    /// <summary><see cref="rect"/> in 0..1 texture coordinates (v = 0 at the top row).</summary>
    public Rect uv { get; }

    /// <summary>Natural size in layout units.</summary>
    public Vector2 size => rect.size / pixelsPerUnit;

    public bool hasBorder => border != Vector4.Zero;

    public override string ToString() => name;
}
