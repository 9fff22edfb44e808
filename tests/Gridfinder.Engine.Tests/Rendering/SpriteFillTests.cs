/*
 * Checks how a sprite is cut down to a fraction of its box, as a strip from one side or as a sweep
 * around the centre. Each test passes in a quad buffer, which SpriteFill writes to; the radial
 * fill returns how many entries it used, and only those count. The box starts at the origin and is
 * 100 units on each side, so a position divided by 100 is the texture coordinate expected there. Y
 * grows downwards: 0 is the top edge.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Rendering;

namespace Gridfinder.Engine.Tests.Rendering;

public sealed class SpriteFillTests
{
    private static readonly Sprite Dial = Sprite.Create(new Texture(10, 10));
    private static readonly Rect Box = new(0, 0, 100, 100);

    [Theory]
    [InlineData(false, 0f, 25f)]
    [InlineData(true, 75f, 100f)]
    public void Horizontal_fill_crops_position_and_texture_together(bool fromRight, float left, float right)
    {
        var quads = new SpriteQuad[1];
        Assert.Equal(1, SpriteFill.Horizontal(Dial, Box, 0.25f, quads, fromRight));
        Assert.Equal(new Vector2(left, 0), quads[0].P0);
        Assert.Equal(new Vector2(right, 100), quads[0].P2);
        Assert.Equal(new Vector2(left / 100, 0), quads[0].Uv0);
        Assert.Equal(new Vector2(right / 100, 1), quads[0].Uv2);
    }

    [Fact]
    public void Vertical_fill_grows_from_the_bottom_by_default()
    {
        var quads = new SpriteQuad[1];
        SpriteFill.Vertical(Dial, Box, 0.3f, quads);
        // With 0.3 filled from the bottom, the top edge drops to 100 - 30 = 70 and the texture is
        // cut at the same 0.7.
        Assert.Equal(70, quads[0].P0.Y, 3);
        Assert.Equal(0.7f, quads[0].Uv0.Y, 3);
        SpriteFill.Vertical(Dial, Box, 0.3f, quads, fromTop: true);
        Assert.Equal(30, quads[0].P3.Y, 3);
        Assert.Equal(0, SpriteFill.Vertical(Dial, Box, 0, quads));
    }

    // amount -> quads and the area they cover in a 100x100 box
    public static TheoryData<float, int, float> Radial => new()
    {
        { 0f, 0, 0 },
        { 0.125f, 1, 1250 },
        { 0.25f, 1, 2500 },
        { 0.5f, 2, 5000 },
        { 0.625f, 3, 6250 },
        { 1f, 4, 10000 },
        { 3f, 4, 10000 },
    };

    [Theory, MemberData(nameof(Radial))]
    public void Radial_fill_sweeps_quarters_from_twelve_o_clock(float amount, int count, float area)
    {
        foreach (var clockwise in new[] { true, false })
        {
            var quads = new SpriteQuad[SpriteFill.MaxRadialQuads];
            var n = SpriteFill.Radial360(Dial, Box, amount, quads, clockwise);
            Assert.Equal(count, n);
            // At 0.625 this is two full quarters of 2500 and half a quarter, a triangle of 50 * 50
            // / 2 = 1250, which makes 6250 in three quads.
            Assert.Equal(area, quads[..n].Sum(Area), 1);
            Assert.All(quads[..n], q => Assert.True(Area(q) > 0, "wound like an axis-aligned quad"));
        }
    }

    [Fact]
    public void The_first_quarter_clockwise_is_the_top_right()
    {
        var quads = new SpriteQuad[SpriteFill.MaxRadialQuads];
        SpriteFill.Radial360(Dial, Box, 0.25f, quads);
        Vector2[] corners = [quads[0].P0, quads[0].P1, quads[0].P2, quads[0].P3];
        Assert.Equal([new(50, 0), new(50, 50), new(100, 0), new(100, 50)], corners.OrderBy(c => c.X).ThenBy(c => c.Y));
        // The first corner is the centre of the sprite, the point the sweep turns around.
        Assert.Equal(new Vector2(0.5f, 0.5f), quads[0].Uv0);
    }

    private static float Area(SpriteQuad q)
    {
        // Shoelace formula: half the sum of the edge cross products. With y downwards, the order
        // top left, top right, bottom right, bottom left gives a positive area, so a quad wound
        // the other way comes out negative.
        static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
        return (Cross(q.P0, q.P1) + Cross(q.P1, q.P2) + Cross(q.P2, q.P3) + Cross(q.P3, q.P0)) / 2;
    }
}
