using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.Rendering;

/// <summary>
/// Procedural, anti-aliased interface sprites, made once per set of parameters and cached.
/// </summary>
/// <remarks>
/// Shapes are white with coverage in alpha, to be tinted by the drawing colour; only gradients carry colour. Lengths
/// are layout units; each sprite is rendered at <c>pixelsPerUnit</c> texels per unit (2 by default, for crisp curves
/// when scaled up) and carries that in <see cref="Sprite.pixelsPerUnit"/>, so its natural size is in layout units.
/// Stretchable shapes (rounded rectangles, outlines, pills, shadows) get 9-slice borders just outside their curves, so
/// slicing keeps corners round at any size; circles and rings get borders of half their size less a texel, so they
/// stretch into pills. Stars and check marks have no borders. Edges fade over one texel times half the
/// pixelsPerUnit, i.e. about half a layout unit. Sprites may be asked for from several threads at once (a start
/// paints several ahead of the first frame): different ones are painted side by side, and the first painting of one
/// is the one kept.
/// </remarks>
public sealed class SpriteFactory
{
    private readonly ConcurrentDictionary<Key, Lazy<Sprite>> _cache = new();

    /// <summary>The factory the game's art shares.</summary>
    public static SpriteFactory Shared { get; } = new();

    public int Count => _cache.Count;

    /// <summary>A filled rounded rectangle: corner radius <paramref name="radius"/>, sliced to any size.</summary>
    public Sprite RoundedRect(float radius, float pixelsPerUnit = 2f) =>
        Get(new Key(Shape.RoundedRect, radius, 0, 0, default, default, pixelsPerUnit), k =>
        {
            var r = Texels(k.A, k.Ppu);
            var corner = (int)MathF.Ceiling(r) + 1;
            var n = 2 * corner + 2;
            return Render(k, n, n, corner, (x, y) => RoundBox(x - n / 2f, y - n / 2f, n / 2f, n / 2f, r));
        });

    /// <summary>The outline of a rounded rectangle, <paramref name="thickness"/> thick, inside its edge.</summary>
    public Sprite RoundedRectOutline(float radius, float thickness, float pixelsPerUnit = 2f) =>
        Get(new Key(Shape.Outline, radius, thickness, 0, default, default, pixelsPerUnit), k =>
        {
            var r = Texels(k.A, k.Ppu);
            var t = Texels(k.B, k.Ppu);
            var corner = (int)MathF.Ceiling(MathF.Max(r, t)) + 1;
            var n = 2 * corner + 2;
            return Render(k, n, n, corner, (x, y) => Band(RoundBox(x - n / 2f, y - n / 2f, n / 2f, n / 2f, r), t));
        });

    /// <summary>A disc of <paramref name="radius"/>; sliced wider it becomes a pill.</summary>
    public Sprite Circle(float radius, float pixelsPerUnit = 2f) =>
        Get(new Key(Shape.Circle, radius, 0, 0, default, default, pixelsPerUnit), k =>
        {
            var r = Texels(k.A, k.Ppu);
            var n = 2 * (int)MathF.Ceiling(r);
            return Render(k, n, n, n / 2 - 1, (x, y) => Length(x - n / 2f, y - n / 2f) - r);
        });

    /// <summary>A ring of outer <paramref name="radius"/>, <paramref name="thickness"/> thick.</summary>
    public Sprite Ring(float radius, float thickness, float pixelsPerUnit = 2f) =>
        Get(new Key(Shape.Ring, radius, thickness, 0, default, default, pixelsPerUnit), k =>
        {
            var r = Texels(k.A, k.Ppu);
            var t = Texels(k.B, k.Ppu);
            var n = 2 * (int)MathF.Ceiling(r);
            return Render(k, n, n, n / 2 - 1, (x, y) => Band(Length(x - n / 2f, y - n / 2f) - r, t));
        });

