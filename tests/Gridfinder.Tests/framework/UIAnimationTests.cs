/*
 * Checks UIAnimation's timing, easing, looping and reuse, along with the progress ring and the
 * shake. A factory method attaches an animation to an object, Play starts it, and the host then
 * steps frames of 1/60 s, so the expected values follow from counting frames. An animation that
 * ends reports through OnAnimationFinished and takes its component off the object.
 */
using Corvel;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.UI;

namespace Gridfinder.Tests.Framework;

public class UIAnimationTests
{
    private static RectTransform Element(string name = "Element") => new GameObject(name, typeof(RectTransform)).EnsureRectTransform();

    // style, frames of 1/60 s into a 1 s move from 0 to 100 -> x
    public static TheoryData<UIAnimationStyle, int, float> Easing => new()
    {
        { UIAnimationStyle.Linear, 15, 25f },
        { UIAnimationStyle.Linear, 30, 50f },
        { UIAnimationStyle.EaseIn, 30, 12.5f },
        { UIAnimationStyle.EaseOut, 30, 87.5f },
        { UIAnimationStyle.EaseOut, 60, 100f },
        { UIAnimationStyle.Custom, 30, 80f },
        { UIAnimationStyle.Custom, 60, 100f },
    };

    /// <summary>
    /// The easings are cubic. Half way, EaseIn gives 0.5 cubed, 0.125 and so 12.5, and EaseOut
    /// gives 1 - 0.125, so 87.5. Custom reads the curve, whose middle point of 0.8 gives 80.
    /// </summary>
    [Theory, MemberData(nameof(Easing))]
    public void A_move_follows_its_easing_style_over_time(UIAnimationStyle style, int frames, float x)
    {
        using var host = TestHost.Create();
        var rect = Element();
        var anim = UIAnimation.PositionX(rect, 0, 100, 1);
        anim.style = style;
        // Set for each row but used only by Custom; Linear still gives 50 at the half-way point.
        anim.curve = UICurve.FromPoints((0, 0), (0.5f, 0.8f), (1, 1));
        anim.Play();
        host.Step(frames);
        Assert.Equal(x, rect.anchoredPosition.X, 2);
    }

    [Fact]
    public void A_zero_duration_animation_jumps_to_its_end_on_its_first_frame_and_removes_itself()
    {
        using var host = TestHost.Create();
        var rect = Element();
        var finished = new List<GameObject>();
        var anim = UIAnimation.Width(rect, 40, 0);
        anim.OnAnimationFinished = finished.Add;
        anim.Play();
        // Nothing is divided by the zero duration: one frame sets the end value, calls the
        // listener and removes the component.
        host.Step();
        Assert.Equal((40f, 1), (rect.sizeDelta.X, finished.Count));
        Assert.Null(rect.GetComponent<UIAnimation>());
    }

    [Fact]
    public void A_reversing_fade_goes_back_and_forth_with_the_delay_before_each_leg()
    {
        using var host = TestHost.Create();
        var group = new GameObject("Panel").AddComponent<CanvasGroup>();
        var anim = UIAnimation.Alpha(group, 0, 1, 0.5f);
        anim.loopType = UIAnimationLoopType.Reverse;
        anim.startDelay = 0.25f;
        // Puts the starting alpha on at once, so the first sample, taken during the delay, already
        // reads 0.
        anim.applyStartOnPlay = true;
        anim.Play();
        var samples = new List<float>();
        // The samples fall at about 0.17, 0.5, 0.75, 0.92, 1.25, 1.58 and 2 s, which covers both
        // waits, the middle of each leg and the ends.
        foreach (var frames in new[] { 10, 20, 15, 10, 20, 20, 25 })
        {
            host.Step(frames);
            samples.Add(MathF.Round(group.alpha, 2));
        }
        // Legs of 0.5 s, each after 0.25 s of waiting: up over 0.25-0.75 s, down over 1-1.5 s, up again from 1.75 s.
        Assert.Equal([0f, 0.5f, 1f, 1f, 0.5f, 0f, 0.5f], samples);
    }

    [Fact]
    public void A_second_move_takes_over_the_running_one_and_keeps_its_callback()
    {
        using var host = TestHost.Create();
        var rect = Element();
        var finished = 0;
        var first = UIAnimation.PositionX(rect, 0, 100, 1);
        first.OnAnimationFinished = _ => finished++;
        first.Play();
        host.Step(30);
        // This overload takes no start value, so the move sets out from where the element is, at
        // 50 after half of the first one.
        var second = UIAnimation.PositionX(rect, 200, 0.5f);
        second.Play();
        host.Step(15);
        // The factory hands back the component already on the object, which is why the earlier
        // listener is still attached.
        Assert.Same(first, second);
        // Half of the way from 50 to 200 is 75, which gives 125.
        Assert.Equal(125f, rect.anchoredPosition.X, 2);
        host.Step(15);
        // One call in all: the move that was cut short does not count as finished.
        Assert.Equal((200f, 1), (rect.anchoredPosition.X, finished));
    }

