using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.Rendering;

/// <summary>9-slice geometry: corners keep their size, edges stretch one way, the centre both ways.</summary>
/// <remarks>
/// A border's drawn size is its pixels divided by the sprite's pixelsPerUnit, times <c>scale</c>. When the destination
/// is narrower (or shorter) than the two opposite borders together, both shrink in proportion so the corners meet
/// without overlapping. Slices of zero size are left out, so a quad count of 9 is the most, not the rule.
/// </remarks>
public static class NineSlice
{
    public const int MaxQuads = 9;

    /// <summary>Writes the slices of <paramref name="sprite"/> stretched over <paramref name="destination"/> (y down) and returns their number.</summary>
    public static int Build(Sprite sprite, Rect destination, float scale, Span<SpriteQuad> quads, bool fillCenter = true)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (quads.Length < MaxQuads)
        {
            throw new ArgumentException($"NineSlice needs room for {MaxQuads} quads, got {quads.Length}", nameof(quads));
        }
        var b = sprite.border;
        var unit = scale / sprite.pixelsPerUnit;
        float left = b.X * unit, bottom = b.Y * unit, right = b.Z * unit, top = b.W * unit;
        var w = MathF.Max(0, destination.width);
        var h = MathF.Max(0, destination.height);
        if (left + right > w && left + right > 0)
        {
            var f = w / (left + right);
            left *= f;
            right *= f;
        }
        if (top + bottom > h && top + bottom > 0)
        {
            var f = h / (top + bottom);
            top *= f;
            bottom *= f;
        }
        Span<float> xs = [destination.xMin, destination.xMin + left, destination.xMin + w - right, destination.xMin + w];
        Span<float> ys = [destination.yMin, destination.yMin + top, destination.yMin + h - bottom, destination.yMin + h];
        var tex = sprite.texture;
        var r = sprite.rect;
        Span<float> us = [r.xMin / tex.Width, (r.xMin + b.X) / tex.Width, (r.xMax - b.Z) / tex.Width, r.xMax / tex.Width];
        Span<float> vs = [r.yMin / tex.Height, (r.yMin + b.W) / tex.Height, (r.yMax - b.Y) / tex.Height, r.yMax / tex.Height];
        var count = 0;
        for (var row = 0; row < 3; row++)
        {
            if (ys[row + 1] - ys[row] <= 0)
            {
                continue;
            }
            for (var col = 0; col < 3; col++)
            {
                if (xs[col + 1] - xs[col] <= 0 || (!fillCenter && row == 1 && col == 1))
                {
                    continue;
                }
                quads[count++] = SpriteQuad.Axis(
                    Rect.MinMax(xs[col], ys[row], xs[col + 1], ys[row + 1]),
                    Rect.MinMax(us[col], vs[row], us[col + 1], vs[row + 1]));
            }
        }
        return count;
    }

    /// <summary>Builds the slices and appends them to a draw list; returns the number of quads added.</summary>
    public static int Emit(Sprite sprite, Rect destination, float scale, Color32 color, Rect? clip, DrawList drawList, bool fillCenter = true)
    {
        Span<SpriteQuad> quads = stackalloc SpriteQuad[MaxQuads];
        var count = Build(sprite, destination, scale, quads, fillCenter);
        SpriteQuad.Emit(quads[..count], sprite.texture, color, clip, drawList);
        return count;
    }
}
