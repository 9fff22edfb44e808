using System.Runtime.CompilerServices;

namespace Gridfinder.Art.Sound;

/// <summary>
/// A soft sustained pad: two slightly detuned wavetable voices beating slowly against each other, through a gentle
/// low-pass.
/// </summary>
public sealed class PadInstrument(Adsr envelope, Wavetable table, float detuneCents, float cutoff)
    : Instrument(envelope)
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override int Render(Span<float> output, float frequency, float gate, int sampleRate, ref SynthRandom random)
    {
        var frames = Frames(gate, sampleRate, output);
        var note = output[..frames];
        note.Clear();
        // Voice by voice down the whole note, then one envelope and filter pass: each loop keeps its few values in
        // registers, which is what makes long pads affordable at start-up.
        AddVoice(note, random.NextFloat(), frequency * Cents(detuneCents) / sampleRate);
        AddVoice(note, random.NextFloat(), frequency * Cents(-detuneCents) / sampleRate);
        var env = StartNote(gate, sampleRate);
        var tone = new OnePoleLowPass(cutoff, sampleRate);
        var i = 0;
        for (; i < frames && env.Next(i, out var e); i++)
        {
            note[i] = tone.Process(note[i]) * e;
        }
        return i;
    }

    /// <summary>
    /// Renders a whole chord into two channels, each note at its own pan, sharing one envelope and one filter per
    /// side: several times cheaper than the notes one by one.
    /// </summary>
    /// <remarks>
    /// The pad's content lies well under 4 kHz, so callers may render it at half their rate and interpolate up.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int RenderChord(Span<float> left, Span<float> right, ReadOnlySpan<float> frequencies, ReadOnlySpan<float> pans,
        float gate, int sampleRate, ref SynthRandom random)
    {
        var frames = Frames(gate, sampleRate, left);
        left = left[..frames];
        right = right[..frames];
        left.Clear();
        right.Clear();
        var up = Cents(detuneCents);
        var down = Cents(-detuneCents);
        for (var n = 0; n < frequencies.Length; n++)
        {
            var angle = (Math.Clamp(pans[n], -1f, 1f) + 1f) * MathF.PI / 4f;
            var gainLeft = MathF.Cos(angle) * MathF.Sqrt(2f) * 0.5f;
            var gainRight = MathF.Sin(angle) * MathF.Sqrt(2f) * 0.5f;
            AddVoice(left, right, gainLeft, gainRight, random.NextFloat(), frequencies[n] * up / sampleRate);
            AddVoice(left, right, gainLeft, gainRight, random.NextFloat(), frequencies[n] * down / sampleRate);
        }
        var env = StartNote(gate, sampleRate);
        var toneLeft = new OnePoleLowPass(cutoff, sampleRate);
        var toneRight = new OnePoleLowPass(cutoff, sampleRate);
        var i = 0;
        for (; i < frames && env.Next(i, out var e); i++)
        {
            left[i] = toneLeft.Process(left[i]) * e;
            right[i] = toneRight.Process(right[i]) * e;
        }
        return i;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddVoice(Span<float> left, Span<float> right, float gainLeft, float gainRight, float phase, float step)
    {
        for (var i = 0; i < left.Length; i++)
        {
            var s = table.ReadWrapped(phase);
            left[i] += s * gainLeft;
            right[i] += s * gainRight;
            phase = Advance(phase, step);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddVoice(Span<float> note, float phase, float step)
    {
        for (var i = 0; i < note.Length; i++)
        {
            note[i] += 0.5f * table.ReadWrapped(phase);
            phase = Advance(phase, step);
        }
    }
}