    [Fact]
    public void A_missing_target_is_reported_and_nothing_moves()
    {
        using var host = TestHost.Create();
        var plain = new GameObject("Plain");
        host.Log.Expect("[UIAnimation] Cannot play Color on Plain: it has no graphic");
        host.Log.Expect("[UIAnimation] Cannot play Alpha on Plain: it has no canvas group");
        // The object has neither a graphic nor a canvas group, so each Play logs what is missing
        // and does not start.
        UIAnimation.CreateColor(plain, false, Color.black, Color.red, 1).Play();
        UIAnimation.Create(UIAnimationType.Alpha, plain, false, 0, 1, 1).Play();
        host.Step(5);
        Assert.All(plain.GetComponents<UIAnimation>(), a => Assert.False(a.IsPlaying));
    }

    [Fact]
    public void SwapText_ends_on_the_new_content_in_the_starting_colour_fully_opaque()
    {
        using var host = TestHost.Create();
        var text = new GameObject("Label").AddComponent<Text>();
        text.text = "OLD";
        // The half-transparent start tells the two rules apart: red, green and blue are kept,
        // while alpha ends at 1 and not at 0.5.
        text.color = new Color(0.2f, 0.4f, 0.6f, 0.5f);
        UIAnimation.SwapText(text, "NEW", 0.5f);
        // 10 frames are about 0.17 s of the 0.5 s swap, too early for the new content to be in
        // place.
        host.Step(10);
        Assert.Equal("OLD", text.text);
        // 50 frames in all are about 0.83 s, well past the end.
        host.Step(40);
        Assert.Equal(("NEW", new Color(0.2f, 0.4f, 0.6f, 1f)), (text.text, text.color));
    }

    /// <summary>
    /// Each half covers 50% of the progress and turns from 180 to 0 degrees. At 0.25 the first is
    /// half way, at 90, and the second has not moved; at 0.75 the first is done and the second is
    /// at 90.
    /// </summary>
    [Theory]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0.25f, 90f, 180f)]
    [InlineData(0.75f, 0f, 90f)]
    [InlineData(1f, 0f, 0f)]
    public void A_progress_ring_turns_its_halves_in_turn(float progress, float first, float second)
    {
        using var host = TestHost.Create();
        var ring = new GameObject("Ring", typeof(RectTransform)).AddComponent<ProgressRing>();
        // Both halves must be assigned before SetProgress, which turns them straight away without
        // a frame.
        ring.firstHalf = Element("First");
        ring.secondHalf = Element("Second");
        ring.SetProgress(progress);
        Assert.Equal(first, ring.firstHalf.localEulerAngles.Z, 3);
        Assert.Equal(second, ring.secondHalf.localEulerAngles.Z, 3);
    }

    [Fact]
    public void A_shake_swings_either_side_of_its_origin_and_settles_back_on_it()
    {
        using var host = TestHost.Create();
        var element = new GameObject("Word", typeof(RectTransform)).AddComponent<ProgressBar>();
        element.GetRect().anchoredPosition = new(40, 0);
        // The first argument repeats the element's own x of 40 as the centre, and the last is the
        // reach to either side, so the extremes are 25 and 55.
        element.Shake(40, 3, 0.1f, 15);
        var xs = new List<float>();
        // Sampling each frame is what catches the outermost positions; 40 frames also leave time
        // to settle back on 40.
        for (var i = 0; i < 40; i++)
        {
            host.Step();
            xs.Add(MathF.Round(element.GetRect().anchoredPosition.X, 1));
        }
        Assert.Equal((25f, 55f, 40f), (xs.Min(), xs.Max(), xs[^1]));
        // The first swing goes to the left.
        Assert.True(xs.IndexOf(25f) < xs.IndexOf(55f));
    }

    [Fact]
    public void Animations_by_id_play_and_pause_together()
    {
        using var host = TestHost.Create();
        var rect = Element();
        // Puts two animations on one object under a shared id. Creating them does not start them,
        // so both wait for PlayById.
        foreach (var type in new[] { UIAnimationType.PositionX, UIAnimationType.PositionY })
        {
            var anim = UIAnimation.Create(type, rect.gameObject, false, 0, 60, 1);
            anim.id = "drift";
        }
        UIAnimation.PlayById(rect.gameObject, "drift");
        host.Step(30);
        UIAnimation.PauseById(rect.gameObject, "drift");
        // Half of the 1 s move has given 30 of 60 on both axes, and these further frames must add
        // nothing while the animations are paused.
        host.Step(30);
        Assert.Equal((30f, 30f), (MathF.Round(rect.anchoredPosition.X, 3), MathF.Round(rect.anchoredPosition.Y, 3)));
    }
}
