namespace Gridfinder.Art.Sound;

/// <summary>
/// Writes a calm loop: a pad and a bass following the style's chords, optional broken chords, and a pentatonic
/// melody drawn from the seed, with a motif that returns in the second half.
/// </summary>
/// <remarks>
/// The loop is seamless: notes that ring past the end, and the reverb of the whole loop, are folded back onto the
/// start, exactly as they would sound when the track comes round again.
/// </remarks>
internal static class MusicComposer
{
    private const double ReverbTailSeconds = 3.0;
    private const double NoteTailSeconds = 6.0;

    // Rhythms of one bar in eighth notes; a negative length is a rest.
    private static readonly int[][] Rhythms =
    [
        [2, 2, 4], [4, 2, 2], [3, 1, 4], [2, 2, 2, 2], [6, 2], [4, 4], [2, 4, 2], [-2, 2, 2, 2], [3, 3, 2], [4, -2, 2],
    ];

    private static readonly int[][] PhraseEndings = [[6, -2], [8], [4, 4], [2, 6]];

    private static readonly int[] Steps = [-2, -1, -1, -1, 0, 1, 1, 1, 2, 3, -3];

    public static SoundBuffer Render(TrackStyle style, Synth s)
    {
        var rate = s.SampleRate;
        var framesPerBeat = (int)Math.Round(60.0 / style.Tempo * rate);
        // Beats fall on whole frames, so the loop length is exact and every bar starts where the loop expects.
        var beat = (double)framesPerBeat / rate;
        var bars = style.Chords.Length;
        var loopFrames = bars * 4 * framesPerBeat;
        var dry = new SoundBuffer(2, loopFrames + (int)(NoteTailSeconds * rate), rate);
        var score = new Score(s);

        for (var bar = 0; bar < bars; bar++)
        {
            var chord = style.Chords[bar];
            var t0 = bar * 4 * beat;
            score.Chord(t0, style.Pad, chord.Pad, (float)(4 * beat), style.PadGain, spread: 0.5f);
            score.Note(t0, style.Bass, chord.Bass, (float)(1.8 * beat), style.BassGain);
            var second = s.Random.NextFloat() < 0.6f ? chord.Bass : chord.Bass + 7;
            score.Note(t0 + 2 * beat, style.Bass, second, (float)(1.6 * beat), style.BassGain * 0.8f);
            if (style.Arpeggio is { } arpeggio)
            {
                WriteArpeggio(score, s, style, arpeggio, chord, t0, beat / 2);
            }
        }
        WriteMelody(score, s, style, beat / 2);
        ScoreRenderer.Render(dry, score.Events);

        dry.FoldTail(loopFrames, roomAfter: (int)(ReverbTailSeconds * rate));
        new Reverb(rate, roomSize: 0.86f, damping: 0.35f).Process(dry, style.ReverbWet);
        dry.FoldTail(loopFrames);
        return dry;
    }

    private static void WriteArpeggio(Score score, Synth s, TrackStyle style, Instrument arpeggio, Chord chord,
        double t0, double eighth)
    {
        int[] order = [0, 1, 2, 3, 2, 1, 2, 3];
        for (var step = 0; step < 8; step++)
        {
            if (s.Random.NextFloat() < 0.25f)
            {
                continue;
            }
            var note = chord.Pad[order[step] % chord.Pad.Length] + 12;
            var accent = step % 2 == 0 ? 1f : 0.7f;
            score.Note(t0 + step * eighth + s.Random.Range(0f, 0.006f), arpeggio, note, (float)eighth,
                style.ArpeggioGain * accent, s.Random.Range(-0.6f, 0.6f));
        }
    }

    private static void WriteMelody(Score score, Synth s, TrackStyle style, double eighth)
    {
        var bars = style.Chords.Length;
        var half = bars / 2;
        var top = style.MelodyScale.Length * 2 - 1;
        var degree = style.MelodyScale.Length;
        // The first two bars are the motif: they come back at the start of the second half, fitted to its chords.
        var motif = new List<(int Bar, int Position, int Length, int Degree, float Velocity)>();
        for (var bar = 0; bar < bars; bar++)
        {
            var chord = style.Chords[bar];
            var t0 = bar * 8 * eighth;
            if (bar >= half && bar - half < 2)
            {
                foreach (var m in motif.Where(m => m.Bar == bar - half))
                {
                    var d = FitToChord(style, chord, m.Degree, top);
                    Play(score, s, style, t0, eighth, m.Position, m.Length, d, m.Velocity);
                    degree = d;
                }
                continue;
            }
            var endsPhrase = bar % 4 == 3;
            var rhythm = endsPhrase ? s.Random.Pick(PhraseEndings) : s.Random.Pick(Rhythms);
            var position = 0;
            foreach (var length in rhythm)
            {
                var span = Math.Abs(length);
                var rest = length < 0 || (position > 0 && !endsPhrase && s.Random.NextFloat() < style.RestChance);
                if (!rest)
                {
                    degree = Math.Clamp(degree + s.Random.Pick(Steps), 0, top);
                    if (position % 4 == 0 || endsPhrase)
                    {
                        degree = FitToChord(style, chord, degree, top);
                    }
                    var velocity = (position == 0 ? 1f : 0.8f) * s.Random.Range(0.85f, 1f);
                    Play(score, s, style, t0, eighth, position, span, degree, velocity);
                    if (bar < 2)
                    {
                        motif.Add((bar, position, span, degree, velocity));
                    }
                }
                position += span;
            }
        }
    }

    private static void Play(Score score, Synth s, TrackStyle style, double t0, double eighth, int position,
        int length, int degree, float velocity)
    {
        var note = Pitch.ScaleNote(style.MelodyTonic, style.MelodyScale, degree);
        var at = t0 + position * eighth + s.Random.Range(0f, 0.008f);
        score.Note(at, style.Melody, note, (float)(length * eighth * 0.92), style.MelodyGain * velocity,
            s.Random.Range(-0.15f, 0.15f));
    }

    /// <summary>The nearest degree (the given one first, then one step away) whose note belongs to the chord.</summary>
    private static int FitToChord(TrackStyle style, Chord chord, int degree, int top)
    {
        foreach (var offset in (ReadOnlySpan<int>)[0, -1, 1, -2, 2])
        {
            var d = degree + offset;
            if (d >= 0 && d <= top && chord.Contains(Pitch.ScaleNote(style.MelodyTonic, style.MelodyScale, d)))
            {
                return d;
            }
        }
        return degree;
    }
}
