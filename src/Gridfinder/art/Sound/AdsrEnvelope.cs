namespace Gridfinder.Art.Sound;

/// <summary>A running <see cref="Adsr"/>: one level per sample, kept by multiplication rather than exp calls.</summary>
public struct AdsrEnvelope
{
    // ln(100): an exponential segment is within 1% of its target after its nominal time.
    private const float SettleConstant = 4.6052f;
    // 60 dB down: 1.5 times a segment's settle time, where Adsr.Length ends a note.
    private const float Silent = 1e-3f;

    private readonly float _attackStep;
    private readonly float _decayCoefficient;
    private readonly float _releaseCoefficient;
    private readonly float _sustain;
    private Stage _stage;
    private float _level;

    public AdsrEnvelope(Adsr shape, int sampleRate)
    {
        _attackStep = shape.Attack > 0 ? 1f / (shape.Attack * sampleRate) : 1f;
        _decayCoefficient = Coefficient(shape.Decay, sampleRate);
        _releaseCoefficient = Coefficient(shape.Release, sampleRate);
        _sustain = Math.Clamp(shape.Sustain, 0f, 1f);
        _stage = Stage.Attack;
        _level = 0f;
    }

    private enum Stage
    {
        Attack,
        Decay,
        Release,
        Done,
    }

    /// <summary>True once the release (or a decay to zero sustain) has faded 60 dB down.</summary>
    public readonly bool IsDone => _stage == Stage.Done;

    public readonly float Level => _level;

    /// <summary>Starts the release from whatever level the envelope has reached.</summary>
    public void NoteOff()
    {
        if (_stage != Stage.Done)
        {
            _stage = Stage.Release;
        }
    }

    public float Next()
    {
        switch (_stage)
        {
            case Stage.Attack:
                _level += _attackStep;
                if (_level >= 1f)
                {
                    _level = 1f;
                    _stage = Stage.Decay;
                }
                break;
            case Stage.Decay:
                _level = _sustain + (_level - _sustain) * _decayCoefficient;
                if (_sustain <= 0f && _level < Silent)
                {
                    _stage = Stage.Done;
                    _level = 0f;
                }
                break;
            case Stage.Release:
                _level *= _releaseCoefficient;
                if (_level < Silent)
                {
                    _stage = Stage.Done;
                    _level = 0f;
                }
                break;
        }
        return _level;
    }

    private static float Coefficient(float seconds, int sampleRate) =>
        seconds > 0 ? MathF.Exp(-SettleConstant / (seconds * sampleRate)) : 0f;
}
