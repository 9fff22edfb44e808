/*
 * Draws the part of an image that its fill amount leaves visible. PopulateFilled trims the
 * rectangle and its texture region by the same fraction for straight fills, so the picture is cut
 * off rather than squeezed, and hands other fill methods to PopulateRadial. That one walks round
 * the centre in quarter turns and emits a quad for each, placing its points through Map and MapUv.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Rendering;

namespace Gridfinder.Engine.UI;

public sealed partial class Image
{
    private void PopulateFilled(UiRendererContext context, Texture texture, Rect rect, Rect uv, Color color)
    {
        var amount = _fillAmount;
        if (amount <= 0f)
        {
            return;
        }
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                {
                    // A 200 wide rectangle at 0.25 from the right keeps its last 50 units and the
                    // last quarter of the uv width.
                    var fromRight = fillOrigin == 1;
                    var w = rect.width * amount;
                    var uw = uv.width * amount;
                    var local = fromRight ? new Rect(rect.xMax - w, rect.y, w, rect.height) : new Rect(rect.x, rect.y, w, rect.height);
                    var uvPart = fromRight ? new Rect(uv.xMax - uw, uv.y, uw, uv.height) : new Rect(uv.x, uv.y, uw, uv.height);
                    context.AddRect(texture, local, uvPart, color);
                    break;
                }
            case FillMethod.Vertical:
                {
                    var fromTop = fillOrigin == 1;
                    var h = rect.height * amount;
                    var vh = uv.height * amount;
                    var local = fromTop ? new Rect(rect.x, rect.yMax - h, rect.width, h) : new Rect(rect.x, rect.y, rect.width, h);
                    // v runs down: the top of the rect is uv.yMin.
                    var uvPart = fromTop ? new Rect(uv.x, uv.y, uv.width, vh) : new Rect(uv.x, uv.yMax - vh, uv.width, vh);
                    context.AddRect(texture, local, uvPart, color);
                    break;
                }
            default:
                PopulateRadial(context, texture, rect, uv, color, amount);
                break;
        }
    }

    /// <summary>
    /// A pie of <paramref name="amount"/> of a turn from the origin edge's middle, in quarter-turn pieces; angles are
    /// taken in the rectangle's normalised square so that a quarter always ends exactly at a corner.
    /// </summary>
    private void PopulateRadial(UiRendererContext context, Texture texture, Rect rect, Rect uv, Color color, float amount)
    {
        var start = fillOrigin switch
        {
            1 => new Vector2(1, 0),
            2 => new Vector2(0, 1),
            3 => new Vector2(-1, 0),
            _ => new Vector2(0, -1),
        };
        // Counted in quarter turns: 0.375 gives 1.5, so one full piece and one half piece are
        // drawn.
        var remaining = amount * 4f;
        var d0 = start;
        for (var quarter = 0; quarter < 4 && remaining > 0f; quarter++)
        {
            // Clockwise as seen (y up) turns the start direction by -90 degrees.
            var d1 = fillClockwise ? new Vector2(d0.Y, -d0.X) : new Vector2(-d0.Y, d0.X);
            var f = MathF.Min(1f, remaining);
            remaining -= f;
            var phi = f * MathF.PI * 0.5f;
            Vector2 a = d0, corner = d0 + d1, hit;
            Vector2 third;
            if (phi <= MathF.PI * 0.25f)
            {
                // The corner lies at 45 degrees. Up to there the cut is on the starting edge, and
                // third repeats hit, which folds the quad into a triangle.
                hit = d0 + d1 * MathF.Tan(phi);
                third = hit;
            }
            else
            {
                // Past the corner the cut moves along the next edge. The tangent of the
                // complementary angle stays at most 1 and reaches 0 at a full quarter, so hit ends
                // at d1, where the next piece starts.
                hit = d0 * MathF.Tan(MathF.PI * 0.5f - phi) + d1;
                third = corner;
            }
            context.AddQuad(texture,
                Map(rect, Vector2.Zero), Map(rect, a), Map(rect, third), Map(rect, hit),
                MapUv(uv, Vector2.Zero), MapUv(uv, a), MapUv(uv, third), MapUv(uv, hit), color);
            d0 = d1;
        }
    }

    private static Vector2 Map(Rect r, Vector2 unit) =>
        new(r.x + (unit.X + 1f) * 0.5f * r.width, r.y + (unit.Y + 1f) * 0.5f * r.height);

    /// <summary>
    /// The y term is subtracted because v runs down while unit y runs up: y = 1 gives the top of
    /// the region, uv.yMin.
    /// </summary>
    private static Vector2 MapUv(Rect uv, Vector2 unit) =>
        new(uv.x + (unit.X + 1f) * 0.5f * uv.width, uv.yMax - (unit.Y + 1f) * 0.5f * uv.height);
}
