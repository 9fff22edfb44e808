/*
 * Each Spawn picks one random centre below the area and scatters a group of pooled bubbles around
 * it, placing each before calling its Spawned, since a BubbleImage takes that position as the
 * middle of its sway.
 */
using System.Numerics;

namespace Corvel.WordBlocks;

/// <summary>Lets bubbles go in little groups from just under the bottom edge of its area.</summary>
public sealed class BubbleSpawner : ObjectSpawner
{
    public int minBubbleGroupSize = 2;
    public int maxBubbleGroupSize = 5;
    public float minBubbleOffset = 10;
    public float maxBubbleOffset = 60;

    public override void Spawn()
    {
        if (pool is null)
        {
            return;
        }
        var area = GetRect().rect;
        // Next excludes its upper bound, so 2 and 5 give 2 to 4 bubbles; the Max keeps the range
        // from being empty when both sizes are equal.
        var n = DecorRandom.Shared.Next(minBubbleGroupSize, Math.Max(minBubbleGroupSize + 1, maxBubbleGroupSize));
        var centre = new Vector2(DecorRandom.Range(-area.width / 2, area.width / 2), -area.height / 2 - 2 * maxBubbleOffset);
        for (var i = 0; i < n; i++)
        {
            var bubble = pool.GetObject<SpawnObject>();
            var direction = new Vector2(DecorRandom.Range(-1, 1), DecorRandom.Range(-1, 1));
            var offset = direction.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(direction) * DecorRandom.Range(minBubbleOffset, maxBubbleOffset);
            bubble.GetRect().anchoredPosition = centre + offset;
            bubble.Spawned();
        }
    }
}
