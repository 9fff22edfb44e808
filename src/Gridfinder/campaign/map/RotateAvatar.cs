/*
 * Moves the avatar to the active button each frame, then eases its angle and adds a sway. It
 * stands still until MapController.Init has supplied both an active button and a canvas.
 */
using System.Numerics;
using Gridfinder.Engine.Core;

namespace Vexa;

/// <summary>Marks the active level: sits on its button, turns to point at it from above or below, and sways a little.</summary>
public sealed class RotateAvatar : MonoBehaviour
{
    public Transform? upright;
    private float _angle;
    private float _previousRotation;

    protected override void Update()
    {
        if (MapController.Instance is not { activeButton: { } active, canvas: not null })
        {
            return;
        }
        transform.position = active.transform.position;
        var anchoredY = transform is RectTransform rect ? rect.anchoredPosition.Y : transform.localPosition.Y;
        var target = anchoredY > 0f ? 180f : 0f;
        // Wraps the difference into -180 to 180 to turn the short way: from 350 to 0 it gives 10,
        // not -350.
        var delta = ((target - _angle) % 360f + 540f) % 360f - 180f;
        // The share is capped at 1, so a long frame lands on the target instead of passing it.
        _angle += MathF.Min(1f, 2f * Time.deltaTime) * delta;
        var rotation = _angle + 5f * MathF.Sin(2f * Time.time);
        if (upright is not null)
        {
            // Turns the marker back by the same angle, which keeps it upright while the arm
            // swings.
            upright.localEulerAngles = new Vector3(0f, 0f, -rotation);
        }
        _previousRotation = rotation;
        transform.localEulerAngles = new Vector3(0f, 0f, _previousRotation);
    }
}
