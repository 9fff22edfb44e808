/*
 * Checks how pointer input becomes events: which object is hit, who handles the event, and when a
 * press turns into a click or a drag. Tests place boxes on a canvas, move the host's pointer, and
 * compare the order of entries that PointerProbe components wrote to their shared journal; buttons
 * are checked through click counters instead. The pointer calls advance the host themselves, so no
 * Step is needed before reading the result. The hit tests skip the pointer and ask the event
 * system's Raycast directly, after one step.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.EventSystems;
using Gridfinder.Engine.UI;

namespace Gridfinder.Engine.Tests.UI;

public sealed class PointerEventTests : IDisposable
{
    private readonly UiTestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private static List<string> Journal => PointerProbe.Journal;

    [Fact]
    public void A_click_and_a_one_frame_tap_both_press_release_and_click()
    {
        _scene.Box("Target", 100, 100, 100, 50).With<PointerProbe>();
        _scene.Host.Pointer.Click(new Vector2(150, 125));
        Assert.Equal(["Target.Enter", "Target.Down", "Target.Up", "Target.Click"], Journal);

        Journal.Clear();
        // The pointer already rests on the target after the click, so the tap brings no second
        // Enter.
        _scene.Host.Pointer.Tap(new Vector2(150, 125));
        Assert.Equal(["Target.Down", "Target.Up", "Target.Click"], Journal);
    }

    [Fact]
    public void Events_bubble_from_a_plain_child_to_the_nearest_handler()
    {
        var parent = _scene.Box("Parent", 0, 0, 200, 200).With<PointerProbe>();
        // The icon has no handler of its own. It is the graphic hit at (60, 60), and the parent
        // behind it receives the whole sequence, Enter included.
        _scene.Box("Icon", 50, 50, 20, 20, parent);
        _scene.Host.Pointer.Click(new Vector2(60, 60));
        Assert.Equal(["Parent.Enter", "Parent.Down", "Parent.Up", "Parent.Click"], Journal);
    }

    [Fact]
    public void Releasing_elsewhere_still_ends_the_press_and_the_drag_but_does_not_click()
    {
        _scene.Box("A", 0, 0, 100, 100).With<PointerProbe>();
        _scene.Box("B", 200, 0, 100, 100).With<PointerProbe>();
        _scene.Host.Pointer.Down(new Vector2(50, 50));
        // The pointer jumps from A to B in one move, so hover changes first and the drag begins
        // after it. Up and the drag events stay with A, where the press began; B sees only Enter.
        _scene.Host.Pointer.Up(new Vector2(250, 50));
        Assert.Equal(["A.Enter", "A.Down", "A.Exit", "B.Enter", "A.BeginDrag", "A.Drag", "A.Up", "A.EndDrag"], Journal);
    }

    [Fact]
    public void A_drag_begins_only_past_the_threshold_and_its_owner_still_gets_the_click_when_released_over_it()
    {
        _scene.Box("Grid", 0, 0, 300, 300).With<PointerProbe>();
        var host = _scene.Host;
        host.Pointer.Down(new Vector2(100, 100));
        // Five pixels lie within the drag threshold, so the journal gains nothing.
        host.Pointer.Move(new Vector2(105, 100));
        Assert.Equal(["Grid.Enter", "Grid.Down"], Journal);

        host.Pointer.Move(new Vector2(200, 100));
        // The release point differs from the last position, so it adds one more Drag before Up.
        // The pointer is still over the grid that was pressed, so Click follows, and EndDrag comes
        // last.
        host.Pointer.Up(new Vector2(210, 100));
        Assert.Equal(["Grid.Enter", "Grid.Down", "Grid.BeginDrag", "Grid.Drag", "Grid.Drag", "Grid.Up", "Grid.Click", "Grid.EndDrag"], Journal);
    }

    [Fact]
    public void A_drag_taken_by_a_parent_cancels_the_press_of_the_child_so_it_does_not_click()
    {
        var list = _scene.Box("List", 0, 0, 300, 300).With<PointerProbe>();
        var clicks = 0;
        // A Button takes the press but not the drag. The list therefore records no Down, Up or
        // Click, yet becomes the owner of the drag once the threshold is passed.
        _scene.Box("Row", 0, 100, 300, 50, list).With<Button>(b => b.onClick.AddListener(() => clicks++));
        _scene.Host.Pointer.Drag(new Vector2(150, 125), new Vector2(150, 200), steps: 4);
        Assert.Equal(0, clicks);
        Assert.Equal(["List.Enter", "List.BeginDrag", "List.Drag", "List.Drag", "List.Drag", "List.Drag", "List.EndDrag"], Journal);

        // The cancelled press must not outlive its gesture: a fresh tap on the row clicks again.
        _scene.Host.Pointer.Tap(new Vector2(150, 125));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Objects_destroyed_by_a_click_or_while_pressed_leave_the_pointer_working()
    {
        var popup = Ui.Node("Popup", _scene.Canvas).Fill();
        _scene.Box("Close", 0, 0, 100, 100, popup).With<Button>(b => b.onClick.AddListener(() => EngineObject.Destroy(popup.Go)));
        var pressed = _scene.Box("Pressed", 200, 0, 100, 100).With<PointerProbe>();
        _scene.Host.Pointer.Click(new Vector2(50, 50));
        // The extra frames move the pointer over the place where the popup was, after its own
        // button has destroyed it. The check below uses the == operator, which Assert.Null would
        // bypass.
        _scene.Host.Pointer.Move(new Vector2(60, 60), frames: 3);
        Assert.True(popup.Go == null);

        _scene.Host.Pointer.Down(new Vector2(250, 50));
        // Destroyed at once, between press and release, so the pointer still remembers a target
        // that is gone. Neither Up nor Click nor Exit may be recorded for it.
        EngineObject.DestroyImmediate(pressed.Go);
        _scene.Host.Pointer.Up(new Vector2(250, 50));
        _scene.Host.Step(2);
        Assert.Equal(["Pressed.Enter", "Pressed.Down"], Journal);
        Assert.False(EventSystem.current!.IsPointerOverGameObject());
    }

    [Fact]
    public void The_wheel_goes_to_the_nearest_scroll_handler_under_the_pointer()
    {
        _scene.Box("Panel", 0, 0, 300, 300).With<PointerProbe>();
        _scene.Host.Pointer.Move(new Vector2(10, 10));
        _scene.Host.Pointer.Scroll(1);
        Assert.Equal(["Panel.Enter", "Panel.Scroll"], Journal);
    }

    // Which of two overlapping boxes takes the hit, given how they are arranged.
    public static TheoryData<string, string> Arrangements => new()
    {
        { "siblings", "Second" },
        { "front canvas", "First" },
        { "second blocked", "First" },
        { "second masked", "First" },
        { "second not a target", "First" },
        { "behind a transparent group", "Second" },
        { "blocked group, child group ignoring it", "Second" },
    };

    /// <summary>
    /// Both boxes cover (150, 150). The siblings case needs no change in the switch: the holder
    /// comes after First on the canvas, so Second inside it lies on top.
    /// </summary>
    [Theory, MemberData(nameof(Arrangements))]
    public void The_top_most_graphic_that_takes_hits_wins(string arrangement, string winner)
    {
        var first = _scene.Box("First", 0, 0, 200, 200);
        var holder = Ui.Node("Holder", _scene.Canvas).Fill();
        var second = _scene.Box("Second", 50, 50, 200, 200, holder);
        switch (arrangement)
        {
            case "front canvas":
                var front = Ui.Canvas("Front", sortingOrder: 5);
                // Constant pixel size keeps First from being scaled to the reference resolution on
                // its new canvas, so that it still covers the tested point.
                front.Get<CanvasScaler>().uiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
                first.Rect.SetParent(front.Rect, false);
                break;
            case "second blocked":
                holder.With<CanvasGroup>(g => g.blocksRaycasts = false);
                break;
            case "second masked":
                // The holder shrinks to 100x100 at the bottom left. Second still reaches the
                // tested point, but the mask cuts it off there.
                holder.Anchor(Pin.BottomLeft, 100, 100).With<RectMask2D>();
                break;
            case "second not a target":
                second.Get<Image>().raycastTarget = false;
                break;
            case "blocked group, child group ignoring it":
                holder.With<CanvasGroup>(g => g.blocksRaycasts = false);
                // The child's group stops the parent's blocksRaycasts from reaching Second, so it
                // takes the hit again.
                second.With<CanvasGroup>(g => g.ignoreParentGroups = true);
                break;
            case "behind a transparent group":
                // Zero alpha hides the group but does not stop it from taking hits.
                holder.With<CanvasGroup>(g => g.alpha = 0);
                break;
        }
        _scene.Host.Step(1);
        var hit = EventSystem.current!.Raycast(new Vector2(150, 150));
        Assert.Equal(winner, hit.gameObject?.name);
    }

    [Fact]
    public void A_rotated_graphic_is_hit_inside_its_turned_shape_only()
    {
        _scene.Box("Diamond", 100, 100, 100, 100).Pivot(0.5f, 0.5f).Pos(150, 150).Rotate(45);
        _scene.Host.Step(1);
        var events = EventSystem.current!;
        // Half the diagonal is 50 * sqrt(2) = 70.7, so the top corner reaches y = 220.7 and 215 is
        // inside, though above the unrotated box.
        Assert.Equal("Diamond", events.Raycast(new Vector2(150, 215)).gameObject?.name);
        // This point lies in the unrotated box, but its offsets of 45 and 45 add up to 90, beyond
        // the 70.7 that the turned shape allows.
        Assert.Null(events.Raycast(new Vector2(105, 105)).gameObject);
    }

    [Fact]
    public void A_non_interactable_group_keeps_its_buttons_from_clicking()
    {
        var clicks = 0;
        var group = Ui.Node("Group", _scene.Canvas).Fill().With<CanvasGroup>();
        _scene.Box("Button", 0, 0, 100, 100, group).With<Button>(b => b.onClick.AddListener(() => clicks++));
        // The button's own interactable flag is not touched, so the group alone has to hold back
        // the click, and setting it again must be enough to restore it.
        group.Get<CanvasGroup>().interactable = false;
        _scene.Host.Pointer.Click(new Vector2(50, 50));
        Assert.Equal(0, clicks);
        group.Get<CanvasGroup>().interactable = true;
        _scene.Host.Pointer.Click(new Vector2(50, 50));
        Assert.Equal(1, clicks);
    }
}
