using System.Numerics;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.UI;

namespace Corvel.WordBlocks;

/// <summary>
/// A cloud that drifts left out of the area, fading in and out; its time is cut to the share of the crossing left to
/// it, so every cloud moves at the same speed wherever it starts.
/// </summary>
public sealed class CloudImage : SpawnObject
{
    public List<Sprite> cloudSprites = [];
    public float minDuration = 20;
    public float maxDuration = 30;

    /// <summary>Seconds of the drift now under way.</summary>
    public float Duration { get; private set; }

    public override void Spawned()
    {
        var rect = GetRect();
        var (w, h) = DecorRandom.AreaOf(this);
        if (cloudSprites.Count > 0 && GetComponent<Image>() is { } image)
        {
            var sprite = cloudSprites[DecorRandom.Shared.Next(cloudSprites.Count)];
            image.sprite = sprite;
            rect.sizeDelta = new Vector2(sprite.rect.width, sprite.rect.height);
        }
        var width = rect.sizeDelta.X;
        var x = DecorRandom.Range(-w / 2, w / 2);
        rect.anchoredPosition = new Vector2(x, DecorRandom.Range(-h / 2, h / 2));
        var leftEnd = -w / 2 - width / 2;
        var crossing = w / 2 + width / 2 - leftEnd;
        Duration = DecorRandom.Range(minDuration, maxDuration) * (crossing > 0 ? (x - leftEnd) / crossing : 1);
        var drift = UIAnimation.PositionX(rect, leftEnd, Duration);
        drift.OnAnimationFinished = _ => Despawn();
        drift.Play();
        GetFadeGroup().alpha = 0;
        FadeIn(Duration / 3);
        var fadeOut = UIAnimation.Alpha(GetFadeGroup(), 1, 0, Duration / 3);
        fadeOut.startDelay = Duration - Duration / 3;
        fadeOut.Play();
    }
}
