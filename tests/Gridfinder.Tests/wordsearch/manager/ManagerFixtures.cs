/*
 * Builds the in-memory content the manager tests share: a board with four known words, its JSON as
 * level text, and a category whose level files all hold that board. Each call creates new objects,
 * so a test may alter its copy freely.
 */
using Corvel;
using Corvel.WordSearch;

namespace Gridfinder.Tests.WordSearch.Manager;

/// <summary>A small sound board and a category built around it, all in memory.</summary>
internal static class ManagerFixtures
{
    // 5x8: CAT, DOG, ICE CREAM and OWL along rows 0, 1, 2 and 4.
    public static readonly string[] Rows = ["CATQWERT", "DOGZXCVB", "ICECREAM", "TACPLKJH", "OWLMNBVC"];

    /// <summary>
    /// The phrase is listed as ICE CREAM but placed as ICECREAM, because the grid holds no space.
    /// </summary>
    public static Board Board(params string[] found)
    {
        var board = new Board
        {
            rows = Rows.Length,
            cols = Rows[0].Length,
            words = ["CAT", "DOG", "ICE CREAM", "OWL"],
            boardCharacters = [.. Rows.Select(r => r.ToList())],
            wordPlacements =
            [
                Across("CAT", 0),
                Across("DOG", 1),
                Across("ICECREAM", 2),
                Across("OWL", 4),
            ],
        };
        // Words are added unchecked, which lets a test record one that is not on the board, such
        // as HORSE.
        foreach (var word in found)
        {
            board.foundWords.Add(word);
        }
        return board;
    }

    /// <summary>
    /// Sets the difficulty a casual board needs; a plain Board() is reported as difficulty -1 by
    /// the saved-board check.
    /// </summary>
    public static Board CasualBoard(int difficultyIndex = 0, params string[] found)
    {
        var board = Board(found);
        board.difficultyIndex = difficultyIndex;
        return board;
    }

    public static string LevelText(Board board) => Json.Write(board.ToJson());

    public static CategoryInfo Category(string saveId = "en_test", string words = "CAT\nDOG\nICE CREAM\nOWL\nHORSE\n", int levels = 3,
        CategoryLockType lockType = CategoryLockType.None, int unlockAmount = 0)
    {
        var category = new CategoryInfo
        {
            saveId = saveId,
            displayName = "Test",
            lockType = lockType,
            unlockAmount = unlockAmount,
            wordFile = TextResource.FromText("words/test.txt", words),
        };
        for (var i = 0; i < levels; i++)
        {
            category.levelFiles.Add(TextResource.FromText($"levels/test_{i}.json", LevelText(Board())));
        }
        return category;
    }

    /// <summary>
    /// A row step of 0 and a column step of 1 read left to right, so CAT in row 0 covers columns 0
    /// to 2.
    /// </summary>
    private static WordPlacement Across(string word, int row) =>
        new() { word = word, startingPosition = new(row, 0), verticalDirection = 0, horizontalDirection = 1 };
}
