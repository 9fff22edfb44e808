namespace Gridfinder.Engine.Core;

/// <summary>A clock that moves only when told, for tests and headless runs.</summary>
/// <remarks>Time is kept as a whole number of ticks of 1/600000 s, so sixtieths of a second add up without drift.</remarks>
public sealed class ManualClock : IClock
{
    public const long TicksPerSecond = 600_000;
    private long _ticks;

    public double Now => (double)_ticks / TicksPerSecond;

    public long Ticks => _ticks;

    public void AdvanceTicks(long ticks)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(ticks);
        _ticks += ticks;
    }

    public void Advance(double seconds) => AdvanceTicks((long)Math.Round(seconds * TicksPerSecond));
}
