using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Rendering;

namespace Gridfinder.Engine.Fonts;

/// <summary>Turns a <see cref="TextLayout"/> into textured quads on a <see cref="DrawList"/>.</summary>
/// <remarks>
/// Glyphs are rasterised at the on-screen pixel size (layout size times the mapping's scale, rounded up to an atlas
/// bucket), so text stays sharp under a canvas scaler. The bitmaps found are kept on the layout and reused while the
/// scale does not change, so a steady frame does no lookups. On an axis-aligned mapping glyph origins snap to whole
/// pixels. A glyph with a <c>&lt;color&gt;</c> tag takes that colour instead of the tint's RGB; every glyph's alpha is
/// multiplied by the tint's alpha and <c>alpha</c>. Glyphs wholly outside <c>clip</c> are skipped.
/// </remarks>
public static class TextMeshBuilder
{
    /// <summary>Draws the layout stretched onto <paramref name="screenRect"/> (window pixels, top-left origin, y down).</summary>
    /// <returns>The number of quads added.</returns>
    public static int Emit(TextLayout layout, Rect screenRect, Color tint, float alpha, Rect? clip, DrawList drawList)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var s = layout.Settings;
        var sx = s.Width > 0 ? screenRect.width / s.Width : float.NaN;
        var sy = s.Height > 0 ? screenRect.height / s.Height : float.NaN;
        if (float.IsNaN(sx))
        {
            sx = float.IsNaN(sy) ? 1f : sy;
        }
        if (float.IsNaN(sy))
        {
            sy = sx;
        }
        var m = new Matrix3x2(sx, 0, 0, sy, screenRect.x, screenRect.y);
        return Emit(layout, m, tint, alpha, clip, drawList);
    }

    /// <summary>Draws the layout through a layout-to-window transform (scale, rotation, translation).</summary>
    /// <returns>The number of quads added.</returns>
    public static int Emit(TextLayout layout, Matrix3x2 layoutToScreen, Color tint, float alpha, Rect? clip, DrawList drawList)
    {
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(drawList);
        var glyphs = layout.Glyphs;
        if (glyphs.Length == 0)
        {
            return 0;
        }
        var m = layoutToScreen;
        var pixelScale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        if (!(pixelScale > 0))
        {
            return 0;
        }
        ResolveBitmaps(layout, pixelScale);
        var bitmaps = layout.Bitmaps;
        var axisAligned = m.M12 == 0 && m.M21 == 0;
        var tint32 = (tint with { a = tint.a * alpha }).ToColor32();
        var alphaScale = tint.a * alpha;
        var hasClip = clip.HasValue;
        var clipRect = clip.GetValueOrDefault();
        var added = 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var bitmap = bitmaps[i]!;
            if (bitmap.IsEmpty)
            {
                continue;
            }
            ref readonly var g = ref glyphs[i];
            var k = g.Size / bitmap.BucketSize;
            var x0 = g.X + bitmap.OffsetX * k;
            var y0 = g.Baseline + bitmap.OffsetY * k;
            var w = bitmap.Width * k;
            var h = bitmap.Height * k;
            Vector2 p0, p1, p2, p3;
            if (axisAligned && !g.Italic)
            {
                // Snap the pen, not the corner: the bitmap offset is whole bucket pixels already.
                var penX = MathF.Round(g.X * m.M11 + m.M31);
                var penY = MathF.Round(g.Baseline * m.M22 + m.M32);
                var left = penX + bitmap.OffsetX * k * m.M11;
                var top = penY + bitmap.OffsetY * k * m.M22;
                var right = left + w * m.M11;
                var bottom = top + h * m.M22;
                p0 = new Vector2(left, top);
                p1 = new Vector2(right, top);
                p2 = new Vector2(right, bottom);
                p3 = new Vector2(left, bottom);
            }
            else
            {
                var topShift = g.Italic ? (g.Baseline - y0) * TextLayout.ItalicShear : 0f;
                var bottomShift = g.Italic ? (g.Baseline - y0 - h) * TextLayout.ItalicShear : 0f;
                p0 = Vector2.Transform(new Vector2(x0 + topShift, y0), m);
                p1 = Vector2.Transform(new Vector2(x0 + w + topShift, y0), m);
                p2 = Vector2.Transform(new Vector2(x0 + w + bottomShift, y0 + h), m);
                p3 = Vector2.Transform(new Vector2(x0 + bottomShift, y0 + h), m);
            }
            if (hasClip && Outside(clipRect, p0, p1, p2, p3))
            {
                continue;
            }
            ref var q = ref drawList.Add();
            q.Texture = bitmap.Page;
            q.P0 = p0;
            q.P1 = p1;
            q.P2 = p2;
            q.P3 = p3;
            var uv = bitmap.Uv;
            q.Uv0 = new Vector2(uv.xMin, uv.yMin);
            q.Uv1 = new Vector2(uv.xMax, uv.yMin);
            q.Uv2 = new Vector2(uv.xMax, uv.yMax);
            q.Uv3 = new Vector2(uv.xMin, uv.yMax);
            q.Color = g.HasColor ? WithAlpha(g.Color, alphaScale) : tint32;
            q.Clip = clipRect;
            q.HasClip = hasClip;
            added++;
        }
        return added;
    }

    private static void ResolveBitmaps(TextLayout layout, float pixelScale)
    {
        if (layout.BitmapScale == pixelScale)
        {
            return;
        }
        var glyphs = layout.Glyphs;
        var bitmaps = layout.Bitmaps;
        for (var i = 0; i < glyphs.Length; i++)
        {
            ref readonly var g = ref glyphs[i];
            bitmaps[i] = g.Font.Atlas.GetGlyph(g.Font, g.Codepoint, g.Size * pixelScale);
        }
        layout.BitmapScale = pixelScale;
    }

    private static Color32 WithAlpha(Color32 c, float alphaScale) =>
        c with { a = (byte)Math.Clamp((int)MathF.Round(c.a * alphaScale), 0, 255) };

    private static bool Outside(Rect clip, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var minX = MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X));
        var maxX = MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X));
        var minY = MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y));
        var maxY = MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y));
        return maxX <= clip.xMin || minX >= clip.xMax || maxY <= clip.yMin || minY >= clip.yMax;
    }
}
