/*
 * Configures tweens through chained calls and builds ready-made tweens for transforms. Each setter
 * writes one setting into the tween it is given and returns that same object under its own static
 * type, so a Tweener stays a Tweener along the chain. The shortcuts hand Tween.To a getter, a
 * setter, an end value and a duration, then record the transform as target, which is how
 * TweenRunner finds tweens by object.
 */
using System.Numerics;
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.Tweening;

/// <summary>Fluent settings for every kind of tween, and the transform shortcuts.</summary>
public static class TweenExtensions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween._ease = ease;
        return tween;
    }

    /// <summary>
    /// A negative delay is raised to 0, so -2 starts as promptly as 0.
    /// </summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween._delay = Math.Max(0f, seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1 forever).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        // Zero loops becomes one play; negative counts pass through, and TweenRunner treats any
        // count below 0 as endless when motion is reduced.
        tween._loops = loops == 0 ? 1 : loops;
        tween._loopType = type;
        return tween;
    }

    /// <summary>Runs on real time when <paramref name="unscaled"/> is true, unaffected by <see cref="Time.timeScale"/>.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        // TweenRunner.Run reads this flag every frame to pick the time step, so a change also
        // takes hold mid-run.
        tween._unscaled = unscaled;
        return tween;
    }

    /// <summary>
    /// TweenRunner matches this value with Equals. A later call replaces the target, so retargeting
    /// a shortcut's tween stops a search by its transform from finding it.
    /// </summary>
    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.target = target;
        return tween;
    }

    /// <summary>
    /// Handlers accumulate in call order instead of replacing each other; adding null changes
    /// nothing.
    /// </summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween._onComplete += action;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween._onUpdate += action;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action action) where T : Tween
    {
        tween._onStart += action;
        return tween;
    }

    /// <summary>Runs when the tween ends for any reason: completed, killed, or its target destroyed.</summary>
    public static T OnKill<T>(this T tween, Action action) where T : Tween
    {
        tween._onKill += action;
        return tween;
    }

    /// <summary>
    /// The start position is read on the tween's first update, not here, so movement before then
    /// shifts the start.
    /// </summary>
    public static Tweener<Vector3> TweenMove(this Transform t, Vector3 to, float duration) =>
        Tween.To(() => t.position, v => t.position = v, to, duration).SetTarget(t);

    public static Tweener<Vector3> TweenLocalMove(this Transform t, Vector3 to, float duration) =>
        Tween.To(() => t.localPosition, v => t.localPosition = v, to, duration).SetTarget(t);

    /// <summary>
    /// The setter rereads the position at each step and replaces only X, so a TweenMoveY can run
    /// alongside; TweenMove writes all three axes and would overwrite it.
    /// </summary>
    public static Tweener<float> TweenMoveX(this Transform t, float to, float duration) =>
        Tween.To(() => t.position.X, x => t.position = t.position with { X = x }, to, duration).SetTarget(t);

    public static Tweener<float> TweenMoveY(this Transform t, float to, float duration) =>
        Tween.To(() => t.position.Y, y => t.position = t.position with { Y = y }, to, duration).SetTarget(t);

    public static Tweener<float> TweenLocalMoveX(this Transform t, float to, float duration) =>
        Tween.To(() => t.localPosition.X, x => t.localPosition = t.localPosition with { X = x }, to, duration).SetTarget(t);

    public static Tweener<float> TweenLocalMoveY(this Transform t, float to, float duration) =>
        Tween.To(() => t.localPosition.Y, y => t.localPosition = t.localPosition with { Y = y }, to, duration).SetTarget(t);

    public static Tweener<Vector2> TweenAnchorPos(this RectTransform t, Vector2 to, float duration) =>
        Tween.To(() => t.anchoredPosition, v => t.anchoredPosition = v, to, duration).SetTarget(t);

    public static Tweener<Vector2> TweenSizeDelta(this RectTransform t, Vector2 to, float duration) =>
        Tween.To(() => t.sizeDelta, v => t.sizeDelta = v, to, duration).SetTarget(t);

    public static Tweener<Vector3> TweenScale(this Transform t, Vector3 to, float duration) =>
        Tween.To(() => t.localScale, v => t.localScale = v, to, duration).SetTarget(t);

    public static Tweener<Vector3> TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector3(to, to, to), duration);

    /// <summary>Rotates the local Euler angles (degrees), so 360 turns once rather than not at all.</summary>
    public static Tweener<Vector3> TweenRotate(this Transform t, Vector3 toEuler, float duration) =>
        Tween.To(() => t.localEulerAngles, v => t.localEulerAngles = v, toEuler, duration).SetTarget(t);

    /// <summary>A punch: out to <paramref name="amount"/> above the current scale and back, with a springy ease.</summary>
    public static Sequence TweenPunchScale(this Transform t, float amount, float duration)
    {
        // Captured at the call because the second leg must return to this scale, not to the
        // enlarged one. With scale 1, amount 0.2 and duration 0.5, it grows to 1.2 in 0.2 s and
        // returns to 1 in 0.3 s.
        var start = t.localScale;
        return Tween.Sequence()
            .Append(t.TweenScale(start * (1 + amount), duration * 0.4f).SetEase(Ease.OutQuad))
            .Append(t.TweenScale(start, duration * 0.6f).SetEase(Ease.OutBack))
            .SetTarget(t);
    }

    /// <summary>Kills the tweens that target this transform.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Tween.Kill(t, complete);
}
