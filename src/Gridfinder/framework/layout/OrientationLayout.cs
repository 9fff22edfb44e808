using System.Numerics;
using Gridfinder.Engine.Core;

namespace Corvel;

/// <summary>
/// The one way a screen arranges its areas for the window's shape: one arrangement when the rectangle is tall, another
/// when it is wide, applied at start and again whenever the rectangle changes size.
/// </summary>
/// <remarks>
/// Subclasses say where each area goes with the <c>Place</c> helpers: areas given as fractions of the rectangle, pinned to
/// one of its points, as boxes measured from its top-left corner, or as insets from its edges.
/// </remarks>
public abstract class OrientationLayout : MonoBehaviour
{
    public bool IsLandscape { get; private set; }

    /// <summary>How many times wider than tall the rectangle must be to count as landscape.</summary>
    protected virtual float LandscapeAspect => 1f;

    protected override void Start() => Apply();

    protected override void OnRectTransformDimensionsChange() => Apply();

    public void Apply()
    {
        var rect = ((RectTransform)transform).rect;
        var size = new Vector2(rect.width, rect.height);
        if (!Accepts(ref size))
        {
            return;
        }
        IsLandscape = size.X > size.Y * LandscapeAspect;
        if (IsLandscape)
        {
            Landscape(size);
        }
        else
        {
            Portrait(size);
        }
    }

    /// <summary>A chance to trim the area laid out (space kept for a banner) or to skip a pass; all sizes pass by default.</summary>
    protected virtual bool Accepts(ref Vector2 size) => true;

    protected abstract void Portrait(Vector2 size);

    protected abstract void Landscape(Vector2 size);

    /// <summary>Stretches <paramref name="area"/> between two fractions of the rectangle, <paramref name="gap"/> from inner edges.</summary>
    public static void Place(RectTransform? area, Vector2 min, Vector2 max, float gap = 0f)
    {
        if (area is null)
        {
            return;
        }
        area.anchorMin = min;
        area.anchorMax = max;
        area.pivot = new Vector2(0.5f, 0.5f);
        area.anchoredPosition = Vector2.Zero;
        // Only edges inside the rectangle give way, so areas side by side keep a gap but still reach the rectangle's edges.
        area.offsetMin = new Vector2(min.X > 0 ? gap / 2 : 0, min.Y > 0 ? gap / 2 : 0);
        area.offsetMax = new Vector2(max.X < 1 ? -gap / 2 : 0, max.Y < 1 ? -gap / 2 : 0);
    }

    /// <summary>Pins <paramref name="area"/>'s anchor and pivot to one point of the rectangle, <paramref name="offset"/> from it.</summary>
    public static void PlaceAt(RectTransform? area, Vector2 point, Vector2 offset)
    {
        if (area is null)
        {
            return;
        }
        area.anchorMin = area.anchorMax = area.pivot = point;
        area.anchoredPosition = offset;
    }

    /// <summary>Puts <paramref name="area"/> at a box measured from the rectangle's top-left corner, y down.</summary>
    public static void PlaceFromTop(RectTransform? area, float x, float y, float width, float height)
    {
        if (area is null)
        {
            return;
        }
        area.anchorMin = new Vector2(0f, 1f);
        area.anchorMax = new Vector2(0f, 1f);
        area.pivot = new Vector2(0f, 1f);
        area.sizeDelta = new Vector2(MathF.Max(0f, width), MathF.Max(0f, height));
        area.anchoredPosition = new Vector2(x, -y);
    }

    /// <summary>Stretches <paramref name="area"/> over the rectangle less the given insets from its edges.</summary>
    public static void PlaceInset(RectTransform? area, float left, float bottom, float right, float top)
    {
        if (area is null)
        {
            return;
        }
        area.anchorMin = Vector2.Zero;
        area.anchorMax = Vector2.One;
        area.offsetMin = new Vector2(left, bottom);
        area.offsetMax = new Vector2(-right, -top);
    }
}
