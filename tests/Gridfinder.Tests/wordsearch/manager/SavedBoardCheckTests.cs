/*
 * Runs SavedBoardCheck.Fault over saved boards and the categories they belong to. A null result
 * means the board may be played, otherwise the text names the problem. Changed word lists and
 * level files are accepted, because the board carries its own letters and placements; a missing
 * level, a bad difficulty or a board that contradicts itself is refused.
 */
using Corvel;
using Corvel.WordSearch;

namespace Gridfinder.Tests.WordSearch.Manager;

public class SavedBoardCheckTests
{
    /// <summary>
    /// Valid difficulty indexes are 0 to 5, which makes 6 the first one out of range.
    /// </summary>
    private const int Difficulties = 6;

    public static TheoryData<string, Func<CategoryInfo, (Board Board, int Level)>, string?> Cases => new()
    {
        { "casual board of the category", _ => (ManagerFixtures.CasualBoard(2, "CAT"), -1), null },
        { "difficulty gone", _ => (ManagerFixtures.CasualBoard(Difficulties), -1), "difficulty 6" },
        { "casual board without difficulty", _ => (ManagerFixtures.Board(), -1), "difficulty -1" },
        { "found word not on the board", _ => (ManagerFixtures.CasualBoard(0, "HORSE"), -1), "found word HORSE" },
        { "word left the list", c => { c.wordFile = TextResource.FromText("w", "CAT\nDOG\nOWL\n"); return (ManagerFixtures.CasualBoard(), -1); }, null },
        { "fallback board from a level file", c => { c.wordFile = TextResource.FromText("w", "PIG\nHEN\n"); return (ManagerFixtures.CasualBoard(1, "DOG"), -1); }, null },
        { "no word list to compare", c => { c.wordFile = null; return (ManagerFixtures.CasualBoard(), -1); }, null },
        { "level unchanged", _ => (ManagerFixtures.Board("OWL"), 1), null },
        { "level gone", _ => (ManagerFixtures.Board(), 3), "3 level files" },
        { "level file changed", c => { c.levelFiles[0] = Changed(); return (ManagerFixtures.Board("CAT"), 0); }, null },
        { "broken board", _ => { var b = ManagerFixtures.CasualBoard(); b.boardCharacters[0][0] = 'Z'; return (b, -1); }, "placement CAT expects C" },
    };

    [Theory, MemberData(nameof(Cases))]
    public void A_saved_board_is_refused_only_when_it_cannot_be_played(string what, Func<CategoryInfo, (Board Board, int Level)> make, string? fault)
    {
        var category = ManagerFixtures.Category(levels: 3);
        // The factory may swap the category's word list or a level file, so it has to run before
        // the check. Level -1 stands for a casual board, and 0 to 2 are the level files.
        var (board, level) = make(category);
        var actual = SavedBoardCheck.Fault(board, category, level, Difficulties);
        if (fault is null)
        {
            Assert.True(actual is null, $"{what}: {actual}");
        }
        else
        {
            // A missing fault becomes "(none)", so the assertion fails with a readable message
            // instead of on a null.
            Assert.Contains(fault, actual ?? "(none)", StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// A valid level without OWL: the word and its placement, the fourth one, have to go together.
    /// </summary>
    private static TextResource Changed()
    {
        var board = ManagerFixtures.Board();
        board.words.Remove("OWL");
        board.wordPlacements.RemoveAt(3);
        return TextResource.FromText("levels/test_0.json", ManagerFixtures.LevelText(board));
    }
}
