/*
 * Splits sounds into the two groups that SoundManager switches separately.
 */
namespace Corvel;

public enum SoundType
{
    SoundEffect = 0,
    Music = 1,
}
