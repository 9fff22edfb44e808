using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.InputSystem;
using Gridfinder.Engine.UI;

namespace Gridfinder.Engine.EventSystems;

/// <summary>Turns the mouse into touch-like pointer events on the interface: one per engine loop, run before Update.</summary>
/// <remarks>
/// Presses and releases are replayed in the order they happened, so a press and release inside one frame still click.
/// A press goes to the nearest down handler from the top-most hit; the click goes to the nearest click handler if the
/// release is over the same handler. Once the pointer moves <see cref="dragThreshold"/> canvas units from the press,
/// the nearest drag handler begins a drag; if that is not the pressed object, the press is cancelled (it gets its
/// pointer-up and no click), which is how a scroll view takes a drag that started on one of its buttons.
/// </remarks>
public sealed partial class EventSystem
{
    private readonly UiSystem _ui;
    private readonly PointerEventData _data = new() { pointerId = 0 };
    private readonly List<GameObject> _newHovered = new();
    private Vector2 _lastPosition;
    private Vector2 _lastRaycastPosition = new(float.NaN, float.NaN);
    private long _lastRaycastEpoch = -1;
    private bool _pressed;
    private bool _started;
    private int _framesSinceRaycast;

    internal EventSystem(UiSystem ui) => _ui = ui;

    /// <summary>The event system of the running loop.</summary>
    public static EventSystem? current => UiSystem.Current?.Events;

    /// <summary>Distance, in canvas units of the dragged object's canvas, before a press becomes a drag.</summary>
    public float dragThreshold = 10f;

    /// <summary>Off: no pointer events at all (the pointer state is kept, so turning it back on is clean).</summary>
    public bool enabled = true;

    public GameObject? currentSelectedGameObject { get; private set; }

    public void SetSelectedGameObject(GameObject? selected) => currentSelectedGameObject = selected;

    /// <summary>The primary pointer's event data (for tests and diagnostics).</summary>
    public PointerEventData pointer => _data;

    /// <summary>Whether the pointer is over an interface graphic that takes hits.</summary>
    public bool IsPointerOverGameObject() => _data.pointerEnter is { } go && go;

    public bool IsPointerOverGameObject(int pointerId) => pointerId == 0 && IsPointerOverGameObject();

    internal void Process()
    {
        if (!enabled)
        {
            return;
        }
        var pos = Input.mousePosition;
        if (!_started)
        {
            _lastPosition = pos;
            _started = true;
        }
        var data = _data;
        data.position = pos;
        data.delta = pos - _lastPosition;
        data.scrollDelta = Input.mouseScrollDelta;
        var presses = Input.primaryPresses;
        var releases = Input.primaryReleases;

        RefreshRaycast(pos, presses + releases > 0 || data.scrollDelta != Vector2.Zero);
        UpdateHover(data.pointerCurrentRaycast.gameObject);

        // Movement while held goes first, so the drag has reached the release point before it ends.
        if (_pressed && data.delta != Vector2.Zero)
        {
            ProcessDrag();
        }
        var held = _pressed;
        while (presses > 0 || releases > 0)
        {
            if (held && (releases > 0 || presses > 0))
            {
                Release();
                held = false;
                if (releases > 0)
                {
                    releases--;
                }
            }
            else if (presses > 0)
            {
                Press();
                held = true;
                presses--;
            }
            else
            {
                releases--;
            }
        }
        if (_pressed && data.delta == Vector2.Zero)
        {
            ProcessDrag();
        }
        if (data.scrollDelta != Vector2.Zero)
        {
            ExecuteEvents.ExecuteHierarchy(data.pointerCurrentRaycast.gameObject, data, ExecuteEvents.scrollHandler);
        }
        _lastPosition = pos;
    }

    private void RefreshRaycast(Vector2 pos, bool force)
    {
        var epoch = Transform.s_epoch;
        _framesSinceRaycast++;
        // Hover follows moving interface under a still pointer too, but a still scene needs no walk every frame.
        if (!force && pos == _lastRaycastPosition && epoch == _lastRaycastEpoch && _framesSinceRaycast < 10)
        {
            return;
        }
        _framesSinceRaycast = 0;
        _lastRaycastPosition = pos;
        _lastRaycastEpoch = epoch;
        _data.pointerCurrentRaycast = Input.mousePresent ? Raycast(pos) : new RaycastResult { screenPosition = pos };
    }

