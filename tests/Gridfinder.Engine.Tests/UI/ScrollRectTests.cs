/*
 * Tests scrolling by drag, fling, wheel and normalized position on a list built in the
 * constructor. The view masks a content column whose height comes from its rows through a layout
 * group and a fitter, so the constructor steps once before any test reads or moves it. Tests then
 * drive the pointer and read Offset, while the row buttons record their indices in _clicked to
 * show whether a gesture also clicked.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;

namespace Gridfinder.Engine.Tests.UI;

public sealed class ScrollRectTests : IDisposable
{
    private readonly UiTestScene _scene = new(300, 300);
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;
    private readonly List<int> _clicked = new();

    /// <summary>A 300x300 view over a column of 20 rows of 50 (1000 tall, so 700 can be hidden).</summary>
    public ScrollRectTests()
    {
        var view = Ui.Node("View", _scene.Canvas).Fill().Image(Color.white).With<RectMask2D>();
        var content = Ui.Node("Content", view).Anchor(Stretch.Top, 0)
            .With<VerticalLayoutGroup>(g => g.childForceExpandHeight = false)
            .With<ContentSizeFitter>(f => f.verticalFit = ContentSizeFitter.FitMode.PreferredSize);
        for (var i = 0; i < 20; i++)
        {
            // A for loop has one variable shared by all its closures; without this copy each row
            // would report 20.
            var index = i;
            Ui.Node($"Row {i}", content).Image(Color.white).LayoutSize(preferredHeight: 50)
                .With<Button>(b => b.onClick.AddListener(() => _clicked.Add(index)));
        }
        view.With<ScrollRect>(out _scroll, s =>
        {
            s.content = content.Rect;
            s.horizontal = false;
        });
        _content = content.Rect;
        _scene.Host.Step(1);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The content hangs from the top edge and moves up as it scrolls, so 0 shows the first row and
    /// 700 the last.
    /// </summary>
    private float Offset => _content.anchoredPosition.Y;

    [Fact]
    public void A_tap_on_a_row_clicks_it_and_a_drag_over_rows_scrolls_without_clicking()
    {
        // Row 0 covers y from 250 to 300, as the list starts at the top of the view.
        _scene.Host.Pointer.Tap(new Vector2(150, 275));
        Assert.Equal([0], _clicked);

        _scene.Host.Pointer.Drag(new Vector2(150, 100), new Vector2(150, 220), steps: 6);
        Assert.Equal([0], _clicked);
        Assert.True(Offset > 100, $"moved {Offset}");
    }

    [Fact]
    public void A_fling_coasts_then_settles_inside_the_bounds()
    {
        _scene.Host.Pointer.Drag(new Vector2(150, 50), new Vector2(150, 250), steps: 4);
        var released = Offset;
        _scene.Host.Step(5);
        Assert.True(Offset > released, "inertia carries the content on");
        // Five seconds let the motion die out fully, since the velocity is compared with exact
        // zero.
        _scene.Host.Advance(5);
        Assert.Equal(Vector2.Zero, _scroll.velocity);
        Assert.InRange(Offset, 0, 700.01f);
    }

    [Theory]
    [InlineData(-120, 0)]
    [InlineData(900, 700)]
    public void Content_pulled_past_an_edge_springs_back_to_it(float pull, float rest)
    {
        if (pull > 0)
        {
            _scroll.verticalNormalizedPosition = 0;
            _scene.Host.Step(1);
            // Scrolling to the bottom has used up 700 of the pull, so only the part past the edge
            // is dragged: 900 becomes 200.
            pull -= 700;
        }
        _scene.Host.Pointer.Drag(new Vector2(150, 150), new Vector2(150, 150 + pull), steps: 20);
        // Read straight after the drag, before the spring has had time to act: the content must be
        // past the edge, but by less than the pointer travelled.
        Assert.True(MathF.Abs(Offset - rest) > 10, "the elastic lets the content past the edge while held");
        Assert.True(MathF.Abs(Offset - rest) < MathF.Abs(pull), "with resistance");
        _scene.Host.Advance(2);
        Assert.Equal(rest, Offset, 1);
    }

    [Fact]
    public void The_wheel_moves_by_notches_and_stops_at_the_edges()
    {
        // The wheel acts on what lies under the pointer, so it has to be over the view first.
        _scene.Host.Pointer.Move(new Vector2(150, 150));
        _scene.Host.Pointer.Scroll(-1);
        Assert.Equal(60, Offset, 2);
        // One notch is 60. Three notches back would reach -120 and twenty forward 1200, but the
        // wheel stops at 0 and 700 without passing the edge.
        _scene.Host.Pointer.Scroll(3);
        Assert.Equal(0, Offset, 2);
        _scene.Host.Pointer.Scroll(-20);
        Assert.Equal(700, Offset, 2);
    }

    [Fact]
    public void A_horizontal_strip_scrolls_sideways_and_springs_back_from_its_start()
    {
        var view = Ui.Node("Strip", _scene.Canvas).Anchor(Pin.BottomLeft, 300, 60).Image(Color.white).With<RectMask2D>();
        var content = Ui.Node("Items", view).Anchor(Stretch.Left, 900);
        view.With<ScrollRect>(out var strip, s =>
        {
            s.content = content.Rect;
            s.vertical = false;
        });
        // The strip overlaps the list's view at the bottom, so it has to be the last sibling to
        // receive the drag.
        view.Rect.SetAsLastSibling();
        _scene.Host.Step(1);
        _scene.Host.Pointer.Drag(new Vector2(250, 30), new Vector2(50, 30), steps: 8);
        _scene.Host.Advance(3);
        // 900 of content in a 300 view hides 600, and scrolling right makes x negative. The drag
        // of 200 may lose a little to the threshold and gain some from inertia, hence the wide
        // range.
        Assert.InRange(content.Rect.anchoredPosition.X, -600.01f, -150f);
        Assert.Equal(0, content.Rect.anchoredPosition.Y);

        // Position 0 is the left end, so the next drag to the right pulls the content past its
        // start.
        strip.horizontalNormalizedPosition = 0;
        _scene.Host.Pointer.Drag(new Vector2(50, 30), new Vector2(200, 30), steps: 8);
        _scene.Host.Advance(2);
        Assert.Equal(0, content.Rect.anchoredPosition.X, 1);
        Assert.Equal(0, strip.horizontalNormalizedPosition, 2);
    }

    [Fact]
    public void Normalized_position_runs_from_the_bottom_to_the_top()
    {
        Assert.Equal(1, _scroll.verticalNormalizedPosition, 3);
        // Setting the position moves the content at once, so no step is needed: (1 - 0) * 700 =
        // 700, and 0.5 gives 350.
        _scroll.verticalNormalizedPosition = 0;
        Assert.Equal(700, Offset, 2);
        _scroll.verticalNormalizedPosition = 0.5f;
        Assert.Equal(350, Offset, 2);
    }
}
