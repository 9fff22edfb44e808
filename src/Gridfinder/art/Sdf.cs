/*
 * Measures how far a point lies from a shape's edge, keeping no state between calls. Union,
 * Subtract and Intersect merge two such distances taken at the same point. Star returns vertices
 * instead, which Polygon can measure.
 */
using System.Numerics;

namespace Gridfinder.Art;

/// <summary>Signed distances in texels, negative inside, for the painted sprites.</summary>
internal static class Sdf
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>A rounded box centred on <paramref name="centre"/> with half extents <paramref name="half"/>.</summary>
    public static float RoundBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        // Capped at the shorter half extent, so the corner arcs cannot overlap.
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        // The first term measures outside the inner box, the second inside it. With half (10, 6)
        // and radius 2, the centre gives 0 - 4 - 2 = -6.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A capsule: every point within <paramref name="radius"/> of the segment a–b.</summary>
    public static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        // Clamping keeps the nearest point on the segment, which rounds the ends.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - radius;
    }

    public static float Polygon(ReadOnlySpan<Vector2> v, Vector2 p)
    {
        var d = float.MaxValue;
        var inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            var e = v[i] - v[j];
            var t = Math.Clamp(Vector2.Dot(p - v[j], e) / e.LengthSquared(), 0f, 1f);
            d = MathF.Min(d, Vector2.Distance(p, v[j] + e * t));
            // Even-odd test: each edge crossed to the right of p flips the side. The strict
            // comparison counts a shared vertex once and skips horizontal edges, avoiding a zero
            // divisor.
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
            {
                inside = !inside;
            }
        }
        return inside ? -d : d;
    }

    /// <summary>The points of a star, point up.</summary>
    public static Vector2[] Star(Vector2 centre, float radius, int points, float innerRatio)
    {
        var polygon = new Vector2[points * 2];
        for (var i = 0; i < polygon.Length; i++)
        {
            var angle = MathF.PI * i / points;
            // Even indices are tips, odd ones notches; five points give ten vertices 36 degrees
            // apart.
            var length = i % 2 == 0 ? radius : radius * innerRatio;
            polygon[i] = centre + new Vector2(length * MathF.Sin(angle), -length * MathF.Cos(angle));
        }
        return polygon;
    }

    public static float Union(float a, float b) => MathF.Min(a, b);

    /// <summary>
    /// Negating b swaps its inside and outside, leaving a without b.
    /// </summary>
    public static float Subtract(float a, float b) => MathF.Max(a, -b);

    public static float Intersect(float a, float b) => MathF.Max(a, b);
}
