namespace Gridfinder.Art.Sound;

/// <summary>
/// Single-cycle tables read with linear interpolation: a table read costs far less than a sine call, which matters
/// when a music track needs tens of millions of oscillator samples at start-up.
/// </summary>
public sealed class Wavetable
{
    private const int Size = 4096;
    private readonly float[] _table;

    private Wavetable(float[] table) => _table = table;

    public static Wavetable Sine { get; } = FromHarmonics([1f]);

    /// <summary>
    /// A soft, rounded tone (falling odd and even harmonics), band-limited for fundamentals up to about 2.5 kHz at
    /// 44.1 kHz: the body of pads and mellow leads.
    /// </summary>
    public static Wavetable Warm { get; } = FromHarmonics([1f, 0.42f, 0.22f, 0.12f, 0.07f, 0.04f, 0.025f, 0.015f]);

    /// <summary>A table summing sine partials with the given amplitudes (partial n at n times the fundamental).</summary>
    public static Wavetable FromHarmonics(ReadOnlySpan<float> amplitudes)
    {
        var table = new float[Size + 1];
        var peak = 0f;
        for (var i = 0; i < Size; i++)
        {
            var x = 0.0;
            for (var h = 0; h < amplitudes.Length; h++)
            {
                x += amplitudes[h] * Math.Sin(2 * Math.PI * (h + 1) * i / Size);
            }
            table[i] = (float)x;
            peak = Math.Max(peak, Math.Abs(table[i]));
        }
        for (var i = 0; i < Size; i++)
        {
            table[i] /= peak;
        }
        table[Size] = table[0];
        return new Wavetable(table);
    }

    /// <summary>The waveform at a phase in cycles; any real phase works, whole cycles are discarded.</summary>
    public float this[float phase]
    {
        get
        {
            var p = (phase - MathF.Floor(phase)) * Size;
            var i = (int)p;
            if (i >= Size)
            {
                i = Size - 1;
            }
            var a = _table[i];
            return a + (_table[i + 1] - a) * (p - i);
        }
    }

    /// <summary>The same as the indexer for a phase already in [0, 1).</summary>
    public float ReadWrapped(float phase)
    {
        var p = phase * Size;
        var i = (int)p;
        if ((uint)i >= Size)
        {
            return this[phase];
        }
        var a = _table[i];
        return a + (_table[i + 1] - a) * (p - i);
    }
}
