/*
 * Checks PlacementState, the working grid that says where a next word may go, in two ways. Small
 * hand-made cases cover crossing, touching and undo, and a long random run compares it with
 * LiteralGrid, a plain model that keeps its rules as readable lists. Both name a place by a slot,
 * (row * cols + col) * 8 + direction, where direction d and (d + 4) % 8 are opposites. PushFrame
 * comes before each Place, so that UndoFrame can take that placement back.
 */
using Corvel.WordSearch;

namespace Gridfinder.Tests.WordSearch;

public class PlacementStateTests
{
    /// <summary>
    /// On a grid 3 wide, row 1, column 0, Right (2) gives (3 + 0) * 8 + 2 = 26.
    /// </summary>
    private static int Slot(int row, int col, WordDirection d, int cols) => (row * cols + col) * 8 + (int)d;

    private static HashSet<int> Candidates(PlacementState state, string word)
    {
        // The buffer has room for every slot, because CollectCandidates fills it from the front
        // and returns only the count.
        var into = new int[state.rows * state.cols * 8];
        return [.. into.Take(state.CollectCandidates(word, into))];
    }

    // After CAT across the middle row of a 3x3 grid: second word, start slot -> candidate or not
    public static TheoryData<string, int, int, WordDirection, bool> AfterCat => new()
    {
        { "XAX", 0, 1, WordDirection.Down, true },       // crosses at A
        { "XCX", 0, 1, WordDirection.Down, false },      // would put C on A
        { "YC", 0, 1, WordDirection.DownLeft, true },    // ends on C, letters agree
        { "YA", 0, 1, WordDirection.DownLeft, false },
        { "TAC", 1, 2, WordDirection.Left, false },      // same line, opposite direction
        { "CA", 1, 0, WordDirection.Right, false },      // same line, same direction
        { "XY", 0, 0, WordDirection.Right, true },
        { "CQ", 1, 0, WordDirection.Down, true },        // starts on C
        { "QQ", 1, 0, WordDirection.Down, false },       // starts on C with another letter
    };

    [Theory, MemberData(nameof(AfterCat))]
    public void Later_words_may_cross_where_letters_agree_but_never_share_a_line(string word, int row, int col, WordDirection d, bool expected)
    {
        var state = new PlacementState(3, 3);
        state.PushFrame();
        state.Place("CAT", Slot(1, 0, WordDirection.Right, 3));
        Assert.Equal(expected, Candidates(state, word).Contains(Slot(row, col, d, 3)));
    }

    /// <summary>
    /// ABC covers columns 2 to 4 of 7, leaving two free cells at each end. XY fits in them from
    /// either side, while XYZ from column 6 leftwards would need column 4 and from column 0
    /// rightwards column 2.
    /// </summary>
    [Fact]
    public void Words_on_one_line_may_touch_end_to_end()
    {
        var state = new PlacementState(1, 7);
        state.PushFrame();
        state.Place("ABC", Slot(0, 2, WordDirection.Right, 7));
        var afterEnd = Candidates(state, "XY");
        Assert.Contains(Slot(0, 5, WordDirection.Right, 7), afterEnd);
        Assert.Contains(Slot(0, 6, WordDirection.Left, 7), afterEnd);
        Assert.DoesNotContain(Slot(0, 6, WordDirection.Left, 7), Candidates(state, "XYZ"));
        Assert.Contains(Slot(0, 1, WordDirection.Left, 7), afterEnd);
        Assert.DoesNotContain(Slot(0, 0, WordDirection.Right, 7), Candidates(state, "XYZ"));
        Assert.Equal(2, state.MaxLength(0, 0, WordDirection.Right));
    }

