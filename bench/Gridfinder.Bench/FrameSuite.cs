/*
 * Builds a flat hierarchy of objects in a headless host, lets it settle, then steps a fixed number
 * of frames and prints time and allocation averages. Spinner does its work in Update and Follower
 * in LateUpdate, so both update passes carry load. Run makes the objects before any frame runs,
 * and reads the allocation counter and the clock on either side of one Step call covering all
 * measured frames.
 */
using System.Diagnostics;
using System.Globalization;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;

namespace Gridfinder.Bench;

/// <summary>The cost of the frame loop itself: many objects whose components update every frame.</summary>
public sealed class FrameSuite : IBenchSuite
{
    public string Name => "frame";
    public string Description => "headless frame of 2,000 updating objects: ns per object per frame, bytes per frame";

    private sealed class Spinner : MonoBehaviour
    {
        private float _angle;

        protected override void Update()
        {
            _angle += Time.deltaTime * 90f;
            if (_angle > 360f)
            {
                // One subtraction keeps the angle in range while a frame adds less than a full
                // turn.
                _angle -= 360f;
            }
        }
    }

    private sealed class Follower : MonoBehaviour
    {
        public Transform? target;

        protected override void LateUpdate()
        {
            if (target is not null)
            {
                var p = target.localPosition;
                transform.localPosition = new System.Numerics.Vector3(p.X + 1, p.Y, 0);
            }
        }
    }

    public int Run(string[] args)
    {
        var objects = 2000;
        var frames = 3000;
        // Stopping one short keeps args[i + 1] in range, so a flag in last place is ignored.
        for (var i = 0; i < args.Length - 1; i++)
        {
            if (args[i] == "--objects")
            {
                objects = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            }
            else if (args[i] == "--frames")
            {
                frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            }
        }
        using var host = TestHost.Create();
        var parents = new List<Transform>();
        for (var i = 0; i < objects; i++)
        {
            var go = new GameObject($"Object {i}");
            // Indices 0, 10, 20 and so on become roots and the nine after each become its
            // children: 2,000 objects give 200 roots.
            if (i % 10 != 0 && parents.Count > 0)
            {
                go.transform.SetParent(parents[^1], false);
            }
            else
            {
                parents.Add(go.transform);
            }
            go.AddComponent<Spinner>();
            if (i % 4 == 0)
            {
                go.AddComponent<Follower>().target = parents[^1];
            }
        }
        // These untimed frames keep first-call costs out of the averages.
        host.Step(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.Step(frames);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var nsPerFrame = watch.Elapsed.TotalNanoseconds / frames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame: {objects} objects, {frames} frames: {nsPerFrame / 1000:F1} us/frame, {nsPerFrame / objects:F1} ns/object/frame, {(double)allocated / frames:F1} bytes allocated/frame"));
        return 0;
    }
}
