/*
 * Checks how a root canvas scales against its 1080x1920 reference and how a window resize reaches
 * its children. The factor theory compares scale, canvas size and world rectangle for several
 * windows and match values. The resize test counts dimension callbacks through DimensionProbe, a
 * component that does nothing else.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.UI;

namespace Gridfinder.Engine.Tests.UI;

public sealed class CanvasScalerTests
{
    // window, match -> scale factor against the 1080x1920 reference
    public static TheoryData<int, int, float, float> Factors => new()
    {
        { 540, 960, 0f, 0.5f },
        { 540, 960, 1f, 0.5f },
        { 1280, 720, 0f, 1280f / 1080f },
        { 1280, 720, 1f, 720f / 1920f },
        // Half way in log space: the geometric mean of the two ratios.
        { 1280, 720, 0.5f, MathF.Sqrt(1280f / 1080f * (720f / 1920f)) },
        { 1080, 3840, 0.5f, MathF.Sqrt(2f) },
    };

    [Theory, MemberData(nameof(Factors))]
    public void Root_canvas_covers_the_window_at_the_scaled_reference(int width, int height, float match, float factor)
    {
        using var host = TestHost.Create(width, height);
        var canvas = Ui.Canvas(match: match);
        host.Step(1);
        var c = canvas.Get<Canvas>();
        Assert.Equal(factor, c.scaleFactor, 4);
        // Canvas units are window pixels divided by the factor: 1280x720 at match 0.5 has the
        // factor 2/3, which gives 1920x1080 units. The world rectangle below stays in pixels.
        Assert.Equal(new Vector2(width / factor, height / factor), canvas.Rect.rect.size);
        var world = canvas.Rect.WorldRect;
        Assert.Equal(0, world.x, 3);
        Assert.Equal(0, world.y, 3);
        Assert.Equal(width, world.width, 2);
        Assert.Equal(height, world.height, 2);
    }

    [Fact]
    public void Resizing_the_window_lays_stretched_children_out_again_and_reports_the_change()
    {
        using var host = TestHost.Create(540, 960);
        var canvas = Ui.Canvas(match: 1f);
        // Match 1 follows the height, so the factor is 960 / 1920 = 0.5 and 200 units become 100
        // pixels.
        var bar = Ui.Node("Bar", canvas).Anchor(Stretch.Top, 200).With<DimensionProbe>();
        host.Step(1);
        Assert.Equal(new Rect(0, 860, 540, 100), bar.Rect.WorldRect);
        Assert.Equal(1, bar.Get<DimensionProbe>().changes);

        // Only the width changes, so the factor stays 0.5 and the bar widens at the same height.
        host.Backend.Resize(810, 960);
        host.Step(1);
        Assert.Equal(new Rect(0, 860, 810, 100), bar.Rect.WorldRect);
        Assert.Equal(2, bar.Get<DimensionProbe>().changes);

        // Steps without a size change must not raise the callback again.
        host.Step(3);
        Assert.Equal(2, bar.Get<DimensionProbe>().changes);
    }

    public sealed class DimensionProbe : MonoBehaviour
    {
        public int changes;

        protected internal override void OnRectTransformDimensionsChange() => changes++;
    }
}
