using System.Numerics;

namespace Corvel.WordSearch;

/// <summary>The arithmetic of a dragged line: where it snaps, which cells it covers, and how its bar is laid over them.</summary>
public static class GridGeometry
{
    /// <summary>The end cell of a line dragged from <paramref name="start"/> towards <paramref name="target"/>, snapped to one of the eight directions.</summary>
    /// <remarks>
    /// A direction is horizontal or vertical only when it is more than twice as long as the other; everything between is a
    /// diagonal whose length the row distance sets. A diagonal that would leave the grid sideways is shortened to end in
    /// the edge column; rows need no check because the target is a real cell.
    /// </remarks>
    public static CellPosition SnapEnd(CellPosition start, CellPosition target, int cols)
    {
        var dr = target.row - start.row;
        var dc = target.col - start.col;
        if (dr == 0 || dc == 0 || dr == dc)
        {
            return target;
        }
        if (Math.Abs(dc) > 2 * Math.Abs(dr))
        {
            dr = 0;
        }
        else if (Math.Abs(dr) > 2 * Math.Abs(dc))
        {
            dc = 0;
        }
        else
        {
            dc = Math.Sign(dc) * Math.Abs(dr);
        }
        if (start.col + dc < 0)
        {
            dc = -start.col;
            dr = Math.Sign(dr) * start.col;
        }
        else if (start.col + dc >= cols)
        {
            dc = cols - 1 - start.col;
            dr = Math.Sign(dr) * Math.Abs(dc);
        }
        return new CellPosition(start.row + dr, start.col + dc);
    }

    /// <summary>The cells from <paramref name="start"/> to <paramref name="end"/> inclusive, each step one row and one column closer.</summary>
    /// <remarks>A struct walk, so the grid can repaint a line on every drag step without allocating.</remarks>
    public static LineWalk Walk(CellPosition start, CellPosition end) => new(start, end);

    /// <summary>Cell count of the line between two cells.</summary>
    public static int Length(CellPosition start, CellPosition end) =>
        Math.Max(Math.Abs(end.row - start.row), Math.Abs(end.col - start.col)) + 1;

    /// <summary>Position, scale, size and rotation of a bar from the centre of one cell to another.</summary>
    /// <param name="a">Anchored position of the first cell.</param>
    /// <param name="b">Anchored position of the last cell.</param>
    /// <param name="thickness">Bar thickness in layout units (cell side plus the extra).</param>
    /// <param name="spriteHeight">Height of the bar sprite in layout units.</param>
    /// <remarks>
    /// The bar keeps the sprite's own height and is scaled to the thickness, so its rounded ends stay round; its length
    /// reaches half a thickness beyond both end cells.
    /// </remarks>
    public static BarPlacement PlaceBar(Vector2 a, Vector2 b, float thickness, float spriteHeight)
    {
        var k = thickness / spriteHeight;
        var d = b - a;
        var distance = d.Length();
        var angle = 0f;
        if (distance >= 1e-15f)
        {
            angle = MathF.Acos(Math.Clamp(d.X / distance, -1f, 1f)) * 180f / MathF.PI;
            if (a.Y > b.Y)
            {
                angle = -angle;
            }
        }
        return new BarPlacement((a + b) * 0.5f, k, new Vector2((distance + thickness) / k, spriteHeight), angle);
    }
}
