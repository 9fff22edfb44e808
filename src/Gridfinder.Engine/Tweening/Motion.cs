namespace Gridfinder.Engine.Tweening;

/// <summary>The player's reduce-motion choice, which every animating part of the engine reads as it runs.</summary>
/// <remarks>
/// With motion reduced, tweens move at <see cref="Speed"/> times their pace (delays and delayed calls keep theirs: they
/// time play and reading, not movement), endless loops hold still, and particle emitters emit nothing.
/// </remarks>
public static class Motion
{
    public const float ReducedSpeed = 2f;

    public static bool reduced
    {
        get => EngineLoop.Current?.ReducedMotion ?? false;
        set
        {
            if (EngineLoop.Current is { } loop)
            {
                loop.ReducedMotion = value;
            }
        }
    }

    /// <summary>How much faster than written an animation runs.</summary>
    public static float Speed => reduced ? ReducedSpeed : 1f;
}
