/*
 * Checks AutoplaySolver on one fixed 4x4 grid: Lines must give the end points of a word, and Spell
 * must read the same letters back between them.
 */
namespace Gridfinder.Desktop.Tests;

public sealed class AutoplaySolverTests
{
    private static readonly char[,] s_letters = Grid(
        "CATX",
        "QOAB",
        "DOGR",
        "ZZZT");

    private static char[,] Grid(params string[] rows)
    {
        var grid = new char[rows.Length, rows[0].Length];
        for (var r = 0; r < rows.Length; r++)
        {
            for (var c = 0; c < rows[r].Length; c++)
            {
                grid[r, c] = rows[r][c];
            }
        }
        return grid;
    }

    // word -> start row, start col, end row, end col of the first line that spells it
    public static TheoryData<string, int, int, int, int> Words => new()
    {
        { "CAT", 0, 0, 0, 2 },
        { "TAC", 0, 2, 0, 0 },
        { "DOG", 2, 0, 2, 2 },
        { "TRB", 3, 3, 1, 3 },
        { "C O G", 0, 0, 2, 2 },
    };

    [Theory, MemberData(nameof(Words))]
    public void A_word_is_found_along_any_of_the_eight_directions_and_backwards(string word, int r0, int c0, int r1, int c1)
    {
        // Take(1) lets a word have further lines, while Single still fails when there is none.
        var (start, end) = Assert.Single(AutoplaySolver.Lines(s_letters, word).Take(1));
        Assert.Equal((r0, c0), start);
        Assert.Equal((r1, c1), end);
        // Spaces in a word have no cell on the grid, so "C O G" is matched as COG down the
        // diagonal.
        Assert.Equal(word.Replace(" ", "", StringComparison.Ordinal), AutoplaySolver.Spell(s_letters, start, end));
    }

    [Fact]
    public void A_word_that_is_not_on_the_grid_has_no_line()
    {
        Assert.Empty(AutoplaySolver.Lines(s_letters, "BIRD"));
        // CAT is on the top row but is followed by X, so a partial match must not count.
        Assert.Empty(AutoplaySolver.Lines(s_letters, "CATS"));
    }
}
