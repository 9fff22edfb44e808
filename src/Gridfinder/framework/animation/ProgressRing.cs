using Gridfinder.Engine.Core;

namespace Corvel;

/// <summary>A ring drawn as two half discs; each turns through 180 degrees over its half of the progress.</summary>
public sealed class ProgressRing : UIComponentBase
{
    public RectTransform? firstHalf;
    public RectTransform? secondHalf;

    protected override void Awake() => SetProgress(0);

    public void SetProgress(float p)
    {
        var a = Math.Clamp(2 * p, 0, 1);
        var b = Math.Clamp(2 * (p - 0.5f), 0, 1);
        Turn(firstHalf, 180 - 180 * a);
        Turn(secondHalf, 180 - 180 * b);
    }

    private static void Turn(RectTransform? half, float degrees)
    {
        if (half)
        {
            half!.localEulerAngles = half.localEulerAngles with { Z = degrees };
        }
    }
}
