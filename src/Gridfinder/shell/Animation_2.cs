/*
 * Plays a page's entrance and exit as a fade on canvasGroup while the popItems scale up or down.
 * InAnimation blocks input until the fade ends, when InComplete sets the camera, gives input back
 * and raises onInComplete. OutAnimation raises onOutStart, fades the page, shrinks the items and
 * makes the hiddenOnOut transforms vanish at once.
 */
using Gridfinder.App;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;

namespace Gridfinder.Shell;

/// <summary>A page that fades in from 0.3 while its items pop up from nothing, and fades out while they shrink away.</summary>
public sealed class Animation_2 : PageAnimation
{
    public const float PopInDuration = 0.35f;
    public const float PopOutDuration = 0.55f;

    public CanvasGroup? canvasGroup;
    public Transform[] hiddenOnOut = [];
    public float inDelay;
    public float fadeInDuration = 0.15f;
    public float fadeOutDuration = 0.15f;
    public UnityEvent onInComplete = new();
    public UnityEvent onOutStart = new();
    public UnityEvent onOutItemComplete = new();
    public Color backgroundColor = Color.black;
    public int spareCount = 1;
    public bool perspective;
    public CameraClearMode clearMode = CameraClearMode.SolidColor;
    public Transform? movingTransform;
    public List<Transform> popItems = [];

    public override void InAnimation()
    {
        if (canvasGroup is not null)
        {
            canvasGroup.interactable = false;
        }
        MainCamera.Instance?.SetPerspective(perspective && !Motion.reduced);
        if (canvasGroup is not null)
        {
            // An earlier fade, such as an unfinished exit, is stopped first; otherwise two tweens
            // would pull at the same alpha.
            canvasGroup.KillTweens();
            canvasGroup.alpha = 0.3f;
            canvasGroup.TweenFade(1f, fadeInDuration).SetDelay(inDelay).OnComplete(InComplete);
        }
        foreach (var item in popItems)
        {
            // An item that is already tweening is left alone, so its running animation is not
            // thrown back to zero.
            if (item is not null && !Tween.IsTweening(item))
            {
                item.localScale = System.Numerics.Vector3.Zero;
                // OutBack overshoots, so an item grows a little past full size before it settles
                // at 1.
                item.TweenScale(1f, PopInDuration).SetEase(Ease.OutBack).SetDelay(inDelay);
            }
        }
    }

    public override void TakeInputNow()
    {
        // Lets a caller open the page to input before the fade has finished.
        if (canvasGroup is not null)
        {
            canvasGroup.interactable = true;
        }
    }

    private void InComplete()
    {
        if (MainCamera.Instance is { } main)
        {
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

    /// <summary>For a control: the out-animation as the navigator plays it.</summary>
    public void OnOutAnimation() => OutAnimation(null, 0f);

    public override void OutAnimation(Action? onComplete, float delay)
    {
        onOutStart.Invoke();
        if (canvasGroup is not null)
        {
            canvasGroup.KillTweens();
            canvasGroup.interactable = false;
            canvasGroup.TweenFade(0f, fadeOutDuration).SetDelay(delay);
        }
        foreach (var item in popItems)
        {
            if (item is not null)
            {
                item.KillTweens();
                // The items wait for inDelay as well as delay, while the fade waits for delay
                // alone. With inDelay 0.2 and delay 0.1, the fade starts at 0.1 and the items at
                // 0.3. onOutItemComplete is raised once per item, so three items raise it three
                // times.
                item.TweenScale(0f, PopOutDuration).SetEase(Ease.OutBack).SetDelay(inDelay + delay).OnComplete(onOutItemComplete.Invoke);
            }
        }
        foreach (var hidden in hiddenOnOut)
        {
            if (hidden is not null)
            {
                hidden.KillTweens();
                // These disappear at once, without a tween or the delay. InAnimation restores the
                // scale of popItems alone, so a transform listed just here stays at zero until
                // something else resets it.
                hidden.localScale = System.Numerics.Vector3.Zero;
            }
        }
    }
}
