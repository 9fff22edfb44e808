using Corvel.WordSearch;

namespace Gridfinder.Tests.WordSearch;

public class PlacementStateTests
{
    private static int Slot(int row, int col, WordDirection d, int cols) => (row * cols + col) * 8 + (int)d;

    private static HashSet<int> Candidates(PlacementState state, string word)
    {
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
        state.UndoFrame();
        Assert.Equal(Snapshot(fresh), Snapshot(state));
        Assert.Equal(0, state.FrameCount);
    }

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
