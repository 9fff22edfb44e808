using System.Numerics;
using Gridfinder.Engine.Core;

namespace Corvel.WordConnect;

/// <summary>Shrinks its element to fit inside its parent whenever either size changes; it never enlarges it.</summary>
/// <remarks>A fixed-size element keeps its own size when the window turns, so the parent's size is watched too.</remarks>
public sealed class ScaleToFit : MonoBehaviour
{
    private Vector2 _fittedOwn = new(-1, -1);
    private Vector2 _fittedRoom = new(-1, -1);

    protected override void OnRectTransformDimensionsChange() => Fit();

    protected override void LateUpdate()
    {
        if (transform is RectTransform rect && rect.parent is RectTransform parent && (rect.rect.size != _fittedOwn || parent.rect.size != _fittedRoom))
        {
            Fit();
        }
    }

    public void Fit()
    {
        if (transform is not RectTransform rect || rect.parent is not RectTransform parent)
        {
            return;
        }
        var own = rect.rect.size;
        var room = parent.rect.size;
        _fittedOwn = own;
        _fittedRoom = room;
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
