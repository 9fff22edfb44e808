namespace Corvel;

/// <summary>An easing curve over progress 0..1, by points joined with straight lines or by a function.</summary>
public sealed class UICurve
{
    private readonly Func<float, float> _evaluate;

    public UICurve(Func<float, float> evaluate)
    {
        ArgumentNullException.ThrowIfNull(evaluate);
        _evaluate = evaluate;
    }

    public static UICurve Linear { get; } = new(x => x);

    /// <summary>Overshoots past 1 and settles, the usual pop of a popup zooming in.</summary>
    public static UICurve BackOut { get; } = new(x =>
    {
        const float s = 1.70158f;
        var t = x - 1;
        return 1 + t * t * ((s + 1) * t + s);
    });

    /// <summary>A curve through the given (progress, value) points, in increasing progress; flat beyond the ends.</summary>
    public static UICurve FromPoints(params (float X, float Y)[] points)
    {
        if (points.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one point", nameof(points));
        }
        var copy = points.ToArray();
        return new UICurve(x =>
        {
            if (x <= copy[0].X)
            {
                return copy[0].Y;
            }
            for (var i = 1; i < copy.Length; i++)
            {
                if (x <= copy[i].X)
                {
                    var (x0, y0) = copy[i - 1];
                    var (x1, y1) = copy[i];
                    return x1 <= x0 ? y1 : y0 + (y1 - y0) * (x - x0) / (x1 - x0);
                }
            }
            return copy[^1].Y;
        });
    }

    public float Evaluate(float x) => _evaluate(x);
}
