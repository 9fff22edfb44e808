/*
 * Keeps a run's raw input frame and the values Update derives from it once filled.
 */
using System.Numerics;
using Gridfinder.Engine.Platform;

namespace Gridfinder.Engine.InputSystem;

internal sealed class InputState
{
    public static readonly InputState Empty = new();

    public readonly FrameInput Frame = new();
    public Vector2 MousePosition;
    public string TypedText = "";

    public void Update(int screenHeight)
    {
        // Flips y: at height 960, a raw 100 becomes 860.
        MousePosition = new Vector2(Frame.MousePosition.X, screenHeight - Frame.MousePosition.Y);
        TypedText = Frame.TypedText.Length == 0 ? "" : Frame.TypedText.ToString();
    }
}
