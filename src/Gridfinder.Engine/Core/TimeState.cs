/*
 * Turns clock readings into per-frame deltas and running totals; the engine loop calls Advance
 * once in Start, then early in each Step.
 */
namespace Gridfinder.Engine.Core;

internal sealed class TimeState
{
    public static readonly TimeState Idle = new();

    public double DeltaTime;
    public double UnscaledDeltaTime;
    public double Time;
    public double UnscaledTime;
    public double Realtime;
    public int FrameCount;
    public double TimeScale = 1;
    public double MaximumDeltaTime = 1.0 / 3.0;
    private double _last = double.NaN;

    public void Advance(double now, double start)
    {
        var raw = double.IsNaN(_last) ? 0 : Math.Max(0, now - _last);
        _last = now;
        UnscaledDeltaTime = raw;
        // Capped before scaling: a 2 s stall at TimeScale 0.5 adds 1/6 s here.
        DeltaTime = Math.Min(raw, MaximumDeltaTime) * TimeScale;
        UnscaledTime += raw;
        Time += DeltaTime;
        Realtime = now - start;
        FrameCount++;
    }
}
