using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.EventSystems;

namespace Gridfinder.Engine.UI;

/// <summary>Conversions between window points (y up) and rect transforms.</summary>
/// <remarks>
/// Canvases are drawn straight into the window, so world space is window pixels and the camera arguments, kept for
/// code written against cameras, change nothing.
/// </remarks>
public static class RectTransformUtility
{
    /// <summary>The point in <paramref name="rect"/>'s own space (pivot at the origin) under a window point.</summary>
    /// <returns>False when the rect's transform cannot be inverted (a zero scale).</returns>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (!Matrix4x4.Invert(rect.localToWorldMatrix, out var inverse))
        {
            localPoint = default;
            return false;
        }
        localPoint = Vector2.Transform(screenPoint, inverse);
        return true;
    }

    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        worldPoint = new Vector3(screenPoint, rect.position.Z);
        return true;
    }

    /// <summary>Whether a window point lies inside the rect's quad (rotation and scale included).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return EventSystem.Contains(rect, screenPoint);
    }

    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint) => new(worldPoint.X, worldPoint.Y);
}
