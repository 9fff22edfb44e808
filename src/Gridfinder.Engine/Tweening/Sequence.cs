namespace Gridfinder.Engine.Tweening;

/// <summary>Tweens and callbacks placed on one timeline. Added tweens leave the runner and play as part of the sequence.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(double At, Tween Tween)> _items = new();
    private readonly List<(double At, Action Callback)> _callbacks = new();
    private double _length;
    private double _lastAppendStart;
    private double _lastLocal = -1;
    private int _lastLoop;

    internal Sequence()
    {
        _ease = Ease.Linear;
    }

    public override float duration => (float)_length;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(_length, tween, append: true);

    /// <summary>Adds a tween that starts with the last appended one.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendStart, tween, append: false);

    public Sequence Insert(float atPosition, Tween tween) => Insert(atPosition, tween, append: false);

    private Sequence Insert(double at, Tween tween, bool append)
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.DetachForSequence();
        _items.Add((at, tween));
        if (append)
        {
            _lastAppendStart = at;
        }
        _length = Math.Max(_length, at + tween.fullDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastAppendStart = _length;
        _length += Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback((float)_length, callback);

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _callbacks.Add((atPosition, callback));
        _length = Math.Max(_length, atPosition);
        return this;
    }

    private protected override void Apply(float progress, int loop)
    {
        var local = progress * _length;
        if (loop != _lastLoop)
        {
            // A new loop replays the callbacks and restarts every child from its beginning.
            _lastLocal = -1;
            _lastLoop = loop;
        }
        foreach (var (at, tween) in _items)
        {
            if (local + 1e-9 >= at || _lastLocal >= at)
            {
                tween.Goto(local - at);
            }
        }
        foreach (var (at, callback) in _callbacks)
        {
            if (at > _lastLocal + 1e-9 && at <= local + 1e-9 || (at == 0 && _lastLocal < 0))
            {
                callback();
            }
        }
        _lastLocal = local;
    }
}
