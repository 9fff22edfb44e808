namespace Gridfinder.Engine.Raylib;

/// <summary>
/// Counts primary-button presses and releases from two sources: the window's own button state, sampled at each
/// event poll, and, where the display offers them, raw device events that arrive one by one.
/// </summary>
/// <remarks>
/// With raw events the count is exact even when a press and its release land in one poll. The two sources may
/// differ for a moment while one has read an event the other has not; a difference that outlasts
/// <see cref="DisagreeLimitTicks"/> means the raw stream missed something, and the window's state wins.
/// </remarks>
internal sealed class PrimaryButtonTracker
{
    private readonly bool _raw;
    private readonly long _disagreeLimit;
    private readonly Action<bool>? _onEdge;
    private long _disagreeSince = -1;

    /// <param name="rawEvents">Whether <see cref="RawEvent"/> will be called.</param>
    /// <param name="disagreeLimitTicks">How long the sources may differ before the window's state wins.</param>
    /// <param name="onEdge">Told of every counted edge, true for a press.</param>
    public PrimaryButtonTracker(bool rawEvents, long disagreeLimitTicks, Action<bool>? onEdge = null)
    {
        _raw = rawEvents;
        _disagreeLimit = disagreeLimitTicks;
        _onEdge = onEdge;
    }

    public long DisagreeLimitTicks => _disagreeLimit;

    /// <summary>Held, as far as the counted edges go.</summary>
    public bool Down { get; private set; }

    public int Presses { get; private set; }
    public int Releases { get; private set; }

    /// <summary>Set once the window's state has had to overrule the raw events.</summary>
    public bool Overruled { get; private set; }

    /// <summary>A raw press or release. Raw events come from the whole display, so a press counts only over the
    /// window; the release of a press that counted is taken wherever the pointer has gone.</summary>
    public void RawEvent(bool pressed, bool pointerOverWindow)
    {
        if (pressed && !Down && pointerOverWindow)
        {
            Edge(true);
        }
        else if (!pressed && Down)
        {
            Edge(false);
        }
    }

    /// <summary>The window's button state after an event poll, at time <paramref name="now"/> (in ticks).</summary>
    public void WindowState(bool down, long now)
    {
        if (!_raw)
        {
            if (down != Down)
            {
                Edge(down);
            }
            return;
        }
        if (down == Down)
        {
            _disagreeSince = -1;
            return;
        }
        if (_disagreeSince < 0)
        {
            _disagreeSince = now;
            return;
        }
        if (now - _disagreeSince >= _disagreeLimit)
        {
            _disagreeSince = -1;
            Overruled = true;
            Edge(down);
        }
    }

    /// <summary>Hands over the edges counted since the last call.</summary>
    public (int Presses, int Releases) TakeEdges()
    {
        var edges = (Presses, Releases);
        Presses = 0;
        Releases = 0;
        return edges;
    }

    private void Edge(bool pressed)
    {
        Down = pressed;
        if (pressed)
        {
            Presses++;
        }
        else
        {
            Releases++;
        }
        _onEdge?.Invoke(pressed);
    }
}
