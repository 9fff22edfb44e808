namespace Gridfinder.Engine.Tweening;

/// <summary>A tween of one value from where it is when it starts to a fixed end.</summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<T, T, T> _add;
    private readonly Func<T, T, T> _sub;
    private readonly float _duration;
    private T _end;
    private readonly T _endAsSet;
    private T _start;
    private bool _hasFrom;
    private bool _relative;

    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp, Func<T, T, T> add, Func<T, T, T> sub)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _end = end;
        _endAsSet = end;
        _duration = Math.Max(0f, duration);
        _lerp = lerp;
        _add = add;
        _sub = sub;
    }

    public override float duration => _duration;

    public T endValue => _end;

    /// <summary>Starts from <paramref name="value"/> instead of the current value (applied at once).</summary>
    public Tweener<T> From(T value)
    {
        _start = value;
        _hasFrom = true;
        _setter(value);
        return this;
    }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        _relative = relative;
        return this;
    }

    private protected override void OnFirstUpdate()
    {
        if (!_hasFrom)
        {
            _start = _getter();
        }
        if (_relative)
        {
            _end = _add(_start, _end);
        }
    }

    // A relative end was turned into an absolute one on the first update; a restart measures it from the new start.
    private protected override void OnRestart() => _end = _endAsSet;

    private protected override void Apply(float progress, int loop)
    {
        var from = _start;
        var to = _end;
        if (_loopType == LoopType.Incremental && loop > 0)
        {
            var step = _sub(_end, _start);
            for (var i = 0; i < loop; i++)
            {
                from = _add(from, step);
                to = _add(to, step);
            }
        }
        _setter(_lerp(from, to, Eased(progress)));
    }
}
