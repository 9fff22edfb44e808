/*
 * Checks tween curves, timing, loops, sequences, killing and restarting on a headless host whose
 * clock moves only through Advance, in seconds, or Step, in frames. Tweens register themselves
 * with the static Tween class when created and the host ticks them, so tests change plain locals
 * through setters and read them after advancing. Most use a linear ease, which makes the expected
 * value the elapsed fraction of the range. PlayingCount shows whether a tween has left the running
 * set.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Tweening;

namespace Gridfinder.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly TestHost _host = TestHost.Create();

    public void Dispose() => _host.Dispose();

    // ease, value at 0.5 (ends are 0 and 1 for every curve)
    public static TheoryData<Ease, float> Midpoints => new()
    {
        { Ease.Linear, 0.5f },
        { Ease.InQuad, 0.25f },
        { Ease.OutQuad, 0.75f },
        { Ease.InOutQuad, 0.5f },
        { Ease.InCubic, 0.125f },
        { Ease.OutCubic, 0.875f },
        { Ease.InQuart, 0.0625f },
        { Ease.OutQuart, 0.9375f },
        { Ease.InSine, 1f - MathF.Cos(MathF.PI / 4f) },
        { Ease.OutSine, MathF.Sin(MathF.PI / 4f) },
        { Ease.InOutSine, 0.5f },
        { Ease.InExpo, 0.03125f },
        { Ease.OutExpo, 0.96875f },
        { Ease.InOutExpo, 0.5f },
        { Ease.InCirc, 1f - MathF.Sqrt(0.75f) },
        { Ease.OutCirc, MathF.Sqrt(0.75f) },
        { Ease.InBack, -0.0876975f },
        { Ease.OutBack, 1.0876975f },
        { Ease.InOutBack, 0.5f },
        { Ease.InBounce, 0.234375f },
        { Ease.OutBounce, 0.765625f },
        { Ease.InOutBounce, 0.5f },
        { Ease.OutElastic, 1.015625f },
        { Ease.InOutElastic, 0.5f },
    };

    [Theory, MemberData(nameof(Midpoints))]
    public void Every_curve_starts_at_0_ends_at_1_and_passes_its_midpoint(Ease ease, float mid)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        // Power curves give 0.5^n going in and 1 - 0.5^n going out, such as 0.0625 and 0.9375 for
        // the quartic pair. Back curves leave the 0 to 1 range: 2.70158 * 0.125 - 1.70158 * 0.25 =
        // -0.0876975.
        Assert.Equal(mid, Easing.Evaluate(ease, 0.5f), 4);
    }

    [Fact]
    public void A_linear_tween_has_exact_values_at_a_quarter_half_and_end_and_completes_once()
    {
        var value = 0f;
        var completed = 0;
        Tween.To(() => value, v => value = v, 100f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        _host.Advance(0.25);
        Assert.Equal(25f, value, 3);
        _host.Advance(0.25);
        Assert.Equal(50f, value, 3);
        _host.Advance(0.5);
        // Compared without tolerance: the last frame must land on the end value itself, not near
        // it.
        Assert.Equal(100f, value);
        Assert.Equal(1, completed);
        _host.Step(10);
        Assert.Equal(1, completed);
        Assert.Equal(0, Tween.PlayingCount);
    }

    [Fact]
    public void Delayed_call_fires_on_the_frame_that_reaches_its_time()
    {
        var fired = 0;
        Tween.Delay(0.5f, () => fired++);
        _host.Advance(0.49);
        Assert.Equal(0, fired);
        // One more frame reaches 0.5, so the call may not lag a frame behind.
        _host.Step(1);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends()
    {
        var value = 0f;
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        _host.Advance(0.25);
        // Changed during the delay, so the tween starts from 6. Half of its second later it is at
        // 6 + (10 - 6) * 0.5 = 8; a start read at creation would give 5.
        value = 6f;
        _host.Advance(0.25 + 0.5);
        Assert.Equal(8f, value, 3);
    }

    // loop type, time -> value of a 0..10 linear tween of 1 s, 3 loops
    public static TheoryData<LoopType, double, float> Loops => new()
    {
        { LoopType.Restart, 1.5, 5f },
        { LoopType.Yoyo, 1.25, 7.5f },
        { LoopType.Yoyo, 3.0, 10f },
        { LoopType.Incremental, 2.5, 25f },
        { LoopType.Incremental, 3.0, 30f },
    };

    [Theory, MemberData(nameof(Loops))]
    public void Loops_restart_reverse_or_accumulate(LoopType type, double time, float expected)
    {
        var value = 0f;
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(3, type);
        // Yoyo at 1.25 is a quarter into the reversed pass, 10 - 2.5 = 7.5, and its third pass
        // runs forwards, so it ends on 10. Incremental at 2.5 has two full passes and a half
        // behind it, 20 + 5 = 25.
        _host.Advance(time);
        Assert.Equal(expected, value, 3);
    }

    [Fact]
    public void Unscaled_tweens_run_under_a_zero_time_scale_and_scaled_ones_wait()
    {
        var scaled = 0f;
        var unscaled = 0f;
        Tween.To(() => scaled, v => scaled = v, 1f, 0.5f);
        // SetUpdate(true) puts this tween on unscaled time, so it finishes while the scale of 0
        // holds the other at its start.
        Tween.To(() => unscaled, v => unscaled = v, 1f, 0.5f).SetUpdate(true);
        Time.timeScale = 0f;
        _host.Advance(1.0);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
    }

    [Fact]
    public void Killing_by_target_stops_its_tweens_and_completing_jumps_to_the_end()
    {
        var go = new GameObject("Mover");
        var t = go.transform;
        var other = new GameObject("Other").transform;
        var killed = 0;
        t.TweenLocalMove(new Vector3(100, 0, 0), 1f).OnKill(() => killed++);
        t.TweenScale(2f, 1f);
        other.TweenLocalMove(new Vector3(0, 50, 0), 1f).SetEase(Ease.Linear);
        _host.Advance(0.5);

        // Both tweens of t are counted and moved to their end values first. OnKill was set on the
        // move only, so it runs once, and the tween on the other transform carries on.
        Assert.Equal(2, Tween.Kill(t, complete: true));
        Assert.Equal(new Vector3(100, 0, 0), t.localPosition);
        Assert.Equal(new Vector3(2, 2, 2), t.localScale);
        Assert.Equal(1, killed);
        _host.Advance(0.5);
        Assert.Equal(new Vector3(0, 50, 0), other.localPosition);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_stops_without_an_error_or_completion()
    {
        var go = new GameObject("Doomed");
        var completed = false;
        go.transform.TweenLocalMove(new Vector3(10, 0, 0), 1f).OnComplete(() => completed = true);
        _host.Advance(0.2);
        EngineObject.Destroy(go);
        _host.Advance(1.0);
        Assert.False(completed);
        // The tween also leaves the running set by itself, without a Kill call.
        Assert.Equal(0, Tween.PlayingCount);
    }

    [Fact]
    public void A_sequence_plays_appended_steps_in_turn_joined_ones_together_and_callbacks_at_their_time()
    {
        float a = 0f, b = 0f, c = 0f;
        var log = new List<string>();
        // The timeline is a and b together from 0 to 0.5, a gap until 0.75 where "mid" fires, then
        // c from 0.75 to 1.25. The advances below stop at 0.25, 0.75, 1.0 and 1.25.
        Tween.Sequence()
            .Append(Tween.To(() => a, v => a = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Join(Tween.To(() => b, v => b = v, 1f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add("mid"))
            .Append(Tween.To(() => c, v => c = v, 1f, 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add("done"));

        _host.Advance(0.25);
        Assert.Equal((0.5f, 0.5f, 0f), (MathF.Round(a, 3), MathF.Round(b, 3), c));
        _host.Advance(0.5);
        Assert.Equal(["mid"], log);
        Assert.Equal(0f, c, 4);
        _host.Advance(0.25);
        Assert.Equal(0.5f, c, 3);
        _host.Advance(0.25);
        Assert.Equal(["mid", "done"], log);
        Assert.Equal(1f, c);
    }

    // Four running tweens; the one at index 1 moves the one at `moved` into a sequence from its update callback.
    [Theory, InlineData(0), InlineData(2), InlineData(3)]
    public void A_callback_that_moves_a_running_tween_into_a_sequence_leaves_every_other_tween_ticking_once_a_frame(int moved)
    {
        var ticks = new int[4];
        var tweens = new Tween[4];
        for (var i = 0; i < tweens.Length; i++)
        {
            // The loop variable is shared by all closures, so each tween needs its own copy of the
            // index.
            var k = i;
            tweens[i] = Tween.To(() => 0f, _ => ticks[k]++, 1f, 10f);
        }
        _host.Step(1);
        var done = false;
        tweens[1].OnUpdate(() =>
        {
            if (!done)
            {
                done = true;
                // Appending takes the tween out of the running set while that set is being ticked.
                // The cases remove one before, right after and further after the current tween,
                // where a shift in positions could skip a neighbour or tick it twice.
                Tween.Sequence().Append(tweens[moved]);
            }
        });

        _host.Step(3);

        for (var i = 0; i < ticks.Length; i++)
        {
            if (i != moved)
            {
                // One tick from the first step and three from the later ones. The moved tween is
                // left out because its sequence now drives it.
                Assert.True(ticks[i] == 4, $"tween {i} ticked {ticks[i]} times in 4 frames");
            }
        }
        // Three tweens still run on their own, and the sequence counts as one in place of the
        // tween it took over.
        Assert.Equal(4, Tween.PlayingCount);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var values = new float[50];
        for (var i = 0; i < values.Length; i++)
        {
            var k = i;
            // Endless loops, so no tween finishes during the measured frames.
            Tween.To(() => values[k], v => values[k] = v, 1f, 100f).SetLoops(-1, LoopType.Yoyo);
        }
        // Past the JIT's tier-up, whose call counting can allocate on this thread.
        _host.Step(300);
        // Counts the current thread only, which is enough because the host ticks tweens on the
        // thread that calls Step.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.Step(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // how long the tween ran before the restart, and whether it was killed then
    [Theory]
    [InlineData(1.2, false)] // finished
    [InlineData(0.3, true)]  // killed in the frame it is restarted
    [InlineData(0.3, false)] // still running
    public void A_restarted_tween_plays_again_from_its_start_and_runs_once(double before, bool killed)
    {
        var value = 0f;
        var completions = 0;
        var tween = Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        _host.Advance(before);
        if (killed)
        {
            tween.Kill();
        }
        // The case that ran 1.2 seconds has already completed once and the others have not, so
        // only the difference is checked.
        var completedBefore = completions;
        value = 0f;
        tween.Restart();

        _host.Advance(0.5);
        Assert.Equal(5f, value, 0.01f);
        // A tween restarted while running, or in the frame of its kill, must be listed once.
        // Listed twice, it would advance twice per frame and be at 10 by now instead of 5.
        Assert.Equal(1, Tween.PlayingCount);
        // Brings the second run to 1.1 seconds, just past its end.
        _host.Advance(0.6);
        Assert.Equal(10f, value);
        Assert.Equal(completedBefore + 1, completions);
        Assert.Equal(0, Tween.PlayingCount);
    }
}
