namespace Gridfinder.Art.Sound;

/// <summary>Note numbers (MIDI: 60 is middle C, 69 is A 440 Hz) and scales.</summary>
public static class Pitch
{
    /// <summary>Major pentatonic steps above the tonic, in semitones.</summary>
    public static readonly int[] MajorPentatonic = [0, 2, 4, 7, 9];

    /// <summary>Minor pentatonic steps above the tonic, in semitones.</summary>
    public static readonly int[] MinorPentatonic = [0, 3, 5, 7, 10];

    public static float Frequency(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>The note <paramref name="degree"/> steps up a scale from <paramref name="tonic"/> (negative steps go down).</summary>
    public static int ScaleNote(int tonic, int[] scale, int degree)
    {
        var octave = (int)Math.Floor((double)degree / scale.Length);
        var step = degree - octave * scale.Length;
        return tonic + octave * 12 + scale[step];
    }
}
