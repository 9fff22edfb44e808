using Gridfinder.Engine.Core;

namespace Corvel.WordConnect;

/// <summary>A bar filled from the left to <see cref="value"/> (0..1) of its track.</summary>
public sealed class ProgressSlider : MonoBehaviour
{
    public RectTransform? fill;
    private float _value;

    public float value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, 0f, 1f);
            if (fill)
            {
                fill!.anchorMax = fill.anchorMax with { X = _value };
            }
        }
    }
}
