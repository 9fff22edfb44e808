/*
 * Tests the board generator directly, without a scene or poller. Run executes one
 * BoardCreatorWorker on its own thread, waits for it and returns it, so a test can read the board,
 * the error text and the attempt count. Config fixes the random seed and the time budget, and
 * BoardValidator checks the finished board. Many tests loop over seeds, because a rule about
 * random placement is not shown by one lucky board.
 */
using Corvel.WordSearch;

namespace Gridfinder.Tests.WordSearch;

public class BoardGenerationTests
{
    /// <summary>
    /// An exception met while generating ends up in the worker's error text, not in Fault, so tests
    /// that expect a failure can use this helper too and look at board and error themselves.
    /// </summary>
    private static BoardCreatorWorker Run(BoardConfig config)
    {
        var worker = new BoardCreatorWorker(config);
        worker.Start();
        Assert.True(worker.Join(30_000), "generation did not end");
        Assert.Null(worker.Fault);
        return worker;
    }

    /// <summary>
    /// The default filler is '#', which occurs in no word here, so filled cells can be told from
    /// word cells and cannot spell anything. A budget of 0 means no time limit and an exhaustive
    /// search.
    /// </summary>
    private static BoardConfig Config(int rows, int cols, string[] words, int seed, long budget = BoardConfig.DefaultTimeBudgetMs) => new()
    {
        rows = rows,
        cols = cols,
        words = [.. words],
        random = new Random(seed),
        timeBudgetMs = budget,
        fillerCharacters = "#",
    };

    private static List<CellPosition> Cells(WordPlacement p) => Enumerable.Range(0, p.word.Length).Select(p.CellAt).ToList();

    // Two placements lie on one line when they run parallel and one's start is reachable from the other's along it.
    private static bool Collinear(WordPlacement a, WordPlacement b)
    {
        // Opposite directions count as parallel, because a word read leftwards lies on the same
        // line as one read rightwards.
        var parallel = (a.verticalDirection, a.horizontalDirection) == (b.verticalDirection, b.horizontalDirection)
            || (a.verticalDirection, a.horizontalDirection) == (-b.verticalDirection, -b.horizontalDirection);
        var dr = b.startingPosition.row - a.startingPosition.row;
        var dc = b.startingPosition.col - a.startingPosition.col;
        // The cross product of direction and offset is zero when the second start lies on the
        // first word's line. For a word going right (0, 1), an offset of (0, 3) gives 0 = 0 and
        // passes, while (1, 3) gives 1 = 0 and does not.
        return parallel && dr * a.horizontalDirection == dc * a.verticalDirection;
    }

    public static TheoryData<int, int, int, int> RandomBoards => new()
    {
        // rows, cols, words, alphabet size (small alphabets force crossings)
        { 6, 6, 6, 2 },
        { 8, 8, 8, 3 },
        { 10, 12, 12, 4 },
        { 15, 15, 20, 26 },
        { 5, 9, 9, 2 },
    };

    [Theory, MemberData(nameof(RandomBoards))]
    public void Random_boards_keep_the_crossing_collinear_and_filling_rules(int rows, int cols, int wordCount, int alphabet)
    {
        // Crossings are added up over all the seeds, since a single board may well have none.
        var crossings = 0;
        for (var seed = 0; seed < 40; seed++)
        {
            // The upper bound of Next is exclusive, so the added 1 lets a word be as long as the
            // grid's longer side.
            var draw = new Random(seed);
            var words = Enumerable.Range(0, wordCount)
                .Select(_ => new string(Enumerable.Range(0, draw.Next(2, Math.Max(rows, cols) + 1)).Select(_ => (char)('A' + draw.Next(alphabet))).ToArray()))
                .ToArray();
            // Fifty milliseconds may not suffice to place every word, so the checks below are
            // written to hold for a partial board as well.
            var board = Run(Config(rows, cols, words, seed, budget: 50)).board;
            Assert.NotNull(board);
            Assert.Null(BoardValidator.Validate(board));

            var placements = board.wordPlacements;
            Assert.Equal(board.words, placements.Select(p => p.word));
            Assert.Equal(placements.Select(p => p.word.Length).OrderDescending(), placements.Select(p => p.word.Length));
            // The words kept are the shortest ones: every later word was left out after the first that found no place.
            Assert.Equal(words.Select(w => w.Length).Order().Take(placements.Count).OrderDescending(), placements.Select(p => p.word.Length));

            var covered = new HashSet<CellPosition>();
            for (var a = 0; a < placements.Count; a++)
            {
                foreach (var cell in Cells(placements[a]))
                {
                    // Add returns false for a cell that an earlier word already covers, and each
                    // such cell counts as one crossing.
                    crossings += covered.Add(cell) ? 0 : 1;
                }
                for (var b = a + 1; b < placements.Count; b++)
                {
                    if (Collinear(placements[a], placements[b]))
                    {
                        // Words on one line may not overlap, even where their letters agree; words
                        // on different lines may share a cell.
                        Assert.Empty(Cells(placements[a]).Intersect(Cells(placements[b])));
                    }
                }
            }
            for (var r = 0; r < rows; r++)
            {
                for (var c = 0; c < cols; c++)
                {
                    // The filler must stand exactly where no word does: a gap left unfilled and a
                    // word cell overwritten both fail here.
                    Assert.Equal(!covered.Contains(new(r, c)), board.boardCharacters[r][c] == '#');
                }
            }
        }
        // Without this guard the crossing checks could pass on boards where the words simply
        // stayed apart.
        Assert.True(crossings > 0, "no two words ever crossed");
    }

