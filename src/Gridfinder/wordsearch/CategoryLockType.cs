/*
 * Tags a lock as absent, coins or keys; default is None.
 */
namespace Corvel.WordSearch;

public enum CategoryLockType
{
    None = 0,
    Coins = 1,
    Keys = 2,
}
