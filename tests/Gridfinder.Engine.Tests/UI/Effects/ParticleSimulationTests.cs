/*
 * Tests the particle pool on its own, without a canvas or host. Make builds a simulation with
 * settings that leave little to chance, Run advances it in frames of 1/60 s, and the tests read
 * the alive count or the first particle. Emit adds particles at once, while the rate adds them
 * during Step only when emitting is true.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI.Effects;

namespace Gridfinder.Engine.Tests.UI.Effects;

public sealed class ParticleSimulationTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Equal minimum and maximum lifetimes make particles of one burst die together. With the
    /// default rate of 0, particles come only from Emit.
    /// </summary>
    private static ParticleSimulation Make(int capacity, float lifetime = 10f, float rate = 0f)
    {
        var sim = new ParticleSimulation(capacity, seed: 7);
        sim.settings.lifetimeMin = sim.settings.lifetimeMax = lifetime;
        sim.settings.rate = rate;
        return sim;
    }

    private static void Run(ParticleSimulation sim, int frames, bool emitting = false)
    {
        for (var i = 0; i < frames; i++)
        {
            sim.Step(Frame, emitting, Vector2.Zero, Vector2.Zero);
        }
    }

    // pool size, bursts in turn -> particles each burst adds
    public static TheoryData<int, int[], int[]> Bursts => new()
    {
        { 50, [30], [30] },
        { 50, [80], [50] },
        { 50, [30, 30, 5], [30, 20, 0] },
        { 50, [0, -3], [0, 0] },
    };

    /// <summary>
    /// Emit returns how many particles fitted: with 50 places, bursts of 30, 30 and 5 add 30, 20
    /// and 0. Zero and negative counts add nothing.
    /// </summary>
    [Theory, MemberData(nameof(Bursts))]
    public void Bursts_beyond_the_pool_are_clipped(int capacity, int[] bursts, int[] added)
    {
        var sim = Make(capacity);
        Assert.Equal(added, bursts.Select(n => sim.Emit(n, Vector2.Zero)).ToArray());
        Assert.Equal(added.Sum(), sim.aliveCount);
    }

    [Theory]
    [InlineData(30f, 100, 30)]
    [InlineData(600f, 40, 40)]
    public void A_rate_emits_per_second_up_to_the_pool(float rate, int capacity, int expected)
    {
        // The 10 s lifetime outlasts the 1 s run, so no death lowers the count: 30 per second
        // leaves 30, and 600 per second stops at the 40 places.
        var sim = Make(capacity, rate: rate);
        Run(sim, 60, emitting: true);
        Assert.Equal(expected, sim.aliveCount);
    }

    [Fact]
    public void Particles_die_after_their_lifetime_and_free_their_room()
    {
        var sim = Make(20, lifetime: 0.5f);
        sim.Emit(20, Vector2.Zero);

        // A life of 0.5 s is 30 frames; checking after 27 and 33 leaves three frames on either
        // side for rounding in the summed time.
        Run(sim, 27);
        Assert.Equal(20, sim.aliveCount);
        Run(sim, 6);
        Assert.Equal(0, sim.aliveCount);
        Assert.Equal(20, sim.Emit(25, Vector2.Zero));
    }

    [Fact]
    public void Size_and_colour_follow_the_life_from_start_to_end()
    {
        var sim = Make(1, lifetime: 1f);
        sim.settings.sizeMin = sim.settings.sizeMax = 40f;
        sim.settings.endSize = 0f;
        sim.settings.startColor = Color.white;
        sim.settings.endColor = new Color(1f, 0f, 0f, 0f);
        sim.Emit(1, Vector2.Zero);

        sim.Step(0.5f, false, Vector2.Zero, Vector2.Zero);
        var p = sim.particles[0];

        Assert.Equal(20f, sim.SizeOf(p), 3);
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.5f), sim.ColorOf(p));
    }

    [Fact]
    public void Gravity_and_speed_move_a_particle_along_its_direction()
    {
        var sim = Make(1);
        sim.settings.speedMin = sim.settings.speedMax = 100f;
        sim.settings.direction = 0f;
        sim.settings.spread = 0f;
        sim.settings.gravity = new Vector2(0f, -50f);
        sim.Emit(1, new Vector2(10f, 10f));

        sim.Step(0.1f, false, Vector2.Zero, Vector2.Zero);
        var p = sim.particles[0];

        Assert.Equal(20f, p.position.X, 3);
        // Gravity changes the velocity before the move: -50 * 0.1 = -5, then -5 * 0.1 = -0.5, so
        // 10 becomes 9.5.
        Assert.Equal(9.5f, p.position.Y, 3);
    }

    [Fact]
    public void A_running_pool_allocates_nothing()
    {
        var sim = Make(200, lifetime: 0.3f, rate: 400f);
        sim.palette = [Color.white, Color.black];
        // Warmed past the JIT's tier-up, which can allocate on this thread for the first few dozen calls.
        Run(sim, 60, emitting: true);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(sim, 120, emitting: true);
        // About 400 * 0.3 = 120 particles are alive here, so 500 overruns the 200 places and the
        // clipped burst is measured too.
        sim.Emit(500, Vector2.One);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
