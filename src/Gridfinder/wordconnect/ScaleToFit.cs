using System.Numerics;
using Gridfinder.Engine.Core;

namespace Corvel.WordConnect;

/// <summary>Shrinks its element to fit inside its parent whenever its size changes; it never enlarges it.</summary>
public sealed class ScaleToFit : MonoBehaviour
{
    protected override void OnRectTransformDimensionsChange() => Fit();

    public void Fit()
    {
        if (transform is not RectTransform rect || rect.parent is not RectTransform parent)
        {
            return;
        }
        var own = rect.rect.size;
        var room = parent.rect.size;
        var s = 1f;
        if (own.X > 0)
        {
            s = MathF.Min(s, room.X / own.X);
        }
        if (own.Y > 0)
        {
            s = MathF.Min(s, room.Y / own.Y);
        }
        rect.localScale = new Vector3(s, s, 1);
    }
}
