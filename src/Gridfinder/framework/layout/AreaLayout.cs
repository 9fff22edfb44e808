using System.Numerics;
using Gridfinder.Engine.Core;

namespace Corvel;

/// <summary>
/// An <see cref="OrientationLayout"/> given as data: each area's box, as fractions of the rectangle (x0, y0, x1, y1 from
/// the bottom-left), in a tall and in a wide rectangle, with a gap kept between neighbours.
/// </summary>
public sealed class AreaLayout : OrientationLayout
{
    public RectTransform[] areas = [];
    public Vector4[] portrait = [];
    public Vector4[] landscape = [];
    public float gap;

    protected override void Portrait(Vector2 size) => PlaceAll(portrait);

    protected override void Landscape(Vector2 size) => PlaceAll(landscape);

    private void PlaceAll(Vector4[] boxes)
    {
        for (var i = 0; i < areas.Length && i < boxes.Length; i++)
        {
            var b = boxes[i];
            Place(areas[i], new Vector2(b.X, b.Y), new Vector2(b.Z, b.W), gap);
        }
    }
}
