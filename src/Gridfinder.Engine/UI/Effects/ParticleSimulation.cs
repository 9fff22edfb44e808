using System.Numerics;
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI.Effects;

/// <summary>
/// A fixed pool of particles: born by bursts or at a rate, moved by velocity, gravity and drag, dead after their
/// lifetime. Nothing is allocated after construction.
/// </summary>
/// <remarks>
/// A burst larger than the free room is clipped to it; a full pool drops new particles rather than recycling live
/// ones, so an effect never visibly loses particles mid-flight.
/// </remarks>
public sealed class ParticleSimulation
{
    private readonly Particle[] _particles;
    private readonly Random _random;
    private Color[] _palette = [];
    private float _toEmit;

    public ParticleSimulation(int capacity, int seed = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        _particles = new Particle[capacity];
        _random = new Random(seed);
    }

    public ParticleSettings settings = new();

    public int capacity => _particles.Length;

    public int aliveCount { get; private set; }

    public ReadOnlySpan<Particle> particles => _particles.AsSpan(0, aliveCount);

    /// <summary>Birth colours picked at random, one per particle; empty means white.</summary>
    public IReadOnlyList<Color> palette
    {
        get => _palette;
        set => _palette = value.ToArray();
    }

    /// <summary>Adds up to <paramref name="count"/> particles at <paramref name="origin"/>; returns how many fit.</summary>
    public int Emit(int count, Vector2 origin) => Emit(count, origin, origin);

    /// <summary>Adds particles spread evenly along the way from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public int Emit(int count, Vector2 from, Vector2 to)
    {
        var room = Math.Min(Math.Max(0, count), _particles.Length - aliveCount);
        for (var i = 0; i < room; i++)
        {
            var along = room == 1 ? 1f : (i + 1f) / room;
            Spawn(ref _particles[aliveCount++], Vector2.Lerp(from, to, along));
        }
        return room;
    }

    /// <summary>
    /// Ages and moves every particle by <paramref name="dt"/> seconds, then, when <paramref name="emitting"/>, adds the
    /// particles the rate owes along the emitter's path over the frame.
    /// </summary>
    public void Step(float dt, bool emitting, Vector2 originBefore, Vector2 originNow)
    {
        if (dt < 0f)
        {
            dt = 0f;
        }
        var s = settings;
        var damping = s.drag > 0f ? MathF.Max(0f, 1f - s.drag * dt) : 1f;
        for (var i = 0; i < aliveCount; i++)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                p = _particles[--aliveCount];
                i--;
                continue;
            }
            p.velocity = (p.velocity + s.gravity * dt) * damping;
            p.position += p.velocity * dt;
            p.rotation += p.spin * dt;
        }
        if (!emitting || s.rate <= 0f)
        {
            _toEmit = 0f;
            return;
        }
        _toEmit += s.rate * dt;
        var owed = (int)_toEmit;
        _toEmit -= owed;
        Emit(owed, originBefore, originNow);
    }

    public void Clear()
    {
        aliveCount = 0;
        _toEmit = 0f;
    }

    /// <summary>The side of a particle now, after size over life.</summary>
    public float SizeOf(in Particle p) => p.size * (1f + (settings.endSize - 1f) * p.normalizedAge);

    /// <summary>The colour of a particle now: its birth colour tinted by colour over life.</summary>
    public Color ColorOf(in Particle p) => p.color * Color.LerpUnclamped(settings.startColor, settings.endColor, p.normalizedAge);

    /// <summary>The width factor of a fluttering particle, 0..1.</summary>
    public float FlutterOf(in Particle p) =>
        settings.flutter <= 0f ? 1f : MathF.Abs(MathF.Cos((p.age * settings.flutter + p.phase) * MathF.PI * 2f));

    private void Spawn(ref Particle p, Vector2 origin)
    {
        var s = settings;
        var angle = (s.direction + (Next() - 0.5f) * s.spread) * MathF.PI / 180f;
        var speed = Range(s.speedMin, s.speedMax);
        p.position = origin + new Vector2((Next() - 0.5f) * s.area.X, (Next() - 0.5f) * s.area.Y);
        p.velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        p.rotation = Next() * 360f;
        p.spin = Range(s.spinMin, s.spinMax);
        p.age = 0f;
        p.lifetime = MathF.Max(1e-3f, Range(s.lifetimeMin, s.lifetimeMax));
        p.size = Range(s.sizeMin, s.sizeMax);
        p.color = _palette.Length == 0 ? Color.white : _palette[_random.Next(_palette.Length)];
        p.phase = Next();
    }

    private float Next() => (float)_random.NextDouble();

    private float Range(float min, float max) => min + (max - min) * Next();
}
