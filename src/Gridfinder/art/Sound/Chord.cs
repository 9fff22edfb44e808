namespace Gridfinder.Art.Sound;

/// <summary>One bar's harmony: a bass note and the pad's voicing, as note numbers.</summary>
public sealed record Chord(int Bass, int[] Pad)
{
    /// <summary>True when the note's pitch class belongs to the chord.</summary>
    public bool Contains(int note) => PitchClass(Bass) == PitchClass(note) || Pad.Any(p => PitchClass(p) == PitchClass(note));

    private static int PitchClass(int note) => ((note % 12) + 12) % 12;
}