    // Lists that greedy attempts seldom complete: the backtracking search must place every word, longest first.
    private static readonly string[] Crowded15 =
    [
        "AROUSAL", "UNIMPRESSIVE", "DETONATION", "VAGRANCY", "SHALLOWNESS", "ORDINAL", "WOOLEN", "SECTIONALISM", "INTERWEAVE", "FLIMSILY",
        "BANKNOTE", "LECHEROUSLY", "UNTIDINESS", "NEOCLASSIC", "MOUTHWASH", "APPOINTEE", "PARTIALITY", "SUBSTANCE", "AQUAMARINE", "BIDET",
    ];

    public static TheoryData<int, int, string[]> Crowded => new()
    {
        { 15, 15, Crowded15 },
        { 9, 16, ["HARPSICHORD", "LANTERN", "MOSQUITO", "BLUEPRINT", "GRAVITY", "WHISTLE", "JUNIPER", "FRACTION", "CANOPY", "VELVET", "SPROCKET", "TUNDRA"] },
        { 16, 9, ["HARPSICHORD", "LANTERN", "MOSQUITO", "BLUEPRINT", "GRAVITY", "WHISTLE", "JUNIPER", "FRACTION", "CANOPY", "VELVET", "SPROCKET", "TUNDRA"] },
        { 4, 4, ["FISH", "OWL", "TEA"] },
    };

    [Theory, MemberData(nameof(Crowded))]
    public void Crowded_lists_get_every_word_and_no_second_reading(int rows, int cols, string[] words)
    {
        for (var seed = 0; seed < 5; seed++)
        {
            var config = Config(rows, cols, words, seed);
            // Real letters replace '#', because just these could form a second reading of a listed
            // word.
            config.fillerCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
            var board = Run(config).board!;
            Assert.Null(BoardValidator.Validate(board));
            // Both sides are sorted, so this checks that no word is missing; the next line checks
            // the order by length.
            Assert.Equal(words.Order(), board.words.Order());
            Assert.Equal(board.words.Select(w => w.Length).OrderDescending(), board.words.Select(w => w.Length));
            Assert.Empty(BoardValidator.WordsReadElsewhere(board));
        }
    }

    [Fact]
    public void Filler_letters_that_would_spell_a_listed_word_are_drawn_again()
    {
        // Four filler letters spell CAB or BAD somewhere on almost every first draw.
        for (var seed = 0; seed < 40; seed++)
        {
            // Only four different letters fill a grid of 36 cells with two short words in it,
            // which makes accidental readings common.
            var config = Config(6, 6, ["CAB", "BAD"], seed);
            config.fillerCharacters = "ABCD";
            var board = Run(config).board!;
            Assert.Equal(2, board.words.Count);
            Assert.Empty(BoardValidator.WordsReadElsewhere(board));
        }
    }

    [Fact]
    public void Filler_letters_never_spell_a_blocked_word_in_any_direction()
    {
        // Three filler letters spell these in some line on every first draw; a stem blocks its own reading too.
        var blocklist = Corvel.Blocklist.Parse("abc\nbca\nbb*\n");
        for (var seed = 0; seed < 40; seed++)
        {
            var config = Config(6, 6, ["CODE", "MINT"], seed);
            config.fillerCharacters = "abc";
            config.blocklist = blocklist;
            var board = Run(config).board!;
            // Both listed words must still be there, so the blocked readings are avoided without
            // giving up a word.
            Assert.Equal(2, board.words.Count);
            Assert.Empty(BoardValidator.BlockedReadings(board, blocklist));
        }
    }

