namespace Gridfinder.Engine.Tweening;

/// <summary>Runs the tweens of one engine loop in its tween phase. Running tweens allocate nothing per frame.</summary>
internal sealed class TweenRunner : IFrameSystem
{
    private readonly List<Tween> _active = new();
    private readonly List<Tween> _added = new();
    private bool _running;
    private bool _removedWhileRunning;

    public static TweenRunner? Current => EngineLoop.Current?.GetService<TweenRunner>();

    public static TweenRunner Require() =>
        Current ?? throw new InvalidOperationException("Tweens need a running engine");

    public int Count => _active.Count + _added.Count;

    public void Add(Tween tween)
    {
        tween._queued = true;
        _added.Add(tween);
    }

    /// <remarks>
    /// While <see cref="Run"/> compacts the active list in place, a removal from it would shift the entries still to be
    /// visited; it is recorded instead and applied once the walk is over.
    /// </remarks>
    public void Remove(Tween tween)
    {
        tween._queued = false;
        if (_added.Remove(tween))
        {
            return;
        }
        if (_running)
        {
            _removedWhileRunning = true;
            return;
        }
        _active.Remove(tween);
    }

    public void Run(EngineLoop loop)
    {
        // Tweens made since the last run take this frame's step too: one made between frames is a frame old now.
        if (_added.Count > 0)
        {
            foreach (var t in _added)
            {
                if (!t._inSequence && t.isActive)
                {
                    _active.Add(t);
                }
                else
                {
                    t._queued = false;
                }
            }
            _added.Clear();
        }
        var scaled = loop.TimeState.DeltaTime;
        var unscaled = loop.TimeState.UnscaledDeltaTime;
        _running = true;
        var write = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var tween = _active[i];
            var dt = tween._unscaled ? unscaled : scaled;
            if (Motion.reduced && tween is not DelayedCall)
            {
                dt = tween._loops < 0 ? 0 : tween.ReducedStep(dt);
            }
            var alive = !tween._inSequence && tween.Tick(dt);
            if (alive)
            {
                _active[write++] = tween;
            }
            else if (!tween._inSequence)
            {
                tween._queued = false;
            }
        }
        _active.RemoveRange(write, _active.Count - write);
        _running = false;
        if (_removedWhileRunning)
        {
            // Only sequences take tweens out of the runner; one already walked this frame is still in the list.
            _removedWhileRunning = false;
            _active.RemoveAll(static t => t._inSequence);
        }
    }

    public int KillTarget(object target, bool complete)
    {
        // Most calls find nothing (a letter punched again, say); only a hit pays for the snapshot that kills need.
        if (!HasTarget(target))
        {
            return 0;
        }
        var n = 0;
        foreach (var t in Snapshot())
        {
            if (t.isActive && Equals(t.target, target))
            {
                t.Kill(complete);
                n++;
            }
        }
        return n;
    }

    public int KillAll(bool complete)
    {
        var all = Snapshot();
        foreach (var t in all)
        {
            t.Kill(complete);
        }
        return all.Count;
    }

    public bool HasTarget(object target)
    {
        foreach (var t in _active)
        {
            if (t.isActive && Equals(t.target, target))
            {
                return true;
            }
        }
        foreach (var t in _added)
        {
            if (t.isActive && Equals(t.target, target))
            {
                return true;
            }
        }
        return false;
    }

    private List<Tween> Snapshot()
    {
        var list = new List<Tween>(_active.Count + _added.Count);
        list.AddRange(_active);
        list.AddRange(_added);
        return list;
    }
}
