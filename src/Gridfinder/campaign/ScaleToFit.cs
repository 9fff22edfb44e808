using System.Numerics;
using Gridfinder.Engine.Core;

namespace Gridfinder.Campaign;

/// <summary>Scales a fixed-size panel down (never up) so that it fits inside its parent, for content laid out on a portrait design.</summary>
public sealed class ScaleToFit : MonoBehaviour
{
    public float maxScale = 1f;

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        if (transform is not RectTransform rect || rect.parent is not RectTransform parent)
        {
            return;
        }
        var size = rect.sizeDelta;
        var room = parent.rect.size;
        if (size.X <= 0 || size.Y <= 0 || room.X <= 0 || room.Y <= 0)
        {
            return;
        }
        var scale = MathF.Min(maxScale, MathF.Min(room.X / size.X, room.Y / size.Y));
        if (MathF.Abs(rect.localScale.X - scale) > 1e-4f)
        {
            rect.localScale = new Vector3(scale, scale, 1f);
        }
    }
}
