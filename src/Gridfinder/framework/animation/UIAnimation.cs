/*
 * Runs one property of an element from a start to an end value, advancing a clock in Update and
 * writing the eased value each frame. Play must come first: it finds the target component,
 * optionally reads the start from the element, then begins at once or after a delay. Each update
 * passes through Apply, which gets eased progress from Eased and hands numbers to Write, or sets
 * the colour directly. At the end the loop type decides between finishing and another Play.
 */
using System.Collections;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;
using EngineColor = Gridfinder.Engine.Core.Color;

namespace Corvel;

/// <summary>Animates one property of the element it sits on from a start to an end value, with easing, delay and looping.</summary>
/// <remarks>
/// Several may sit on one element, one per property as a rule: the factories reuse a running animation of the same type,
/// so a new move takes over from the old one and keeps its callback. A finished one-shot removes itself at the end of
/// the frame, after <see cref="OnAnimationFinished"/> has run.
/// </remarks>
public sealed partial class UIAnimation : MonoBehaviour
{
    public string id = "";
    public UIAnimationType type;
    public UIAnimationLoopType loopType;
    public UIAnimationStyle style;
    public float duration;
    public float startDelay;
    /// <summary>
    /// Writes the start value as soon as Play is called; otherwise the element keeps its look until
    /// the first Update after any delay.
    /// </summary>
    public bool applyStartOnPlay;
    public bool fromCurrent;
    public bool playOnStart;
    /// <summary>
    /// Used only with the Custom style; without a curve that style runs linearly.
    /// </summary>
    public UICurve? curve;
    public float elapsed;
    public float fromValue;
    public float toValue;
    public EngineColor fromColor = EngineColor.white;
    public EngineColor toColor = EngineColor.white;
    public bool destroyOnFinish;
    /// <summary>
    /// Receives the element's object when a non-looping animation reaches its end. Loop passes and
    /// a direct Stop do not call it.
    /// </summary>
    public Action<GameObject>? OnAnimationFinished;

    private bool _isPlaying;
    /// <summary>
    /// Set once by Stop and not cleared, so GetOrCreate can tell a component awaiting destruction
    /// from a paused one.
    /// </summary>
    private bool _isStopped;
    private RectTransform? _rect;
    private Graphic? _graphic;
    private CanvasGroup? _group;
    /// <summary>
    /// Non-null only while a start delay is pending.
    /// </summary>
    private Coroutine? _delay;

    /// <summary>
    /// False during the start delay as well, because playing begins only when the delay is over.
    /// </summary>
    public bool IsPlaying => _isPlaying;

    public bool isPlaying => _isPlaying;

    public bool isStopped => _isStopped;

    protected override void Start()
    {
        if (playOnStart)
        {
            Play();
        }
    }

    protected override void Update()
    {
        if (!_isPlaying)
        {
            return;
        }
        elapsed += Time.deltaTime * Motion.Speed;
        // The clock may run past the duration; Eased caps it, so the last frame lands on full
        // progress.
        Apply(elapsed);
        if (elapsed < duration)
        {
            return;
        }
        // Cleared before the callback or the next Play, either of which may set the animation
        // going again.
        _isPlaying = false;
        switch (loopType)
        {
            case UIAnimationLoopType.None:
                if (destroyOnFinish)
                {
                    // Stopping comes before the callback, so a callback that asks for the same
                    // type on this element gets a fresh component and not this dying one.
                    Stop();
                }
                OnAnimationFinished?.Invoke(gameObject);
                break;
            case UIAnimationLoopType.Repeat:
                Play();
                break;
            case UIAnimationLoopType.Reverse:
                // The start is already stored, so from here the two ends just swap on each pass: 0
                // to 100, then 100 to 0, then 0 to 100 again.
                fromCurrent = false;
                (fromValue, toValue) = (toValue, fromValue);
                (fromColor, toColor) = (toColor, fromColor);
                Play();
                break;
        }
    }

    public void Play()
    {
        // Must come first: ReadCurrent and Apply use the cached target without a null check.
        if (!ResolveTarget())
        {
            return;
        }
        if (fromCurrent)
        {
            // Has to precede Apply(0), which writes the start value read here.
            ReadCurrent();
        }
        if (applyStartOnPlay)
        {
            Apply(0);
        }
        // Drops a delay left from an earlier Play, which would otherwise reset the clock in the
        // middle of this run.
        StopDelay();
        // On an inactive object the delay is skipped and the animation is marked as playing right
        // away.
        if (startDelay > 0 && gameObject.activeInHierarchy)
        {
            _isPlaying = false;
            _delay = StartCoroutine(BeginAfterDelay());
        }
        else
        {
            _isPlaying = true;
            elapsed = 0;
        }
    }

    public void Stop()
    {
        _isStopped = true;
        _isPlaying = false;
        StopDelay();
        Destroy(this);
    }

