/*
 * Puts a star at a random point of the area with zero scale, grows it while it fades in, then
 * shrinks it while it fades out. Both phases last the same random time d.
 */
using System.Numerics;

namespace Corvel.WordBlocks;

/// <summary>A star that swells into view somewhere in the area and shrinks away again.</summary>
public sealed class StarImage : SpawnObject
{
    public float minSize = 20;
    public float maxSize = 60;
    public float minDuration = 1;
    public float maxDuration = 2;

    public override void Spawned()
    {
        var rect = GetRect();
        var (w, h) = DecorRandom.AreaOf(this);
        rect.localScale = new Vector3(0, 0, 1);
        rect.anchoredPosition = new Vector2(DecorRandom.Range(-w / 2, w / 2), DecorRandom.Range(-h / 2, h / 2));
        var size = DecorRandom.Range(minSize, maxSize);
        rect.sizeDelta = new Vector2(size, size);
        var d = DecorRandom.Range(minDuration, maxDuration);
        FadeIn(d);
        UIAnimation.ScaleX(rect, 0, 1, d).Play();
        var grow = UIAnimation.ScaleY(rect, 0, 1, d);
        // Only the vertical animation carries the callback, so the shrink starts once; the
        // horizontal one runs for the same d.
        grow.OnAnimationFinished = _ =>
        {
            FadeOut(d);
            UIAnimation.ScaleX(rect, 1, 0, d).Play();
            UIAnimation.ScaleY(rect, 1, 0, d).Play();
        };
        grow.Play();
    }
}
