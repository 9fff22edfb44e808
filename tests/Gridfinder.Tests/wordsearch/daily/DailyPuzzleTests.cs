/*
 * Plays the board of the day through a full manager scene and checks that it depends on date and
 * language, survives a restart and stays apart from the campaign. DailyRun supplies the scene, a
 * clock that can be set and the Open and Solve steps. A restart is acted out by disposing of one
 * run and building another on the same data directory. Runs without a directory act as fresh
 * players.
 */
using Corvel;
using Corvel.WordSearch;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Tests.WordSearch.Manager;

namespace Gridfinder.Tests.WordSearch.Daily;

public class DailyPuzzleTests
{
    private static readonly DateOnly Day = new(2026, 12, 30);

    /// <summary>
    /// Owns the host, so it must be disposed of before another run takes its place. Daily and Stats
    /// are filled in by the configure callback while ManagerScene is being built, which is why they
    /// start as null.
    /// </summary>
    private sealed class DailyRun : IDisposable
    {
        public DailyRun(DateOnly day, string? dataDirectory = null, string language = "en")
        {
            Today = day;
            Host = TestHost.Create(dataDirectory: dataDirectory);
            var categories = CategoryCatalog.Load(language).categories;
            Scene = new ManagerScene(ManagerFixtures.Category(), step: 5, configure: m =>
            {
                // The fixture category gives way to the catalogue of the requested language, so
                // boards are built from that language's words.
                m.categoryInfos.Clear();
                m.categoryInfos.AddRange(categories);
                Daily = new GameObject("Daily").AddComponent<DailyManager>();
                // The lambda reads Today at each call, so setting Today moves the day in a running
                // game without a new host.
                Daily.localNow = () => Today.ToDateTime(new TimeOnly(9, 30));
                Stats = new GameObject("Stats").AddComponent<StatisticsManager>();
                // Sharing one clock keeps the statistics on the same day as the daily manager.
                Stats.localNow = Daily.localNow;
            });
            Language = language;
            Host.Step();
        }

        public TestHost Host { get; }
        public ManagerScene Scene { get; }
        public DailyManager Daily { get; private set; } = null!;
        public StatisticsManager Stats { get; private set; } = null!;
        public DateOnly Today { get; set; }
        public string Language { get; }

        public Board Open()
        {
            // Starting must succeed first; the board is then waited for, because ActiveBoard is
            // read only once it is there.
            Assert.True(Scene.Manager.StartDaily(Today, Language));
            Scene.WaitForBoard(Host);
            return Scene.Manager.ActiveBoard ?? throw new InvalidOperationException("no daily board");
        }

        public void Solve(Board board)
        {
            // Words found earlier are skipped, so a half-finished board can be completed. ToList
            // fixes the remaining words before the selections change foundWords.
            foreach (var word in board.words.Where(w => !board.foundWords.Contains(w)).ToList())
            {
                // Letters are handed over without spaces, as they lie in the grid, yet the answer
                // must be the word as listed, spaces included.
                Assert.Equal(word, Scene.Manager.OnWordSelected(word.Replace(" ", ""), Color.white));
            }
            // Tests look at the calendar, streaks and saved board only after this time has passed.
            Host.Advance(1.2);
        }

        public void Dispose() => Host.Dispose();
    }

    private sealed record TempDirectory(string Path) : IDisposable
    {
        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    /// <summary>
    /// Joins the rows with a slash, so two boards can be compared as one string and a different row
    /// split also counts as a difference.
    /// </summary>
    private static string Grid(Board board) => string.Join("/", board.boardCharacters.Select(r => new string([.. r])));

    [Fact]
    public void Two_fresh_players_get_the_same_board_on_a_date_and_a_new_one_the_next_day()
    {
        Board first, second, tomorrow;
        using (var run = new DailyRun(Day))
        {
            first = run.Open();
        }
        using (var run = new DailyRun(Day))
        {
            second = run.Open();
            Assert.Null(BoardValidator.Validate(second));
            Assert.Equal(second.words.Count, second.wordPlacements.Count);
        }
        using (var run = new DailyRun(Day.AddDays(1)))
        {
            tomorrow = run.Open();
        }
        Assert.Equal(first.words, second.words);
        Assert.Equal(Grid(first), Grid(second));
        Assert.NotEqual(Grid(first), Grid(tomorrow));
        // The words must differ as well, so the same list laid out anew would not pass as a new
        // board.
        Assert.NotEqual(first.words, tomorrow.words);
    }

