/*
 * Names the one property that a UIAnimation reads and writes.
 */
namespace Corvel;

public enum UIAnimationType
{
    PositionX = 0,
    PositionY = 1,
    ScaleX = 2,
    ScaleY = 3,
    RotationZ = 4,
    Width = 5,
    Height = 6,
    Color = 7,
    Alpha = 8,
}
