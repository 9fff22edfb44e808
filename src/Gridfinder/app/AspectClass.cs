/*
 * Sorts a width-to-height ratio into a named screen class by comparing it with a fixed table, and
 * rotates vectors as a separate helper. Neither method keeps state.
 */
namespace Gridfinder.App;

#pragma warning disable IDE1006 // The names are the stored class names.
public enum AspectClass
{
    none,
    sediciNoni,
    quattroTerzi,
    treMezzi,
    sediciDecimi,
    diciottoNoni,
    noveSedicesimi,
    treQuarti,
    dueTerzi,
    iPhoneXL,
    dieciSedicesimi,
    ultrawideP,
    iPhoneXP,
}
#pragma warning restore IDE1006

public static class AspectClassifier
{
    /// <summary>
    /// Order matters where tolerances overlap: 0.472 lies within 0.01 of both 0.48 and 0.465, and
    /// gives ultrawideP because it is listed first, though iPhoneXP is nearer.
    /// </summary>
    private static readonly (AspectClass Class, float Ratio)[] s_table =
    [
        (AspectClass.sediciNoni, 1.77f),
        (AspectClass.quattroTerzi, 1.33f),
        (AspectClass.treMezzi, 1.5f),
        (AspectClass.sediciDecimi, 1.6f),
        (AspectClass.diciottoNoni, 2.0f),
        (AspectClass.iPhoneXL, 2.1f),
        (AspectClass.noveSedicesimi, 0.562f),
        (AspectClass.treQuarti, 0.75f),
        (AspectClass.dueTerzi, 0.666f),
        (AspectClass.dieciSedicesimi, 0.625f),
        (AspectClass.ultrawideP, 0.48f),
        (AspectClass.iPhoneXP, 0.465f),
    ];

    /// <summary>The class of a width-to-height ratio: the first within 0.01, else the nearest (earlier wins ties).</summary>
    public static AspectClass ClassifyAspect(float ratio)
    {
        // Survives only when no difference compares as smaller, as with a NaN or infinite ratio. A
        // ratio of 1.7 matches nothing closely and gives sediciNoni, 0.07 away.
        var best = AspectClass.none;
        var bestDiff = float.MaxValue;
        foreach (var (cls, r) in s_table)
        {
            var diff = MathF.Abs(ratio - r);
            if (diff < 0.01f)
            {
                return cls;
            }
            if (diff < bestDiff)
            {
                bestDiff = diff;
                best = cls;
            }
        }
        return best;
    }

    /// <summary>Turns a vector by an angle in degrees, counter-clockwise.</summary>
    public static System.Numerics.Vector2 RotateVector(System.Numerics.Vector2 v, float degrees)
    {
        // The trigonometric functions take radians; (1, 0) turned by 90 degrees gives about (0,
        // 1).
        var t = degrees * MathF.PI / 180f;
        return new System.Numerics.Vector2(v.X * MathF.Cos(t) - v.Y * MathF.Sin(t), v.X * MathF.Sin(t) + v.Y * MathF.Cos(t));
    }
}
