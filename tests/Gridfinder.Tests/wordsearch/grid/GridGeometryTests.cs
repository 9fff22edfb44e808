using System.Numerics;
using Corvel.WordSearch;

namespace Gridfinder.Tests.WordSearch.Grid;

public sealed class GridGeometryTests
{
    // start, target, columns -> end of the snapped line
    public static TheoryData<CellPosition, CellPosition, int, CellPosition> Snaps => new()
    {
        { new(5, 5), new(6, 8), 10, new(5, 8) },    // |dc| > 2|dr|: horizontal
        { new(5, 5), new(8, 4), 10, new(8, 5) },    // |dr| > 2|dc|: vertical
        { new(5, 5), new(6, 7), 10, new(6, 6) },    // in between: diagonal, as long as the row distance
        { new(5, 5), new(3, 4), 10, new(3, 3) },    // up-left
        { new(2, 8), new(4, 9), 10, new(3, 9) },    // diagonal past the right edge ends in the last column
        { new(2, 1), new(6, 0), 10, new(6, 1) },    // |dr| > 2|dc| stays vertical near the left edge
        { new(2, 1), new(4, 0), 10, new(3, 0) },    // diagonal past the left edge ends in column 0
        { new(4, 4), new(1, 7), 10, new(1, 7) },    // a true anti-diagonal is kept
    };

    [Theory, MemberData(nameof(Snaps))]
    public void A_line_snaps_to_one_of_the_eight_directions(CellPosition start, CellPosition target, int cols, CellPosition expected) =>
        Assert.Equal(expected, GridGeometry.SnapEnd(start, target, cols));

    [Fact]
    public void A_walk_visits_every_cell_from_start_to_end()
    {
        Assert.Equal([new(3, 1), new(2, 2), new(1, 3)], GridGeometry.Walk(new(3, 1), new(1, 3)));
        Assert.Equal([new(0, 0)], GridGeometry.Walk(new(0, 0), new(0, 0)));
    }

    // first cell, last cell -> rotation; thickness 100 on a sprite 50 high, so the bar is scaled by 2
    public static TheoryData<Vector2, Vector2, float, float> Bars => new()
    {
        { new(0, 0), new(300, 0), 0f, 200f },
        { new(0, 0), new(0, 300), 90f, 200f },
        { new(0, 300), new(0, 0), -90f, 200f },
        { new(0, 0), new(-300, -300), -135f, 262.13203f },
        { new(50, 50), new(50, 50), 0f, 50f },
    };

    [Theory, MemberData(nameof(Bars))]
    public void A_bar_spans_both_end_cells_and_half_its_thickness_beyond(Vector2 a, Vector2 b, float rotation, float width)
    {
        var bar = GridGeometry.PlaceBar(a, b, thickness: 100f, spriteHeight: 50f);

        Assert.Equal((a + b) / 2, bar.position);
        Assert.Equal(2f, bar.scale);
        Assert.Equal(rotation, bar.rotation, 3);
        Assert.Equal(width, bar.size.X, 3);
        Assert.Equal(50f, bar.size.Y);
    }
}
