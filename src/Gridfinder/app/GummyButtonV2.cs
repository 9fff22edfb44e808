/*
 * Shrinks its transform to 95% on pointer down and brings it back to full scale on pointer up.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.EventSystems;
using Gridfinder.Engine.Tweening;

namespace Gridfinder.App;

/// <summary>Squeezes a button while pressed and bounces it back on release.</summary>
public sealed class GummyButtonV2 : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public float pressDuration = 0.07f;
    public float releaseDuration = 0.15f;

    public void OnPointerDown(PointerEventData eventData)
    {
        transform.KillTweens();
        transform.TweenScale(0.95f, pressDuration).SetEase(Ease.Linear);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        // A tap shorter than the press tween leaves it running, and it would compete with the
        // bounce for the scale.
        transform.KillTweens();
        transform.TweenScale(1f, releaseDuration).SetEase(Ease.OutBounce);
    }
}
