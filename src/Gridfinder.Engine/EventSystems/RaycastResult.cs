using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Gridfinder.Engine.EventSystems;

/// <summary>A graphic under the pointer.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    public Graphic? graphic;
    public Canvas? canvas;
    /// <summary>The window point that was tested (y up).</summary>
    public Vector2 screenPosition;
    /// <summary>0 for the top-most hit, counting down the drawing order.</summary>
    public int depth;

    public readonly bool isValid => gameObject is not null;

    public void Clear() => this = default;
}
