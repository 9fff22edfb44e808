/*
 * Draws a thick polyline as plain geometry. SetPoints cleans and optionally smooths the path,
 * stores it and marks the mesh dirty; OnPopulate turns the stored points into a quad per segment,
 * plus a cap on each point when there is a cap sprite.
 */
using System.Numerics;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.UI;
using EngineRect = Gridfinder.Engine.Core.Rect;

namespace Corvel.WordConnect;

/// <summary>A band of <see cref="thickness"/> through its points, with rounded ends and joins, in its own colour.</summary>
/// <remarks>Points are in the graphic's own space, the pivot at the origin.</remarks>
public sealed class UILine : Graphic
{
    public float thickness = 24;
    public int lineRoundness = 8;
    public bool cubicSpline;
    public int cubicSplinePoints = 20;

    /// <summary>The round caps; without one the joins are left square.</summary>
    public Sprite? capSprite;

    private readonly List<Vector2> _points = [];

    public IReadOnlyList<Vector2> points => _points;

    public void SetPoints(IReadOnlyList<Vector2> newPoints)
    {
        _points.Clear();
        foreach (var p in newPoints)
        {
            // Drops only immediate repeats, so a path may still cross or return to an earlier
            // point.
            if (_points.Count == 0 || _points[^1] != p)
            {
                _points.Add(p);
            }
        }
        if (cubicSpline && _points.Count >= 3)
        {
            // The raised count is written back to the field and stays raised for later, shorter
            // paths.
            if (cubicSplinePoints < _points.Count)
            {
                cubicSplinePoints = _points.Count;
            }
            var smooth = CubicSpline.Resample(_points, cubicSplinePoints);
            _points.Clear();
            _points.AddRange(smooth);
        }
        SetVerticesDirty();
    }

    protected override void OnPopulate(UiRendererContext context)
    {
        if (_points.Count < 2)
        {
            return;
        }
        var half = thickness / 2;
        var white = Texture.White;
        var full = new EngineRect(0, 0, 1, 1);
        for (var i = 1; i < _points.Count; i++)
        {
            var a = _points[i - 1];
            var b = _points[i];
            var along = b - a;
            // Normalizing a zero-length direction would give NaN corners.
            if (along.LengthSquared() <= 1e-8f)
            {
                continue;
            }
            // n is the sideways offset to the band's edge: from (0,0) to (10,0) with thickness 24
            // it is (0,12), giving corners at y 12 and -12.
            var n = Vector2.Normalize(new Vector2(-along.Y, along.X)) * half;
            context.AddQuad(white, a + n, b + n, b - n, a - n, full.min, new Vector2(1, 0), full.max, new Vector2(0, 1), context.Color);
        }
        if (capSprite is null)
        {
            return;
        }
        var uv = capSprite.uv;
        foreach (var p in _points)
        {
            context.AddRect(capSprite.texture, new EngineRect(p.X - half, p.Y - half, thickness, thickness), uv, context.Color);
        }
    }
}
