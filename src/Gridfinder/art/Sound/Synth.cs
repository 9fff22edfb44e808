namespace Gridfinder.Art.Sound;

/// <summary>
/// Places notes into a buffer. One synth renders one sound; it owns the random stream (so the sound depends only on
/// its seed) and a scratch buffer reused for every note.
/// </summary>
public sealed class Synth(int sampleRate, ulong seed)
{
    private SynthRandom _random = new(seed);
    private float[] _scratch = new float[sampleRate];

    public int SampleRate => sampleRate;

    public ref SynthRandom Random => ref _random;

    public SoundBuffer Buffer(int channels, double seconds) =>
        new(channels, (int)Math.Ceiling(seconds * sampleRate), sampleRate);

    /// <summary>Plays one note of a frequency in hertz into <paramref name="target"/> from <paramref name="at"/> seconds.</summary>
    public void NoteHz(SoundBuffer target, double at, Instrument instrument, float frequency, float gate, float gain,
        float pan = 0f)
    {
        var frames = (int)Math.Ceiling(instrument.Duration(gate) * sampleRate) + 1;
        if (_scratch.Length < frames)
        {
            _scratch = new float[frames];
        }
        var span = _scratch.AsSpan(0, frames);
        var written = instrument.Render(span, frequency, gate, sampleRate, ref _random);
        target.Mix(target.ToFrames(at), span[..written], gain, pan);
    }

    /// <summary><see cref="NoteHz"/> by note number (60 is middle C).</summary>
    public void Note(SoundBuffer target, double at, Instrument instrument, int midiNote, float gate, float gain,
        float pan = 0f) =>
        NoteHz(target, at, instrument, Pitch.Frequency(midiNote), gate, gain, pan);
}
