/*
 * Renders one fixed note per voice and compares a hash of the samples with a stored fingerprint,
 * so that a change in a voice's output is noticed. Make and Pad build the voices with fixed
 * settings, and Frames sizes the buffers. Voice settings, sample rate, gate, pitch and random seed
 * all feed the hash, so changing one of them can call for new fingerprints.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Gridfinder.Art.Sound;

namespace Gridfinder.Tests.Art.Sound;

public sealed class InstrumentTests
{
    private const int Rate = 11025;
    private const float Gate = 0.3f;

    // Every sound is made from these voices, so a change to their sample loops shows up here first. When a voice is
    // retuned on purpose, take the new fingerprint from the failure message.
    public static TheoryData<string, string> Voices => new()
    {
        { "fm", "10609:8CB98EAC7955B9B6" },
        { "fm-vibrato", "8821:E9249C8FA8DD351D" },
        { "tone", "7771:DA1F14ACDE274F71" },
        { "noise", "6038:264535CDD9068851" },
        { "pad", "9712:9A8EA4BCC28E4AF3" },
        { "pad-chord", "9712:16B64A450F0C5CA4" },
    };

    [Theory, MemberData(nameof(Voices))]
    public void A_fixed_note_renders_the_same_samples_as_before(string voice, string fingerprint)
    {
        // Seeded anew for each row and passed by ref, so the draws of one voice cannot shift those
        // of another, whatever order the rows run in.
        var random = new SynthRandom(42);
        float[] samples;
        int written;
        if (voice == "pad-chord")
        {
            var pad = Pad();
            var left = new float[Frames(pad)];
            var right = new float[left.Length];
            // Pitches and pans are paired by position. The count returned is per side, not for
            // both together: it is 9712 here, as for the mono pad.
            written = pad.RenderChord(left, right, [220f, 277f, 330f], [-0.5f, 0f, 0.5f], Gate, Rate, ref random);
            // The sides are joined end to end, not interleaved, and the hash depends on that
            // order.
            samples = [.. left, .. right];
        }
        else
        {
            var instrument = Make(voice);
            samples = new float[Frames(instrument)];
            written = instrument.Render(samples, 330f, Gate, Rate, ref random);
        }

        // Catches a voice that writes nothing, or claims more frames than the buffer holds, before
        // the hash is looked at.
        Assert.InRange(written, 1, samples.Length);
        // The fingerprint is the frame count, a colon and the first 16 hex digits of a SHA-256
        // over the raw float bytes. One changed bit in a sample alters it, and so would anything
        // written past the counted frames.
        Assert.Equal(fingerprint, $"{written}:{Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(samples.AsSpan())))[..16]}");
    }

    /// <summary>
    /// Rounded up, plus one spare frame: a duration of 0.5 s would give 5512.5, then 5513, then
    /// 5514 frames.
    /// </summary>
    private static int Frames(Instrument instrument) => (int)Math.Ceiling(instrument.Duration(Gate) * Rate) + 1;

    private static Instrument Make(string voice) => voice switch
    {
        "fm" => new FmInstrument(new Adsr(0.004f, 1.1f, 0.22f, 0.5f), ratio: 1f, index: 2.5f, indexDecay: 0.3f)
        {
            TineRatio = 7f,
            TineLevel = 0.1f,
            DetuneCents = 3f,
        },
        "fm-vibrato" => new FmInstrument(new Adsr(0.07f, 0.4f, 0.7f, 0.35f), ratio: 1.41f, index: 3f, indexDecay: 0f)
        {
            VibratoCents = 10f,
            VibratoRate = 4.8f,
        },
        "tone" => new ToneInstrument(Waveform.Saw, new Adsr(0.01f, 0.2f, 0.5f, 0.3f), 900f)
        {
            CutoffEnvelope = 2000f,
            Resonance = 1.2f,
            GlideFrom = 1.5f,
            GlideSeconds = 0.05f,
            TwinCents = 8f,
            SubLevel = 0.3f,
        },
        "noise" => new NoiseInstrument(new Adsr(0.01f, 0.1f, 0.3f, 0.2f), 500f, 4000f, 2f),
        "pad" => Pad(),
        _ => throw new ArgumentOutOfRangeException(nameof(voice), voice, null),
    };

    /// <summary>
    /// Shared by the single note and the chord, so both fingerprints depend on these settings.
    /// </summary>
    private static PadInstrument Pad() =>
        new(new Adsr(0.2f, 0.3f, 0.75f, 0.4f), Wavetable.Warm, detuneCents: 7f, cutoff: 1600f);
}
