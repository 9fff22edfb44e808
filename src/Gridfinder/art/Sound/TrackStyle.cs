namespace Gridfinder.Art.Sound;

/// <summary>What a background track is made of; the composer fills in the melody from the seed.</summary>
public sealed record TrackStyle
{
    public required double Tempo { get; init; }

    /// <summary>One chord per bar of four beats; the track is this many bars long.</summary>
    public required Chord[] Chords { get; init; }

    /// <summary>The lowest melody note and the scale it climbs (two octaves of it are used).</summary>
    public required int MelodyTonic { get; init; }
    public required int[] MelodyScale { get; init; }

    public required Instrument Melody { get; init; }
    public required PadInstrument Pad { get; init; }
    public required Instrument Bass { get; init; }

    /// <summary>Soft broken chords in eighths above the pad (null for none).</summary>
    public Instrument? Arpeggio { get; init; }

    public float MelodyGain { get; init; } = 0.5f;
    public float PadGain { get; init; } = 0.12f;
    public float BassGain { get; init; } = 0.5f;
    public float ArpeggioGain { get; init; } = 0.12f;

    /// <summary>Chance that a melody note is left out, for space.</summary>
    public float RestChance { get; init; } = 0.15f;

    public float ReverbWet { get; init; } = 0.3f;
}
