/*
 * Checks BoardReadings.Find against a slow scan that tries every cell and direction of small
 * random grids. Each round clears the shared readings, sets every cell, asks for one random word
 * and compares the slots found with those of PlainScan. A slot is cell * 8 + direction on both
 * sides.
 */
using Corvel.WordSearch;

namespace Gridfinder.Tests.WordSearch;

public class BoardReadingsTests
{
    // Grids whose row length is not a multiple of 64 are where a shifted bit set would wrap into the next row.
    [Theory]
    [InlineData(3, 3)]
    [InlineData(7, 11)]
    [InlineData(12, 5)]
    [InlineData(9, 16)]
    public void Readings_match_a_plain_scan_in_every_direction(int rows, int cols)
    {
        // The seed comes from the size, 711 for 7x11, so a failing case repeats exactly.
        var draw = new Random(rows * 100 + cols);
        var readings = new BoardReadings(rows, cols);
        for (var round = 0; round < 20; round++)
        {
            var grid = new char[rows * cols];
            readings.Clear();
            for (var cell = 0; cell < grid.Length; cell++)
            {
                // A few blanks, and lower case on the grid: blanks never match, case never matters.
                grid[cell] = draw.Next(10) == 0 ? Board.BlankChar : (char)('a' + draw.Next(3));
                readings.Set(cell, grid[cell]);
            }
            var word = new string(Enumerable.Range(0, draw.Next(1, 5)).Select(_ => (char)('A' + draw.Next(3))).ToArray());
            // Eight directions per cell is the most Find can report; a one-letter word reaches it
            // when every cell matches.
            var slots = new int[rows * cols * 8];
            var count = readings.Find(word, slots);
            // PlainScan yields ascending slots, so only the set found by Find matters, not its
            // order.
            Assert.Equal(PlainScan(grid, rows, cols, word), slots.Take(count).Order());
        }
    }

    private static IEnumerable<int> PlainScan(char[] grid, int rows, int cols, string word)
    {
        for (var cell = 0; cell < grid.Length; cell++)
        {
            for (var d = 0; d < 8; d++)
            {
                var (dr, dc) = ((WordDirection)d).Steps();
                var reads = true;
                for (var i = 0; i < word.Length && reads; i++)
                {
                    int r = cell / cols + i * dr, c = cell % cols + i * dc;
                    // The bounds are tested before the index, because r * cols + c with c equal to
                    // cols would read the next row's first cell.
                    reads = r >= 0 && r < rows && c >= 0 && c < cols && char.ToUpperInvariant(grid[r * cols + c]) == word[i];
                }
                if (reads)
                {
                    yield return cell * 8 + d;
                }
            }
        }
    }
}
