/*
 * Feeds level files to LevelFile.Parse as text and checks the board or the reason for refusing it.
 * Parse returns a board with an empty message, or null with a message, and the tests look for a
 * telling fragment of that message. One group varies words and placements over a fixed grid, the
 * other breaks the file itself.
 */
using Corvel.WordSearch;

namespace Gridfinder.Tests.WordSearch;

public class LevelFileTests
{
    /// <summary>
    /// Holds the members without the outer braces, so each case can splice in its own words and
    /// placements.
    /// </summary>
    private const string Grid = """ "rows":2,"cols":3,"boardCharacters":[["C","A","T"],["X","O","X"]] """;

    // words, placements -> expected fault (null: valid)
    public static TheoryData<string, string, string?> Levels => new()
    {
        { """["CAT"]""", """[{"word":"CAT","row":0,"col":0,"h":1,"v":0}]""", null },
        { """["TAC"]""", """[{"word":"TAC","row":0,"col":2,"h":-1,"v":0}]""", null },
        { """["CAT"]""", """[{"word":"CAT","row":0,"col":1,"h":1,"v":0}]""", "leaves the grid at (0,3)" },
        { """["CAT"]""", """[{"word":"CAT","row":-1,"col":0,"h":1,"v":0}]""", "leaves the grid" },
        { """["COX"]""", """[{"word":"COX","row":0,"col":0,"h":1,"v":1}]""", "leaves the grid" },
        { """["CAR"]""", """[{"word":"CAR","row":0,"col":0,"h":1,"v":0}]""", "expects R at (0,2) but the grid has T" },
        { """["CAT"]""", """[{"word":"CAT","row":0,"col":0,"h":2,"v":0}]""", "has steps" },
        { """["CAT","OX"]""", """[{"word":"CAT","row":0,"col":0,"h":1,"v":0}]""", "word OX has no placement" },
        { """[]""", """[]""", "no words" },
    };

    /// <summary>
    /// Rows and columns count from zero. CAT from column 1 needs columns 1, 2 and 3 of a
    /// three-column grid, hence the fault at (0,3), while COX on the diagonal would need a third
    /// row.
    /// </summary>
    [Theory, MemberData(nameof(Levels))]
    public void Placements_must_stay_inside_and_agree_with_the_letters(string words, string placements, string? fault)
    {
        var board = LevelFile.Parse($$"""{{{Grid}},"words":{{words}},"wordPlacements":{{placements}}}""", out var message);
        if (fault is null)
        {
            Assert.NotNull(board);
            Assert.Equal(string.Empty, message);
        }
        else
        {
            Assert.Null(board);
            Assert.Contains(fault, message);
        }
    }

    /// <summary>
    /// The two grid cases have no placements either, yet the reason expected is the one about the
    /// grid.
    /// </summary>
    [Theory]
    [InlineData("""{"rows":2,"cols":3,"boardCharacters":[["C","A","T"]],"words":["CAT"]}""", "grid has 1 rows, expected 2")]
    [InlineData("""{"rows":1,"cols":3,"boardCharacters":[["C","","T"]],"words":["CAT"]}""", "cell (0,1) has no letter")]
    [InlineData("""{"rows":1,"cols":3,"boardCharacters":[["C","A","T"]],"words":["CAT"]""", "is not valid JSON (Malformed JSON at line 1")]
    [InlineData("""[1]""", "does not hold a board object")]
    public void Broken_files_are_rejected_with_a_reason(string text, string fault)
    {
        Assert.Null(LevelFile.Parse(text, out var message));
        Assert.Contains(fault, message);
    }
}
