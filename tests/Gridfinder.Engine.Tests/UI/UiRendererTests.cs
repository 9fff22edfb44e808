/*
 * Checks the quads the UI renderer emits for a 400 by 300 window: their order, corners, colours,
 * clips and areas. Tests place boxes in canvas units with y up, call Frame to step the host once,
 * and compare the resulting quads, whose y runs down from the top, so a height y becomes 300 - y.
 * Several tests then change the same objects and draw again, to prove that the renderer follows
 * later edits.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.UI;

namespace Gridfinder.Engine.Tests.UI;

public sealed class UiRendererTests : IDisposable
{
    private readonly UiTestScene _scene = new(400, 300);

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Changes to components show only after a new step, so call this again after each edit. The
    /// array is a copy, so quads from an earlier call stay comparable.
    /// </summary>
    private DrawQuad[] Frame()
    {
        _scene.Host.Step(1);
        return _scene.Host.LastDrawList.Quads.ToArray();
    }

    [Fact]
    public void Quads_are_in_window_pixels_from_the_top_left_in_painters_order_across_canvases()
    {
        var front = Ui.Canvas("Front", sortingOrder: 1);
        // A second canvas brings its own scaler, which must also be set to constant pixels for its
        // boxes to be measured in window pixels.
        front.Get<CanvasScaler>().uiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
        // The box that must come out last is created first, so creation order alone cannot satisfy
        // the checks below.
        _scene.Box("Over", 0, 0, 50, 50, front).Get<Image>().color = Color.red;
        _scene.Box("Back", 10, 20, 100, 50).Get<Image>().color = Color.blue;
        _scene.Box("Child", 0, 0, 10, 10, _scene.Canvas).Get<Image>().color = Color.green;
        var quads = Frame();
        Assert.Equal(3, quads.Length);
        Assert.Equal(Color.blue.ToColor32(), quads[0].Color);
        // The box spans 20 to 70 upwards, so its top edge is 300 - 70 = 230 and its bottom edge
        // 300 - 20 = 280. P0 is the top-left corner and P2 the bottom-right.
        Assert.Equal(new Vector2(10, 230), quads[0].P0);
        Assert.Equal(new Vector2(110, 280), quads[0].P2);
        Assert.Equal(Color.green.ToColor32(), quads[1].Color);
        Assert.Equal(Color.red.ToColor32(), quads[2].Color);
    }

    [Fact]
    public void A_nested_canvas_with_its_own_order_draws_and_takes_hits_above_a_later_root()
    {
        var popup = _scene.Box("Popup", 0, 0, 100, 100);
        popup.With<Canvas>(c =>
        {
            // The order 10 counts only while overrideSorting is on. It then beats the later root's
            // 5, although the popup's own root was created first.
            c.overrideSorting = true;
            c.sortingOrder = 10;
        });
        var later = Ui.Canvas("Later", sortingOrder: 5);
        later.Get<CanvasScaler>().uiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
        _scene.Box("Cover", 0, 0, 100, 100, later).Get<Image>().color = Color.red;
        var quads = Frame();
        Assert.Equal(Color.red.ToColor32(), quads[0].Color);
        Assert.Equal(Color.white.ToColor32(), quads[1].Color);
        // The point (50, 50) lies inside both boxes, so the hit depends purely on which canvas is
        // on top.
        Assert.Equal("Popup", Gridfinder.Engine.EventSystems.EventSystem.current!.Raycast(new Vector2(50, 50)).gameObject?.name);

        // Without the override the popup sorts with its root canvas again, so the red cover moves
        // from first to second, on top.
        popup.Get<Canvas>().overrideSorting = false;
        Assert.Equal(Color.red.ToColor32(), Frame()[1].Color);
    }

    [Fact]
    public void Preserve_aspect_letterboxes_the_sprite_and_native_size_takes_its_texel_size()
    {
        var sprite = Sprite.Create(new Texture(40, 20), pixelsPerUnit: 2f);
        var image = _scene.Box("Picture", 0, 0, 100, 100).Get<Image>();
        image.sprite = sprite;
        image.preserveAspect = true;
        // The 40 by 20 texture is twice as wide as high, so the 100 by 100 box holds it at 100 by
        // 50, centred with 25 free above and below: 225 to 275 from the top.
        var q = Frame()[0];
        Assert.Equal(new Vector2(0, 225), q.P0);
        Assert.Equal(new Vector2(100, 275), q.P2);

        image.SetNativeSize();
        // Native size divides texels by pixels per unit: 40 / 2 = 20 and 20 / 2 = 10.
        Assert.Equal(new Vector2(20, 10), image.rectTransform.sizeDelta);
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree_unless_a_group_ignores_its_parents()
    {
        var outer = Ui.Node("Outer", _scene.Canvas).Fill().With<CanvasGroup>(g => g.alpha = 0.5f);
        var inner = Ui.Node("Inner", outer).Fill().With<CanvasGroup>(g => g.alpha = 0.5f);
        _scene.Box("A", 0, 0, 10, 10, inner);
        var alone = Ui.Node("Alone", outer).Fill().With<CanvasGroup>(g =>
        {
            g.alpha = 0.8f;
            g.ignoreParentGroups = true;
        });
        _scene.Box("B", 0, 0, 10, 10, alone);
        var quads = Frame();
        // A gets 0.5 * 0.5 = 0.25 from its two groups. B sits under the same outer group but keeps
        // 0.8, because its own group ignores the parents.
        Assert.Equal(new Color(1, 1, 1, 0.25f).ToColor32(), quads[0].Color);
        Assert.Equal(new Color(1, 1, 1, 0.8f).ToColor32(), quads[1].Color);

        outer.Get<CanvasGroup>().alpha = 0;
        // At zero alpha A yields no quad at all instead of a transparent one, which leaves only B.
        Assert.Single(Frame());
    }

    [Fact]
    public void Nested_masks_clip_to_their_intersection_and_drop_what_lies_outside()
    {
        var outer = _scene.Box("Outer", 0, 0, 200, 200).With<RectMask2D>();
        var inner = _scene.Box("Inner", 100, 100, 200, 200, outer).With<RectMask2D>();
        _scene.Box("Inside", 0, 0, 400, 300, inner);
        // In window units this box spans -50 to -30 on both axes, outside both masks, so it must
        // add no quad: only Outer, Inner and Inside remain.
        _scene.Box("Outside", -150, -150, 20, 20, inner);
        var quads = Frame();
        Assert.Equal(3, quads.Length);
        // A mask clips its children and not its own graphic, so the outermost box carries no clip
        // while Inner is clipped by Outer.
        Assert.False(quads[0].HasClip);
        Assert.Equal(new Rect(0, 100, 200, 200), quads[1].Clip);
        // Inner spans 100..300 but outer stops at 200: y 100..200 up is 100..200 down in a 300-high window.
        Assert.Equal(new Rect(100, 100, 100, 100), quads[2].Clip);
    }

    [Fact]
    public void A_rotated_and_mirrored_image_keeps_its_corners_and_the_winding()
    {
        _scene.Box("Turned", 0, 0, 100, 50).Pivot(0.5f, 0.5f).Pos(200, 150).Rotate(90);
        // A negative x scale swaps left and right, which would reverse the corner order if the
        // renderer did not make up for it.
        _scene.Box("Mirrored", 0, 0, 100, 50).Pivot(0.5f, 0.5f).Pos(100, 100).With<Image>(_ => { }).Rect.localScale = new Vector3(-1, 1, 1);
        var quads = Frame();
        var turned = quads[0];
        // Turned about its centre (200, 150), the box covers x 175 to 225 and y 100 to 200. Its
        // original top-left corner, (-50, 25) from the centre, moves to (-25, -50), which is x 175
        // and 200 from the top.
        Assert.Equal(175, turned.P0.X, 3);
        Assert.Equal(200, turned.P0.Y, 3);
        foreach (var q in quads)
        {
            // Cross product of the edges P0 to P1 and P0 to P3. With y running down, an upright
            // quad gives width times height, so a positive sign means clockwise.
            var cross = (q.P1.X - q.P0.X) * (q.P3.Y - q.P0.Y) - (q.P1.Y - q.P0.Y) * (q.P3.X - q.P0.X);
            Assert.True(cross > 0, "quads turn clockwise on screen");
        }
    }

    /// <summary>
    /// Columns are fill method, amount, expected quad count and expected area for a 100 by 40
    /// image. A radial fill takes one quad per quarter it touches, so 0.6 of a turn needs two full
    /// quarters and a partial third.
    /// </summary>
    public static TheoryData<Image.FillMethod, float, int, float> Fills => new()
    {
        { Image.FillMethod.Horizontal, 0.5f, 1, 50 * 40 },
        { Image.FillMethod.Vertical, 0.25f, 1, 25 * 40 },
        { Image.FillMethod.Radial360, 0.25f, 1, 100 * 40 / 4f },
        { Image.FillMethod.Radial360, 0.6f, 3, 100 * 40 * 0.6f },
        { Image.FillMethod.Radial360, 1f, 4, 100 * 40 },
        { Image.FillMethod.Radial360, 0f, 0, 0 },
    };

    [Theory, MemberData(nameof(Fills))]
    public void Filled_images_cover_their_fraction_of_the_rectangle(Image.FillMethod method, float amount, int quadCount, float area)
    {
        var image = _scene.Box("Fill", 0, 0, 100, 40).Get<Image>();
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillAmount = amount;
        var quads = Frame();
        Assert.Equal(quadCount, quads.Length);
        // Radial pieces are taken in the normalised square, so a fraction of a turn is that fraction of the area
        // only at whole quarters and for shapes symmetric about the diagonal; 0.6 turns is 2 quarters plus 0.4 of one.
        var expected = method == Image.FillMethod.Radial360 && amount == 0.6f ? 100 * 40 * (0.5f + 0.25f * MathF.Tan(0.4f * MathF.PI / 2) / 2) : area;
        // For 0.6 of a turn the last quarter sweeps 36 degrees, a triangle covering tan(36°) / 2,
        // about 0.363, of that quarter. The total is 4000 * (0.5 + 0.25 * 0.363), about 2363, and
        // not 2400.
        Assert.Equal(expected, quads.Sum(Area), 0);
    }

    [Fact]
    public void A_sliced_texture_keeps_its_borders_and_stretches_the_middle()
    {
        var texture = new Texture(30, 30);
        var image = _scene.Box("Panel", 0, 0, 200, 100).Get<Image>();
        image.texture = texture;
        image.type = Image.Type.Sliced;
        image.border = new Vector4(10, 10, 10, 10);
        var quads = Frame();
        Assert.Equal(9, quads.Length);
        // Quads run row by row from the top-left corner piece to the bottom-right one at index 8.
        // Corners keep their 10 units on screen and 10 / 30 of the texture.
        Assert.Equal(new Vector2(0, 200), quads[0].P0);
        Assert.Equal(new Vector2(10, 210), quads[0].P2);
        Assert.Equal(new Vector2(1 / 3f, 1 / 3f), quads[0].Uv2);
        Assert.Equal(new Vector2(190, 290), quads[8].P0);

        // The two side borders need 20 units but only 10 are left, so each shrinks to half, 5,
        // instead of overlapping.
        image.rectTransform.sizeDelta = new Vector2(10, 100);
        quads = Frame();
        Assert.Equal(5, quads[0].P2.X, 3);
    }

    /// <summary>
    /// Splits the quad along the P0 to P2 diagonal. Absolute values make the result independent of
    /// winding, and a quad with two equal corners still counts as the triangle it is.
    /// </summary>
    private static float Area(DrawQuad q)
    {
        static float Tri(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2;
        return Tri(q.P0, q.P1, q.P2) + Tri(q.P0, q.P2, q.P3);
    }
}
