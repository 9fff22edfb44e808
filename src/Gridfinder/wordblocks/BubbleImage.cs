/*
 * Spawned draws one random size and derives the bubble's flight from it: a rise that despawns the
 * bubble when it ends, and a sway that runs beside it. The anchored position must be set before
 * the call, because the sway is centred on it.
 */
using System.Numerics;

namespace Corvel.WordBlocks;

/// <summary>A bubble that rises out of the area from where its spawner put it, swaying; bigger bubbles rise faster.</summary>
public sealed class BubbleImage : SpawnObject
{
    public float minSize = 10;
    public float maxSize = 50;
    public float minDuration = 4;
    public float maxDuration = 9;
    public UICurve? floatAnimCurve;
    public UICurve? swayAnimCurve;

    public override void Spawned()
    {
        var rect = GetRect();
        var (_, h) = DecorRandom.AreaOf(this);
        var s = DecorRandom.Range(minSize, maxSize);
        var t = maxSize > 0 ? Math.Clamp(s / maxSize, 0, 1) : 0;
        rect.sizeDelta = new Vector2(s, s);
        GetFadeGroup().alpha = 1;
        // The time falls from maxDuration to minDuration as t grows: with the defaults, size 50
        // gives t = 1 and 4 seconds, size 10 gives t = 0.2 and 9 - 5 * 0.2 = 8 seconds.
        var rise = UIAnimation.PositionY(rect, h / 2 + s, maxDuration + (minDuration - maxDuration) * t);
        rise.style = UIAnimationStyle.Custom;
        rise.curve = floatAnimCurve;
        rise.OnAnimationFinished = _ => Despawn();
        rise.Play();
        var x = rect.anchoredPosition.X;
        var sway = UIAnimation.PositionX(rect, x - s, x + s, 2);
        sway.loopType = UIAnimationLoopType.Reverse;
        sway.style = UIAnimationStyle.Custom;
        sway.curve = swayAnimCurve;
        sway.destroyOnFinish = false;
        sway.Play();
    }
}
