/*
 * Carries board dimensions and word limits in mutable fields starting at zero.
 */
namespace Corvel.WordSearch;

public sealed class DifficultyInfo
{
    public int boardRowSize;
    public int boardColumnSize;
    public int maxWords;
    public int maxWordLength;
}
