using System.Numerics;
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI;

/// <summary>Clips everything below it to its rectangle: drawing and pointer hits alike.</summary>
/// <remarks>
/// The clip is the window-aligned bounds of the rectangle (exact while it is not rotated), shrunk by
/// <see cref="padding"/> (left, bottom, right, top, in canvas units). Nested masks intersect. The mask's own graphic is
/// not clipped by it.
/// </remarks>
public class RectMask2D : Behaviour
{
    public Vector4 padding;

    public new RectTransform rectTransform => (RectTransform)transform;

    protected internal override void Awake() => gameObject.EnsureRectTransform();

    /// <summary>The clip in world space (y up).</summary>
    internal Rect WorldClip
    {
        get
        {
            var rt = rectTransform;
            var r = rt.rect;
            var padded = Rect.MinMax(r.xMin + padding.X, r.yMin + padding.Y, r.xMax - padding.Z, r.yMax - padding.W);
            var m = rt.localToWorldMatrix;
            var a = Vector2.Transform(new Vector2(padded.xMin, padded.yMin), m);
            var b = Vector2.Transform(new Vector2(padded.xMin, padded.yMax), m);
            var c = Vector2.Transform(new Vector2(padded.xMax, padded.yMax), m);
            var d = Vector2.Transform(new Vector2(padded.xMax, padded.yMin), m);
            return Rect.MinMax(
                MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
                MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
                MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
                MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
        }
    }
}
