using System.Runtime.CompilerServices;

namespace Gridfinder.Art.Sound;

/// <summary>
/// A subtractive voice: a band-limited oscillator (with an optional detuned twin) through a low-pass whose cutoff
/// opens with the envelope, and an optional glide from another pitch (a drop in pitch makes a "pop").
/// </summary>
public sealed class ToneInstrument(Waveform waveform, Adsr envelope, float cutoff) : Instrument(envelope)
{
    private const int FilterUpdateInterval = 32;

    /// <summary>Hertz added to the cutoff at the envelope's peak.</summary>
    public float CutoffEnvelope { get; init; }

    /// <summary>Resonance of the low-pass (0.707 is flat).</summary>
    public float Resonance { get; init; } = 0.707f;

    /// <summary>The pitch starts at this multiple of the note and slides to it over <see cref="GlideSeconds"/>.</summary>
    public float GlideFrom { get; init; } = 1f;
    public float GlideSeconds { get; init; }

    /// <summary>A second oscillator this many cents away, mixed equally (0 for none).</summary>
    public float TwinCents { get; init; }

    /// <summary>A sine an octave down, at this level, to give body (0 for none).</summary>
    public float SubLevel { get; init; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override int Render(Span<float> output, float frequency, float gate, int sampleRate, ref SynthRandom random)
    {
        var frames = Frames(gate, sampleRate, output);
        var env = StartNote(gate, sampleRate);
        var seed = random.NextULong();
        var main = new Oscillator(waveform, frequency * GlideFrom, sampleRate, random.NextFloat(), seed);
        var twin = new Oscillator(waveform, frequency * GlideFrom * Cents(TwinCents), sampleRate, random.NextFloat(), seed + 1);
        var sub = new Oscillator(Waveform.Sine, frequency * 0.5f, sampleRate);
        var filter = Biquad.LowPass(cutoff, Resonance, sampleRate);
        var glideFrames = Math.Max(1, (int)(GlideSeconds * sampleRate));
        var glideFall = MathF.Pow(1f / GlideFrom, 1f / glideFrames);
        var glide = GlideFrom;
        var twinRatio = Cents(TwinCents);
        var i = 0;
        for (; i < frames && env.Next(i, out var e); i++)
        {
            if (i < glideFrames && GlideFrom != 1f)
            {
                glide *= glideFall;
                main.Frequency = frequency * glide;
                twin.Frequency = frequency * glide * twinRatio;
            }
            if (CutoffEnvelope != 0f && i % FilterUpdateInterval == 0)
            {
                filter.SetLowPass(cutoff + CutoffEnvelope * e, Resonance, sampleRate);
            }
            var s = main.Next();
            if (TwinCents != 0f)
            {
                s = (s + twin.Next()) * 0.5f;
            }
            if (SubLevel != 0f)
            {
                s += sub.Next() * SubLevel;
            }
            output[i] = filter.Process(s) * e;
        }
        return i;
    }
}
