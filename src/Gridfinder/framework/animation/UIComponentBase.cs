/*
 * Gives interface components a cached rectangle and fade group, and two attention effects. Shake
 * and Twist each run a coroutine that plays a short UIAnimation per step and waits out its
 * duration. Each effect keeps its own coroutine field, so a new call replaces the one in progress.
 */
using System.Collections;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel;

/// <summary>Base of the framework's interface components: cached rectangle and fade group, shake and twist.</summary>
public abstract class UIComponentBase : MonoBehaviour
{
    private RectTransform? _rect;
    private CanvasGroup? _fadeGroup;
    private Coroutine? _shake;
    private Coroutine? _twist;

    public RectTransform GetRect() => _rect ??= gameObject.EnsureRectTransform();

    /// <summary>The element's canvas group, added the first time it is asked for when the element has none.</summary>
    public CanvasGroup GetFadeGroup()
    {
        if (!_fadeGroup)
        {
            _fadeGroup = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        }
        return _fadeGroup!;
    }

    /// <summary>
    /// The resting X comes from the caller and is not read from the element, so a shake begun
    /// during another still settles in the right place.
    /// </summary>
    public void Shake(float originX, int count, float stepDuration, float force)
    {
        StopCoroutine(_shake);
        _shake = StartCoroutine(ShakeRoutine(originX, count, stepDuration, force));
    }

    public void Twist(int count, float force, float stepDuration)
    {
        StopCoroutine(_twist);
        _twist = StartCoroutine(TwistRoutine(count, force, stepDuration));
    }

    private IEnumerator ShakeRoutine(float originX, int count, float stepDuration, float force)
    {
        for (var i = 0; i < count; i++)
        {
            // Even steps go left and odd steps right: origin 100, force 10 and count 3 visit 90,
            // 110 and 90 before the return to 100.
            UIAnimation.PositionX(GetRect(), i % 2 == 0 ? originX - force : originX + force, stepDuration).Play();
            yield return new WaitForSeconds(stepDuration);
        }
        UIAnimation.PositionX(GetRect(), originX, stepDuration).Play();
        _shake = null;
    }

    private IEnumerator TwistRoutine(int count, float force, float stepDuration)
    {
        UIAnimation.RotationZ(GetRect(), 0, -force, stepDuration).Play();
        yield return new WaitForSeconds(stepDuration);
        // Remembers the angle the last swing ended on, so the closing move starts there, even when
        // count is 0.
        var last = -force;
        for (var i = 0; i < count; i++)
        {
            // Each swing starts where the previous one ended: force 15 and count 2 give 0, -15,
            // 15, -15, 0.
            var from = i % 2 == 0 ? -force : force;
            last = -from;
            UIAnimation.RotationZ(GetRect(), from, last, stepDuration).Play();
            yield return new WaitForSeconds(stepDuration);
        }
        UIAnimation.RotationZ(GetRect(), last, 0, stepDuration).Play();
        _twist = null;
    }
}
