/*
 * Holds arithmetic as shared delegates in the shapes Tweener's constructor takes, so using them
 * creates no new delegate per tween.
 */
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.Tweening;

internal static class TweenMath
{
    /// <summary>
    /// Leaves t unclamped so an overshooting ease can pass the end: 10 to 20 at 1.1 gives 21.
    /// </summary>
    public static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<float, float, float> AddFloat = static (a, b) => a + b;
    public static readonly Func<float, float, float> SubFloat = static (a, b) => a - b;
    public static readonly Func<Color, Color, Color> AddColor = static (a, b) => new Color(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
    public static readonly Func<Color, Color, Color> SubColor = static (a, b) => new Color(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
}
