using System.Numerics;
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.Rendering;

/// <summary>
/// What a graphic needs to emit its quads: its local-to-world transform, the colour to multiply in, and the clip.
/// </summary>
/// <remarks>
/// Graphics work in their own rect's space (y up); the context maps to window pixels (top-left origin, y down), drops
/// quads that lie wholly outside the clip or the window, and keeps every quad wound the same way on screen even under a
/// mirroring scale.
/// </remarks>
public sealed class UiRendererContext
{
    internal DrawList _list = null!;
    internal float _screenWidth;
    internal float _screenHeight;
    internal Matrix4x4 _world;
    internal Rect _clip;
    internal bool _hasClip;
    internal Rect _localRect;

    /// <summary>The graphic's colour times its tint, with the canvas groups' alpha multiplied in.</summary>
    public Color Color { get; internal set; }

    /// <summary>The alpha of the canvas groups above, already part of <see cref="Color"/>.</summary>
    public float GroupAlpha { get; internal set; }

    /// <summary>The graphic's rect in its own space.</summary>
    public Rect LocalRect => _localRect;

    public Matrix4x4 LocalToWorld => _world;

    public Rect? Clip => _hasClip ? _clip : null;

    public DrawList DrawList => _list;

    /// <summary>Window pixels per local unit along x (the canvas scale times every scale below it).</summary>
    public float PixelScale => new Vector2(_world.M11, _world.M12).Length();

    public Vector2 ToScreen(Vector2 local)
    {
        var w = Vector2.Transform(local, _world);
        return new Vector2(w.X, _screenHeight - w.Y);
    }

    /// <summary>Local layout space with the origin at the rect's top-left and y down, mapped to the window.</summary>
    public Matrix3x2 TopLeftLayoutToScreen(Rect localRect)
    {
        var origin = ToScreen(new Vector2(localRect.xMin, localRect.yMax));
        var xAxis = ToScreen(new Vector2(localRect.xMin + 1, localRect.yMax)) - origin;
        var yAxis = ToScreen(new Vector2(localRect.xMin, localRect.yMax - 1)) - origin;
        return new Matrix3x2(xAxis.X, xAxis.Y, yAxis.X, yAxis.Y, origin.X, origin.Y);
    }

    /// <summary>Whether a local rectangle lies wholly outside the window or the clip.</summary>
    public bool IsOutside(Rect local)
    {
        var p0 = ToScreen(new Vector2(local.xMin, local.yMin));
        var p1 = ToScreen(new Vector2(local.xMax, local.yMin));
        var p2 = ToScreen(new Vector2(local.xMax, local.yMax));
        var p3 = ToScreen(new Vector2(local.xMin, local.yMax));
        var minX = MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X));
        var maxX = MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X));
        var minY = MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y));
        var maxY = MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y));
        if (maxX <= 0 || maxY <= 0 || minX >= _screenWidth || minY >= _screenHeight)
        {
            return true;
        }
        return _hasClip && (maxX <= _clip.xMin || minX >= _clip.xMax || maxY <= _clip.yMin || minY >= _clip.yMax);
    }

    /// <summary>An axis-aligned local rectangle with texture coordinates (v = 0 at the texture's top row).</summary>
    public void AddRect(Texture texture, Rect local, Rect uv, Color color)
    {
        if (local.width <= 0 || local.height <= 0)
        {
            return;
        }
        AddQuad(texture,
            new Vector2(local.xMin, local.yMax), new Vector2(local.xMax, local.yMax),
            new Vector2(local.xMax, local.yMin), new Vector2(local.xMin, local.yMin),
            new Vector2(uv.xMin, uv.yMin), new Vector2(uv.xMax, uv.yMin),
            new Vector2(uv.xMax, uv.yMax), new Vector2(uv.xMin, uv.yMax), color);
    }

    /// <summary>A quad from four local corners given top-left, top-right, bottom-right, bottom-left as seen.</summary>
    public void AddQuad(Texture texture, Vector2 l0, Vector2 l1, Vector2 l2, Vector2 l3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color color)
    {
        var c = color.ToColor32();
        if (c.a == 0)
        {
            return;
        }
        var p0 = ToScreen(l0);
        var p1 = ToScreen(l1);
        var p2 = ToScreen(l2);
        var p3 = ToScreen(l3);
        var minX = MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X));
        var maxX = MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X));
        var minY = MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y));
        var maxY = MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y));
        if (maxX <= 0 || maxY <= 0 || minX >= _screenWidth || minY >= _screenHeight)
        {
            return;
        }
        if (_hasClip && (maxX <= _clip.xMin || minX >= _clip.xMax || maxY <= _clip.yMin || minY >= _clip.yMax))
        {
            return;
        }
        ref var q = ref _list.Add();
        q.Texture = texture;
        q.Color = c;
        q.Clip = _clip;
        q.HasClip = _hasClip;
        // A mirrored transform reverses the winding; swap the side corners so every quad turns the same way.
        var cross = (p1.X - p0.X) * (p3.Y - p0.Y) - (p1.Y - p0.Y) * (p3.X - p0.X);
        if (cross < 0)
        {
            (p1, p3) = (p3, p1);
            (uv1, uv3) = (uv3, uv1);
        }
        q.P0 = p0;
        q.P1 = p1;
        q.P2 = p2;
        q.P3 = p3;
        q.Uv0 = uv0;
        q.Uv1 = uv1;
        q.Uv2 = uv2;
        q.Uv3 = uv3;
    }
}
