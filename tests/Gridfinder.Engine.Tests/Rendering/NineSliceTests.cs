/*
 * Checks how NineSlice.Build cuts a bordered sprite into quads for a destination rect. Slices runs
 * the build, and Columns and Rows reduce the quads to their distinct edges, which the tests
 * compare with edges worked out by hand. Sprite borders are given as left, bottom, right, top,
 * while y grows downwards. The last tests cover pixels per unit and the arguments Sprite refuses.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Rendering;

namespace Gridfinder.Engine.Tests.Rendering;

public sealed class NineSliceTests
{
    // A 20x20 sprite at (10, 0) of a 40x20 texture, borders left 4, bottom 6, right 8, top 2.
    private static readonly Sprite Panel = new(new Texture(40, 20), new Rect(10, 0, 20, 20), new Vector4(4, 6, 8, 2));

    private static SpriteQuad[] Slices(Sprite sprite, Rect destination, float scale = 1, bool fillCenter = true)
    {
        // The buffer has room for the largest result; the returned count says how much of it was
        // filled.
        var quads = new SpriteQuad[NineSlice.MaxQuads];
        var count = NineSlice.Build(sprite, destination, scale, quads, fillCenter);
        return quads[..count];
    }

    /// <summary>
    /// Neighbouring slices share an edge, so three columns give four distinct values. A gap or
    /// overlap between them would show up as an extra value.
    /// </summary>
    private static float[] Columns(SpriteQuad[] quads) => quads.Select(q => q.P0.X).Concat(quads.Select(q => q.P1.X)).Distinct().Order().ToArray();
    private static float[] Rows(SpriteQuad[] quads) => quads.Select(q => q.P0.Y).Concat(quads.Select(q => q.P3.Y)).Distinct().Order().ToArray();

    // destination, scale -> expected column and row edges
    public static TheoryData<Rect, float, float[], float[]> Cases => new()
    {
        { new Rect(100, 50, 200, 100), 1, [100, 104, 292, 300], [50, 52, 144, 150] },
        { new Rect(0, 0, 200, 100), 2, [0, 8, 184, 200], [0, 4, 88, 100] },
        // narrower than left + right (12) and shorter than top + bottom (8): borders shrink in proportion
        { new Rect(0, 0, 6, 4), 1, [0, 2, 6], [0, 1, 4] },
        { new Rect(0, 0, 12, 8), 1, [0, 4, 12], [0, 2, 8] },
    };

    [Theory, MemberData(nameof(Cases))]
    public void Slices_keep_borders_and_shrink_them_when_the_destination_is_small(Rect destination, float scale, float[] columns, float[] rows)
    {
        var quads = Slices(Panel, destination, scale);
        Assert.Equal(columns, Columns(quads));
        Assert.Equal(rows, Rows(quads));
        // Empty middle slices are left out, so the small destinations give 2 * 2 = 4 quads instead
        // of 9.
        Assert.Equal((columns.Length - 1) * (rows.Length - 1), quads.Length);
        var area = quads.Sum(q => (q.P1.X - q.P0.X) * (q.P3.Y - q.P0.Y));
        Assert.Equal(destination.width * destination.height, area, 3);
    }

    [Fact]
    public void Texture_coordinates_cut_at_the_borders()
    {
        var quads = Slices(Panel, new Rect(0, 0, 200, 100));
        // The sprite starts at x = 10 in the 40 wide texture, so the cuts fall at 10, 10 + 4, 30 -
        // 8 and 30.
        Assert.Equal([10 / 40f, 14 / 40f, 22 / 40f, 30 / 40f], quads.Select(q => q.Uv0.X).Concat(quads.Select(q => q.Uv1.X)).Distinct().Order());
        Assert.Equal([0, 2 / 20f, 14 / 20f, 1], quads.Select(q => q.Uv0.Y).Concat(quads.Select(q => q.Uv3.Y)).Distinct().Order());
    }

    [Fact]
    public void Without_borders_or_centre_the_counts_follow()
    {
        var plain = Sprite.Create(new Texture(8, 8));
        Assert.Single(Slices(plain, new Rect(0, 0, 50, 50)));
        Assert.Equal(8, Slices(Panel, new Rect(0, 0, 200, 100), fillCenter: false).Length);
    }

    [Fact]
    public void Pixels_per_unit_shrinks_the_drawn_borders()
    {
        var hiDpi = new Sprite(new Texture(40, 40), new Rect(0, 0, 40, 40), new Vector4(10), pixelsPerUnit: 2);
        // A border of 10 pixels at 2 pixels per unit is drawn 5 wide.
        Assert.Equal([0, 5, 95, 100], Columns(Slices(hiDpi, new Rect(0, 0, 100, 100))));
        Assert.Equal(new Vector2(20, 20), hiDpi.size);
    }

    [Fact]
    public void Sprites_refuse_rects_and_borders_that_do_not_fit()
    {
        var texture = new Texture(16, 16);
        // The rect would end at 8 + 16 = 24 in a texture 16 wide; in the next case the borders 9 +
        // 8 exceed the width of 16.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite(texture, new Rect(8, 0, 16, 16)));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite(texture, new Rect(0, 0, 16, 16), new Vector4(9, 0, 8, 0)));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite(texture, new Rect(0, 0, 16, 16), new Vector4(-1, 0, 0, 0)));
    }
}
