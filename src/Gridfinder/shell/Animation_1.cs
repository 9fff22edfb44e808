/*
 * Plays a page's entrance and exit as a fade on canvasGroup together with a sideways slide on
 * Moving. InAnimation blocks input and starts both tweens; the end of the fade calls InComplete,
 * which applies the camera settings, gives input back and raises onInComplete. OutAnimation blocks
 * input again and runs the reverse. Both directions stop running tweens first, so a page can be
 * turned round halfway.
 */
using System.Numerics;
using Gridfinder.App;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;

namespace Gridfinder.Shell;

/// <summary>A page that slides in from the right while it fades in, and slides out to the left while it fades out.</summary>
public sealed class Animation_1 : PageAnimation
{
    public CanvasGroup? canvasGroup;
    public Transform[] extraTransforms = [];
    public float inDelay;
    public float fadeInDuration = 0.15f;
    public float slideInDuration = 0.2f;
    public float spareDelay1 = 0.1f;
    public int slideInFromX = 1300;
    public float fadeOutDuration = 0.35f;
    public float slideOutDuration = 0.2f;
    public float spareDelay2 = 0.1f;
    public int slideOutToX = -1300;
    public bool hideBackgroundAfterIn;
    public bool perspective;
    public UnityEvent onInComplete = new();
    public UnityEvent onOutStart = new();
    public Color backgroundColor = Color.black;
    public int spareCount = 1;
    public CameraClearMode clearMode = CameraClearMode.SolidColor;
    public Transform? movingTransform;

    /// <summary>
    /// Without a transform of its own to move, the page slides the one its canvasGroup sits on.
    /// </summary>
    private Transform? Moving => movingTransform ?? canvasGroup?.transform;

    public override void InAnimation()
    {
        MainCamera.Instance?.SetPerspective(perspective && !Motion.reduced);
        if (canvasGroup is not null)
        {
            canvasGroup.KillTweens();
            canvasGroup.interactable = false;
            canvasGroup.alpha = 0f;
            // Completion hangs on the fade, not the slide. With the default times the fade ends
            // after 0.15 seconds and the slide after 0.2, so input returns shortly before the page
            // stands still.
            canvasGroup.TweenFade(1f, fadeInDuration).SetDelay(inDelay).OnComplete(InComplete);
        }
        // With motion reduced the page only fades: nothing slides across the window.
        if (Moving is { } moving && !Motion.reduced)
        {
            moving.KillTweens();
            // The height is kept and x alone travels, from 1300 to 0 by default.
            var y = moving.localPosition.Y;
            moving.localPosition = new Vector3(slideInFromX, y, 0f);
            moving.TweenLocalMove(new Vector3(0f, y, 0f), slideInDuration).SetDelay(inDelay);
        }
    }

    public override void TakeInputNow()
    {
        // Lets a caller open the page to input without waiting for the fade to end.
        if (canvasGroup is not null)
        {
            canvasGroup.interactable = true;
        }
    }

    private void InComplete()
    {
        if (MainCamera.Instance is { } main)
        {
            main.background?.SetActive(!hideBackgroundAfterIn);
            if (MainCamera.GetCamera() is { } camera)
            {
                camera.backgroundColor = backgroundColor;
            }
            main.clearMode = clearMode;
        }
        if (canvasGroup is not null)
        {
            canvasGroup.interactable = true;
        }
        onInComplete.Invoke();
    }

    public override void OutAnimation(Action? onComplete, float delay)
    {
        onOutStart.Invoke();
        // InComplete may have hidden the shared background, so it is shown again before this page
        // fades away.
        MainCamera.Instance?.background?.SetActive(true);
        if (canvasGroup is not null)
        {
            canvasGroup.KillTweens();
            canvasGroup.interactable = false;
            canvasGroup.TweenFade(0f, fadeOutDuration).SetDelay(delay);
        }
        if (Moving is { } moving && !Motion.reduced)
        {
            moving.KillTweens();
            var y = moving.localPosition.Y;
            // Starts from wherever the page is now, so leaving during the entrance causes no jump.
            moving.TweenLocalMove(new Vector3(slideOutToX, y, 0f), slideOutDuration).SetDelay(delay);
        }
    }
}
