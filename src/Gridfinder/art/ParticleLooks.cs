using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI.Effects;

namespace Gridfinder.Art;

/// <summary>The game's particle effects, set up on an emitter so every screen celebrates the same way.</summary>
public static class ParticleLooks
{
    /// <summary>Paper confetti in the category colours, thrown up in a cone and fluttering down; fire with a burst of about 100.</summary>
    public static UIParticleEmitter Confetti(this UIParticleEmitter emitter, float width = 300f)
    {
        emitter.sprite = Sprites.Confetti;
        emitter.maxParticles = 220;
        emitter.palette = [.. Palette.CategoryColors];
        emitter.settings = new ParticleSettings
        {
            lifetimeMin = 2.2f,
            lifetimeMax = 3.2f,
            speedMin = 900f,
            speedMax = 1700f,
            direction = 90f,
            spread = 70f,
            gravity = new Vector2(0f, -1500f),
            drag = 1.1f,
            sizeMin = 22f,
            sizeMax = 34f,
            aspect = 1.6f,
            spinMin = -420f,
            spinMax = 420f,
            flutter = 1.6f,
            endColor = Color.white.WithAlpha(0f),
            area = new Vector2(width, 40f),
        };
        return emitter;
    }

    /// <summary>Golden twinkles left behind a moving emitter; emits on its own.</summary>
    public static UIParticleEmitter SparkleTrail(this UIParticleEmitter emitter)
    {
        emitter.sprite = Sprites.Sparkle;
        emitter.maxParticles = 90;
        emitter.simulateInCanvasSpace = true;
        emitter.emitting = true;
        emitter.palette = [Palette.CoinGold, Palette.Accent, Palette.CategoryColors[0], Color.white];
        emitter.settings = new ParticleSettings
        {
            rate = 55f,
            lifetimeMin = 0.6f,
            lifetimeMax = 1.1f,
            speedMin = 10f,
            speedMax = 60f,
            gravity = new Vector2(0f, -40f),
            sizeMin = 26f,
            sizeMax = 46f,
            endSize = 0.15f,
            spinMin = -180f,
            spinMax = 180f,
            endColor = Color.white.WithAlpha(0f),
        };
        return emitter;
    }

    /// <summary>A small pop of stars in <paramref name="color"/>, for a word reaching its list entry; burst about 14.</summary>
    public static UIParticleEmitter StarPop(this UIParticleEmitter emitter, Color color)
    {
        emitter.sprite = Sprites.Sparkle;
        emitter.maxParticles = 40;
        emitter.palette = [color, Palette.Lighten(color, 0.5f), Color.white];
        emitter.settings = new ParticleSettings
        {
            lifetimeMin = 0.35f,
            lifetimeMax = 0.6f,
            speedMin = 180f,
            speedMax = 420f,
            gravity = Vector2.Zero,
            drag = 3f,
            sizeMin = 18f,
            sizeMax = 30f,
            endSize = 0.2f,
            spinMin = -240f,
            spinMax = 240f,
            endColor = Color.white.WithAlpha(0f),
        };
        return emitter;
    }
}