    [Fact]
    public void Crossings_never_leave_a_complete_board_with_a_second_reading()
    {
        // Three letters make crossings spell listed words often; such a placement is searched past, not kept.
        var complete = 0;
        for (var seed = 0; seed < 40; seed++)
        {
            var draw = new Random(seed);
            var words = new List<string>();
            while (words.Count < 5)
            {
                var word = new string(Enumerable.Range(0, draw.Next(3, 6)).Select(_ => (char)('A' + draw.Next(3))).ToArray());
                var reversed = new string(word.Reverse().ToArray());
                // A candidate is dropped if it contains or is contained in an earlier word,
                // forwards or reversed. Such a pair would have a second reading by its nature,
                // which would upset the check below; equal words are caught too, as a string
                // contains itself.
                if (words.All(w => !w.Contains(word) && !word.Contains(w) && !w.Contains(reversed) && !reversed.Contains(w)))
                {
                    words.Add(word);
                }
            }
            var board = Run(Config(6, 6, [.. words], seed, budget: 50)).board!;
            // The rule is checked on boards that hold all five words; one cut short by the budget
            // is passed over.
            if (board.words.Count == words.Count)
            {
                complete++;
                Assert.Empty(BoardValidator.WordsReadElsewhere(board));
            }
        }
        // Since incomplete boards are skipped, more than half of the lists must be placed whole or
        // the check above would have tested little.
        Assert.True(complete > 20, $"only {complete} of 40 lists were placed whole");
    }

    [Fact]
    public void A_word_inside_a_longer_listed_word_is_the_one_reading_crossings_may_make()
    {
        var board = Run(Config(7, 7, ["CAT", "CATTLE", "OWL"], 3)).board!;
        Assert.Equal(3, board.words.Count);
        // CAT has its own placement and is read again in the first three letters of CATTLE. That
        // reading cannot be avoided, so it is the one result expected.
        Assert.Equal(["CAT"], BoardValidator.WordsReadElsewhere(board));
    }

    // words -> search order: longest first, then the words whose letters the others share least
    public static TheoryData<string[], int[]> Orders => new()
    {
        { ["ABCD", "WXYZ", "AB", "CDEF"], [1, 3, 0, 2] },
        { ["CAT", "HORSE", "DOG"], [1, 0, 2] },  // DOG shares its O with HORSE, CAT shares nothing
    };

    /// <summary>
    /// In the first row WXYZ shares no letter, CDEF has C and D in common with ABCD, and ABCD
    /// shares two letters with each of AB and CDEF, so the four-letter words go 1, 3, 0. AB comes
    /// last because length is compared before sharing.
    /// </summary>
    [Theory, MemberData(nameof(Orders))]
    public void Search_order_puts_long_and_crossing_poor_words_first(string[] words, int[] expected) =>
        Assert.Equal(expected, BoardCreatorWorker.SearchOrder(words));

    [Fact]
    public void Same_seed_gives_the_same_board()
    {
        // The second list is crowded enough to need the backtracking search, whose restarts must repeat too.
        foreach (var (rows, cols, words) in new[] { (8, 8, new[] { "APPLE", "PEAR", "FIG", "BANANA", "CHERRY", "PLUM" }), (15, 15, Crowded15) })
        {
            // Each Config call builds its own Random from seed 7, so the second run does not carry
            // on from where the first one left the sequence.
            var first = Run(Config(rows, cols, words, 7)).board!;
            var second = Run(Config(rows, cols, words, 7)).board!;
            Assert.Equal(first.boardCharacters, second.boardCharacters);
            Assert.Equal(first.words, second.words);
        }
    }

    [Fact]
    public void On_a_three_by_three_grid_a_four_letter_word_and_later_ones_are_left_out()
    {
        // No line of this grid is longer than three cells, so the words of four and five letters
        // cannot fit. Leaving them out is not an error: the board holds the rest and the error
        // text stays empty.
        var worker = Run(Config(3, 3, ["ABCD", "XY", "ABCDE", "PQR"], 1, budget: 20));
        Assert.Equal(["PQR", "XY"], worker.board!.words);
        Assert.Equal(string.Empty, worker.error);
    }

    public static TheoryData<string[]> Unplaceable => new() { new string[0], new[] { "ABCDE", "ABCD" } };

    [Theory, MemberData(nameof(Unplaceable))]
    public void No_board_when_no_word_can_be_placed(string[] words)
    {
        var worker = Run(Config(3, 3, words, 1, budget: 20));
        // With an empty list, or with words that are all too long, there is no board and no error
        // text either, so a caller has to look at the board to notice.
        Assert.Null(worker.board);
        Assert.Equal(string.Empty, worker.error);
    }

