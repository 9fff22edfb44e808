namespace Gridfinder.Art.Sound;

/// <summary>
/// The game's short effects, each built from a few notes. The seed only humanises them (small detunes, timing and
/// sparkle positions); their character is fixed here.
/// </summary>
internal static class EffectRecipes
{
    private static readonly FmInstrument Chime = new(Adsr.Percussive(0.002f, 0.9f), ratio: 3.5f, index: 2f, indexDecay: 0.1f)
    {
        DetuneCents = 3f,
    };

    // High notes keep a low ratio and index: their FM sidebands must stay under the Nyquist frequency or they fold
    // back as harsh inharmonic hiss.
    private static readonly FmInstrument Glass = new(Adsr.Percussive(0.002f, 0.45f), ratio: 2f, index: 1.3f, indexDecay: 0.06f)
    {
        DetuneCents = 6f,
    };

    private static readonly FmInstrument Pluck = new(Adsr.Percussive(0.0015f, 0.07f), ratio: 1f, index: 0.7f, indexDecay: 0.015f)
    {
        DetuneCents = 5f,
    };

    private static readonly FmInstrument Clink = new(Adsr.Percussive(0.0008f, 0.22f), ratio: 1.41f, index: 2f, indexDecay: 0.04f)
    {
        DetuneCents = 10f,
    };

    private static readonly ToneInstrument Brass = new(Waveform.Saw, new Adsr(0.025f, 0.35f, 0.65f, 0.22f), cutoff: 700f)
    {
        CutoffEnvelope = 2600f,
        TwinCents = 9f,
    };

    private static readonly ToneInstrument Pop = new(Waveform.Sine, Adsr.Percussive(0.001f, 0.045f), cutoff: 5000f)
    {
        GlideFrom = 1.9f,
        GlideSeconds = 0.03f,
    };

    private static readonly ToneInstrument Buzz = new(Waveform.Square, new Adsr(0.012f, 0.06f, 0.75f, 0.04f), cutoff: 520f)
    {
        TwinCents = 14f,
        SubLevel = 0.35f,
    };

    private static readonly ToneInstrument Sub = new(Waveform.Triangle, new Adsr(0.01f, 0.3f, 0.6f, 0.25f), cutoff: 600f);

    private static readonly NoiseInstrument Tick = new(Adsr.Percussive(0.0005f, 0.008f), 3200f, 3200f, q: 1.2f);

    private static readonly NoiseInstrument Latch = new(Adsr.Percussive(0.0005f, 0.02f), 1800f, 900f, q: 2.5f);

    private static readonly NoiseInstrument Whoosh = new(new Adsr(0.3f, 0.25f, 0f, 0.3f), 1200f, 7500f, q: 1.4f);

    /// <summary>A bright rising major arpeggio: the reward for every word.</summary>
    public static SoundBuffer WordFound(Synth s)
    {
        var b = s.Buffer(2, 1.2);
        int[] notes = [79, 84, 88];
        for (var i = 0; i < notes.Length; i++)
        {
            var at = i * 0.075 + s.Random.Range(0f, 0.006f);
            s.Note(b, at, Chime, notes[i], 0.2f, 0.55f + 0.2f * i, -0.3f + 0.3f * i);
        }
        s.Note(b, 0.15 + s.Random.Range(0f, 0.01f), Glass, 96, 0.1f, 0.18f, 0.4f);
        new Reverb(s.SampleRate, roomSize: 0.72f, damping: 0.4f).Process(b, wet: 0.22f);
        b.FadeOut(0.04);
        return b;
    }

    /// <summary>A soft, short pluck for each cell a drag passes over (the game may vary its pitch).</summary>
    public static SoundBuffer Highlight(Synth s)
    {
        var b = s.Buffer(1, 0.13);
        s.Note(b, 0, Pluck, 81, 0.05f, 1f);
        s.Note(b, 0, Tick, 0, 0.01f, 0.12f);
        b.FadeOut(0.01);
        return b;
    }

    /// <summary>A magical sparkle: quick high glassy notes rising over a breath of noise.</summary>
    public static SoundBuffer HintUsed(Synth s)
    {
        var b = s.Buffer(2, 1.7);
        s.Note(b, 0, Whoosh, 0, 0.5f, 0.35f);
        const int grains = 14;
        for (var i = 0; i < grains; i++)
        {
            var degree = (int)(i * 0.6f) + s.Random.Next(2);
            var note = Pitch.ScaleNote(84, Pitch.MajorPentatonic, degree);
            var at = i * 0.042 + s.Random.Range(0f, 0.02f);
            s.Note(b, at, Glass, note, 0.05f, 0.5f - 0.015f * i, s.Random.Range(-0.7f, 0.7f));
        }
        s.Note(b, 0.05, Chime, 84, 0.3f, 0.25f, -0.2f);
        s.Note(b, 0.05, Chime, 91, 0.3f, 0.2f, 0.2f);
        // Echoes bouncing between the sides spread the sparkle out before the reverb blurs it.
        new Echo(s.SampleRate, delaySeconds: 0.11, feedback: 0.3f, cutoff: 5000f).Process(b, mix: 0.3f);
        new Reverb(s.SampleRate, roomSize: 0.86f, damping: 0.3f).Process(b, wet: 0.45f);
        b.FadeOut(0.06);
        return b;
    }

