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
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            frame(i);
        }
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{label} {frames} frames: {watch.Elapsed.TotalMicroseconds / frames,8:F1} us/frame, {(double)allocated / frames,8:F1} bytes allocated/frame ({allocated} in all), {host.LastDrawList.Count} quads"));
    }
}
