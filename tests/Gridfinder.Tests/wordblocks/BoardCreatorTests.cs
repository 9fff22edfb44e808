/*
 * Checks that generated boards are gap-free stacks that can be cleared word by word, and that a
 * fixed seed repeats its result. Finished boards come from CreateBoard, while the placement rules
 * are tested on a WorkBoard: GetPlacements lists where a word may go, Apply puts it there and Undo
 * returns to the last PushFrame. Row 0 is the bottom throughout.
 */
using Corvel.WordBlocks;

namespace Gridfinder.Tests.WordBlocks;

public sealed class BoardCreatorTests
{
    public static TheoryData<string[]> WordLists => new()
    {
        { ["CAT"] },
        { ["SUN", "MOON", "STAR"] },
        { ["PEAR", "PLUM", "APPLE", "LEMON", "CHERRY"] },
        { ["RED", "BLUE", "PINK", "GREEN", "BLACK", "WHITE", "ORANGE", "PURPLE"] },
        { ["AAA", "AAA"] },
    };

    [Theory, MemberData(nameof(WordLists))]
    public void Every_board_is_a_full_stack_of_its_words(string[] words)
    {
        var longest = words.Max(w => w.Length);
        for (var seed = 1; seed <= 20; seed++)
        {
            // The limits grow with the list so that it fits: CAT gives 5 and 3, the eight colours
            // 8 and 6.
            var board = BoardCreator.CreateBoard(words, Math.Max(words.Length, longest + 2), longest, seed);

            Assert.NotNull(board);
            Assert.Equal(board.Rows, board.Grid.Count);
            Assert.All(board.Grid, row => Assert.Equal(board.Cols, row.Count));
            Assert.All(Enumerable.Range(0, board.Cols), x => Assert.NotEqual(BlocksBoard.Empty, board[0, x]));
            // Grid[^1] is the top row. A letter in it means the board is no taller than its
            // contents.
            Assert.Contains(board.Grid[^1], c => c != BlocksBoard.Empty);
            for (var x = 0; x < board.Cols; x++)
            {
                // Last would throw on an empty column, but the bottom-row check above has already
                // ruled that out. Each cell below the topmost letter must be filled.
                var top = Enumerable.Range(0, board.Rows).Last(y => board[y, x] != BlocksBoard.Empty);
                Assert.All(Enumerable.Range(0, top), y => Assert.NotEqual(BlocksBoard.Empty, board[y, x]));
            }
            Assert.Equal(words.Sum(w => w.Length), board.Grid.Sum(r => r.Count(c => c != BlocksBoard.Empty)));
            // The counts above do not show that the words can be found, so the peeler must clear
            // the board; the message gives the seed needed to repeat a failure.
            Assert.True(BoardPeeler.CanPeel(board, words), $"seed {seed}:\n{board}");
        }
    }

    [Fact]
    public void A_fixed_seed_gives_the_same_board_and_seed_zero_varies()
    {
        string[] words = ["ANT", "BEE", "WASP", "MOTH", "FLEA", "BEETLE"];

        var first = BoardCreator.CreateBoard(words, 8, 6, 5)!.ToString();
        Assert.Equal(first, BoardCreator.CreateBoard(words, 8, 6, 5)!.ToString());

        var unseeded = Enumerable.Range(0, 10).Select(_ => BoardCreator.CreateBoard(words, 8, 6, 0)!.ToString()).Distinct();
        // Unseeded boards may coincide by chance, so two different ones among ten are enough.
        Assert.True(unseeded.Count() > 1);
    }

    [Fact]
    public void The_first_word_goes_across_the_bottom_or_up_a_column()
    {
        var board = new WorkBoard(6, 5, new Random(1));

        var (list, h) = BoardCreator.GetPlacements(board, 4, isFirst: true);

        // The list holds vertical placements first and the `h` horizontal ones at its end, which
        // is why it is split by count.
        var horizontal = list.Skip(list.Count - h).ToList();
        Assert.All(horizontal, p => Assert.Equal(PlacementType.Horizontal, p.Type));
        // Four letters in six columns can start at 0, 1 or 2. Upright, they fit the five rows of
        // each column, hence six vertical placements.
        Assert.Equal([0, 1, 2], horizontal.Where(p => p.Cell.Y == 0).Select(p => p.Cell.X).Order());
        var vertical = list.Take(list.Count - h).ToList();
        Assert.All(vertical, p => Assert.Equal((PlacementType.Vertical, 0), (p.Type, p.Cell.Y)));
        Assert.Equal(6, vertical.Count);
    }

    [Fact]
    public void A_column_with_a_vertical_word_takes_no_other_and_a_row_word_needs_support()
    {
        var board = new WorkBoard(4, 8, new Random(1));
        board.PushFrame();
        BoardCreator.Apply(board, "AB", new Placement(board.GetCell(1, 0), PlacementType.Vertical));

        var (list, _) = BoardCreator.GetPlacements(board, 2, isFirst: false);

        Assert.DoesNotContain(list, p => p.Type == PlacementType.Vertical && p.Cell.X == 1);
        // Only column 1 holds letters, so no row word of two letters can rest above the bottom row.
        Assert.DoesNotContain(list, p => p.Type == PlacementType.Horizontal && p.Cell.Y > 0);
    }

    [Fact]
    public void Undo_restores_letters_and_flags_of_a_placement()
    {
        var board = new WorkBoard(3, 4, new Random(2));
        board.PushFrame();
        BoardCreator.Apply(board, "CAT", new Placement(board.GetCell(0, 0), PlacementType.Horizontal));
        var before = Snapshot(board);

        // A frame of its own for the second word lets Undo take back DOG and keep CAT. DOG enters
        // column 1 at the bottom, a cell CAT already uses, so that letter has to be restored as
        // well as the column's vertical flag.
        board.PushFrame();
        BoardCreator.Apply(board, "DOG", new Placement(board.GetCell(1, 0), PlacementType.Vertical));
        board.Undo();

        Assert.Equal(before, Snapshot(board));
        Assert.False(board.PlacedVertical[1]);
    }

    [Fact]
    public void A_stopped_creation_returns_nothing()
    {
        // The stop check answers true from the start, and the attempt it cuts short is still
        // counted.
        var board = BoardCreator.CreateBoard(["ONE", "TWO", "THREE"], 5, 5, 3, () => true, out var attempts);

        Assert.Null(board);
        Assert.Equal(1, attempts);
    }

    /// <summary>
    /// Writes rows from the bottom up with '.' for empty cells, so an empty board of 3 columns and
    /// 4 rows reads "...|...|...|...".
    /// </summary>
    private static string Snapshot(WorkBoard board) =>
        string.Join('|', Enumerable.Range(0, board.Rows).Select(y => new string(Enumerable.Range(0, board.Cols).Select(x => board.LetterAt(x, y) == BlocksBoard.Empty ? '.' : board.LetterAt(x, y)).ToArray())));
}
