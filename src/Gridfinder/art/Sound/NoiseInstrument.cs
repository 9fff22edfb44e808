using System.Runtime.CompilerServices;

namespace Gridfinder.Art.Sound;

/// <summary>
/// Band-passed noise whose centre slides from one frequency to another: breaths, whooshes, clicks and the hiss under
/// a sparkle. The note's frequency is ignored.
/// </summary>
public sealed class NoiseInstrument(Adsr envelope, float centreFrom, float centreTo, float q) : Instrument
{
    private const int FilterUpdateInterval = 16;

    public override double Duration(float gate) => envelope.Length(gate);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override int Render(Span<float> output, float frequency, float gate, int sampleRate, ref SynthRandom random)
    {
        var frames = Frames(Duration(gate), sampleRate, output);
        var gateFrames = (int)(gate * sampleRate);
        var env = envelope.Start(sampleRate);
        var noise = new SynthRandom(random.NextULong());
        var filter = Biquad.BandPass(centreFrom, q, sampleRate);
        var ratio = centreTo / centreFrom;
        var written = 0;
        for (var i = 0; i < frames; i++)
        {
            if (i == gateFrames)
            {
                env.NoteOff();
            }
            var e = env.Next();
            if (env.IsDone)
            {
                break;
            }
            if (i % FilterUpdateInterval == 0 && ratio != 1f)
            {
                filter.SetBandPass(centreFrom * MathF.Pow(ratio, (float)i / frames), q, sampleRate);
            }
            output[i] = filter.Process(noise.NextBipolar()) * e;
            written = i + 1;
        }
        return written;
    }
}
