using System.Collections;
using System.Numerics;
using Gridfinder.Engine.Core;

namespace Corvel.WordBlocks;

/// <summary>Grows an element by a factor and back, a number of times; the tiles and the extra-words button share it.</summary>
public static class PulseEffect
{
    public static IEnumerator Routine(RectTransform rect, Vector2 baseScale, int count, float force, float duration, Action onDone)
    {
        var half = duration * 0.5f;
        for (var i = 0; i < count; i++)
        {
            UIAnimation.ScaleX(rect, baseScale.X * force, half).Play();
            UIAnimation.ScaleY(rect, baseScale.Y * force, half).Play();
            yield return new WaitForSeconds(half);
            UIAnimation.ScaleX(rect, baseScale.X, half).Play();
            UIAnimation.ScaleY(rect, baseScale.Y, half).Play();
            yield return new WaitForSeconds(half);
        }
        onDone();
    }
}