    /// <summary>
    /// HELLO and OLLEH cross on the L at (2,2). Undoing the second word must keep that L, since the
    /// first word still uses it.
    /// </summary>
    [Fact]
    public void Undo_restores_the_grid_exactly()
    {
        var fresh = new PlacementState(5, 5);
        var state = new PlacementState(5, 5);
        state.PushFrame();
        state.Place("HELLO", Slot(0, 0, WordDirection.DownRight, 5));
        var afterFirst = Snapshot(state);
        state.PushFrame();
        state.Place("OLLEH", Slot(4, 0, WordDirection.UpRight, 5));
        state.UndoFrame();
        Assert.Equal(afterFirst, Snapshot(state));
        Assert.Contains(Slot(4, 0, WordDirection.UpRight, 5), Candidates(state, "OLLEH"));
        state.UndoFrame();
        Assert.Equal(Snapshot(fresh), Snapshot(state));
        // Snapshot shows letters, open flags and lengths but not which letters a crossing demands,
        // so the candidates of several words are compared as well.
        foreach (var word in (string[])["HELLO", "OLLEH", "HOHOH", "E"])
        {
            Assert.Equal(Candidates(fresh, word), Candidates(state, word));
        }
        Assert.Equal(0, state.FrameCount);
    }

    // The working grid exactly as first described: open flags, max lengths and (letter, index) requirement lists per cell and direction.
    private sealed class LiteralGrid(int rows, int cols)
    {
        /// <summary>
        /// A zero character marks an empty cell.
        /// </summary>
        private readonly char[,] _letters = new char[rows, cols];
        /// <summary>
        /// A direction starts open only when the next cell that way is inside. Cell (0,0) of a 3x3
        /// grid is open to Right, DownRight and Down, and this holds for one-letter words too.
        /// </summary>
        private readonly bool[,,] _open = Init((r, c, d) => d switch
        {
            0 => r > 0,
            1 => r > 0 && c < cols - 1,
            2 => c < cols - 1,
            3 => r < rows - 1 && c < cols - 1,
            4 => r < rows - 1,
            5 => r < rows - 1 && c > 0,
            6 => c > 0,
            _ => r > 0 && c > 0,
        }, rows, cols);
        /// <summary>
        /// Counts the cells from here to the edge, this one included: (1,0) in a 3x3 grid going
        /// UpRight allows min(2, 3) = 2.
        /// </summary>
        private readonly int[,,] _max = Init((r, c, d) => d switch
        {
            0 => r + 1,
            1 => Math.Min(r + 1, cols - c),
            2 => cols - c,
            3 => Math.Min(rows - r, cols - c),
            4 => rows - r,
            5 => Math.Min(rows - r, c + 1),
            6 => c + 1,
            _ => Math.Min(r + 1, c + 1),
        }, rows, cols);
        /// <summary>
        /// An entry (letter, index) means that a word starting here in this direction must have
        /// that letter at that index if it is long enough to reach it.
        /// </summary>
        private readonly List<(char, int)>[,,] _req = Init((_, _, _) => new List<(char, int)>(), rows, cols);

        /// <summary>
        /// Static because field initialisers cannot call instance methods. Calling value for each
        /// element gives every requirement slot a list of its own.
        /// </summary>
        private static T[,,] Init<T>(Func<int, int, int, T> value, int rows, int cols)
        {
            var grid = new T[rows, cols, 8];
            for (var r = 0; r < rows; r++)
            {
                for (var c = 0; c < cols; c++)
                {
                    for (var d = 0; d < 8; d++)
                    {
                        grid[r, c, d] = value(r, c, d);
                    }
                }
            }
            return grid;
        }

        private bool Inside(int r, int c) => r >= 0 && r < rows && c >= 0 && c < cols;

        /// <summary>
        /// Going by row, column and direction yields ascending slots, an order the random
        /// comparison relies on.
        /// </summary>
        public List<int> Candidates(string w)
        {
            var list = new List<int>();
            for (var r = 0; r < rows; r++)
            {
                for (var c = 0; c < cols; c++)
                {
                    // Requirements start at index 1, so the letter already on the starting cell
                    // needs its own check.
                    if (_letters[r, c] != '\0' && _letters[r, c] != w[0])
                    {
                        continue;
                    }
                    for (var d = 0; d < 8; d++)
                    {
                        // A requirement past the word's end is ignored, as the word stops before
                        // that cell.
                        if (_open[r, c, d] && _max[r, c, d] >= w.Length && _req[r, c, d].All(q => q.Item2 >= w.Length || w[q.Item2] == q.Item1))
                        {
                            list.Add((r * cols + c) * 8 + d);
                        }
                    }
                }
            }
            return list;
        }

