/*
 * Steps an ADSR envelope one sample at a time and checks its level at chosen moments and that it
 * has ended by its stated length. Both tests release the note at the frame where the gate ends,
 * just before that frame's sample is taken.
 */
using Gridfinder.Art.Sound;

namespace Gridfinder.Tests.Art.Sound;

public sealed class AdsrTests
{
    private const int Rate = 10000;
    private static readonly Adsr Shape = new(Attack: 0.01f, Decay: 0.1f, Sustain: 0.5f, Release: 0.2f);
    private const float Gate = 0.3f;

    // seconds since note-on -> level, with the note released at 0.3 s
    public static TheoryData<double, float> Levels => new()
    {
        { 0.005, 0.5f },
        { 0.01, 1f },
        { 0.11, 0.505f },
        { 0.3, 0.5f },
        { 0.5, 0.005f },
    };

    [Theory, MemberData(nameof(Levels))]
    public void Levels_follow_attack_decay_sustain_and_release(double seconds, float expected)
    {
        // Seconds become a frame count, and Run returns the last level: 0.005 s is 50 frames,
        // halfway up the attack. Decay and release are expected to leave 1% of their distance,
        // hence 0.5 + 0.01 × 0.5 = 0.505 at 0.11 s and 0.5 × 0.01 = 0.005 at 0.5 s.
        var level = Run(Shape, Gate, (int)Math.Round(seconds * Rate));

        Assert.Equal(expected, level, 0.01f);
    }

    [Theory]
    [InlineData(0.01f, 0.1f, 0.5f, 0.2f)]
    [InlineData(0.002f, 0.4f, 0f, 0.4f)]
    public void The_envelope_is_silent_by_its_stated_length(float a, float d, float s, float r)
    {
        var shape = new Adsr(a, d, s, r);
        var env = shape.Start(Rate);
        // Rounded up, so a length that ends inside a frame still gets that whole frame.
        var frames = (int)Math.Ceiling(shape.Length(Gate) * Rate);
        for (var i = 0; i < frames; i++)
        {
            if (i == (int)(Gate * Rate))
            {
                env.NoteOff();
            }
            env.Next();
        }

        Assert.True(env.IsDone);
    }

    private static float Run(Adsr shape, float gate, int frames)
    {
        var env = shape.Start(Rate);
        var level = 0f;
        for (var i = 0; i < frames; i++)
        {
            // The gate falls on frame 3000. A run of exactly 3000 frames ends at index 2999, so
            // the 0.3 s row reads the sustain level just before release.
            if (i == (int)(gate * Rate))
            {
                env.NoteOff();
            }
            level = env.Next();
        }
        return level;
    }
}