    /// <summary>A short happy fanfare: a rising arpeggio into a held major chord, about a second and a half.</summary>
    public static SoundBuffer LevelComplete(Synth s)
    {
        var b = s.Buffer(2, 1.65);
        int[] run = [67, 72, 76, 79];
        for (var i = 0; i < run.Length; i++)
        {
            var at = i * 0.115 + s.Random.Range(0f, 0.005f);
            s.Note(b, at, Brass, run[i], 0.1f, 0.32f, -0.2f + 0.13f * i);
            s.Note(b, at, Chime, run[i] + 12, 0.1f, 0.22f, 0.2f - 0.13f * i);
        }
        const double chordAt = 0.48;
        int[] chord = [72, 76, 79, 84];
        foreach (var note in chord)
        {
            s.Note(b, chordAt + s.Random.Range(0f, 0.01f), Brass, note, 0.62f, 0.24f, s.Random.Range(-0.4f, 0.4f));
        }
        s.Note(b, chordAt, Sub, 48, 0.62f, 0.45f);
        s.Note(b, chordAt, Glass, 96, 0.2f, 0.2f, 0.3f);
        s.Note(b, chordAt + 0.06, Glass, 100, 0.1f, 0.12f, -0.3f);
        new Reverb(s.SampleRate, roomSize: 0.8f, damping: 0.35f).Process(b, wet: 0.28f);
        b.FadeOut(0.08);
        return b;
    }

    /// <summary>A soft pop: a sine dropping quickly in pitch.</summary>
    public static SoundBuffer ButtonClick(Synth s)
    {
        var b = s.Buffer(1, 0.09);
        s.NoteHz(b, 0, Pop, 420f * s.Random.Range(0.98f, 1.02f), 0.04f, 1f);
        s.Note(b, 0, Tick, 0, 0.01f, 0.08f);
        b.FadeOut(0.01);
        return b;
    }

    /// <summary>Coins landing: three metallic clinks, each a little softer.</summary>
    public static SoundBuffer Coins(Synth s)
    {
        var b = s.Buffer(2, 0.75);
        float[] pitches = [2093f, 2637f, 2349f];
        for (var i = 0; i < pitches.Length; i++)
        {
            var at = i * 0.085 + s.Random.Range(0f, 0.015f);
            s.NoteHz(b, at, Clink, pitches[i], 0.05f, 0.8f - 0.2f * i, s.Random.Range(-0.35f, 0.35f));
            s.NoteHz(b, at, Clink, pitches[i] * 1.19f, 0.05f, 0.35f - 0.05f * i, s.Random.Range(-0.35f, 0.35f));
        }
        new Reverb(s.SampleRate, roomSize: 0.6f, damping: 0.5f).Process(b, wet: 0.15f);
        b.FadeOut(0.03);
        return b;
    }

    /// <summary>A latch clicking open, then a rising two-note chime with a little sparkle.</summary>
    public static SoundBuffer Unlock(Synth s)
    {
        var b = s.Buffer(2, 1.2);
        s.Note(b, 0, Latch, 0, 0.02f, 1.6f, -0.1f);
        s.Note(b, 0.045, Latch, 0, 0.02f, 1.2f, 0.1f);
        s.Note(b, 0.12, Chime, 86, 0.2f, 0.6f, -0.25f);
        s.Note(b, 0.23, Chime, 93, 0.3f, 0.7f, 0.25f);
        for (var i = 0; i < 4; i++)
        {
            var note = Pitch.ScaleNote(93, Pitch.MajorPentatonic, i + s.Random.Next(2));
            s.Note(b, 0.3 + i * 0.05 + s.Random.Range(0f, 0.015f), Glass, note, 0.05f, 0.18f, s.Random.Range(-0.6f, 0.6f));
        }
        new Reverb(s.SampleRate, roomSize: 0.8f, damping: 0.35f).Process(b, wet: 0.3f);
        b.FadeOut(0.05);
        return b;
    }

    /// <summary>A gentle low "nope": two soft, muffled buzzes, the second a little lower.</summary>
    public static SoundBuffer Error(Synth s)
    {
        var b = s.Buffer(1, 0.42);
        var detune = s.Random.Range(-0.01f, 0.01f);
        s.NoteHz(b, 0, Buzz, Pitch.Frequency(50) * (1 + detune), 0.1f, 1f);
        s.NoteHz(b, 0.16, Buzz, Pitch.Frequency(47) * (1 + detune), 0.12f, 1f);
        b.FadeOut(0.02);
        return b;
    }
}
