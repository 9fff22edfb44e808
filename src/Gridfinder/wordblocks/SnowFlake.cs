/*
 * Gives each spawned flake a random size, places it just above the area and runs two animations on
 * it: a fall that despawns it when finished, and a looping sideways sway. The size sets both the
 * fall time and the sway width.
 */
using System.Numerics;

namespace Corvel.WordBlocks;

/// <summary>A flake that drifts down through the area, swaying; bigger flakes fall faster and sway wider.</summary>
public sealed class SnowFlake : SpawnObject
{
    public float minSize = 10;
    public float maxSize = 40;
    public float minDuration = 6;
    public float maxDuration = 12;
    public float minSwayAmount = 10;
    public float maxSwayAmount = 40;
    public float minSwayDuration = 1;
    public float maxSwayDuration = 3;
    public UICurve? swayAnimCurve;

    public override void Spawned()
    {
        var rect = GetRect();
        var (w, h) = DecorRandom.AreaOf(this);
        var s = DecorRandom.Range(minSize, maxSize);
        // With the default maxSize of 40, size 10 gives t = 0.25, so the fall takes 12 - 6 * 0.25
        // = 10.5 and the sway reaches 10 + 30 * 0.25 = 17.5 to each side.
        var t = maxSize > 0 ? Math.Clamp(s / maxSize, 0, 1) : 0;
        rect.sizeDelta = new Vector2(s, s);
        var x = DecorRandom.Range(-w / 2, w / 2);
        rect.anchoredPosition = new Vector2(x, h / 2 + s);
        GetFadeGroup().alpha = 1;
        var fall = UIAnimation.PositionY(rect, h / 2 + s, -h / 2 - s, maxDuration + (minDuration - maxDuration) * t);
        fall.OnAnimationFinished = _ => Despawn();
        fall.Play();
        var a = minSwayAmount + (maxSwayAmount - minSwayAmount) * t;
        var direction = DecorRandom.Shared.Next(2) == 0 ? -1 : 1;
        var sway = UIAnimation.PositionX(rect, x - a * direction, x + a * direction, DecorRandom.Range(minSwayDuration, maxSwayDuration));
        sway.loopType = UIAnimationLoopType.Reverse;
        sway.style = UIAnimationStyle.Custom;
        sway.curve = swayAnimCurve;
        sway.destroyOnFinish = false;
        sway.Play();
        // Starts the sway part-way through, so flakes spawned together do not swing in step.
        sway.elapsed = DecorRandom.Range(0, sway.duration);
    }
}
