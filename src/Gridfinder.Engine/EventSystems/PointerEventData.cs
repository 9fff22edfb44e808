using System.Numerics;
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.EventSystems;

/// <summary>The state of the pointer handed to every handler. One instance per pointer, reused across events.</summary>
public sealed class PointerEventData
{
    public int pointerId;
    public PointerButton button;
    /// <summary>Window pixels, origin bottom-left, y up.</summary>
    public Vector2 position;
    /// <summary>Movement since the last frame.</summary>
    public Vector2 delta;
    public Vector2 pressPosition;
    public Vector2 scrollDelta;
    /// <summary>The object that received OnPointerDown (or would receive the click), null while not pressed.</summary>
    public GameObject? pointerPress;
    /// <summary>The object that was hit when the pointer went down, before bubbling to a handler.</summary>
    public GameObject? rawPointerPress;
    /// <summary>The object that would receive the click if the pointer were released now over it.</summary>
    public GameObject? pointerClick;
    /// <summary>The object that owns the drag (the nearest drag handler from the pressed object).</summary>
    public GameObject? pointerDrag;
    /// <summary>The top-most object under the pointer.</summary>
    public GameObject? pointerEnter;
    public RaycastResult pointerCurrentRaycast;
    public RaycastResult pointerPressRaycast;
    public bool eligibleForClick;
    public bool dragging;
    public bool useDragThreshold = true;
    public int clickCount;
    public float clickTime;
    /// <summary>The objects the pointer is over, from the hit up to its root.</summary>
    public readonly List<GameObject> hovered = new();
    /// <summary>Set by a handler to stop the event at its object (bubbling already stops at the first handler).</summary>
    public bool used;

    public void Use() => used = true;

    public bool IsPointerMoving() => delta.LengthSquared() > 0f;

    public override string ToString() =>
        $"pointer {pointerId} at {position} press {pointerPress?.name ?? "-"} drag {pointerDrag?.name ?? "-"} dragging {dragging}";
}
