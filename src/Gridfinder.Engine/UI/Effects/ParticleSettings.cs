using System.Numerics;
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI.Effects;

/// <summary>How particles are born and how they change over their life. Distances are in canvas units, angles in degrees.</summary>
public struct ParticleSettings
{
    /// <summary>Particles born per second while emitting.</summary>
    public float rate;
    public float lifetimeMin;
    public float lifetimeMax;
    public float speedMin;
    public float speedMax;
    /// <summary>The middle of the emission cone; 90 is straight up.</summary>
    public float direction;
    /// <summary>The full width of the emission cone; 360 sprays every way.</summary>
    public float spread;
    /// <summary>Acceleration, canvas units per second squared; negative y falls.</summary>
    public Vector2 gravity;
    /// <summary>Fraction of velocity lost per second (air resistance); 0 keeps it all.</summary>
    public float drag;
    public float sizeMin;
    public float sizeMax;
    /// <summary>Size at the end of life as a multiple of the size at birth.</summary>
    public float endSize;
    /// <summary>Height over width of each particle's quad (confetti strips are taller than wide).</summary>
    public float aspect;
    public float spinMin;
    public float spinMax;
    /// <summary>Turns per second of a paper-like flip that narrows the quad; 0 for none.</summary>
    public float flutter;
    /// <summary>Tint at birth and at death; colour over life runs between them.</summary>
    public Color startColor;
    public Color endColor;
    /// <summary>Width and height of the box particles are born in, centred on the emitter; zero for a point.</summary>
    public Vector2 area;

    public ParticleSettings()
    {
        lifetimeMin = lifetimeMax = 1f;
        speedMin = 150f;
        speedMax = 300f;
        direction = 90f;
        spread = 360f;
        gravity = new Vector2(0f, -600f);
        sizeMin = sizeMax = 20f;
        endSize = 1f;
        aspect = 1f;
        startColor = Color.white;
        endColor = Color.white.WithAlpha(0f);
    }
}