    /// <summary>A capsule <paramref name="height"/> tall with round ends, sliced to any width.</summary>
    public Sprite Pill(float height, float pixelsPerUnit = 2f) =>
        Get(new Key(Shape.Pill, height, 0, 0, default, default, pixelsPerUnit), k =>
        {
            var r = Texels(k.A, k.Ppu) / 2;
            var h = 2 * (int)MathF.Ceiling(r);
            var w = h + 4;
            var end = h / 2;
            var sprite = Render(k, w, h, 0, (x, y) => RoundBox(x - w / 2f, y - h / 2f, w / 2f, h / 2f, r));
            return new Sprite(sprite.texture, sprite.rect, new Vector4(end, end - 1, end, end - 1), k.Ppu, sprite.name);
        });

    /// <summary>
    /// A soft shadow: a rounded rectangle blurred by about <paramref name="blur"/> units. The sprite includes the blur
    /// margin (<see cref="ShadowMargin"/> units on every side), so draw it that much larger than the casting shape.
    /// </summary>
    public Sprite SoftShadow(float radius, float blur, float pixelsPerUnit = 2f) =>
        Get(new Key(Shape.Shadow, radius, blur, 0, default, default, pixelsPerUnit), k =>
        {
            var r = Texels(k.A, k.Ppu);
            var margin = (int)MathF.Ceiling(Texels(k.B, k.Ppu));
            var sigma = MathF.Max(0.5f, Texels(k.B, k.Ppu) / 2.5f);
            var corner = (int)MathF.Ceiling(r) + margin + 1;
            var n = 2 * corner + 2;
            var half = n / 2f - margin;
            return Render(k, n, n, corner, (x, y) => RoundBox(x - n / 2f, y - n / 2f, half, half, r), d => Gaussian(d, sigma));
        });

    /// <summary>Margin, in layout units, that <see cref="SoftShadow"/> adds around its shape.</summary>
    public static float ShadowMargin(float blur, float pixelsPerUnit = 2f) => MathF.Ceiling(blur * pixelsPerUnit) / pixelsPerUnit;

    /// <summary>A colour ramp from <paramref name="from"/> (top, or left) to <paramref name="to"/> (bottom, or right); stretch it anywhere.</summary>
    public Sprite Gradient(Color from, Color to, bool vertical = true) =>
        Get(new Key(vertical ? Shape.VerticalGradient : Shape.HorizontalGradient, 0, 0, 0, from.ToColor32(), to.ToColor32(), 1), k =>
        {
            const int steps = 256;
            var texture = new Texture(vertical ? 2 : steps, vertical ? steps : 2, Name(k));
            for (var i = 0; i < steps; i++)
            {
                var c = Color.Lerp(from, to, i / (steps - 1f)).ToColor32();
                for (var j = 0; j < 2; j++)
                {
                    if (vertical)
                    {
                        texture.SetPixel(j, i, c);
                    }
                    else
                    {
                        texture.SetPixel(i, j, c);
                    }
                }
            }
            texture.MarkChanged();
            return Sprite.Create(texture, default, 1, texture.Name);
        });

    /// <summary>A star of <paramref name="points"/> points, outer <paramref name="radius"/>, inner radius <paramref name="innerRatio"/> of it, point up.</summary>
    public Sprite Star(float radius, int points = 5, float innerRatio = 0.5f, float pixelsPerUnit = 2f) =>
        Get(new Key(Shape.Star, radius, innerRatio, points, default, default, pixelsPerUnit), k =>
        {
            var r = Texels(k.A, k.Ppu);
            var n = 2 * (int)MathF.Ceiling(r) + 2;
            var count = Math.Max(3, k.C);
            var polygon = new Vector2[count * 2];
            for (var i = 0; i < polygon.Length; i++)
            {
                var angle = MathF.PI * i / count;
                var length = i % 2 == 0 ? r : r * k.B;
                polygon[i] = new Vector2(n / 2f + length * MathF.Sin(angle), n / 2f - length * MathF.Cos(angle));
            }
            return Render(k, n, n, 0, (x, y) => Polygon(polygon, new Vector2(x, y)));
        });

