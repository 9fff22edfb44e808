using System.Numerics;
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.Rendering;

/// <summary>
/// One textured, tinted quad in window pixels (origin top-left, y down), clipped to <see cref="Clip"/>.
/// </summary>
/// <remarks>
/// Corners go top-left, top-right, bottom-right, bottom-left as seen on screen; a rotated quad simply has
/// rotated corners. UVs are in 0..1 with v = 0 at the texture's top row.
/// </remarks>
public struct DrawQuad
{
    public Texture Texture;
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;
    public Color32 Color;
    /// <summary>Clip rectangle in window pixels (top-left origin); <see cref="HasClip"/> false means none.</summary>
    public Rect Clip;
    public bool HasClip;

    /// <summary>Whether two quads put the same pixels on screen (the same texture object, corners, UVs, tint and clip).</summary>
    public static bool Same(in DrawQuad a, in DrawQuad b) =>
        ReferenceEquals(a.Texture, b.Texture) && a.P0 == b.P0 && a.P1 == b.P1 && a.P2 == b.P2 && a.P3 == b.P3
        && a.Uv0 == b.Uv0 && a.Uv1 == b.Uv1 && a.Uv2 == b.Uv2 && a.Uv3 == b.Uv3 && a.Color == b.Color
        && a.HasClip == b.HasClip && (!a.HasClip || a.Clip == b.Clip);

    public static DrawQuad Axis(Texture texture, Rect screen, Rect uv, Color32 color)
    {
        var quad = new DrawQuad { Texture = texture, Color = color };
        quad.SetGeometry(SpriteQuad.Axis(screen, uv));
        return quad;
    }

    /// <summary>Takes the corners and texture coordinates of <paramref name="geometry"/>.</summary>
    public void SetGeometry(in SpriteQuad geometry)
    {
        P0 = geometry.P0;
        P1 = geometry.P1;
        P2 = geometry.P2;
        P3 = geometry.P3;
        Uv0 = geometry.Uv0;
        Uv1 = geometry.Uv1;
        Uv2 = geometry.Uv2;
        Uv3 = geometry.Uv3;
    }
}
