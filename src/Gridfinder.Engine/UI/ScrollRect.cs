/*
 * Scrolls a content rect within a view rect by writing the content's anchored position. The drag
 * and wheel handlers move it directly, while LateUpdate adds what happens between events: the
 * elastic spring, the fling and the change event. Edges are judged from two cached boxes in the
 * view's space, which UpdateBounds refreshes and CalculateOffset compares, so the refresh has to
 * come first. OnBeginDrag records the start points OnDrag measures from, LateUpdate samples a
 * velocity during the drag, and after OnEndDrag that velocity carries the content on.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.EventSystems;

namespace Gridfinder.Engine.UI;

/// <summary>Moves a content rectangle inside a viewport by dragging and the wheel, with inertia and elastic edges.</summary>
/// <remarks>
/// A drag starts only after the event system's drag threshold, so a tap on a row inside still clicks the row; once it
/// starts, the row's press is cancelled. A touch stops a fling. With <see cref="MovementType.Elastic"/> the content
/// can be pulled past its edges with growing resistance and springs back when released; with
/// <see cref="MovementType.Clamped"/> it stops at them. Content shorter than the viewport rests at its pivot side.
/// </remarks>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType
    {
        Unrestricted = 0,
        Elastic = 1,
        Clamped = 2,
    }

    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    /// <summary>Seconds the elastic spring takes to pull the content back.</summary>
    public float elasticity = 0.1f;
    public bool inertia = true;
    /// <summary>Fraction of the fling speed left after one second.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity = 60f;

    private Vector2 _velocity;
    private bool _dragging;
    private bool _scrolling;
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStartPosition;
    /// <summary>
    /// Content position as of the last LateUpdate; the difference from it gives both the drag
    /// velocity and the change test.
    /// </summary>
    private Vector2 _prevPosition;
    /// <summary>
    /// This box and the content's are valid only for the content position at the last UpdateBounds;
    /// a planned move is passed to CalculateOffset as a delta instead.
    /// </summary>
    private Rect _viewBounds;
    private Rect _contentBounds;
    private bool _hasPrev;

    /// <summary>
    /// Raised from LateUpdate, so several moves in one frame give one call, and a position written
    /// by other code is reported too. The first LateUpdate with content only records the position.
    /// </summary>
    public UnityEvent<Vector2> onValueChanged { get; } = new();

    /// <summary>
    /// Anchored units per unscaled second. A value set from outside starts a fling at the next
    /// LateUpdate, unless inertia is off, which zeroes it there.
    /// </summary>
    public Vector2 velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool isDragging => _dragging;

    /// <summary>
    /// The cast relies on Awake having given this object a rect transform.
    /// </summary>
    private RectTransform ViewRect => viewport ?? (RectTransform)transform;

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    /// <summary>0 at the left edge of the content, 1 at the right.</summary>
    public float horizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>0 at the bottom of the content, 1 at the top.</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    protected internal override void Awake() => gameObject.EnsureRectTransform();

    /// <summary>
    /// Clearing the drag flag makes OnDrag ignore the rest of a drag that was under way, so it
    /// cannot resume from old start points after re-enabling.
    /// </summary>
    protected internal override void OnDisable()
    {
        _dragging = false;
        _scrolling = false;
        _velocity = Vector2.Zero;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null || !isActiveAndEnabled)
        {
            return;
        }
        UpdateBounds();
        // Measured in the view's space because the view stays put while the content moves; in the
        // content's own space each move would shift the reading.
        _pointerStartLocal = ToViewLocal(eventData.position);
        _contentStartPosition = content.anchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || content is null || !isActiveAndEnabled)
        {
            return;
        }
        UpdateBounds();
        var delta = ToViewLocal(eventData.position) - _pointerStartLocal;
        var position = _contentStartPosition + delta;
        // Bounds were measured at the current position, so the planned move is passed as the
        // difference from it. Adding the result puts the content exactly at the edge it would have
        // passed.
        var offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            if (offset.X != 0)
            {
                // The offset points back towards the edge, so subtracting its damped form lets the
                // content go past by a reduced amount. Working from the drag's start, not the last
                // frame, keeps the resistance from compounding.
                position.X -= RubberDelta(offset.X, _viewBounds.width);
            }
            if (offset.Y != 0)
            {
                position.Y -= RubberDelta(offset.Y, _viewBounds.height);
            }
        }
        SetContentAnchoredPosition(position);
    }

    /// <summary>
    /// The velocity is left as it is, since it becomes the fling in LateUpdate.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (content is null || !isActiveAndEnabled)
        {
            return;
        }
        UpdateBounds();
        var delta = eventData.scrollDelta;
        // Wheel up (positive) reveals what is above, so the content moves down.
        delta.Y *= -1;
        // With one axis enabled, the stronger wheel direction drives it. In a vertical list a
        // scroll of (3, 1) becomes (0, 3), which moves the content up 180 units at the default
        // sensitivity.
        if (vertical && !horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
            {
                delta.Y = delta.X;
            }
            delta.X = 0;
        }
        if (horizontal && !vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X))
            {
                delta.X = delta.Y;
            }
            delta.Y = 0;
        }
        var position = content.anchoredPosition + delta * scrollSensitivity;
        // A wheel notch stops at the edges rather than pulling the elastic: there is no finger to let go.
        if (movementType != MovementType.Unrestricted)
        {
            position += CalculateOffset(position - content.anchoredPosition);
        }
        _velocity = Vector2.Zero;
        _scrolling = true;
        SetContentAnchoredPosition(position);
    }

    protected internal override void LateUpdate()
    {
        if (content is null)
        {
            return;
        }
        UpdateBounds();
        var dt = Time.unscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // Runs only when something is left to settle. A zero time step is skipped here, and below,
        // where it would be a divisor.
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero) && dt > 0)
        {
            var position = content.anchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var pos = axis == 0 ? position.X : position.Y;
                var speed = axis == 0 ? _velocity.X : _velocity.Y;
                var off = axis == 0 ? offset.X : offset.Y;
                // Past an edge the spring replaces the fling, even with inertia off. It takes over
                // the current speed, so a fast fling overshoots first and then returns.
                if (movementType == MovementType.Elastic && off != 0)
                {
                    var smooth = _scrolling ? elasticity * 3f : elasticity;
                    pos = SmoothDamp(pos, pos + off, ref speed, smooth, dt);
                    if (MathF.Abs(speed) < 1)
                    {
                        speed = 0;
                    }
                }
                else if (inertia)
                {
                    // The power makes the decay independent of frame rate: at 0.135, a speed of
                    // 1000 falls to about 961 after 0.02 s and to 135 after a full second. Speeds
                    // under 1 snap to zero so that the motion ends.
                    speed *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(speed) < 1)
                    {
                        speed = 0;
                    }
                    pos += speed * dt;
                }
                else
                {
                    speed = 0;
                }
                if (axis == 0)
                {
                    position.X = pos;
                    _velocity.X = speed;
                }
                else
                {
                    position.Y = pos;
                    _velocity.Y = speed;
                }
            }
            if (movementType == MovementType.Clamped)
            {
                position += CalculateOffset(position - content.anchoredPosition);
            }
            SetContentAnchoredPosition(position);
        }
        // Blends in the newest speed by ten times the time step, 20% at 0.02 s, which smooths
        // jitter. Holding the pointer still feeds in zeros, so a pause before release weakens the
        // fling. This must run before the previous position is overwritten below.
        if (_dragging && inertia && dt > 0)
        {
            var fresh = (content.anchoredPosition - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, fresh, MathF.Min(1f, dt * 10f));
        }
        if (!_hasPrev || content.anchoredPosition != _prevPosition)
        {
            if (_hasPrev)
            {
                // The content may have moved since the bounds were taken at the top of this
                // method.
                UpdateBounds();
                onValueChanged.Invoke(normalizedPosition);
            }
            _prevPosition = content.anchoredPosition;
            _hasPrev = true;
        }
        _scrolling = false;
    }

    /// <summary>
    /// Restores the current value on a disabled axis, so callers can compute both axes freely.
    /// Callers check content for null first.
    /// </summary>
    private void SetContentAnchoredPosition(Vector2 position)
    {
        var current = content!.anchoredPosition;
        if (!horizontal)
        {
            position.X = current.X;
        }
        if (!vertical)
        {
            position.Y = current.Y;
        }
        content.anchoredPosition = position;
    }

    private Vector2 ToViewLocal(Vector2 screen)
    {
        var p = Vector3.Transform(new Vector3(screen, 0), ViewRect.worldToLocalMatrix);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The view rect and the content's bounds, both in the view's space.</summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.rect;
        if (content is null)
        {
            _contentBounds = default;
            return;
        }
        // Row-vector order: content space to world, then world to view. Two opposite corners are
        // enough while the content is not rotated against the view, and the min and max below keep
        // the box ordered under a negative scale.
        var toView = content.localToWorldMatrix * view.worldToLocalMatrix;
        var r = content.rect;
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), toView);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMax), toView);
        var bounds = Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        // Content smaller than the view is treated as view-sized, resting where its pivot puts it.
        var pivot = content.pivot;
        if (bounds.width < _viewBounds.width)
        {
            var excess = _viewBounds.width - bounds.width;
            // Padding is shared out by the pivot. On the vertical axis, content 40 high at 60 to
            // 100 in a view of 0 to 100 with pivot 1 has an excess of 60 and becomes 0 to 100, so
            // it counts as at rest at the top.
            bounds = new Rect(bounds.x - excess * pivot.X, bounds.y, _viewBounds.width, bounds.height);
        }
        if (bounds.height < _viewBounds.height)
        {
            var excess = _viewBounds.height - bounds.height;
            bounds = new Rect(bounds.x, bounds.y - excess * pivot.Y, bounds.width, _viewBounds.height);
        }
        _contentBounds = bounds;
    }

    /// <summary>
    /// Returns the correction that would bring the content back to its edges after moving by delta,
    /// or zero if none is needed. With a view of 0 to 100 and content from -50 to 90 vertically,
    /// the top falls short and the result is +10. UpdateBounds makes the content at least
    /// view-sized, so only one edge per axis can be short.
    /// </summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (movementType == MovementType.Unrestricted)
        {
            return offset;
        }
        var min = _contentBounds.min + delta;
        var max = _contentBounds.max + delta;
        if (horizontal)
        {
            if (min.X > _viewBounds.xMin)
            {
                offset.X = _viewBounds.xMin - min.X;
            }
            else if (max.X < _viewBounds.xMax)
            {
                offset.X = _viewBounds.xMax - max.X;
            }
        }
        if (vertical)
        {
            if (max.Y < _viewBounds.yMax)
            {
                offset.Y = _viewBounds.yMax - max.Y;
            }
            else if (min.Y > _viewBounds.yMin)
            {
                offset.Y = _viewBounds.yMin - min.Y;
            }
        }
        return offset;
    }

    /// <summary>
    /// The share of the hidden length lying before the view's minimum edge. With a view of 0 to 100
    /// and content 300 high, 200 is hidden: a content minimum of -200 gives 1 and 0 gives 0. An
    /// elastic pull can give values outside 0 to 1.
    /// </summary>
    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var contentMin = axis == 0 ? _contentBounds.xMin : _contentBounds.yMin;
        var viewMin = axis == 0 ? _viewBounds.xMin : _viewBounds.yMin;
        var hidden = axis == 0 ? _contentBounds.width - _viewBounds.width : _contentBounds.height - _viewBounds.height;
        if (hidden <= 0.001f)
        {
            return viewMin > contentMin ? 1 : 0;
        }
        return (viewMin - contentMin) / hidden;
    }

    /// <summary>
    /// Inverts GetNormalizedPosition by finding the content minimum that matches the value. The
    /// value is not clamped, and the horizontal and vertical switches are not consulted. A real
    /// move also stops the fling on this axis; the change event follows in LateUpdate.
    /// </summary>
    private void SetNormalizedPosition(float value, int axis)
    {
        if (content is null)
        {
            return;
        }
        UpdateBounds();
        var contentMin = axis == 0 ? _contentBounds.xMin : _contentBounds.yMin;
        var viewMin = axis == 0 ? _viewBounds.xMin : _viewBounds.yMin;
        var hidden = axis == 0 ? _contentBounds.width - _viewBounds.width : _contentBounds.height - _viewBounds.height;
        var wantedMin = viewMin - value * hidden;
        var shift = wantedMin - contentMin;
        if (MathF.Abs(shift) < 0.001f)
        {
            return;
        }
        var p = content.anchoredPosition;
        if (axis == 0)
        {
            p.X += shift;
        }
        else
        {
            p.Y += shift;
        }
        content.anchoredPosition = p;
        _velocity = axis == 0 ? _velocity with { X = 0 } : _velocity with { Y = 0 };
    }

    /// <summary>
    /// The result keeps the sign of the input and approaches the view size without reaching it. A
    /// pull of 100 in a view of 100 gives (1 - 1/1.55) * 100, about 35.5.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards <paramref name="target"/>.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // The floor keeps the division below finite when elasticity is zero.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // Both comparisons agree only when the step has reached or crossed the target, from either
        // side; it then lands there and stops.
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = 0;
        }
        return output;
    }
}
