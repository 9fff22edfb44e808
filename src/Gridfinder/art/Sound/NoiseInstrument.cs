using System.Runtime.CompilerServices;

namespace Gridfinder.Art.Sound;

/// <summary>
/// Band-passed noise whose centre slides from one frequency to another: breaths, whooshes, clicks and the hiss under
/// a sparkle. The note's frequency is ignored.
/// </summary>
public sealed class NoiseInstrument(Adsr envelope, float centreFrom, float centreTo, float q) : Instrument(envelope)
{
    private const int FilterUpdateInterval = 16;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override int Render(Span<float> output, float frequency, float gate, int sampleRate, ref SynthRandom random)
    {
        var frames = Frames(gate, sampleRate, output);
        var env = StartNote(gate, sampleRate);
        var noise = new SynthRandom(random.NextULong());
        var filter = Biquad.BandPass(centreFrom, q, sampleRate);
        var ratio = centreTo / centreFrom;
        var i = 0;
        for (; i < frames && env.Next(i, out var e); i++)
        {
            if (i % FilterUpdateInterval == 0 && ratio != 1f)
            {
                filter.SetBandPass(centreFrom * MathF.Pow(ratio, (float)i / frames), q, sampleRate);
            }
            output[i] = filter.Process(noise.NextBipolar()) * e;
        }
        return i;
    }
}
