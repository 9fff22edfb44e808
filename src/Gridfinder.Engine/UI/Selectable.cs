/*
 * Turns pointer events and interactability into one visual state and plays the change as a tint, a
 * scale or both. The pointer handlers only set flags and call RefreshState, which picks the state
 * and calls DoStateTransition when it differs from the last. Tint fades are handed to the graphic,
 * while scale changes are set up there and advanced by Update. Disabling restores the scale and
 * forgets the state, so the next enable applies the look afresh.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.EventSystems;

namespace Gridfinder.Engine.UI;

/// <summary>Base of controls with normal, highlighted, pressed and disabled looks (a colour tint, a press scale, or both).</summary>
/// <remarks>
/// A control is interactable when its own flag is on and no canvas group above it says otherwise. The scale transition
/// only touches the transform while pressed or settling back, so animations of the control's scale are left alone
/// the rest of the time.
/// </remarks>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public enum Transition
    {
        None = 0,
        ColorTint = 1,
        Scale = 2,
        ColorTintAndScale = 3,
    }

    protected enum SelectionState
    {
        Normal,
        Highlighted,
        Pressed,
        Disabled,
    }

    [SerializeField] private bool _interactable = true;
    private bool _pressed;
    private bool _hovered;
    /// <summary>
    /// Matches no named state, so the first RefreshState after enabling is bound to run a
    /// transition.
    /// </summary>
    private SelectionState _state = (SelectionState)(-1);
    private float _scale = 1f;
    private float _scaleFrom = 1f;
    private float _scaleTo = 1f;
    private float _scaleTime;
    /// <summary>
    /// The transform's own scale, captured at rest; the animated factor multiplies it.
    /// </summary>
    private Vector3 _baseScale = Vector3.One;
    private bool _scaling;

    public Transition transition = Transition.ColorTint;
    public ColorBlock colors = ColorBlock.defaultColorBlock;
    public Graphic? targetGraphic;
    /// <summary>Scale while pressed, for the scale transitions.</summary>
    public float pressedScale = 0.94f;
    public float scaleDuration = 0.08f;

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable != value)
            {
                _interactable = value;
                RefreshState(false);
            }
        }
    }

    /// <summary>
    /// Unlike the interactable property, which reports only this control's flag, this also asks the
    /// canvas groups.
    /// </summary>
    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(transform);

    protected bool IsPressed() => _pressed;

    protected SelectionState currentSelectionState => _state;

    protected internal override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable() => RefreshState(true);

    protected internal override void OnDisable()
    {
        _pressed = false;
        _hovered = false;
        // The transform is written only if a press had altered it.
        if (_scaling || _scale != 1f)
        {
            transform.localScale = _baseScale;
        }
        _scale = 1f;
        _scaling = false;
        targetGraphic?.CrossFadeColor(Color.white, 0, true, true);
        _state = (SelectionState)(-1);
    }

    protected internal override void Update()
    {
        // Polled each frame because a canvas group above can change without calling this control.
        RefreshState(false);
        if (_scaling)
        {
            _scaleTime += Time.unscaledDeltaTime;
            // A duration of zero or less finishes at once and avoids the division.
            var t = scaleDuration <= 0 ? 1f : Math.Clamp(_scaleTime / scaleDuration, 0f, 1f);
            // Ease-out: halfway through the time, 75% of the change is done, so a press from 1 to
            // 0.94 stands at 0.955.
            _scale = float.Lerp(_scaleFrom, _scaleTo, 1f - (1f - t) * (1f - t));
            transform.localScale = _baseScale * _scale;
            if (t >= 1f)
            {
                _scaling = false;
            }
        }
    }

    private void RefreshState(bool instant)
    {
        // Disabled outranks pressed, and pressed outranks hovered. The flags survive being
        // disabled, so a control re-enabled while still held shows as pressed.
        var state = !IsInteractable() ? SelectionState.Disabled
            : _pressed ? SelectionState.Pressed
            : _hovered ? SelectionState.Highlighted
            : SelectionState.Normal;
        if (state == _state)
        {
            return;
        }
        var previous = _state;
        _state = state;
        DoStateTransition(state, previous, instant);
    }

    protected virtual void DoStateTransition(SelectionState state, SelectionState previous, bool instant)
    {
        // A graphic added after the control (outside a builder's deferred scope) is picked up on the first change.
        targetGraphic ??= GetComponent<Graphic>();
        if (transition is Transition.ColorTint or Transition.ColorTintAndScale && targetGraphic is not null)
        {
            var tint = state switch
            {
                SelectionState.Highlighted => colors.highlightedColor,
                SelectionState.Pressed => colors.pressedColor,
                SelectionState.Disabled => colors.disabledColor,
                _ => colors.normalColor,
            };
            // The multiplier leaves alpha alone.
            tint = new Color(tint.r * colors.colorMultiplier, tint.g * colors.colorMultiplier, tint.b * colors.colorMultiplier, tint.a);
            targetGraphic.CrossFadeColor(tint, instant ? 0 : colors.fadeDuration, true, true);
        }
        if (transition is Transition.Scale or Transition.ColorTintAndScale)
        {
            var target = state == SelectionState.Pressed ? pressedScale : 1f;
            // Every state but Pressed aims at 1, so moving between normal and highlighted stops
            // here and leaves the transform alone.
            if (target == _scaleTo && (_scaling || _scale == target))
            {
                return;
            }
            // Captured only at rest. Taken in mid-animation, the shrunken scale would become the
            // new base and the control would shrink further with repeated presses.
            if (!_scaling && _scale == 1f)
            {
                _baseScale = transform.localScale;
            }
            // Starting from the current factor lets a release in mid-press turn back without a
            // jump.
            _scaleFrom = _scale;
            _scaleTo = target;
            _scaleTime = 0;
            _scaling = !instant;
            if (instant)
            {
                _scale = target;
                transform.localScale = _baseScale * _scale;
            }
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left)
        {
            return;
        }
        _pressed = true;
        RefreshState(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        // Any button's release clears the press, though only the left button starts one.
        _pressed = false;
        RefreshState(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        RefreshState(false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        // The press flag stays set, so a control dragged off while held keeps its pressed look
        // until release.
        _hovered = false;
        RefreshState(false);
    }
}
