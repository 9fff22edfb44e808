/*
 * Covers the UI pieces that templates rely on: cloning a configured row, masking children with a
 * hidden mask graphic, and converting window points into a rectangle's own space. The scene has
 * its default size of 400 by 300. Only the mask test steps a frame; the others read component
 * state or geometry straight after building it.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;

namespace Gridfinder.Engine.Tests.UI;

public sealed class UiTemplateTests : IDisposable
{
    private readonly UiTestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_cloned_row_keeps_its_look_but_has_its_own_graphic_padding_and_listeners()
    {
        var template = _scene.Box("Row", 0, 0, 200, 50).With<Button>().With<HorizontalLayoutGroup>(g => g.padding = new RectOffset(4, 4, 4, 4));
        var image = template.Get<Image>();
        image.color = Color.red;
        image.type = Image.Type.Sliced;
        var originalClicks = 0;
        template.Get<Button>().onClick.AddListener(() => originalClicks++);

        var clone = EngineObject.Instantiate(template.Go, _scene.Canvas.Rect);
        // Editing the clone and then reading the template shows that the two do not share one
        // padding object.
        clone.GetComponent<HorizontalLayoutGroup>()!.padding.left = 30;
        var cloneButton = clone.GetComponent<Button>()!;
        var cloneImage = clone.GetComponent<Image>()!;

        Assert.Equal(Color.red, cloneImage.color);
        Assert.Equal(Image.Type.Sliced, cloneImage.type);
        // The button's reference must be redirected to the image inside the clone; if it still
        // pointed at the template, pressing the clone would tint the wrong row.
        Assert.Same(cloneImage, cloneButton.targetGraphic);
        Assert.Equal(4, template.Get<HorizontalLayoutGroup>().padding.left);
        cloneButton.Press();
        // Listeners added in code stay with the template's button, so pressing the clone must
        // leave the counter at 0.
        Assert.Equal(0, originalClicks);
    }

    [Fact]
    public void A_mask_can_hide_its_own_graphic_and_still_clip_its_children()
    {
        var mask = _scene.Box("Mask", 0, 0, 100, 100).With<Mask>(m => m.showMaskGraphic = false);
        _scene.Box("Child", 50, 50, 100, 100, mask);
        _scene.Host.Step(1);
        var quads = _scene.Host.LastDrawList.Quads.ToArray();
        // Only the child is drawn, yet its clip is the mask's full rectangle: 0 to 100 upwards is
        // 200 to 300 from the top.
        Assert.Single(quads);
        Assert.Equal(new Rect(0, 200, 100, 100), quads[0].Clip);
    }

    // A 100x50 rect centred at (200, 150), turned and scaled: window point -> local point
    public static TheoryData<float, float, Vector2, Vector2> LocalPoints => new()
    {
        { 0, 1, new(250, 175), new(50, 25) },
        { 90, 1, new(200, 200), new(50, 0) },
        { 0, 2, new(300, 150), new(50, 0) },
    };

    [Theory, MemberData(nameof(LocalPoints))]
    public void Screen_points_convert_into_a_turned_and_scaled_rect(float degrees, float scale, Vector2 screen, Vector2 local)
    {
        var node = Ui.Node("Rect", _scene.Canvas).Anchor(Pin.BottomLeft, 100, 50, 200, 150).Pivot(0.5f, 0.5f).Rotate(degrees).Scale(scale);
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(node.Rect, screen, null, out var p));
        // The conversion undoes position, turn and scale. At 90 degrees, 50 above the centre
        // becomes (50, 0); at scale 2, 100 to the right becomes 50.
        Assert.Equal(local.X, p.X, 3);
        Assert.Equal(local.Y, p.Y, 3);
        // The sample points lie on the rectangle's edge, so each is moved 1% towards the centre to
        // keep the check clear of edge rules and rounding.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(node.Rect, Vector2.Lerp(screen, new Vector2(200, 150), 0.01f)));
    }
}
