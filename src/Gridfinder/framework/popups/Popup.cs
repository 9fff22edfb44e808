/*
 * Runs a panel through the cycle Hidden, Showing, Shown, Hidding and back to Hidden. Show starts
 * only from Hidden, and the end of its animation sets Shown. Hide works from Showing or Shown,
 * reports the result at once, and deactivates the object when the fade has ended. The state field
 * guards both, so a repeated call does nothing.
 */
using Gridfinder.Engine.Core;

namespace Corvel;

/// <summary>A modal panel shown by id with input values; it ends by hiding itself and handing back a result.</summary>
public class Popup : UIComponentBase
{
    public bool canAndroidBackClosePopup = true;
    public float animDuration = 0.3f;
    public PopupAnimType animType;
    public UICurve? animCurve;
    public RectTransform? animContainer;
    /// <summary>
    /// Set explicitly because the enum's zero value is Shown, from which Show refuses to start.
    /// </summary>
    public PopupState state = PopupState.Hidden;
    public PopupClosed? onClosed;

    public virtual void Initialize()
    {
        gameObject.SetActive(false);
        GetFadeGroup().alpha = 0;
        state = PopupState.Hidden;
    }

    public bool Show() => Show(null, null);

    public bool Show(object?[]? inData, PopupClosed? closed)
    {
        if (state != PopupState.Hidden)
        {
            return false;
        }
        // Replaced on every showing, so null clears the callback of an earlier one.
        onClosed = closed;
        state = PopupState.Showing;
        gameObject.SetActive(true);
        StartShowAnimation();
        OnShowing(inData);
        return true;
    }

    public void Hide(bool cancelled) => Hide(cancelled, null);

    public void Hide(bool cancelled, object?[]? outData)
    {
        if (state is PopupState.Hidden or PopupState.Hidding)
        {
            return;
        }
        if (state == PopupState.Showing)
        {
            // A show tween left running would set the state to Shown when it ended, undoing the
            // hide. The zoom plays on animContainer, so that object needs its own stop.
            UIAnimation.StopAll(gameObject);
            if (animContainer)
            {
                UIAnimation.StopAll(animContainer!.gameObject);
            }
        }
        state = PopupState.Hidding;
        // The state is already Hidding, so a callback that calls Hide again returns at once. It
        // runs before the fade and before OnHiding takes the popup off the manager's list.
        onClosed?.Invoke(cancelled, outData);
        var fade = UIAnimation.Alpha(GetFadeGroup(), 1, 0, animDuration);
        fade.style = UIAnimationStyle.EaseOut;
        fade.applyStartOnPlay = true;
        fade.OnAnimationFinished = _ =>
        {
            state = PopupState.Hidden;
            gameObject.SetActive(false);
        };
        fade.Play();
        OnHiding();
    }

    /// <summary>Closes with a named choice, for buttons such as "retry" or "next-level".</summary>
    public void HideWithAction(string action) => Hide(false, [action]);

    protected virtual void OnShowing(object?[]? inData)
    {
    }

    /// <summary>
    /// An override must call this base method; otherwise the manager keeps the popup on its list
    /// and the back key goes on being swallowed.
    /// </summary>
    protected virtual void OnHiding()
    {
        if (PopupManager.TryGet(out var popups))
        {
            popups.OnPopupHiding(this);
        }
    }

    private void StartShowAnimation()
    {
        var fade = UIAnimation.Alpha(GetFadeGroup(), 0, 1, animDuration);
        fade.applyStartOnPlay = true;
        if (animType == PopupAnimType.Fade || !animContainer)
        {
            fade.style = UIAnimationStyle.Linear;
            fade.OnAnimationFinished = _ => state = PopupState.Shown;
            fade.Play();
            return;
        }
        fade.style = UIAnimationStyle.EaseOut;
        fade.OnAnimationFinished = null;
        fade.Play();
        var scaleX = UIAnimation.ScaleX(animContainer!, 0, 1, animDuration);
        scaleX.style = UIAnimationStyle.Custom;
        scaleX.curve = animCurve;
        scaleX.applyStartOnPlay = true;
        scaleX.Play();
        var scaleY = UIAnimation.ScaleY(animContainer!, 0, 1, animDuration);
        scaleY.style = UIAnimationStyle.Custom;
        scaleY.curve = animCurve;
        scaleY.applyStartOnPlay = true;
        scaleY.OnAnimationFinished = _ => state = PopupState.Shown;
        scaleY.Play();
    }
}
