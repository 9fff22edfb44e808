using System.Diagnostics;
using System.Globalization;
using Gridfinder.Engine.Headless;

namespace Gridfinder.Bench;

/// <summary>Times frames of a headless host after a warm-up and prints microseconds and bytes allocated per frame.</summary>
internal static class FrameMeasure
{
    public static void Run(string label, int warmup, int frames, TestHost host, Action<int> frame)
    {
        for (var i = 0; i < warmup; i++)
        {
            frame(i);
        }
        // The timer is read as timestamps: a Stopwatch object would itself count as 40 bytes of the frames.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            frame(i);
        }
        var elapsed = Stopwatch.GetElapsedTime(start);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{label} {frames} frames: {elapsed.TotalMicroseconds / frames,8:F1} us/frame, {(double)allocated / frames,8:F1} bytes allocated/frame ({allocated} in all), {host.LastDrawList.Count} quads"));
    }
}
