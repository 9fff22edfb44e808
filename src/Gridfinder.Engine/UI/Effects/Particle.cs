using System.Numerics;
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI.Effects;

/// <summary>One live particle. Position and velocity are in the simulation's space, y up.</summary>
public struct Particle
{
    public Vector2 position;
    public Vector2 velocity;
    /// <summary>Degrees.</summary>
    public float rotation;
    /// <summary>Degrees per second.</summary>
    public float spin;
    public float age;
    public float lifetime;
    /// <summary>Side at birth, before size over life.</summary>
    public float size;
    /// <summary>The colour picked at birth, tinted by colour over life.</summary>
    public Color color;
    /// <summary>A per-particle phase in 0..1, for flutter.</summary>
    public float phase;

    public readonly float normalizedAge => lifetime <= 0f ? 1f : Math.Clamp(age / lifetime, 0f, 1f);
}
