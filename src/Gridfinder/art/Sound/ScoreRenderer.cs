using System.Buffers;

namespace Gridfinder.Art.Sound;

/// <summary>
/// Renders a list of note events into a buffer using every core: notes are rendered in parallel into pooled arrays
/// a batch at a time, then added to the buffer one by one in list order.
/// </summary>
/// <remarks>
/// Adding in list order keeps the float sums, and so every sample, identical from run to run whatever the thread
/// timing; batching keeps the memory held at once to a few dozen notes.
/// </remarks>
internal static class ScoreRenderer
{
    // Enough notes to keep every core busy; each batch's pooled arrays are reused by the next, so little fresh memory
    // is touched.
    private const int BatchSize = 16;

    public static void Render(SoundBuffer target, IReadOnlyList<NoteEvent> events)
    {
        var rate = target.SampleRate;
        var rendered = new Rendered[Math.Min(BatchSize, events.Count)];
        for (var start = 0; start < events.Count; start += BatchSize)
        {
            var count = Math.Min(BatchSize, events.Count - start);
            Parallel.For(0, count, k => rendered[k] = RenderOne(events[start + k], rate));
            for (var k = 0; k < count; k++)
            {
                var e = events[start + k];
                var r = rendered[k];
                var at = target.ToFrames(e.At);
                if (r.Right is null)
                {
                    target.Mix(at, r.Samples.AsSpan(0, r.Length), e.Gain, e.Pan);
                }
                else
                {
                    target.MixStereoAtHalfRate(at, r.Samples.AsSpan(0, r.Length), r.Right.AsSpan(0, r.Length), e.Gain);
                    ArrayPool<float>.Shared.Return(r.Right);
                }
                ArrayPool<float>.Shared.Return(r.Samples);
                rendered[k] = default;
            }
        }
    }

    private static Rendered RenderOne(NoteEvent e, int rate)
    {
        var random = new SynthRandom(e.Seed);
        if (e.Chord is { } chord && e.Instrument is PadInstrument pad)
        {
            // Pads are soft enough to render at half rate; the mix interpolates them up.
            var half = rate / 2;
            var halfFrames = (int)Math.Ceiling(pad.Duration(e.Gate) * half) + 1;
            var left = ArrayPool<float>.Shared.Rent(halfFrames);
            var right = ArrayPool<float>.Shared.Rent(halfFrames);
            Span<float> pans = stackalloc float[chord.Length];
            for (var i = 0; i < chord.Length; i++)
            {
                pans[i] = chord.Length > 1 ? e.Spread * (-1f + 2f * i / (chord.Length - 1)) : 0f;
            }
            var n = pad.RenderChord(left.AsSpan(0, halfFrames), right.AsSpan(0, halfFrames), chord, pans, e.Gate, half,
                ref random);
            return new Rendered(left, right, n);
        }
        var frames = (int)Math.Ceiling(e.Instrument.Duration(e.Gate) * rate) + 1;
        var samples = ArrayPool<float>.Shared.Rent(frames);
        var written = e.Instrument.Render(samples.AsSpan(0, frames), e.Frequency, e.Gate, rate, ref random);
        return new Rendered(samples, null, written);
    }

    private readonly record struct Rendered(float[] Samples, float[]? Right, int Length);
}
