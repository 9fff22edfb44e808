using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Tweening;

namespace Corvel.WordSearch;

/// <summary>A springy scale punch: out by <c>amount</c> on every axis and back, shivering <c>vibrato</c> times as it settles.</summary>
internal static class Punch
{
    public static Tween Scale(Transform t, Vector3 baseScale, float amount, float duration, int vibrato = 10)
    {
        t.localScale = baseScale;
        var progress = 0f;
        return Tween.To(() => progress, x =>
        {
            progress = x;
            var offset = amount * MathF.Sin(x * MathF.PI * vibrato * 0.5f) * (1f - x);
            t.localScale = baseScale + new Vector3(offset, offset, 0f);
        }, 1f, duration).SetEase(Ease.Linear).SetTarget(t);
    }
}
