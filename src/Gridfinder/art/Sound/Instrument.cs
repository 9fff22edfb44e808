namespace Gridfinder.Art.Sound;

/// <summary>A recipe for one note: renders mono samples for a pitch held for a gate time, shaped by an envelope.</summary>
/// <remarks>
/// Renderers mark their loops for full optimisation at once: they run a handful of times at start-up, too few for
/// tiered compilation to replace the slow first version before the work is done.
/// </remarks>
public abstract class Instrument(Adsr envelope)
{
    /// <summary>
    /// The longest the note can ring, in seconds, once held for <paramref name="gate"/>: long enough for its
    /// envelope to reach silence, so a note is never cut off audibly.
    /// </summary>
    public double Duration(float gate) => envelope.Length(gate);

    /// <summary>
    /// Writes the note from the start of <paramref name="output"/> and returns how many frames it used (the rest is
    /// left untouched). Any randomness is drawn from <paramref name="random"/> so the note is deterministic.
    /// </summary>
    public abstract int Render(Span<float> output, float frequency, float gate, int sampleRate, ref SynthRandom random);

    /// <summary>How many frames of <paramref name="output"/> a note held for <paramref name="gate"/> may fill.</summary>
    protected int Frames(float gate, int sampleRate, Span<float> output) =>
        Math.Min(output.Length, (int)Math.Ceiling(Duration(gate) * sampleRate));

    protected NoteEnvelope StartNote(float gate, int sampleRate) => new(envelope, gate, sampleRate);

    /// <summary>A frequency ratio for a number of cents (hundredths of a semitone).</summary>
    protected static float Cents(float cents) => MathF.Pow(2f, cents / 1200f);

    /// <summary>Moves a phase in cycles on by <paramref name="step"/> (under one cycle), wrapped back into [0, 1).</summary>
    protected static float Advance(float phase, float step)
    {
        phase += step;
        return phase >= 1f ? phase - 1f : phase;
    }
}
