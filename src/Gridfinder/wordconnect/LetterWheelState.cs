/*
 * Tracks whether a press is picking letters, which blocks shuffling.
 */
namespace Corvel.WordConnect;

public enum LetterWheelState
{
    Idle,
    Selecting,
}
