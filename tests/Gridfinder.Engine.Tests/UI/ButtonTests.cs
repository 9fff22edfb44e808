/*
 * Drives one Button through a test scene and checks its tint, scale, clicks and listener list.
 * xUnit builds a new instance for each test, so the button, its image and the click counter start
 * afresh in the constructor, and Dispose ends the scene. Tests act through the host's pointer or
 * Press, let time pass with Step or Advance where a transition needs it, then read the state.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Gridfinder.Engine.Tests.UI;

public sealed class ButtonTests : IDisposable
{
    private readonly UiTestScene _scene = new();
    private readonly Button _button;
    private readonly Image _image;
    private int _clicks;

    public ButtonTests()
    {
        var node = _scene.Box("Button", 100, 100, 100, 50).With<Button>(out _button);
        _image = node.Get<Image>();
        _button.onClick.AddListener(() => _clicks++);
        _scene.Host.Step(1);
    }

    public void Dispose() => _scene.Dispose();

    private static readonly Vector2 Inside = new(150, 125);
    private static readonly Vector2 Outside = new(10, 10);

    [Fact]
    public void Tint_follows_hover_press_and_disabled_states_over_the_fade_time()
    {
        _button.colors = ColorBlock.defaultColorBlock with { fadeDuration = 0.1f };
        _scene.Host.Pointer.Move(Inside);
        _scene.Host.Advance(0.2);
        Assert.Equal(_button.colors.highlightedColor, _image.tintColor);

        _scene.Host.Pointer.Down(Inside);
        _scene.Host.Step(2);
        // Down and the two steps together must cover half of the 0.1 s fade for the tint to sit at
        // the midpoint.
        var halfway = Color.Lerp(_button.colors.highlightedColor, _button.colors.pressedColor, 0.5f);
        Assert.Equal(halfway.r, _image.tintColor.r, 2);
        _scene.Host.Advance(0.2);
        Assert.Equal(_button.colors.pressedColor, _image.tintColor);

        // The release comes before interactable is cleared, so this press still counts as the one
        // click asserted below.
        _scene.Host.Pointer.Up(Inside);
        _button.interactable = false;
        _scene.Host.Advance(0.2);
        Assert.Equal(_button.colors.disabledColor, _image.tintColor);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void The_scale_transition_shrinks_while_pressed_and_returns_to_the_scale_it_had()
    {
        _button.transition = Selectable.Transition.Scale;
        // A start scale other than 1 tells a return to the earlier scale apart from a reset to (1,
        // 1, 1).
        _button.transform.localScale = new Vector3(2, 2, 1);
        _scene.Host.Pointer.Down(Inside);
        _scene.Host.Advance(0.2);
        Assert.Equal(2 * _button.pressedScale, _button.transform.localScale.X, 4);

        _scene.Host.Pointer.Up(Outside);
        _scene.Host.Advance(0.2);
        Assert.Equal(new Vector3(2, 2, 1), _button.transform.localScale);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void A_disabled_or_non_interactable_button_does_not_click()
    {
        _button.interactable = false;
        _scene.Host.Pointer.Tap(Inside);
        // Restored first, so that enabled alone has to stop the next tap.
        _button.interactable = true;
        _button.enabled = false;
        _scene.Host.Pointer.Tap(Inside);
        Assert.Equal(0, _clicks);
        _button.enabled = true;
        _scene.Host.Pointer.Tap(Inside);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void Listeners_changed_while_the_event_runs_take_effect_from_the_next_click()
    {
        var calls = new List<string>();
        // A named function gives AddListener and RemoveListener equal delegates, which two
        // separate lambdas would not.
        void Second() => calls.Add("second");
        _button.onClick.AddListener(() =>
        {
            calls.Add("first");
            _button.onClick.RemoveListener(Second);
        });
        _button.onClick.AddListener(Second);
        _button.onClick.AddListener(() => throw new InvalidOperationException("listener failure"));
        _scene.Host.Log.Expect("listener failure");
        _button.Press();
        _button.Press();
        Assert.Equal(["first", "second", "first"], calls);
        Assert.Equal(2, _clicks);
    }
}