    private void Press()
    {
        var data = _data;
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;
        data.eligibleForClick = true;
        data.dragging = false;
        data.useDragThreshold = true;
        data.used = false;
        var hit = data.pointerCurrentRaycast.gameObject;
        var click = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        data.pointerClick = click;
        data.rawPointerPress = hit;
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        var down = ExecuteEvents.GetEventHandler<IPointerDownHandler>(hit);
        data.pointerPress = down ?? click;
        _pressed = true;
        ExecuteEvents.Execute(down, data, ExecuteEvents.pointerDownHandler);
        if (data.pointerDrag is not null)
        {
            ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.initializePotentialDrag);
        }
    }

    private void Release()
    {
        var data = _data;
        ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
        var releasedOver = ExecuteEvents.GetEventHandler<IPointerClickHandler>(data.pointerCurrentRaycast.gameObject);
        if (data.eligibleForClick && data.pointerClick is not null && releasedOver == data.pointerClick)
        {
            data.clickCount = data.clickTime > 0 && Time.unscaledTime - data.clickTime < 0.3f ? data.clickCount + 1 : 1;
            data.clickTime = Time.unscaledTime;
            ExecuteEvents.Execute(data.pointerClick, data, ExecuteEvents.pointerClickHandler);
        }
        if (data.dragging && data.pointerDrag is not null)
        {
            ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.endDragHandler);
        }
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.pointerClick = null;
        data.pointerDrag = null;
        data.dragging = false;
        data.eligibleForClick = false;
        _pressed = false;
    }

    private void ProcessDrag()
    {
        var data = _data;
        var drag = data.pointerDrag;
        if (drag is null || !drag)
        {
            return;
        }
        if (!data.dragging)
        {
            var distance = (data.position - data.pressPosition).Length();
            if (data.useDragThreshold && distance < ThresholdPixels(drag))
            {
                return;
            }
            data.dragging = true;
            ExecuteEvents.Execute(drag, data, ExecuteEvents.beginDragHandler);
            if (data.pointerPress is { } pressed && pressed != drag)
            {
                ExecuteEvents.Execute(pressed, data, ExecuteEvents.pointerUpHandler);
                data.eligibleForClick = false;
                data.pointerPress = null;
                data.rawPointerPress = null;
                data.pointerClick = null;
            }
        }
        if (data.dragging && data.pointerDrag is { } owner)
        {
            ExecuteEvents.Execute(owner, data, ExecuteEvents.dragHandler);
        }
    }

    private float ThresholdPixels(GameObject drag)
    {
        var scale = 1f;
        for (Transform? t = drag.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Canvas>() is { } c && c.isActiveAndEnabled)
            {
                scale = c.scaleFactor;
                break;
            }
        }
        return MathF.Max(3f, dragThreshold * scale);
    }

    private void UpdateHover(GameObject? target)
    {
        var data = _data;
        var old = data.pointerEnter;
        if (old is not null && !old)
        {
            old = null;
        }
        if (ReferenceEquals(old, target) && ReferenceEquals(data.pointerEnter, target))
        {
            return;
        }
        _newHovered.Clear();
        for (var t = target?.transform; t is not null; t = t.parent)
        {
            _newHovered.Add(t.gameObject);
        }
        // Leave the old chain up to the first object shared with the new one, then enter the new part.
        for (var i = 0; i < data.hovered.Count; i++)
        {
            var go = data.hovered[i];
            if (_newHovered.Contains(go))
            {
                break;
            }
            ExecuteEvents.Execute(go, data, ExecuteEvents.pointerExitHandler);
        }
        data.pointerEnter = target;
        for (var i = 0; i < _newHovered.Count; i++)
        {
            var go = _newHovered[i];
            if (data.hovered.Contains(go))
            {
                break;
            }
            ExecuteEvents.Execute(go, data, ExecuteEvents.pointerEnterHandler);
        }
        data.hovered.Clear();
        data.hovered.AddRange(_newHovered);
    }
}
