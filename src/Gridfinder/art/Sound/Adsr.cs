namespace Gridfinder.Art.Sound;

/// <summary>
/// The shape of an attack-decay-sustain-release envelope, in seconds and a sustain level (0..1).
/// </summary>
/// <remarks>
/// The attack rises linearly; decay and release fall exponentially (the way struck and plucked things ring out),
/// and each reaches within 1% of its target after its stated time.
/// </remarks>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: a quick rise, then a fall to silence over <paramref name="decay"/>.</summary>
    public static Adsr Percussive(float attack, float decay) => new(attack, decay, 0f, decay);

    public AdsrEnvelope Start(int sampleRate) => new(this, sampleRate);

    /// <summary>
    /// Seconds until the envelope is silent (60 dB down) when held for <paramref name="gate"/>; a sound with no
    /// sustain rings out on its own whatever the gate.
    /// </summary>
    public double Length(float gate) =>
        Sustain > 0 ? Math.Max(gate, Attack) + 1.5 * Release : Attack + 1.5 * Decay;
}
