/*
 * Draws a sprite, a texture or a plain colour over the graphic's rectangle and reports its size to
 * layout. OnPopulate resolves the source through TryGetSource, falls back to a white texture
 * without one, then emits a single quad, up to nine sliced cells or a partial fill. The preferred
 * sizes and SetNativeSize read that same source and divide by the same PixelsPerUnit, so drawn
 * borders and measured sizes share one scale.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.UI.Layout;

namespace Gridfinder.Engine.UI;

/// <summary>Draws a sprite (or a plain colour) over its rectangle: simple, 9-sliced or partly filled.</summary>
/// <remarks>
/// Sliced borders are sprite texels converted to canvas units by the sprite's pixels per unit times
/// <see cref="pixelsPerUnitMultiplier"/> (raise it to make the corners smaller); a rectangle narrower than its two
/// borders shrinks them in proportion rather than overlapping them. Without a sprite the image is a solid rectangle of its colour.
/// </remarks>
public sealed partial class Image : Graphic, ILayoutElement
{
    public enum Type
    {
        Simple = 0,
        Sliced = 1,
        Filled = 3,
    }

    public enum FillMethod
    {
        Horizontal = 0,
        Vertical = 1,
        Radial360 = 4,
    }

    /// <summary>For horizontal fills 0 = left, 1 = right; vertical 0 = bottom, 1 = top; radial 0 bottom, 1 right, 2 top, 3 left.</summary>
    public enum Origin
    {
        Bottom = 0,
        Right = 1,
        Top = 2,
        Left = 3,
    }

    [SerializeField] private Type _type;
    [SerializeField] private float _fillAmount = 1f;

    public Type type
    {
        get => _type;
        set
        {
            // The type matters to layout because a sliced image reports its borders as preferred
            // size instead of the whole picture.
            if (_type != value)
            {
                _type = value;
                SetLayoutDirty();
            }
        }
    }

    public FillMethod fillMethod = FillMethod.Radial360;
    /// <summary>
    /// Straight fills test only for 1 (right or top) and take any other value as left or bottom;
    /// radial fills treat anything but 1, 2 and 3 as bottom.
    /// </summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    public bool fillCenter = true;
    public bool preserveAspect;
    public float pixelsPerUnitMultiplier = 1f;

    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public override void SetNativeSize()
    {
        if (!TryGetSource(out var src))
        {
            return;
        }
        var ppu = PixelsPerUnit(src);
        var rt = rectTransform;
        // Bringing the anchors together first makes sizeDelta the full size instead of an addition
        // to the anchored span.
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = src.Size / ppu;
    }

    /// <summary>
    /// The multiplier is held at 0.001 or more, so a zero or negative one cannot zero or flip the
    /// scale. 100 pixels per unit times 2 turns a 20 pixel border into 0.1 units.
    /// </summary>
    private float PixelsPerUnit(in ImageSource src) => src.PixelsPerUnit * MathF.Max(1e-3f, pixelsPerUnitMultiplier);

    protected internal override void OnPopulate(UiRendererContext context)
    {
        var rect = context.LocalRect;
        var color = context.Color;
        if (!TryGetSource(out var src))
        {
            if (_type == Type.Filled)
            {
                PopulateFilled(context, Texture.White, rect, new Rect(0, 0, 1, 1), color);
                return;
            }
            context.AddRect(Texture.White, rect, new Rect(0, 0, 1, 1), color);
            return;
        }
        if (preserveAspect && _type is Type.Simple or Type.Filled)
        {
            rect = FitAspect(rect, src.Size);
        }
        switch (_type)
        {
            // Without a border there is nothing to slice, so such an image falls to the default
            // and is stretched as one quad.
            case Type.Sliced when src.Border != Vector4.Zero:
                PopulateSliced(context, src, rect, color);
                break;
            case Type.Filled:
                PopulateFilled(context, src.Texture, rect, src.Uv, color);
                break;
            default:
                context.AddRect(src.Texture, rect, src.Uv, color);
                break;
        }
    }

    /// <summary>
    /// Shrinks the rectangle about its centre to the source's proportions. A square picture in a
    /// 200 by 100 rectangle gives want 1 and have 2, so the width drops to 100 and x moves in by
    /// 50. An empty size or rectangle comes back unchanged, ahead of the divisions.
    /// </summary>
    private static Rect FitAspect(Rect rect, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0 || rect.width <= 0 || rect.height <= 0)
        {
            return rect;
        }
        var want = size.X / size.Y;
        var have = rect.width / rect.height;
        if (have > want)
        {
            var w = rect.height * want;
            return new Rect(rect.x + (rect.width - w) * 0.5f, rect.y, w, rect.height);
        }
        var h = rect.width / want;
        return new Rect(rect.x, rect.y + (rect.height - h) * 0.5f, rect.width, h);
    }

    private void PopulateSliced(UiRendererContext context, in ImageSource src, Rect rect, Color color)
    {
        var ppu = PixelsPerUnit(src);
        // Border is left, bottom, right, top in sprite pixels.
        var l = src.Border.X / ppu;
        var b = src.Border.Y / ppu;
        var r = src.Border.Z / ppu;
        var t = src.Border.W / ppu;
        // Borders of 30 and 10 in a width of 20 are scaled by 0.5 to 15 and 5, so the middle
        // column shrinks to zero width instead of turning inside out.
        if (l + r > rect.width && l + r > 0)
        {
            var k = rect.width / (l + r);
            l *= k;
            r *= k;
        }
        if (b + t > rect.height && b + t > 0)
        {
            var k = rect.height / (b + t);
            b *= k;
            t *= k;
        }
        Span<float> xs = [rect.xMin, rect.xMin + l, rect.xMax - r, rect.xMax];
        Span<float> ys = [rect.yMax, rect.yMax - t, rect.yMin + b, rect.yMin];
        var uv = src.Uv;
        var du = uv.width / src.Size.X;
        var dv = uv.height / src.Size.Y;
        // The uv cuts use the unscaled border pixels, so shrunken corners still show their whole
        // artwork, only smaller.
        Span<float> us = [uv.xMin, uv.xMin + src.Border.X * du, uv.xMax - src.Border.Z * du, uv.xMax];
        // Texture v runs down from the top row, matching ys from the top edge.
        Span<float> vs = [uv.yMin, uv.yMin + src.Border.W * dv, uv.yMax - src.Border.Y * dv, uv.yMax];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !fillCenter)
                {
                    continue;
                }
                var local = Rect.MinMax(xs[col], ys[row + 1], xs[col + 1], ys[row]);
                var uvCell = Rect.MinMax(us[col], vs[row], us[col + 1], vs[row + 1]);
                context.AddRect(src.Texture, local, uvCell, color);
            }
        }
    }

    public float minWidth => 0;
    public float minHeight => 0;
    public float flexibleWidth => -1;
    public float flexibleHeight => -1;
    public int layoutPriority => 0;

    /// <summary>
    /// The middle of a sliced image can stretch, so its borders alone count: 10 and 6 pixels at 2
    /// per unit prefer a width of 8.
    /// </summary>
    public float preferredWidth => TryGetSource(out var s) ? (_type == Type.Sliced ? (s.Border.X + s.Border.Z) : s.Size.X) / PixelsPerUnit(s) : 0;

    public float preferredHeight => TryGetSource(out var s) ? (_type == Type.Sliced ? (s.Border.Y + s.Border.W) : s.Size.Y) / PixelsPerUnit(s) : 0;

    /// <summary>
    /// Nothing to prepare: the preferred sizes are worked out from the source on each read.
    /// </summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }
}
