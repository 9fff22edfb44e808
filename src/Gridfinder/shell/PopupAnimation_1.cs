/*
 * Scales popup items in when the component is enabled, through the base class, and out when
 * OutAnimation is called. Both directions kill an item's running tweens first, so a popup closed
 * while still opening does not have two tweens pulling at one scale.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;

namespace Gridfinder.Shell;

/// <summary>A popup whose items grow from 0.6 to full size as it opens and shrink to 0.4 as it closes.</summary>
public sealed class PopupAnimation_1 : PageAnimation
{
    public const float InDuration = 0.35f;
    public const float OutDuration = 0.2f;

    public List<Transform> popItems = [];
    public List<Transform> hiddenOnOut = [];
    public CanvasGroup? canvasGroup;
    /// <summary>
    /// OutBack overshoots full size before settling, and InBack swells a little before it shrinks.
    /// </summary>
    public Ease inCurve = Ease.OutBack;
    public Ease outCurve = Ease.InBack;
    public Ease spareCurve1 = Ease.Linear;
    public Ease spareCurve2 = Ease.Linear;

    public override void InAnimation()
    {
        foreach (var item in popItems)
        {
            if (item is not null)
            {
                item.KillTweens();
                item.localScale = new Vector3(0.6f, 0.6f, 1f);
                item.TweenScale(1f, InDuration).SetEase(inCurve);
            }
        }
    }

    public override void OutAnimation(Action? onComplete, float delay)
    {
        foreach (var item in popItems)
        {
            if (item is not null)
            {
                item.KillTweens();
                var tween = item.TweenScale(0.4f, OutDuration).SetEase(outCurve).SetDelay(delay);
                if (onComplete is not null)
                {
                    // The callback is tied to each item's own tween, so it runs when that item has
                    // shrunk, delay included.
                    tween.OnComplete(onComplete);
                }
            }
        }
        foreach (var hidden in hiddenOnOut)
        {
            if (hidden is not null)
            {
                hidden.KillTweens();
                // These vanish at once, without waiting for the delay.
                hidden.localScale = Vector3.Zero;
            }
        }
    }
}
