using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Rendering;

namespace Gridfinder.Art;

/// <summary>
/// Paints anti-aliased layers, each a signed-distance shape and a colour (or a colour per texel), into a texture.
/// </summary>
/// <remarks>Layers are composited over one another in premultiplied alpha; the texture keeps straight alpha.</remarks>
internal sealed class Painter
{
    private readonly Vector4[] _pixels;

    public Painter(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Vector4[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    public Vector2 Centre => new(Width / 2f, Height / 2f);

    public Painter Fill(Func<Vector2, float> shape, Color color) => Fill(shape, _ => color);

    /// <summary>Covers <paramref name="shape"/> with <paramref name="color"/> at each texel centre; edges fade over a texel.</summary>
    public Painter Fill(Func<Vector2, float> shape, Func<Vector2, Color> color)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Math.Clamp(0.5f - shape(p), 0f, 1f);
                if (coverage <= 0f)
                {
                    continue;
                }
                var c = color(p);
                var a = c.a * coverage;
                ref var dst = ref _pixels[y * Width + x];
                dst = new Vector4(c.r * a, c.g * a, c.b * a, a) + dst * (1f - a);
            }
        }
        return this;
    }

    /// <summary>A soft shadow of <paramref name="shape"/>: coverage falls off over <paramref name="blur"/> texels outside it.</summary>
    public Painter Glow(Func<Vector2, float> shape, Color color, float blur) =>
        Fill(p => shape(p) - blur, p =>
        {
            var d = shape(p);
            var t = Math.Clamp(1f - d / blur, 0f, 1f);
            return color.WithAlpha(color.a * t * t);
        });

    public Texture ToTexture(string name)
    {
        var texture = new Texture(Width, Height, name);
        for (var i = 0; i < _pixels.Length; i++)
        {
            var p = _pixels[i];
            var a = p.W;
            var c = a > 0f ? new Color(p.X / a, p.Y / a, p.Z / a, a) : Color.clear;
            texture.SetPixel(i % Width, i / Width, c.ToColor32());
        }
        texture.MarkChanged();
        return texture;
    }
}
