using System.Runtime.CompilerServices;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;

namespace Corvel;

/// <summary>
/// The one answer every game gives a released selection that spells nothing: the preview shakes sideways and flashes
/// the error tint, then the caller lets it go.
/// </summary>
public static class InvalidCue
{
    /// <summary>How long the cue holds the preview before the caller hides it.</summary>
    public const float Duration = 0.42f;
    public const float ShakeDistance = 18f;
    public const float SwingTime = 0.05f;
    public const string Sound = "error";

    private static readonly ConditionalWeakTable<RectTransform, Sequence> Running = new();

    public static Color Tint => Palette.Danger;

    /// <summary>
    /// Shakes <paramref name="rect"/> about <paramref name="restX"/> and tints <paramref name="graphic"/>; calls
    /// <paramref name="done"/> when the cue is over. Reduced motion keeps the tint and drops the shake.
    /// </summary>
    public static Sequence Play(RectTransform rect, Graphic? graphic, Action? done = null, float restX = 0f)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Stop(rect, restX);
        var cue = Tween.Sequence().SetTarget(rect);
        Running.AddOrUpdate(rect, cue);
        if (!Motion.reduced)
        {
            foreach (var x in new[] { -1f, 1f, -0.7f, 0.7f, -0.35f, 0f })
            {
                cue.Append(Tween.To(() => rect.anchoredPosition.X, v => rect.anchoredPosition = rect.anchoredPosition with { X = v },
                    restX + x * ShakeDistance, SwingTime).SetEase(Ease.OutSine));
            }
        }
        if (graphic is not null)
        {
            graphic.color = Tint.WithAlpha(graphic.color.a <= 0f ? 1f : graphic.color.a);
        }
        cue.AppendInterval(Math.Max(0f, Duration - (float)cue.duration));
        if (done is not null)
        {
            cue.AppendCallback(done);
        }
        return cue;
    }

    /// <summary>Ends a running cue at once: the preview goes back to rest, untinted colours are the caller's to set.</summary>
    public static void Stop(RectTransform rect, float restX = 0f)
    {
        if (Running.TryGetValue(rect, out var cue))
        {
            Running.Remove(rect);
            if (cue.isActive)
            {
                cue.Kill();
                rect.anchoredPosition = rect.anchoredPosition with { X = restX };
            }
        }
    }
}
