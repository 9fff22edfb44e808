/*
 * Chooses whether a UIAnimation ends, replays or runs back and forth.
 */
namespace Corvel;

public enum UIAnimationLoopType
{
    None = 0,
    Repeat = 1,
    Reverse = 2,
}
