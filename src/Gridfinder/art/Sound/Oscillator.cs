namespace Gridfinder.Art.Sound;

/// <summary>
/// One oscillator of any <see cref="Waveform"/>. Square and saw are band-limited with polyBLEP corrections at their
/// edges, so high notes do not fold back as harsh aliases; the triangle's harmonics fall fast enough to need none.
/// </summary>
public struct Oscillator
{
    private readonly Waveform _waveform;
    private readonly int _sampleRate;
    private float _phase;
    private float _increment;
    private SynthRandom _noise;

    public Oscillator(Waveform waveform, float frequency, int sampleRate, float phase = 0f, ulong noiseSeed = 1)
    {
        _waveform = waveform;
        _sampleRate = sampleRate;
        _phase = phase - MathF.Floor(phase);
        _increment = frequency / sampleRate;
        _noise = new SynthRandom(noiseSeed);
    }

    public float Frequency
    {
        readonly get => _increment * _sampleRate;
        set => _increment = value / _sampleRate;
    }

    public float Next()
    {
        var t = _phase;
        var dt = _increment;
        float value;
        switch (_waveform)
        {
            case Waveform.Sine:
                value = Wavetable.Sine.ReadWrapped(t);
                break;
            case Waveform.Triangle:
                value = 4f * MathF.Abs(t - 0.5f) - 1f;
                break;
            case Waveform.Square:
                value = t < 0.5f ? 1f : -1f;
                value += PolyBlep(t, dt);
                var half = t + 0.5f;
                value -= PolyBlep(half >= 1f ? half - 1f : half, dt);
                break;
            case Waveform.Saw:
                value = 2f * t - 1f - PolyBlep(t, dt);
                break;
            default:
                value = _noise.NextBipolar();
                break;
        }
        _phase = t + dt;
        if (_phase >= 1f)
        {
            _phase -= 1f;
        }
        return value;
    }

    /// <summary>The residual that turns a naive step at phase 0 into a band-limited one.</summary>
    private static float PolyBlep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
