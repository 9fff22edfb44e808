using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.Tweening;

namespace Gridfinder.Engine.UI.Effects;

/// <summary>
/// Particles drawn on a canvas: bursts (<see cref="Burst"/>) and a steady rate while <see cref="emitting"/>, with
/// lifetime, speed, cone spread, gravity, and size and colour over life from <see cref="settings"/>.
/// </summary>
/// <remarks>
/// The pool holds <see cref="maxParticles"/> particles, made when the emitter first runs; bursts beyond it are
/// clipped and nothing is allocated per frame. Particles live in the emitter's own space, so they follow it, unless
/// <see cref="simulateInCanvasSpace"/> is set: then they stay where they were born as the emitter moves (a trail).
/// Each particle is a quad of <see cref="sprite"/> (a plain square without one) tinted by its colour times the
/// graphic's colour. The emitter does not catch the pointer.
/// </remarks>
public sealed class UIParticleEmitter : Graphic
{
    public int maxParticles = 100;
    public ParticleSettings settings = new();
    /// <summary>Birth colours, one picked at random per particle; empty means white.</summary>
    public Color[] palette = [];
    public Sprite? sprite;
    public bool emitting;
    public bool simulateInCanvasSpace;
    public bool useUnscaledTime;
    /// <summary>Particles burst each time the emitter is enabled.</summary>
    public int burstOnEnable;
    public int seed;

    private ParticleSimulation? _simulation;
    private Color[]? _paletteSeen;
    private Vector2 _lastOrigin;
    private bool _hasOrigin;

    public UIParticleEmitter()
    {
        raycastTarget = false;
    }

    public int aliveCount => _simulation?.aliveCount ?? 0;

    /// <summary>The live particles, in the space described in the class remarks.</summary>
    public ReadOnlySpan<Particle> particles => _simulation is null ? ReadOnlySpan<Particle>.Empty : _simulation.particles;

    /// <summary>Adds up to <paramref name="count"/> particles at the emitter; returns how many fit in the pool.</summary>
    public int Burst(int count)
    {
        if (Motion.reduced)
        {
            return 0;
        }
        var sim = Simulation();
        var origin = Origin();
        return sim.Emit(count, origin);
    }

    public void Play() => emitting = true;

    /// <summary>Stops emitting; particles already out live their lives.</summary>
    public void Stop() => emitting = false;

    public void Clear() => _simulation?.Clear();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        _hasOrigin = false;
        if (burstOnEnable > 0)
        {
            Burst(burstOnEnable);
        }
    }

    protected internal override void Update()
    {
        var sim = Simulation();
        var origin = Origin();
        var before = _hasOrigin ? _lastOrigin : origin;
        sim.Step(useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime, emitting && !Motion.reduced, before, origin);
        _lastOrigin = origin;
        _hasOrigin = true;
    }

    protected internal override void OnPopulate(UiRendererContext context)
    {
        if (_simulation is null || _simulation.aliveCount == 0)
        {
            return;
        }
        var toLocal = Matrix3x2.Identity;
        if (simulateInCanvasSpace && SpaceRoot() is { } root)
        {
            var m = root.localToWorldMatrix * transform.worldToLocalMatrix;
            toLocal = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
        var texture = sprite?.texture ?? Texture.White;
        var uv = sprite?.uv ?? new Rect(0, 0, 1, 1);
        var uvTopLeft = new Vector2(uv.xMin, uv.yMin);
        var uvTopRight = new Vector2(uv.xMax, uv.yMin);
        var uvBottomRight = new Vector2(uv.xMax, uv.yMax);
        var uvBottomLeft = new Vector2(uv.xMin, uv.yMax);
        var aspect = settings.aspect <= 0f ? 1f : settings.aspect;
        foreach (ref readonly var p in _simulation.particles)
        {
            var size = _simulation.SizeOf(p);
            if (size <= 0f)
            {
                continue;
            }
            var hw = size * 0.5f * _simulation.FlutterOf(p);
            var hh = size * 0.5f * aspect;
            var angle = p.rotation * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(angle);
            var x = new Vector2(cos, sin) * hw;
            var y = new Vector2(-sin, cos) * hh;
            var c = Vector2.Transform(p.position, toLocal);
            context.AddQuad(texture, c - x + y, c + x + y, c + x - y, c - x - y,
                uvTopLeft, uvTopRight, uvBottomRight, uvBottomLeft, context.Color * _simulation.ColorOf(p));
        }
    }

    private ParticleSimulation Simulation()
    {
        if (_simulation is null || _simulation.capacity != Math.Max(1, maxParticles))
        {
            _simulation = new ParticleSimulation(Math.Max(1, maxParticles), seed);
            _paletteSeen = null;
        }
        _simulation.settings = settings;
        if (!ReferenceEquals(_paletteSeen, palette))
        {
            _simulation.palette = palette;
            _paletteSeen = palette;
        }
        return _simulation;
    }

    private Transform? SpaceRoot()
    {
        var c = canvas;
        return c is null ? transform.parent : c.rootCanvas.transform;
    }

    private Vector2 Origin()
    {
        if (!simulateInCanvasSpace || SpaceRoot() is not { } root)
        {
            return Vector2.Zero;
        }
        var p = root.InverseTransformPoint(transform.position);
        return new Vector2(p.X, p.Y);
    }
}
