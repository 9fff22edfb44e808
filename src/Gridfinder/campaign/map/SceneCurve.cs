/*
 * Computes points on a smooth curve from a list of handles. Point evaluates the curve by segment,
 * and Length and PointAtLength sample it 64 times to measure distance. Biome.CreateButtons uses
 * PointAtLength to place its buttons, so the handles must be set before it runs.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;

namespace Vexa;

public enum CurveDisplayMode
{
    None,
    Display,
    DisplaySelected,
}

/// <summary>A uniform Catmull-Rom curve through handle points, which a biome's buttons follow.</summary>
public sealed class SceneCurve : MonoBehaviour
{
    public List<Vector3> handles = [];
    public CurveDisplayMode displayMode = CurveDisplayMode.Display;
    public Color color = Color.white;
    public bool created;

    public event Action? changed;

    protected override void Awake()
    {
        // Handles already present are kept; otherwise default ones are made, which a later
        // SetHandles replaces.
        if (handles.Count > 0)
        {
            return;
        }
        if (transform is RectTransform rect)
        {
            var h = rect.sizeDelta.Y;
            handles.AddRange([new(0, -h / 2, 0), new(0, -h / 6, 0), new(0, h / 6, 0), new(0, h / 2, 0)]);
        }
        else
        {
            handles.AddRange([new(-1, 0, 0), new(0, -1, 0), new(1, 0, 0)]);
        }
        created = true;
        Debug.Log("created" + created);
    }

    public void SetHandles(IEnumerable<Vector3> points)
    {
        handles.Clear();
        handles.AddRange(points);
        // Only this method raises the event; editing the handles list directly does not.
        changed?.Invoke();
    }

    /// <summary>
    /// Sums 64 straight chords, so it comes slightly short on a bend, and it is worked out anew at
    /// each read.
    /// </summary>
    public float Length
    {
        get
        {
            var length = 0f;
            var previous = Point(0f);
            for (var i = 1; i <= 64; i++)
            {
                var next = Point(i / 64f);
                length += Vector3.Distance(previous, next);
                previous = next;
            }
            return length;
        }
    }

    /// <summary>The point <paramref name="fraction"/> (0 … 1) of the way along the curve by length, so even steps space evenly.</summary>
    public Vector3 PointAtLength(float fraction)
    {
        const int Steps = 64;
        // Entry i holds the distance from the start to sample i, so the values never fall and the
        // first one to reach the wanted length marks its interval.
        var lengths = new float[Steps + 1];
        var previous = Point(0f);
        for (var i = 1; i <= Steps; i++)
        {
            var next = Point(i / (float)Steps);
            lengths[i] = lengths[i - 1] + Vector3.Distance(previous, next);
            previous = next;
        }
        var wanted = Math.Clamp(fraction, 0f, 1f) * lengths[Steps];
        for (var i = 1; i <= Steps; i++)
        {
            if (lengths[i] >= wanted)
            {
                var span = lengths[i] - lengths[i - 1];
                // Interpolates inside the interval: with 100 at sample 10, 120 at sample 11 and
                // 115 wanted, u is 0.75 and the result is Point(10.75 / 64). Samples that coincide
                // give 0 instead of a division by zero.
                var u = span > 0f ? (wanted - lengths[i - 1]) / span : 0f;
                return Point((i - 1 + u) / Steps);
            }
        }
        return Point(1f);
    }

    /// <summary>The point at <paramref name="t"/> (0 … 1) along the curve, the segments taking equal shares.</summary>
    public Vector3 Point(float t)
    {
        if (handles.Count == 0)
        {
            return Vector3.Zero;
        }
        if (handles.Count == 1)
        {
            return handles[0];
        }
        var segments = handles.Count - 1;
        var s = Math.Clamp(t, 0f, 1f) * segments;
        // Keeps the end in the last segment: with five handles, t = 1 gives s = 4, i = 3 and u =
        // 1, which is the last handle.
        var i = Math.Min((int)s, segments - 1);
        var u = s - i;
        // At either end the missing neighbour is replaced by the end handle itself.
        var p0 = handles[Math.Max(i - 1, 0)];
        var p1 = handles[i];
        var p2 = handles[i + 1];
        var p3 = handles[Math.Min(i + 2, segments)];
        // Yields p1 at u = 0 and p2 at u = 1, so the curve passes through each handle and the
        // segments join up.
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u * u + (3f * p1 - p0 - 3f * p2 + p3) * u * u * u);
    }
}
