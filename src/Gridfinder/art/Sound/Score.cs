namespace Gridfinder.Art.Sound;

/// <summary>Notes written down before any is rendered, each given its seed from the synth's stream in writing order.</summary>
internal sealed class Score(Synth synth)
{
    private readonly List<NoteEvent> _events = [];

    public IReadOnlyList<NoteEvent> Events => _events;

    public void Note(double at, Instrument instrument, int midiNote, float gate, float gain, float pan = 0f) =>
        _events.Add(new NoteEvent(at, instrument, Pitch.Frequency(midiNote), gate, gain, pan, synth.Random.NextULong()));

    /// <summary>A pad chord, its notes spread evenly across <paramref name="spread"/> of the stereo field.</summary>
    public void Chord(double at, PadInstrument pad, int[] notes, float gate, float gain, float spread) =>
        _events.Add(new NoteEvent(at, pad, 0f, gate, gain, 0f, synth.Random.NextULong())
        {
            Chord = [.. notes.Select(n => Pitch.Frequency(n))],
            Spread = spread,
        });
}
