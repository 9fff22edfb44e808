/*
 * Shows and hides a full-screen view by fade, by swipe or at once. Show and Hide both go through
 * Transition, which picks the movement from the TransitionInfo, the direction and the
 * reduced-motion setting, and then they call their hook. Hiding leaves the object active, as
 * SetVisible changes only its alpha and input. _sweptAway remembers between transitions that the
 * last one swiped the screen off the side.
 */
using Gridfinder.Engine.Tweening;

namespace Corvel;

/// <summary>A full-screen view shown by id through the screen manager.</summary>
public class Screen : SafeAreaFitter
{
    public string id = "";
    public TransitionInfo showTransition = new();
    public TransitionInfo hideTransition = new();
    public object?[]? data;
    private bool _sweptAway;

    public virtual void Initialize()
    {
    }

    public virtual void Show(bool back, bool immediate, object?[]? inData)
    {
        // Going back keeps the data of the earlier showing and ignores inData.
        if (!back)
        {
            data = inData;
        }
        Transition(showTransition, back, immediate, true);
        OnShowing();
    }

    public virtual void Hide(bool back, bool immediate)
    {
        Transition(hideTransition, back, immediate, false);
        OnHiding();
    }

    public virtual void OnShowing()
    {
    }

    public virtual void OnHiding()
    {
    }

    public void SetVisible(bool visible)
    {
        var group = GetFadeGroup();
        group.alpha = visible ? 1 : 0;
        group.interactable = visible;
        group.blocksRaycasts = visible;
    }

    private void Transition(TransitionInfo info, bool back, bool immediate, bool show)
    {
        // A screen swiped off the side and shown again by a fade (or at once) comes back where it belongs.
        var swipe = info.animate && info.animationType == TransitionAnimationType.Swipe && !Motion.reduced;
        if (show && !swipe && _sweptAway)
        {
            // A swipe still running would move the screen off again after X is reset.
            UIAnimation.GetAnimation(gameObject, UIAnimationType.PositionX)?.Stop();
            GetRect().anchoredPosition = GetRect().anchoredPosition with { X = 0 };
        }
        _sweptAway = !show && swipe;
        if (!info.animate)
        {
            SetVisible(show);
            info.onTransition?.Invoke();
            return;
        }
        SetVisible(true);
        var duration = immediate ? 0 : info.animationDuration;
        UIAnimation anim;
        // With motion reduced a swipe becomes a fade: no page slides across the window.
        if (swipe)
        {
            var rect = GetRect();
            var w = rect.rect.width;
            // With a width of 800, going forward brings the new screen from 800 to 0 while the old
            // one goes from 0 to -800; going back mirrors both signs.
            var (from, to) = (show, back) switch
            {
                (true, false) => (w, 0f),
                (true, true) => (-w, 0f),
                (false, false) => (0f, -w),
                (false, true) => (0f, w),
            };
            anim = UIAnimation.PositionX(rect, from, to, duration);
        }
        else
        {
            anim = UIAnimation.Alpha(GetFadeGroup(), show ? 0 : 1, show ? 1 : 0, duration);
        }
        anim.style = info.animationStyle;
        anim.curve = info.animationCurve;
        anim.applyStartOnPlay = true;
        anim.OnAnimationFinished = show ? null : _ => SetVisible(false);
        anim.Play();
        // Hides within this call instead of waiting for the zero-length tween to finish.
        if (immediate && !show)
        {
            SetVisible(false);
        }
        // Called once the transition has started, not when its tween ends.
        info.onTransition?.Invoke();
    }
}
