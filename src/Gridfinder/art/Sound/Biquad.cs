namespace Gridfinder.Art.Sound;

/// <summary>A second-order filter (the usual cookbook low-, high- and band-pass), direct form I.</summary>
public struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public static Biquad LowPass(float cutoff, float q, int sampleRate)
    {
        var f = new Biquad();
        f.SetLowPass(cutoff, q, sampleRate);
        return f;
    }

    public static Biquad HighPass(float cutoff, float q, int sampleRate)
    {
        var (cos, alpha) = Prepare(cutoff, q, sampleRate);
        var f = new Biquad();
        f.Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
        return f;
    }

    /// <summary>Unity gain at the centre frequency.</summary>
    public static Biquad BandPass(float centre, float q, int sampleRate)
    {
        var f = new Biquad();
        f.SetBandPass(centre, q, sampleRate);
        return f;
    }

    /// <summary>Retunes without clearing the state, so a sweep stays smooth.</summary>
    public void SetLowPass(float cutoff, float q, int sampleRate)
    {
        var (cos, alpha) = Prepare(cutoff, q, sampleRate);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetBandPass(float centre, float q, int sampleRate)
    {
        var (cos, alpha) = Prepare(centre, q, sampleRate);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public float Process(float x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        // Flush denormals, which make long silent tails very slow on some CPUs.
        _y1 = MathF.Abs(y) < 1e-20f ? 0f : y;
        return y;
    }

    private static (float Cos, float Alpha) Prepare(float frequency, float q, int sampleRate)
    {
        var w = 2f * MathF.PI * Math.Clamp(frequency, 1f, sampleRate * 0.49f) / sampleRate;
        return (MathF.Cos(w), MathF.Sin(w) / (2f * Math.Max(q, 0.05f)));
    }

    private void Set(float b0, float b1, float b2, float a0, float a1, float a2)
    {
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }
}
