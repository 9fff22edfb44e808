using System.Numerics;

namespace Gridfinder.Engine.InputSystem;

/// <summary>
/// This frame's keyboard and mouse. Positions are window pixels with the origin at the bottom-left, y up,
/// matching the interface's world space.
/// </summary>
/// <remarks>Escape is the device back key. The mouse is pointer 0 with touch-like semantics.</remarks>
public static class Input
{
    private static InputState State => EngineLoop.Current?.InputState ?? InputState.Empty;

    public static Vector2 mousePosition => State.MousePosition;
    public static Vector2 mouseScrollDelta => new(0, State.Frame.WheelDelta);
    public static bool mousePresent => State.Frame.MouseInWindow;
    public static string inputString => State.TypedText;

    public static bool GetMouseButton(int button) => button == 0 && State.Frame.MouseDown;
    public static bool GetMouseButtonDown(int button) => button == 0 && State.Frame.MousePresses > 0;
    public static bool GetMouseButtonUp(int button) => button == 0 && State.Frame.MouseReleases > 0;

    /// <summary>Presses and releases of the primary button this frame, in the order the pointer system replays them.</summary>
    public static int primaryPresses => State.Frame.MousePresses;
    public static int primaryReleases => State.Frame.MouseReleases;

    public static bool GetKey(KeyCode key) => State.Frame.KeysHeld.Contains(key);
    public static bool GetKeyDown(KeyCode key) => State.Frame.KeysPressed.Contains(key);

    /// <summary>Takes this frame's press of <paramref name="key"/> for the caller: later readers no longer see it.</summary>
    /// <remarks>Readers that give way (the back key's handlers) read the key in LateUpdate, after every Update.</remarks>
    public static bool UseKeyDown(KeyCode key) => State.Frame.KeysPressed.Remove(key);
    public static bool GetKeyUp(KeyCode key) => State.Frame.KeysReleased.Contains(key);

    public static bool anyKeyDown => State.Frame.KeysPressed.Count > 0 || State.Frame.MousePresses > 0;
}
