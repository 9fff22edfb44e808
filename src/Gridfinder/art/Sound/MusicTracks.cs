/*
 * Supplies the settings from which the two looping background tracks are composed. SoundBank maps
 * its two music ids to these styles and hands the chosen one to MusicComposer with a synth seeded
 * from the bank's seed and the id. Both styles are single static instances shared by banks of
 * every seed and rate, so changing one changes that track everywhere. The finished clip is
 * normalised to MusicPeakDecibels, so raising all the gains together does not raise its peak;
 * their ratios set the balance.
 */
namespace Gridfinder.Art.Sound;

/// <summary>The two background tracks: a bright electric-piano loop in C and a mellow marimba-and-flute loop in A minor.</summary>
internal static class MusicTracks
{
    /// <summary>
    /// Chord and tonic numbers are MIDI notes. The last chord, G-B-D-F over G (43), pulls back to
    /// the opening C (36), which smooths the loop's restart. From tonic 72, scale degrees 0 to 4
    /// give 72, 74, 76, 79 and 81, and degree 5 gives 84.
    /// </summary>
    public static readonly TrackStyle First = new()
    {
        Tempo = 84,
        Chords =
        [
            new(36, [55, 60, 64, 67]),
            new(45, [55, 60, 64, 69]),
            new(41, [53, 57, 60, 64]),
            new(43, [55, 59, 62, 67]),
            new(36, [55, 60, 64, 67]),
            new(40, [55, 59, 64, 67]),
            new(41, [53, 57, 60, 65]),
            new(43, [55, 59, 62, 65]),
        ],
        MelodyTonic = 72,
        MelodyScale = Pitch.MajorPentatonic,
        Melody = new FmInstrument(new Adsr(0.004f, 1.1f, 0.22f, 0.5f), ratio: 1f, index: 2.5f, indexDecay: 0.3f)
        {
            TineRatio = 7f,
            TineLevel = 0.1f,
            DetuneCents = 3f,
        },
        Pad = new PadInstrument(new Adsr(0.9f, 1.2f, 0.75f, 0.9f), Wavetable.Warm, detuneCents: 7f, cutoff: 1600f),
        Bass = new FmInstrument(new Adsr(0.01f, 0.7f, 0.45f, 0.25f), ratio: 1f, index: 0.8f, indexDecay: 0.25f),
        Arpeggio = new FmInstrument(Adsr.Percussive(0.002f, 0.5f), ratio: 3f, index: 1.5f, indexDecay: 0.08f)
        {
            DetuneCents = 4f,
        },
        MelodyGain = 0.42f,
        PadGain = 0.1f,
        BassGain = 0.5f,
        ArpeggioGain = 0.07f,
        ReverbWet = 0.32f,
    };

    /// <summary>
    /// Tonic 69 with the minor pentatonic gives 69, 72, 74, 76 and 79: the same five note names as
    /// the other track's scale, centred on A instead of C.
    /// </summary>
    public static readonly TrackStyle Second = new()
    {
        Tempo = 72,
        Chords =
        [
            new(45, [57, 60, 64, 67]),
            new(41, [53, 57, 60, 64]),
            new(48, [55, 60, 64, 67]),
            new(43, [55, 59, 62, 67]),
            new(45, [57, 60, 64, 67]),
            new(38, [53, 57, 60, 62]),
            new(41, [53, 57, 60, 64]),
            new(40, [52, 57, 59, 64]),
        ],
        MelodyTonic = 69,
        MelodyScale = Pitch.MinorPentatonic,
        Melody = new FmInstrument(new Adsr(0.07f, 0.4f, 0.7f, 0.35f), ratio: 1f, index: 0.8f, indexDecay: 0f)
        {
            VibratoCents = 10f,
            VibratoRate = 4.8f,
            DetuneCents = 2f,
        },
        Pad = new PadInstrument(new Adsr(1.2f, 1.5f, 0.8f, 1.0f), Wavetable.Warm, detuneCents: 5f, cutoff: 1100f),
        Bass = new FmInstrument(new Adsr(0.015f, 0.9f, 0.5f, 0.3f), ratio: 1f, index: 0.5f, indexDecay: 0.3f),
        Arpeggio = new FmInstrument(Adsr.Percussive(0.001f, 0.55f), ratio: 4f, index: 2f, indexDecay: 0.03f)
        {
            DetuneCents = 5f,
        },
        MelodyGain = 0.32f,
        PadGain = 0.11f,
        BassGain = 0.5f,
        ArpeggioGain = 0.1f,
        RestChance = 0.25f,
        ReverbWet = 0.36f,
    };
}
