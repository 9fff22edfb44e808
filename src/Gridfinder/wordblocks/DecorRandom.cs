namespace Corvel.WordBlocks;

/// <summary>The random source the decorative theme objects share; their motion needs no seed.</summary>
public static class DecorRandom
{
    public static Random Shared { get; } = new();

    public static float Range(float min, float max) => min + (float)Shared.NextDouble() * (max - min);

    /// <summary>The spawner's area: the rectangle the pooled objects live in, centred on its middle.</summary>
    public static (float Width, float Height) AreaOf(SpawnObject obj) =>
        obj.transform.parent is Gridfinder.Engine.Core.RectTransform parent ? (parent.rect.width, parent.rect.height) : (0, 0);
}
