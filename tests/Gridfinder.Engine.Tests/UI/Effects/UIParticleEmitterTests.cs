/*
 * Tests the particle emitter component through a running host, from Burst to the quads in the last
 * draw list. The constructor sets the canvas to constant pixel size at factor 1, so canvas units
 * equal window pixels. Emitter builds a node at (100, 100) whose particles do not move by
 * themselves, and the tests step the host once before calling Burst.
 */
using System.Numerics;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Effects;

namespace Gridfinder.Engine.Tests.UI.Effects;

public sealed class UIParticleEmitterTests : IDisposable
{
    private readonly TestHost _host = TestHost.Create(400, 300);
    private readonly UiNode _canvas;

    public UIParticleEmitterTests()
    {
        _canvas = Ui.Canvas("Canvas");
        var scaler = _canvas.Get<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
        scaler.scaleFactor = 1f;
    }

    public void Dispose() => _host.Dispose();

    private UIParticleEmitter Emitter(int pool, float lifetime, bool canvasSpace = false)
    {
        var node = Ui.Node("Fx", _canvas).Anchor(Pin.BottomLeft, 10, 10, 100, 100).With<UIParticleEmitter>(out var fx);
        fx.maxParticles = pool;
        fx.simulateInCanvasSpace = canvasSpace;
        fx.settings.lifetimeMin = fx.settings.lifetimeMax = lifetime;
        // Without speed or gravity a particle stays where it was born, so only a move of the
        // emitter can shift it.
        fx.settings.speedMin = fx.settings.speedMax = 0f;
        fx.settings.gravity = Vector2.Zero;
        fx.settings.endColor = fx.settings.startColor;
        return fx;
    }

    [Fact]
    public void A_burst_is_drawn_as_one_quad_per_particle_up_to_the_pool_and_gone_after_its_lifetime()
    {
        var fx = Emitter(pool: 30, lifetime: 0.5f);
        _host.Step(1);

        Assert.Equal(30, fx.Burst(50));
        _host.Step(1);
        Assert.Equal(30, _host.LastDrawList.Count);

        // The canvas holds no other graphic, so the draw list must be empty once the particles are
        // gone.
        _host.Advance(0.55);
        Assert.Equal(0, fx.aliveCount);
        Assert.Equal(0, _host.LastDrawList.Count);
    }

    [Theory]
    [InlineData(false, 200f)]
    [InlineData(true, 100f)]
    public void Particles_follow_the_emitter_unless_they_live_in_canvas_space(bool canvasSpace, float expectedX)
    {
        var fx = Emitter(pool: 1, lifetime: 5f, canvasSpace: canvasSpace);
        fx.settings.sizeMin = fx.settings.sizeMax = 10f;
        _host.Step(1);
        fx.Burst(1);
        _host.Step(1);

        fx.rectTransform.anchoredPosition += new Vector2(100f, 0f);
        _host.Step(1);

        var quad = _host.LastDrawList.Quads[0];
        // P0 and P2 are opposite corners, so their mean is the centre. It starts at x = 100;
        // moving the emitter by 100 carries it to 200, or leaves it at 100 in canvas space.
        var centre = (quad.P0 + quad.P2) / 2f;
        Assert.Equal(expectedX, centre.X, 2);
    }
}
