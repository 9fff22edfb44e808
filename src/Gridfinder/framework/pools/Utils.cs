using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel;

public static class Utils
{
    /// <summary>The pivot of <paramref name="from"/> in the local space of <paramref name="to"/> (overlay canvas, no camera).</summary>
    public static Vector2 SwitchToRect(RectTransform from, RectTransform to)
    {
        var fromRect = from.rect;
        var fromOffset = new Vector2(fromRect.width * from.pivot.X + fromRect.xMin, fromRect.height * from.pivot.Y + fromRect.yMin);
        var screenPoint = new Vector2(from.position.X, from.position.Y) + fromOffset;
        var local = to.InverseTransformPoint(new Vector3(screenPoint, 0));
        var toRect = to.rect;
        var toOffset = new Vector2(toRect.width * to.pivot.X + toRect.xMin, toRect.height * to.pivot.Y + toRect.yMin);
        return new Vector2(local.X, local.Y) - toOffset;
    }

    /// <summary>The camera of the nearest canvas above <paramref name="transform"/>, or none for a screen-overlay canvas.</summary>
    public static Camera? GetCanvasCamera(Transform transform)
    {
        var canvas = transform.gameObject.GetComponentInParent<Canvas>();
        return canvas is not null && canvas.renderMode != RenderMode.ScreenSpaceOverlay ? canvas.worldCamera : null;
    }
}