    /// <summary>
    /// Cancels a pending delay too, or its coroutine would set the animation playing again.
    /// </summary>
    public void Pause()
    {
        _isPlaying = false;
        StopDelay();
    }

    /// <summary>
    /// Rewinds without the delay, without reading the start again and without looking up the
    /// target, so a Play must have succeeded before.
    /// </summary>
    public void Restart()
    {
        _isPlaying = true;
        elapsed = 0;
    }

    private IEnumerator BeginAfterDelay()
    {
        yield return new WaitForSeconds(startDelay);
        // Cleared first, so that a later StopDelay does not try to stop a coroutine that has run
        // out.
        _delay = null;
        _isPlaying = true;
        elapsed = 0;
    }

    private void StopDelay()
    {
        if (_delay is not null)
        {
            StopCoroutine(_delay);
            _delay = null;
        }
    }

    /// <summary>
    /// Looks up and caches the component that the type writes to, and logs an error if it is
    /// missing. Scale and rotation have no case because they use the transform.
    /// </summary>
    private bool ResolveTarget()
    {
        string? lacks = null;
        switch (type)
        {
            case UIAnimationType.PositionX or UIAnimationType.PositionY or UIAnimationType.Width or UIAnimationType.Height:
                _rect = rectTransform;
                lacks = _rect is null ? "UI rectangle" : null;
                break;
            case UIAnimationType.Color:
                _graphic = GetComponent<Graphic>();
                lacks = _graphic is null ? "graphic" : null;
                break;
            case UIAnimationType.Alpha:
                _group = GetComponent<CanvasGroup>();
                lacks = _group is null ? "canvas group" : null;
                break;
        }
        if (lacks is null)
        {
            return true;
        }
        Debug.LogError($"[UIAnimation] Cannot play {type} on {gameObject.Path}: it has no {lacks}");
        return false;
    }

    /// <summary>
    /// Turns elapsed time into progress. With a duration of 2 and t of 1, x is 0.5, which gives
    /// 0.125 for EaseIn and 0.875 for EaseOut.
    /// </summary>
    private float Eased(float t)
    {
        // A zero or negative duration counts as finished, which avoids the division; even Apply(0)
        // then writes the end value.
        var x = duration <= 0 ? 1f : MathF.Min(t, duration) / duration;
        return style switch
        {
            UIAnimationStyle.EaseIn => x * x * x,
            UIAnimationStyle.EaseOut => 1 - (1 - x) * (1 - x) * (1 - x),
            UIAnimationStyle.Custom => curve?.Evaluate(x) ?? x,
            _ => x,
        };
    }

    private void Apply(float t)
    {
        var e = Eased(t);
        if (type == UIAnimationType.Color)
        {
            _graphic!.color = EngineColor.Lerp(fromColor, toColor, e);
            return;
        }
        // Progress is not clamped here, so a custom curve that returns 1.1 takes a move from 0 to
        // 100 as far as 110.
        Write(fromValue + (toValue - fromValue) * e);
    }

    private void ReadCurrent()
    {
        if (type == UIAnimationType.Color)
        {
            fromColor = _graphic!.color;
            return;
        }
        fromValue = type switch
        {
            UIAnimationType.PositionX => _rect!.anchoredPosition.X,
            UIAnimationType.PositionY => _rect!.anchoredPosition.Y,
            UIAnimationType.ScaleX => transform.localScale.X,
            UIAnimationType.ScaleY => transform.localScale.Y,
            UIAnimationType.RotationZ => transform.localEulerAngles.Z,
            UIAnimationType.Width => _rect!.sizeDelta.X,
            UIAnimationType.Height => _rect!.sizeDelta.Y,
            UIAnimationType.Alpha => _group!.alpha,
            _ => fromValue,
        };
    }

    /// <summary>
    /// Each case replaces one component and keeps the others as they are now, so PositionX and
    /// PositionY can run on the same element together.
    /// </summary>
    private void Write(float value)
    {
        switch (type)
        {
            case UIAnimationType.PositionX:
                _rect!.anchoredPosition = _rect.anchoredPosition with { X = value };
                break;
            case UIAnimationType.PositionY:
                _rect!.anchoredPosition = _rect.anchoredPosition with { Y = value };
                break;
            case UIAnimationType.ScaleX:
                transform.localScale = transform.localScale with { X = value };
                break;
            case UIAnimationType.ScaleY:
                transform.localScale = transform.localScale with { Y = value };
                break;
            case UIAnimationType.RotationZ:
                transform.localEulerAngles = transform.localEulerAngles with { Z = value };
                break;
            case UIAnimationType.Width:
                _rect!.sizeDelta = _rect.sizeDelta with { X = value };
                break;
            case UIAnimationType.Height:
                _rect!.sizeDelta = _rect.sizeDelta with { Y = value };
                break;
            case UIAnimationType.Alpha:
                _group!.alpha = value;
                break;
        }
    }
}
