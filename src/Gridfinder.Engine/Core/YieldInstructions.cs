namespace Gridfinder.Engine.Core;

/// <summary>Something a coroutine can yield to wait on.</summary>
public abstract class YieldInstruction
{
    /// <summary>True while the coroutine must keep waiting.</summary>
    internal abstract bool KeepWaiting(CoroutineClock clock);
    internal virtual void Begin(CoroutineClock clock) { }
}

internal readonly record struct CoroutineClock(double Time, double UnscaledTime);

/// <summary>Waits for an amount of scaled time.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    private double _until;
    public float seconds { get; } = seconds;
    internal override void Begin(CoroutineClock clock) => _until = clock.Time + seconds;
    internal override bool KeepWaiting(CoroutineClock clock) => clock.Time < _until - 1e-9;
}

/// <summary>Waits for an amount of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    private double _until;
    public float seconds { get; } = seconds;
    internal override void Begin(CoroutineClock clock) => _until = clock.UnscaledTime + seconds;
    internal override bool KeepWaiting(CoroutineClock clock) => clock.UnscaledTime < _until - 1e-9;
}

/// <summary>Waits until the predicate is true (checked once a frame).</summary>
public sealed class WaitUntil(Func<bool> predicate) : YieldInstruction
{
    internal override bool KeepWaiting(CoroutineClock clock) => !predicate();
}

/// <summary>Waits while the predicate is true (checked once a frame).</summary>
public sealed class WaitWhile(Func<bool> predicate) : YieldInstruction
{
    internal override bool KeepWaiting(CoroutineClock clock) => predicate();
}

/// <summary>Resumes after this frame has been drawn.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    internal override bool KeepWaiting(CoroutineClock clock) => false;
}
