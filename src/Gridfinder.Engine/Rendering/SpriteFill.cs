using System.Numerics;
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.Rendering;

/// <summary>Geometry of a partly filled sprite (progress bars, cooldown dials), with the texture cropped to match.</summary>
/// <remarks>Amounts are clamped to 0..1; an amount of 0 gives no quads. Destinations are y down.</remarks>
public static class SpriteFill
{
    /// <summary>Most quads <see cref="Radial360"/> writes.</summary>
    public const int MaxRadialQuads = 4;

    /// <summary>The left (or, with <paramref name="fromRight"/>, the right) part of the sprite. Returns 0 or 1 quads.</summary>
    public static int Horizontal(Sprite sprite, Rect destination, float amount, Span<SpriteQuad> quads, bool fromRight = false) =>
        Part(sprite, destination, amount, quads, horizontal: true, atEnd: fromRight);

    /// <summary>The bottom (or, with <paramref name="fromTop"/>, the top) part of the sprite. Returns 0 or 1 quads.</summary>
    public static int Vertical(Sprite sprite, Rect destination, float amount, Span<SpriteQuad> quads, bool fromTop = false) =>
        Part(sprite, destination, amount, quads, horizontal: false, atEnd: !fromTop);

    /// <summary>
    /// A pie of the sprite from twelve o'clock, clockwise unless <paramref name="clockwise"/> is false: one quad per
    /// quarter swept, the last cut along the sweep's edge. Angles are measured in the destination's own proportions.
    /// </summary>
    public static int Radial360(Sprite sprite, Rect destination, float amount, Span<SpriteQuad> quads, bool clockwise = true)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0)
        {
            return 0;
        }
        // Edge midpoints in unit coordinates of the destination, in sweep order.
        Span<Vector2> mids = clockwise
            ? [new(0.5f, 0), new(1, 0.5f), new(0.5f, 1), new(0, 0.5f), new(0.5f, 0)]
            : [new(0.5f, 0), new(0, 0.5f), new(0.5f, 1), new(1, 0.5f), new(0.5f, 0)];
        var centre = new Vector2(0.5f, 0.5f);
        var sweep = amount * 4f;
        var count = 0;
        for (var k = 0; k < 4 && sweep > 0; k++, sweep -= 1f)
        {
            var startAxis = mids[k] - centre;
            var endAxis = mids[k + 1] - centre;
            var corner = centre + startAxis + endAxis;
            var phi = MathF.Min(sweep, 1f) * MathF.PI / 2;
            Vector2 a, b;
            if (phi <= MathF.PI / 4)
            {
                var p = centre + startAxis + endAxis * MathF.Tan(phi);
                a = p;
                b = p;
            }
            else
            {
                var p = centre + startAxis * (phi >= MathF.PI / 2 ? 0 : 1f / MathF.Tan(phi)) + endAxis;
                a = corner;
                b = p;
            }
            quads[count++] = Map(sprite.uv, destination, centre, mids[k], a, b);
        }
        return count;
    }

    /// <summary>The share <paramref name="amount"/> of the sprite along one axis, from its start or its end (right, bottom).</summary>
    private static int Part(Sprite sprite, Rect destination, float amount, Span<SpriteQuad> quads, bool horizontal, bool atEnd)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0)
        {
            return 0;
        }
        quads[0] = SpriteQuad.Axis(Cut(destination, amount, horizontal, atEnd), Cut(sprite.uv, amount, horizontal, atEnd));
        return 1;
    }

    private static Rect Cut(Rect r, float amount, bool horizontal, bool atEnd)
    {
        if (horizontal)
        {
            var w = r.width * amount;
            return new Rect(atEnd ? r.xMax - w : r.x, r.y, w, r.height);
        }
        var h = r.height * amount;
        return new Rect(r.x, atEnd ? r.yMax - h : r.y, r.width, h);
    }

    private static SpriteQuad Map(Rect uv, Rect destination, Vector2 n0, Vector2 n1, Vector2 n2, Vector2 n3)
    {
        var q = new SpriteQuad
        {
            P0 = Lerp(destination, n0),
            P1 = Lerp(destination, n1),
            P2 = Lerp(destination, n2),
            P3 = Lerp(destination, n3),
            Uv0 = Lerp(uv, n0),
            Uv1 = Lerp(uv, n1),
            Uv2 = Lerp(uv, n2),
            Uv3 = Lerp(uv, n3),
        };
        // Keep every quad wound like an axis-aligned one (clockwise on a y-down screen), for renderers that cull.
        if (SignedArea(q) < 0)
        {
            (q.P1, q.P3) = (q.P3, q.P1);
            (q.Uv1, q.Uv3) = (q.Uv3, q.Uv1);
        }
        return q;
    }

    private static float SignedArea(in SpriteQuad q)
    {
        static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
        return Cross(q.P0, q.P1) + Cross(q.P1, q.P2) + Cross(q.P2, q.P3) + Cross(q.P3, q.P0);
    }

    private static Vector2 Lerp(Rect r, Vector2 n) => new(r.x + r.width * n.X, r.y + r.height * n.Y);
}
