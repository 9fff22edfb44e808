namespace Gridfinder.Art.Sound;

/// <summary>One note of a score, with its own seed so that it renders the same on any thread and in any order.</summary>
internal readonly record struct NoteEvent(double At, Instrument Instrument, float Frequency, float Gate, float Gain,
    float Pan, ulong Seed)
{
    /// <summary>A pad chord's frequencies (then <see cref="Frequency"/> and <see cref="Pan"/> are unused).</summary>
    public float[]? Chord { get; init; }

    /// <summary>How far across the stereo field a chord's notes are spread (0..1).</summary>
    public float Spread { get; init; }
}