    /// <summary>A tick in a square of <paramref name="size"/> units, strokes <paramref name="thickness"/> thick with round ends.</summary>
    public Sprite CheckMark(float size, float thickness, float pixelsPerUnit = 2f) =>
        Get(new Key(Shape.Check, size, thickness, 0, default, default, pixelsPerUnit), k =>
        {
            var n = (int)MathF.Ceiling(Texels(k.A, k.Ppu));
            var t = Texels(k.B, k.Ppu);
            var inset = t / 2 + 1;
            var span = n - 2 * inset;
            Vector2 At(float u, float v) => new(inset + u * span, inset + v * span);
            Vector2 a = At(0f, 0.55f), b = At(0.36f, 0.9f), c = At(1f, 0.12f);
            return Render(k, n, n, 0, (x, y) =>
            {
                var p = new Vector2(x, y);
                return MathF.Min(Segment(p, a, b), Segment(p, b, c)) - t / 2;
            });
        });

    private Sprite Get(Key key, Func<Key, Sprite> make)
    {
        if (!(key.Ppu > 0) || float.IsNaN(key.A) || key.A < 0 || key.B < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(key), $"Sprite {key.Shape} needs non-negative sizes and a positive pixelsPerUnit");
        }
        // The look-up of a sprite already painted allocates nothing; only the first asks for a closure.
        if (_cache.TryGetValue(key, out var painted))
        {
            return painted.Value;
        }
        return _cache.GetOrAdd(key, k => new Lazy<Sprite>(() => make(k), LazyThreadSafetyMode.PublicationOnly)).Value;
    }

    private static float Texels(float units, float ppu) => MathF.Max(0.5f, units * ppu);

    // Fills a white texture whose alpha is the coverage of a signed distance (texels, negative inside) at each texel centre.
    private static Sprite Render(Key k, int w, int h, int border, Func<float, float, float> distance, Func<float, float>? coverage = null)
    {
        w = Math.Max(1, w);
        h = Math.Max(1, h);
        var texture = new Texture(w, h, Name(k));
        var pixels = texture.Pixels;
        var ramp = MathF.Max(1f, k.Ppu / 2f);
        coverage ??= d => Math.Clamp(0.5f - d / ramp, 0f, 1f);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var i = (y * w + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(coverage(distance(x + 0.5f, y + 0.5f)) * 255f);
            }
        }
        texture.MarkChanged();
        border = Math.Clamp(border, 0, Math.Min(w, h) / 2);
        return Sprite.Create(texture, new Vector4(border), k.Ppu, texture.Name);
    }

    private static string Name(Key k) => string.Create(CultureInfo.InvariantCulture, $"sprite-{k.Shape}-{k.A:0.##}-{k.B:0.##}-{k.C}");

    private static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);

    // Signed distance to a rounded box centred on the origin with half extents (hx, hy) and corner radius r.
    private static float RoundBox(float x, float y, float hx, float hy, float r)
    {
        r = MathF.Min(r, MathF.Min(hx, hy));
        var qx = MathF.Abs(x) - hx + r;
        var qy = MathF.Abs(y) - hy + r;
        return Length(MathF.Max(qx, 0), MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    // A band of thickness t just inside the edge of a shape.
    private static float Band(float d, float t) => MathF.Abs(d + t / 2) - t / 2;

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static float Polygon(Vector2[] v, Vector2 p)
    {
        var d = float.MaxValue;
        var inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            d = MathF.Min(d, Segment(p, v[j], v[i]));
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
            {
                inside = !inside;
            }
        }
        return inside ? -d : d;
    }

    // Coverage of a shape blurred by a gaussian of sigma, from its signed distance: the normal tail beyond the edge.
    private static float Gaussian(float d, float sigma) => 0.5f * (1f - Erf(d / (sigma * MathF.Sqrt(2f))));

    private static float Erf(float x)
    {
        // Abramowitz and Stegun 7.1.26: within 1.5e-7, plenty for 8-bit alpha.
        var sign = MathF.Sign(x);
        x = MathF.Abs(x);
        var t = 1f / (1f + 0.3275911f * x);
        var y = 1f - ((((1.061405429f * t - 1.453152027f) * t + 1.421413741f) * t - 0.284496736f) * t + 0.254829592f) * t * MathF.Exp(-x * x);
        return sign * y;
    }

    private enum Shape
    {
        RoundedRect,
        Outline,
        Circle,
        Ring,
        Pill,
        Shadow,
        VerticalGradient,
        HorizontalGradient,
        Star,
        Check,
    }

    private readonly record struct Key(Shape Shape, float A, float B, int C, Color32 From, Color32 To, float Ppu);
}