    [Fact]
    public void Each_language_has_its_own_board_of_the_day()
    {
        Board english, french;
        using (var run = new DailyRun(Day))
        {
            english = run.Open();
        }
        using (var run = new DailyRun(Day, language: "fr"))
        {
            french = run.Open();
        }
        Assert.NotEqual(Grid(english), Grid(french));
    }

    [Fact]
    public void A_board_in_progress_survives_a_restart_and_a_new_day_offers_a_new_board_keeping_yesterdays_result()
    {
        var directory = Directory.CreateTempSubdirectory("gridfinder-daily-").FullName;
        // Disposed of at the end of the method, after the inner using blocks have closed their
        // hosts, so the directory is deleted once no run is using it.
        using var cleanup = new TempDirectory(directory);
        Board board;
        using (var run = new DailyRun(Day.AddDays(-1), directory))
        {
            run.Solve(run.Open());
            Assert.True(run.Daily.Calendar.IsSolved(Day.AddDays(-1)));
            // The day changes from 29 to 30 December inside one run. The next Open must give a new
            // board, of which just one word is found before the restart.
            run.Today = Day;
            board = run.Open();
            Assert.Equal(board.words[0], run.Scene.Manager.OnWordSelected(board.words[0].Replace(" ", ""), Color.white));
        }
        using (var run = new DailyRun(Day, directory))
        {
            Assert.NotNull(run.Daily.SavedBoard(Day, "en"));
            var reopened = run.Open();
            Assert.Equal(Grid(board), Grid(reopened));
            Assert.Equal([board.words[0]], reopened.foundWords);
            // Only 29 December is solved so far, and the open 30 December does not break the run,
            // so the streak is 1. Finishing the board below makes it 2.
            Assert.Equal(1, run.Daily.CurrentStreak());

            run.Solve(reopened);
            Assert.Equal(2, run.Daily.CurrentStreak());
            Assert.Equal(2, run.Daily.Calendar.BestStreak);
            // A finished board is no longer kept as one in progress, and solving it must not bring
            // up the end-of-game display.
            Assert.Null(run.Daily.SavedBoard(Day, "en"));
            Assert.Equal(0, run.Scene.EndGame.shown);
        }
        // This is 1 January. With 31 December missed the current streak falls to 0, while the best
        // streak and the solved day are still read from disk.
        using (var run = new DailyRun(Day.AddDays(2), directory))
        {
            Assert.Null(run.Daily.SavedBoard(Day.AddDays(2), "en"));
            Assert.Equal(0, run.Daily.CurrentStreak());
            Assert.Equal(2, run.Daily.Calendar.BestStreak);
            Assert.True(run.Daily.Calendar.IsSolved(Day.AddDays(-1)));
        }
    }

    [Fact]
    public void Solving_the_daily_board_leaves_the_campaign_and_the_category_progress_alone()
    {
        using var run = new DailyRun(Day);
        var solved = new List<DateOnly>();
        // Subscribed before solving so the event is caught. Comparing the whole list also shows
        // that it was raised just once.
        run.Scene.Manager.DailySolved += solved.Add;
        run.Solve(run.Open());

        Assert.Equal([Day], solved);
        // The scene was built at step 5, so an unchanged 5 means the daily board did not advance
        // the campaign.
        Assert.Equal(5, Gridfinder.Campaign.GameProgressionController.GetCurrentStep());
        Assert.Empty(run.Scene.Manager.Progress.boardsInProgress);
        // Statistics are the exception: the daily board does count as a completed word search
        // level.
        Assert.Equal(1, run.Stats.Of(StatisticsManager.WordSearch).levelsCompleted);
    }
}
