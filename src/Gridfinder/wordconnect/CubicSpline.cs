/*
 * Turns a few points into a smooth curve and samples it at even steps. Resample measures the
 * distance along the straight lines between points, has Fit solve the curvature of x and y
 * separately against that distance, and calls Evaluate for each sample. At least two points are
 * needed, because Evaluate reads a pair.
 */
using System.Numerics;

namespace Corvel.WordConnect;

/// <summary>A natural cubic spline through points, parametrised by the length of the path.</summary>
public static class CubicSpline
{
    /// <summary><paramref name="count"/> points of the spline, spread evenly over the path's length.</summary>
    public static List<Vector2> Resample(IReadOnlyList<Vector2> points, int count)
    {
        var n = points.Count;
        var t = new double[n];
        for (var i = 1; i < n; i++)
        {
            // Running distance: (0,0), (3,4), (3,10) give 0, 5, 11.
            t[i] = t[i - 1] + Vector2.Distance(points[i], points[i - 1]);
        }
        var xs = Fit(t, points.Select(p => (double)p.X).ToArray());
        var ys = Fit(t, points.Select(p => (double)p.Y).ToArray());
        var result = new List<Vector2>(count);
        var length = t[^1];
        for (var k = 0; k < count; k++)
        {
            // A single sample sits at the start, which avoids dividing by zero.
            var s = count == 1 ? 0 : length * k / (count - 1);
            result.Add(new Vector2((float)Evaluate(t, points.Select(p => (double)p.X).ToArray(), xs, s), (float)Evaluate(t, points.Select(p => (double)p.Y).ToArray(), ys, s)));
        }
        return result;
    }

    // Second derivatives of the natural spline (zero at both ends), by the tridiagonal solve.
    private static double[] Fit(double[] t, double[] y)
    {
        var n = t.Length;
        var m = new double[n];
        // Without an inner point the curvature stays zero, giving a straight line.
        if (n < 3)
        {
            return m;
        }
        var c = new double[n];
        var d = new double[n];
        for (var i = 1; i < n - 1; i++)
        {
            var h0 = t[i] - t[i - 1];
            var h1 = t[i + 1] - t[i];
            var a = h0 / 6;
            var b = (h0 + h1) / 3;
            var cc = h1 / 6;
            var r = (y[i + 1] - y[i]) / h1 - (y[i] - y[i - 1]) / h0;
            var denom = b - a * c[i - 1];
            c[i] = cc / denom;
            d[i] = (r - a * d[i - 1]) / denom;
        }
        // Runs backwards because each value needs the next one; the last stays zero.
        for (var i = n - 2; i >= 1; i--)
        {
            m[i] = d[i] - c[i] * m[i + 1];
        }
        return m;
    }

    private static double Evaluate(double[] t, double[] y, double[] m, double s)
    {
        // Finds the segment ending at or after s, stopping at the last one.
        var i = 1;
        while (i < t.Length - 1 && s > t[i])
        {
            i++;
        }
        var h = t[i] - t[i - 1];
        // Coincident points leave no length to divide by.
        if (h <= 0)
        {
            return y[i];
        }
        var a = (t[i] - s) / h;
        var b = (s - t[i - 1]) / h;
        return a * y[i - 1] + b * y[i] + ((a * a * a - a) * m[i - 1] + (b * b * b - b) * m[i]) * h * h / 6;
    }
}
