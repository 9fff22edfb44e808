/*
 * Checks how ToggleSlider responds to taps, drags and direct calls, and how its handle, colours
 * and labels follow. The fixture builds one switch, runs the first frame so that the default state
 * is applied, and then discards the changes reported so far. Tests give pointer positions as
 * fractions of half the track, while handle positions are read in canvas units from -100 to 100.
 */
using System.Numerics;
using Corvel;
using Gridfinder.Art;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.UI;

namespace Gridfinder.Tests.Framework;

public class ToggleSliderTests
{
    /// <summary>A 400x200 switch in the middle of a 1080x1920 canvas shown at 540x960: its handle runs x -100 … 100.</summary>
    private sealed class Fixture
    {
        public Fixture(TestHost host, bool followsPointer, bool? setBeforeFirstFrame = null)
        {
            var canvas = Ui.Canvas();
            var node = Ui.Node("Switch", canvas).Anchor(Pin.Center, 400f, 200f);
            Toggle = ToggleSliderKit.Build(node, followsPointer).Toggle;
            Toggle.defaultIsOn = false;
            // Has to come before the step below, because the first frame applies the default when
            // no state has been set by then.
            if (setBeforeFirstFrame is { } on)
            {
                Toggle.SetToggle(on, false);
            }
            // Attached after the early SetToggle, so that call is not recorded.
            Toggle.OnValueChanged = Changes.Add;
            host.Step();
            // Drops anything the first frame reported, so a test sees only changes it makes
            // itself.
            Changes.Clear();
            Centre = ScriptedPointer.CenterOf(node.Go);
        }

        public ToggleSlider Toggle { get; }
        public List<bool> Changes { get; } = [];
        /// <summary>
        /// Given in window pixels. The canvas is shown at half size, so the 100 units from the
        /// centre to either end of the handle's run are 50 pixels, and a fraction of 0.5 lies 25
        /// pixels from here.
        /// </summary>
        public Vector2 Centre { get; }

        /// <summary>A window point at <paramref name="fraction"/> of the track's half width, right of the centre when positive.</summary>
        public Vector2 At(float fraction) => Centre + new Vector2(fraction * 50f, 0f);

        public float HandleX => Toggle.handle!.anchoredPosition.X;
    }

    // follows the pointer, pointer path as fractions of the half track (down first, up last) -> on, changes, handle x once settled
    public static TheoryData<bool, float[], bool, bool[], float> Gestures => new()
    {
        { false, [0.5f, 0.5f], true, [true], 100f },
        { false, [-0.5f, -0.5f], false, [], -100f },
        { true, [-1f, -0.4f, 0.3f, 0.6f], true, [true], 100f },
        { true, [-1f, -0.5f, -0.2f], false, [], -20f },
        { true, [-1f, 0.8f, 1.6f], true, [true], 100f },
    };

    /// <summary>
    /// A drag let go at -0.2 stays off, reports nothing and leaves the handle at -20, where the
    /// pointer left it. One let go at 1.6 is held to the end of the track, at 100.
    /// </summary>
    [Theory, MemberData(nameof(Gestures))]
    public void Taps_and_drags_switch_on_only_when_let_go_right_of_the_middle(bool follows, float[] path, bool on, bool[] changes, float handleX)
    {
        using var host = TestHost.Create();
        var f = new Fixture(host, follows);
        host.Pointer.Down(f.At(path[0]));
        // The first and last points belong to Down and Up. A tap has just those two, so this loop
        // then runs zero times.
        foreach (var x in path[1..^1])
        {
            host.Pointer.Move(f.At(x));
        }
        host.Pointer.Up(f.At(path[^1]));
        // Leaves time for the slide to its end position before the handle is read.
        host.Advance(0.5);
        Assert.Equal(on, f.Toggle.IsOn);
        Assert.Equal(changes, f.Changes);
        Assert.Equal(handleX, f.HandleX, 1);
    }

    [Fact]
    public void A_slide_blends_the_track_colour_and_the_labels_with_the_handle()
    {
        using var host = TestHost.Create();
        var f = new Fixture(host, followsPointer: false);
        f.Toggle.SetToggle(true, true);
        // Stops half way through the slide, while the handle is still between its ends.
        host.Advance(f.Toggle.handleAnimSpeed / 2f);
        // Turns the handle's position into a share of the way: -100 gives 0, 0 gives 0.5 and 100
        // gives 1.
        var t = (f.HandleX + 100f) / 200f;
        // A wide range, since the exact value depends on the easing; it only makes sure the handle
        // is really under way.
        Assert.InRange(t, 0.3f, 0.95f);
        // The two labels cross-fade with the handle itself, so their alphas add up to 1 at each
        // point.
        Assert.Equal(t, f.Toggle.onText!.color.a, 2);
        Assert.Equal(1f - t, f.Toggle.offText!.color.a, 2);
        host.Advance(0.5);
        var track = f.Toggle.handleColorGraphic!.color;
        Assert.Equal(Palette.Success.g, track.g, 3);
        Assert.Equal((1f, 0f), (f.Toggle.onText.color.a, f.Toggle.offText.color.a));
    }

    [Fact]
    public void Setting_the_same_state_again_still_reports_it_and_a_jump_needs_no_frame()
    {
        using var host = TestHost.Create();
        var f = new Fixture(host, followsPointer: false);
        f.Toggle.SetToggle(true, false);
        // The state does not change here, but the listener is called again, so listeners must cope
        // with repeats.
        f.Toggle.SetToggle(true, false);
        Assert.Equal([true, true], f.Changes);
        // No frame has run since the calls, so the unanimated form moves the handle directly.
        Assert.Equal(100f, f.HandleX, 1);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(true, true)]
    public void The_default_state_applies_only_when_nothing_set_one_before_the_first_frame(bool? setBefore, bool on)
    {
        using var host = TestHost.Create();
        var f = new Fixture(host, followsPointer: false, setBeforeFirstFrame: setBefore);
        // The fixture sets the default to off, so ending up on in the second case proves that the
        // default did not overwrite the earlier call.
        Assert.Equal((on, on ? 100f : -100f), (f.Toggle.IsOn, f.HandleX));
    }
}
