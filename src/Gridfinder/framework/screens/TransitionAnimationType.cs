/*
 * Selects how a screen transition animates; an unset field means Fade.
 */
namespace Corvel;

public enum TransitionAnimationType
{
    Fade = 0,
    Swipe = 1,
}
