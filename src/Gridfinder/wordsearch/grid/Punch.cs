using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Tweening;

namespace Corvel.WordSearch;

/// <summary>A springy scale punch: out by <c>amount</c> on every axis and back, shivering <c>vibrato</c> times as it settles.</summary>
/// <remarks>An instance keeps its tween and plays it again, for a transform punched over and over (a letter a drag crosses).</remarks>
internal sealed class Punch
{
    private readonly Transform _transform;
    private readonly int _vibrato;
    private Vector3 _baseScale;
    private float _amount;
    private float _progress;
    private Tweener<float>? _tween;
    private float _duration;

    public Punch(Transform transform, int vibrato = 10)
    {
        _transform = transform;
        _vibrato = vibrato;
    }

    public static Tween Scale(Transform t, Vector3 baseScale, float amount, float duration, int vibrato = 10) =>
        new Punch(t, vibrato).Play(baseScale, amount, duration);

    /// <summary>Makes the punch's tween now, stopped, so that the first <see cref="Play"/> of <paramref name="duration"/> allocates nothing either.</summary>
    public Punch Prepare(float duration)
    {
        if (_tween is null)
        {
            _duration = duration;
            _tween = Tween.To(Progress, Apply, 1f, duration).SetEase(Ease.Linear).SetTarget(_transform);
            _tween.Kill();
        }
        return this;
    }

    /// <summary>Punches from <paramref name="baseScale"/>, restarting the one tween this punch owns.</summary>
    public Tween Play(Vector3 baseScale, float amount, float duration)
    {
        _baseScale = baseScale;
        _amount = amount;
        _progress = 0f;
        _transform.localScale = baseScale;
        if (_tween is null || _duration != duration)
        {
            _duration = duration;
            _tween = Tween.To(Progress, Apply, 1f, duration).SetEase(Ease.Linear).SetTarget(_transform);
        }
        else
        {
            _tween.Restart();
        }
        return _tween;
    }

    private float Progress() => _progress;

    private void Apply(float x)
    {
        _progress = x;
        var offset = _amount * MathF.Sin(x * MathF.PI * _vibrato * 0.5f) * (1f - x);
        _transform.localScale = _baseScale + new Vector3(offset, offset, 0f);
    }
}
