/*
 * Sends one drop from the top edge of its area to the bottom and despawns it there. Spawned sets
 * scale, position and alpha afresh, so nothing is carried over from an earlier fall.
 */
using System.Numerics;

namespace Corvel.WordBlocks;

/// <summary>A drop that falls straight down through the area from its top edge.</summary>
public sealed class RainDropFast : SpawnObject
{
    public float minScale = 0.6f;
    public float maxScale = 1.2f;
    public float minDuration = 0.6f;
    public float maxDuration = 1.2f;

    public override void Spawned()
    {
        var rect = GetRect();
        var (w, h) = DecorRandom.AreaOf(this);
        var scale = DecorRandom.Range(minScale, maxScale);
        rect.localScale = new Vector3(scale, scale, 1);
        // In an area 800 by 600, x lies between -400 and 400 and y runs from 300 to -300.
        rect.anchoredPosition = new Vector2(DecorRandom.Range(-w / 2, w / 2), h / 2);
        GetFadeGroup().alpha = 1;
        var fall = UIAnimation.PositionY(rect, h / 2, -h / 2, DecorRandom.Range(minDuration, maxDuration));
        fall.OnAnimationFinished = _ => Despawn();
        fall.Play();
    }
}
