/*
 * Turns pointer input and SetToggle calls into an on/off state, a handle position and matching
 * colours. Pointer events reach HandlePointer, which either moves the handle under the pointer or
 * calls SetToggle when the chosen side differs from IsOn. SetToggle stores the state, tells
 * listeners, then slides or jumps the handle. During a press or slide, LateUpdate blends the
 * colours from the handle's position; otherwise SetToggle sets them to an end value.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.EventSystems;
using Gridfinder.Engine.UI;
using EngineColor = Gridfinder.Engine.Core.Color;

namespace Corvel;

/// <summary>An on/off switch whose handle slides along a track: tap a side, or drag the handle across.</summary>
/// <remarks>
/// <see cref="SetToggle"/> reports the state even when it does not change, so a listener bound after the first set still
/// hears a deliberate repeat. A state set before the first frame wins over <see cref="defaultIsOn"/>.
/// </remarks>
public sealed class ToggleSlider : UIComponentBase, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public bool defaultIsOn = true;
    public RectTransform? handle;
    public RectTransform? handleSlideArea;
    public float handleAnimSpeed = 0.15f;
    public bool handleFollowsMouse;
    public Graphic? handleColorGraphic;
    public EngineColor handleOnColor = EngineColor.white;
    public EngineColor handleOffColor = EngineColor.white;
    public Text? onText;
    public Text? offText;

    private Camera? _canvasCamera;
    private bool _pressed;
    private bool _animating;
    private bool _stateSet;

    public bool IsOn { get; private set; }

    public Action<bool>? OnValueChanged;

    public bool IsAnimating => _animating;

    protected override void Start()
    {
        _canvasCamera = Utils.GetCanvasCamera(transform);
        if (!_stateSet)
        {
            SetToggle(defaultIsOn, false);
        }
    }

    // After the frame's animations, so the colours match where the handle is drawn.
    protected override void LateUpdate()
    {
        if ((_pressed || _animating) && handle is not null && handleSlideArea is not null)
        {
            var width = handleSlideArea.rect.width;
            // Maps the handle's x, from -width/2 to width/2, onto 0 to 1: at width 100, x = 25
            // gives (25 + 50) / 100 = 0.75. A width of zero cannot be divided by, so the state
            // decides instead.
            UpdateVisuals(width > 0f ? (handle.anchoredPosition.X + width / 2f) / width : (IsOn ? 1f : 0f));
        }
    }

    public void SetToggle(bool on, bool animate)
    {
        _stateSet = true;
        IsOn = on;
        // Listeners run before the handle moves, but already read the new IsOn.
        OnValueChanged?.Invoke(on);
        if (handle is null || handleSlideArea is null)
        {
            UpdateVisuals(on ? 1f : 0f);
            return;
        }
        var half = handleSlideArea.rect.width / 2f;
        var target = on ? half : -half;
        if (animate && handleAnimSpeed > 0f)
        {
            _animating = true;
            var slide = UIAnimation.PositionX(handle, target, handleAnimSpeed);
            slide.style = UIAnimationStyle.EaseOut;
            slide.OnAnimationFinished = _ =>
            {
                _animating = false;
                // Reads IsOn when the slide ends, not the argument captured at its start, so the
                // colours settle on the current state.
                UpdateVisuals(IsOn ? 1f : 0f);
            };
            slide.Play();
            return;
        }
        // A slide still running would move the handle away from the position set below.
        UIAnimation.StopAll(handle.gameObject);
        _animating = false;
        handle.anchoredPosition = new Vector2(target, 0f);
        UpdateVisuals(on ? 1f : 0f);
    }

    public void Toggle() => SetToggle(!IsOn, true);

    /// <summary>
    /// Takes 0 as fully off and 1 as fully on; at 0.75 the on text has alpha 0.75 and the off text
    /// 0.25.
    /// </summary>
    public void UpdateVisuals(float p)
    {
        var t = Math.Clamp(p, 0f, 1f);
        if (handleColorGraphic is not null)
        {
            handleColorGraphic.color = EngineColor.Lerp(handleOffColor, handleOnColor, t);
        }
        if (onText is not null)
        {
            onText.color = onText.color.WithAlpha(t);
        }
        if (offText is not null)
        {
            offText.color = offText.color.WithAlpha(1f - t);
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _pressed = true;
        HandlePointer(eventData.position, released: false);
    }

    public void OnDrag(PointerEventData eventData) => HandlePointer(eventData.position, released: false);

    public void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        HandlePointer(eventData.position, released: true);
    }

    private void HandlePointer(Vector2 screenPosition, bool released)
    {
        if (handleSlideArea is null
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(handleSlideArea, screenPosition, _canvasCamera, out var local))
        {
            return;
        }
        var half = handleSlideArea.rect.width / 2f;
        var x = Math.Clamp(local.X, -half, half);
        // In follow mode a press or drag only moves the handle, and the state waits for the
        // release. Otherwise the press itself can switch, and a drag switches on crossing the
        // middle.
        if (!released && handleFollowsMouse)
        {
            if (handle is not null)
            {
                UIAnimation.StopAll(handle.gameObject);
                _animating = false;
                handle.anchoredPosition = new Vector2(x, 0f);
            }
            return;
        }
        // The exact middle counts as off, and a pointer on the side already chosen raises no
        // event.
        if (x > 0f && !IsOn)
        {
            SetToggle(true, true);
        }
        else if (x <= 0f && IsOn)
        {
            SetToggle(false, true);
        }
    }
}