        public void Place(string w, int slot)
        {
            var d = slot % 8;
            var o = (d + 4) % 8;
            var (dr, dc) = ((WordDirection)d).Steps();
            int r0 = slot / 8 / cols, c0 = slot / 8 % cols;
            for (var i = 0; i < w.Length; i++)
            {
                int r = r0 + i * dr, c = c0 + i * dc;
                _letters[r, c] = w[i];
                // Closing both directions on each covered cell stops a later word from starting
                // here along the same line.
                _open[r, c, d] = _open[r, c, o] = false;
                // Every cell that could reach this one along another line learns its letter. With
                // A at (1,1), walking Up one step gives cell (0,1) the entry (A, 1) for Down,
                // which admits XAX and refuses XCX.
                for (var g = 0; g < 8; g++)
                {
                    if (g == d || g == o)
                    {
                        continue;
                    }
                    var (gr, gc) = ((WordDirection)g).Steps();
                    for (var x = 1; Inside(r + x * gr, c + x * gc); x++)
                    {
                        _req[r + x * gr, c + x * gc, (g + 4) % 8].Add((w[i], x));
                    }
                }
            }
            // Cells before the start may run towards the word only up to its first cell, and the
            // next call does the same beyond its end for the opposite direction.
            Limit(r0, c0, o, d);
            Limit(r0 + (w.Length - 1) * dr, c0 + (w.Length - 1) * dc, d, o);
        }

        /// <summary>
        /// Walks away from an end of the word and caps each cell's length back towards it at the
        /// distance x. For ABC at columns 2 to 4, column 1 gets 1 and column 0 gets 2. A smaller
        /// cap comes from a nearer word, so the cells further on are already tighter and the walk
        /// can stop.
        /// </summary>
        private void Limit(int r, int c, int walk, int limited)
        {
            var (dr, dc) = ((WordDirection)walk).Steps();
            for (var x = 1; Inside(r + x * dr, c + x * dc) && _max[r + x * dr, c + x * dc, limited] >= x; x++)
            {
                _max[r + x * dr, c + x * dc, limited] = x;
            }
        }
    }

    /// <summary>
    /// Small alphabets make letters agree often, so many words cross, and the long thin grids
    /// stress the length limits.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 2)]
    [InlineData(8, 11, 3)]
    [InlineData(15, 15, 4)]
    [InlineData(3, 30, 2)]
    [InlineData(1, 70, 2)]
    [InlineData(20, 20, 3)]
    public void Candidates_match_the_literal_requirement_lists(int rows, int cols, int alphabet)
    {
        for (var seed = 0; seed < 30; seed++)
        {
            var random = new Random(seed);
            var state = new PlacementState(rows, cols);
            var literal = new LiteralGrid(rows, cols);
            var into = new int[rows * cols * 8];
            for (var k = 0; k < 40; k++)
            {
                var word = new string(Enumerable.Range(0, random.Next(1, Math.Max(rows, cols) + 1)).Select(_ => (char)('A' + random.Next(alphabet))).ToArray());
                var expected = literal.Candidates(word);
                var count = state.CollectCandidates(word, into);
                // Order matters here as well as content, since pick indexes the same position in
                // both lists.
                Assert.Equal(expected, into.Take(count));
                Assert.Equal(count, state.CountCandidates(word));
                // With no candidate there is nothing to place, and expected[pick] would be out of
                // range.
                if (count == 0)
                {
                    continue;
                }
                var pick = random.Next(count);
                // CandidateAt takes no word, so it has to be asked before Place changes the grid.
                Assert.Equal(expected[pick], state.CandidateAt(pick));
                state.PushFrame();
                state.Place(word, expected[pick]);
                literal.Place(word, expected[pick]);
            }
        }
    }

    /// <summary>
    /// Writes each cell's letter code, then open flag and maximum length for all eight directions,
    /// so two states compare as strings.
    /// </summary>
    private static string Snapshot(PlacementState state)
    {
        var parts = new List<string>();
        for (var r = 0; r < state.rows; r++)
        {
            for (var c = 0; c < state.cols; c++)
            {
                parts.Add(((int)state.LetterAt(r, c)).ToString(System.Globalization.CultureInfo.InvariantCulture));
                for (var d = WordDirection.Up; d < WordDirection.COUNT; d++)
                {
                    parts.Add($"{state.IsOpen(r, c, d)}/{state.MaxLength(r, c, d)}");
                }
            }
        }
        return string.Join(";", parts);
    }
}
