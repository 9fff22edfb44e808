using System.Numerics;
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.Tweening;

/// <summary>
/// A timed change: a value tween, a delayed call or a sequence. Tweens start on the next tween phase after they
/// are made, run on scaled time unless <see cref="TweenExtensions.SetUpdate{T}"/> says otherwise, and die quietly
/// when their target object is destroyed.
/// </summary>
/// <remarks>
/// A tween is driven by its elapsed time alone (<see cref="Goto"/>), so a sequence can place its children anywhere on
/// its own timeline. Completion callbacks run when the last loop ends, not when a tween is killed (unless asked).
/// </remarks>
public abstract class Tween
{
    private const double Epsilon = 1e-9;

    internal float _delay;
    internal int _loops = 1;
    internal LoopType _loopType;
    internal Ease _ease = Ease.OutQuad;
    internal bool _unscaled;
    internal Action? _onComplete;
    internal Action? _onUpdate;
    internal Action? _onKill;
    internal Action? _onStart;
    internal bool _inSequence;
    private double _elapsed;
    private bool _started;
    /// <summary>The runner holds this tween (waiting to join or running); it drops it on the run after it dies.</summary>
    internal bool _queued;

    public object? target { get; internal set; }
    public bool isPlaying { get; internal set; } = true;
    public bool isComplete { get; private set; }
    public bool isActive { get; private set; } = true;

    /// <summary>Length of one loop, in seconds.</summary>
    public abstract float duration { get; }

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public double fullDuration => _loops < 0 ? double.PositiveInfinity : _delay + (double)duration * _loops;

    public double elapsed => _elapsed;

    internal bool TargetGone => target is EngineObject o && !o.IsAlive;

    /// <summary>Advances by a frame's time; false once the tween is done (complete or killed).</summary>
    internal bool Tick(double dt)
    {
        if (!isActive)
        {
            return false;
        }
        if (TargetGone)
        {
            Die();
            return false;
        }
        if (!isPlaying)
        {
            return true;
        }
        Goto(_elapsed + dt);
        return isActive;
    }

    /// <summary>A frame's step with motion reduced: the delay passes at its own pace, the movement faster.</summary>
    /// <remarks>So a message that waits before fading out is still up as long as written.</remarks>
    internal double ReducedStep(double dt)
    {
        var wait = Math.Max(0, _delay - _elapsed);
        return dt <= wait ? dt : wait + (dt - wait) * Motion.ReducedSpeed;
    }

    /// <summary>Moves to a point in time (delay included) and applies the value there.</summary>
    public void Goto(double time)
    {
        if (!isActive && !_inSequence)
        {
            return;
        }
        if (TargetGone)
        {
            Die();
            return;
        }
        _elapsed = Math.Max(0, time);
        if (_elapsed + Epsilon < _delay)
        {
            return;
        }
        if (!_started)
        {
            _started = true;
            OnFirstUpdate();
            _onStart?.Invoke();
        }
        var d = (double)duration;
        var t = _elapsed - _delay;
        var done = _loops >= 0 && t + Epsilon >= d * _loops;
        if (isComplete)
        {
            if (done)
            {
                return;
            }
            // A sequence rewound or looped past this child: it plays again.
            isComplete = false;
        }
        int loop;
        double local;
        if (done)
        {
            loop = Math.Max(0, _loops - 1);
            local = d;
        }
        else if (d <= 0)
        {
            loop = 0;
            local = 0;
        }
        else
        {
            loop = (int)Math.Floor((t + Epsilon) / d);
            local = Math.Max(0, t - loop * d);
        }
        var progress = d <= 0 ? 1f : (float)Math.Clamp(local / d, 0, 1);
        if (_loopType == LoopType.Yoyo && loop % 2 == 1)
        {
            progress = 1f - progress;
        }
        Apply(progress, loop);
        _onUpdate?.Invoke();
        if (done)
        {
            isComplete = true;
            _onComplete?.Invoke();
            if (!_inSequence)
            {
                isActive = false;
                _onKill?.Invoke();
            }
        }
    }

    /// <summary>Reads start values; called once, when the delay has passed.</summary>
    private protected virtual void OnFirstUpdate() { }

    /// <summary>Applies the eased position <paramref name="progress"/> (0..1, before easing) of loop <paramref name="loop"/>.</summary>
    private protected abstract void Apply(float progress, int loop);

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!isActive)
        {
            return;
        }
        if (complete && !TargetGone && _loops >= 0)
        {
            Goto(fullDuration);
            if (!isActive)
            {
                return;
            }
        }
        Die();
    }

    private void Die()
    {
        isActive = false;
        _onKill?.Invoke();
    }

    /// <summary>Jumps to the end (endless loops: to the end of the current loop) and completes.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Plays the tween again from its start, whether it is running, finished or killed.</summary>
    /// <remarks>
    /// A tween used again allocates nothing, for an effect that repeats many times a second (a letter punched as a
    /// finger crosses it). Start values are read again when its delay has passed; its callbacks stay as set.
    /// </remarks>
    /// <exception cref="InvalidOperationException">The tween belongs to a sequence, which plays it itself.</exception>
    public void Restart()
    {
        if (_inSequence)
        {
            throw new InvalidOperationException("A tween inside a sequence is played by the sequence");
        }
        _elapsed = 0;
        _started = false;
        isComplete = false;
        isPlaying = true;
        isActive = true;
        OnRestart();
        if (!_queued)
        {
            TweenRunner.Require().Add(this);
        }
    }

    /// <summary>Puts back what the first update changed, before <see cref="Restart"/> plays the tween again.</summary>
    private protected virtual void OnRestart() { }

    public void Pause() => isPlaying = false;

    public void Play() => isPlaying = true;

    private protected float Eased(float progress) => Easing.Evaluate(_ease, progress);

    // Factories.

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float to, float duration) =>
        Start(new Tweener<float>(getter, setter, to, duration, TweenMath.LerpFloat, TweenMath.AddFloat, TweenMath.SubFloat));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Start(new Tweener<Vector2>(getter, setter, to, duration, Vector2.Lerp, static (a, b) => a + b, static (a, b) => a - b));

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Start(new Tweener<Vector3>(getter, setter, to, duration, Vector3.Lerp, static (a, b) => a + b, static (a, b) => a - b));

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        Start(new Tweener<Color>(getter, setter, to, duration, Color.LerpUnclamped, TweenMath.AddColor, TweenMath.SubColor));

    /// <summary>Calls <paramref name="action"/> once <paramref name="seconds"/> have passed.</summary>
    public static DelayedCall Delay(float seconds, Action action, bool unscaled = false)
    {
        var call = new DelayedCall(seconds, action) { _unscaled = unscaled };
        return Start(call);
    }

    public static Sequence Sequence() => Start(new Sequence());

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => TweenRunner.Current?.KillTarget(target, complete) ?? 0;

    public static int KillAll(bool complete = false) => TweenRunner.Current?.KillAll(complete) ?? 0;

    public static bool IsTweening(object target) => TweenRunner.Current?.HasTarget(target) ?? false;

    public static int PlayingCount => TweenRunner.Current?.Count ?? 0;

    private static T Start<T>(T tween) where T : Tween
    {
        TweenRunner.Require().Add(tween);
        return tween;
    }

    internal void DetachForSequence()
    {
        _inSequence = true;
        TweenRunner.Current?.Remove(this);
    }
}
