/*
 * Gates play: word selections and restarts are accepted only in BoardActive.
 */
namespace Corvel.WordSearch;

public enum GameState
{
    None = 0,
    GeneratingBoard = 1,
    BoardActive = 2,
}
