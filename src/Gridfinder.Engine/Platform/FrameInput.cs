using System.Numerics;
using Gridfinder.Engine.InputSystem;

namespace Gridfinder.Engine.Platform;

/// <summary>
/// What a backend saw since the last frame. Filled by <see cref="IPlatformBackend.PollInput"/>; the engine clears it.
/// </summary>
/// <remarks>
/// Presses and releases are counted rather than sampled, so a tap whose press and release fall inside one frame
/// still arrives as a press followed by a release. Positions are window pixels, origin top-left, y down.
/// </remarks>
public sealed class FrameInput
{
    public Vector2 MousePosition;
    public bool MouseInWindow = true;
    /// <summary>Primary button held at the end of the frame.</summary>
    public bool MouseDown;
    /// <summary>Primary button presses this frame.</summary>
    public int MousePresses;
    /// <summary>Primary button releases this frame.</summary>
    public int MouseReleases;
    public float WheelDelta;
    public readonly List<KeyCode> KeysPressed = new();
    public readonly List<KeyCode> KeysReleased = new();
    public readonly HashSet<KeyCode> KeysHeld = new();
    public readonly System.Text.StringBuilder TypedText = new();

    public void ClearEdges()
    {
        MousePresses = 0;
        MouseReleases = 0;
        WheelDelta = 0;
        KeysPressed.Clear();
        KeysReleased.Clear();
        TypedText.Clear();
    }
}
