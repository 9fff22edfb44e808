/*
 * Chooses how UIAnimation turns elapsed time into eased progress.
 */
namespace Corvel;

public enum UIAnimationStyle
{
    Linear = 0,
    EaseIn = 1,
    EaseOut = 2,
    Custom = 3,
}
