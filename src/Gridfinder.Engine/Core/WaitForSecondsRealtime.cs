namespace Gridfinder.Engine.Core;

/// <summary>Waits for an amount of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    private double _until;
    public float seconds { get; } = seconds;
    internal override void Begin(CoroutineClock clock) => _until = clock.UnscaledTime + seconds;
    internal override bool KeepWaiting(CoroutineClock clock) => clock.UnscaledTime < _until - 1e-9;
}