    // exhaustive search (no budget): rows x cols, words -> placed or not
    public static TheoryData<int, int, string[], bool> Exhaustive => new()
    {
        { 1, 6, ["ABC", "DEF"], true },   // only end to end
        { 1, 5, ["ABC", "CDE"], false },  // sharing C along the line is not allowed
        { 1, 6, ["ABC", "CBA"], true },
        { 2, 2, ["AB", "AC", "BD", "CD"], true },
    };

    [Theory, MemberData(nameof(Exhaustive))]
    public void Exhaustive_search_backtracks_to_a_full_board_or_reports_failure(int rows, int cols, string[] words, bool placed)
    {
        // Ten seeds vary the order in which places are tried, yet the outcome must be the same for
        // each.
        for (var seed = 0; seed < 10; seed++)
        {
            var worker = Run(Config(rows, cols, words, seed, budget: 0));
            Assert.Equal(placed, worker.board is not null);
            // Without a budget the search does not settle for a partial board: it places every
            // word or reports CouldNotPlaceAll. The 2 by 2 case works with AB and CD as rows and
            // AC and BD as columns, every cell being shared by two words.
            Assert.Equal(placed ? string.Empty : BoardCreatorWorker.CouldNotPlaceAll, worker.error);
            if (placed)
            {
                Assert.Null(BoardValidator.Validate(worker.board!));
            }
        }
    }

    [Fact]
    public void Words_with_spaces_are_placed_without_them_and_a_full_first_attempt_ends_the_search()
    {
        var worker = Run(Config(9, 9, ["ICE CREAM", " TEA "], 3));
        Assert.Equal(["ICECREAM", "TEA"], worker.board!.words);
        // All words fit on the first attempt, so no further attempts are made in search of a
        // better score.
        Assert.Equal(1, worker.attempts);
    }

    [Fact]
    public void Exception_becomes_the_error_text()
    {
        var config = Config(4, 4, ["CAT"], 1);
        config.fillerCharacters = string.Empty;
        var worker = Run(config);
        Assert.Null(worker.board);
        // The message is followed by a line break and further text, so only its beginning is
        // compared.
        Assert.StartsWith("The filler characters are empty\n", worker.error);
    }

    [Fact]
    public void Stopping_ends_a_generation_that_cannot_finish()
    {
        // The words have 22 letters, no two alike, for 16 cells, so they can neither cross nor all
        // fit. The budget of sixty seconds outlasts the ten-second Join, so the worker can end in
        // time only because it was stopped.
        var worker = new BoardCreatorWorker(Config(4, 4, ["AB", "CDEF", "GHIJ", "KLMN", "OPQR", "STUV"], 1, budget: 60_000));
        worker.Start();
        worker.Stop();
        Assert.True(worker.Join(10_000));
        Assert.True(worker.IsFinished);
    }

    // directions of the placed words -> score
    public static TheoryData<WordDirection[], double> Scores => new()
    {
        { [], 0 },
        { [WordDirection.Right, WordDirection.Left, WordDirection.Right, WordDirection.Left, WordDirection.Right, WordDirection.Right], 6 },
        { [WordDirection.Right, WordDirection.Left, WordDirection.Up, WordDirection.Down, WordDirection.DownLeft], 9 },
        { [WordDirection.UpRight, WordDirection.Down, WordDirection.Left], 6 },
    };

    [Theory, MemberData(nameof(Scores))]
    public void Score_rewards_many_words_and_a_balanced_mix(WordDirection[] directions, double expected)
    {
        var state = new PlacementState(4, 4);
        // The same word is recorded every time, so the score can differ only through the number of
        // words and their directions. Six horizontal words score 6, five spread over horizontal,
        // vertical and diagonal score 9, and three with one of each kind already reach 6.
        foreach (var d in directions)
        {
            state.AddRecord("AB", (int)d);
        }
        Assert.Equal(expected, BoardCreatorWorker.Score(state));
    }

    /// <summary>
    /// A complete board wins with 6 against 9. An incomplete one has to beat the best score
    /// outright: 10 is taken, while 8 and the tie at 9 leave the earlier attempt in place.
    /// </summary>
    [Theory]
    [InlineData(6.0, 9.0, true, true)]
    [InlineData(8.0, 9.0, false, false)]
    [InlineData(9.0, 9.0, false, false)]
    [InlineData(10.0, 9.0, false, true)]
    public void A_complete_board_is_taken_even_below_the_best_partial_score(double score, double best, bool complete, bool taken) =>
        Assert.Equal(taken, BoardCreatorWorker.TakesAttempt(score, best, complete));
}
