/*
 * Checks what StatisticsManager counts, how the counts survive a restart or a corrupt save, and
 * how play time follows the visible screen. Services builds the save, currency and statistics
 * managers on one object, and the static Count methods then reach the statistics without a
 * reference to it. A restart is played by disposing one host and creating another over the same
 * data directory. The date comes from the shared field s_now, not from the system clock.
 */
using Corvel;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Storage;

namespace Gridfinder.Tests.Framework.Statistics;

public class StatisticsManagerTests
{
    private const string Key = "Nimba.WS.Corvel/statistics.json";
    private const string CurrencyKey = "Nimba.WS.Corvel/currency.json";

    /// <summary>
    /// Read through a delegate at each call, so a test can move the date after the services are
    /// built. It is static and keeps its value from one test to the next, so a test that depends on
    /// the date sets it first.
    /// </summary>
    private static DateTime s_now = new(2026, 12, 30, 10, 0, 0);

    private static (StatisticsManager Stats, CurrencyManager Coins) Services()
    {
        // Awake is held back until the scope ends, so saveId, the currency list and the clock are
        // in place before the components wake.
        using (EngineObject.DeferAwake())
        {
            var go = new GameObject("Services");
            go.AddComponent<SaveManager>();
            var coins = go.AddComponent<CurrencyManager>();
            coins.saveId = "currency";
            coins.currencyInfos.Add(new CurrencyInfo { id = "coins", startingAmount = 100 });
            var stats = go.AddComponent<StatisticsManager>();
            stats.localNow = () => s_now;
            return (stats, coins);
        }
    }

    private sealed record TempDirectory(string Path) : IDisposable
    {
        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    [Fact]
    public void Counts_survive_a_restart_per_game_and_in_all()
    {
        using var directory = new TempDirectory(Directory.CreateTempSubdirectory("gridfinder-stats-").FullName);
        s_now = new DateTime(2026, 12, 29, 10, 0, 0);
        using (var host = TestHost.Create(dataDirectory: directory.Path))
        {
            var (stats, _) = Services();
            host.Step();
            StatisticsManager.CountWord(StatisticsManager.WordSearch);
            StatisticsManager.CountWord(StatisticsManager.WordSearch);
            StatisticsManager.CountHint(StatisticsManager.WordConnect);
            StatisticsManager.CountLevel(StatisticsManager.WordBlocks);
            // From the 29th to the 30th. The first day completes a Word Blocks level and the
            // second a Word Search level, which gives the overall streak two days in a row.
            s_now = s_now.AddDays(1);
            StatisticsManager.CountLevel(StatisticsManager.WordSearch);
            StatisticsManager.CountCampaignStep(7);
            StatisticsManager.CountCampaignStep(3);
            stats.AddPlayTime(StatisticsManager.WordConnect, 75.6);
            // NaN must leave the total alone; once added, it would turn the whole sum into NaN.
            stats.AddPlayTime(StatisticsManager.WordConnect, double.NaN);
        }
        using (var host = TestHost.Create(dataDirectory: directory.Path))
        {
            var (stats, _) = Services();
            host.Step();
            var search = stats.Of(StatisticsManager.WordSearch);
            Assert.Equal((2, 1), (search.wordsFound, search.levelsCompleted));
            Assert.Equal(1, stats.Of(StatisticsManager.WordConnect).hintsUsed);
            // Of the 75.6 seconds added, the whole 75 come back after the restart.
            Assert.Equal(75, stats.Of(StatisticsManager.WordConnect).secondsPlayed);
            Assert.Equal((2, 2, 1, 75.0), stats.Totals());
            Assert.Equal(7, stats.FurthestStep);
            Assert.Equal(2, stats.AllStreak.Current(stats.Today()));
            // Only completed levels feed a streak: the words found on the 29th do not count, so
            // Word Search has just the 30th.
            Assert.Equal(1, search.streak.Current(stats.Today()));
            // Word Blocks was last completed on the 29th, so seen from the 31st the 30th is missed
            // and its run is 0.
            Assert.Equal(0, stats.Of(StatisticsManager.WordBlocks).streak.Current(stats.Today().AddDays(1)));
        }
    }

    [Fact]
    public void A_corrupt_statistics_document_is_moved_aside_and_the_rest_of_the_save_loads()
    {
        using var host = TestHost.Create();
        // The message has to be announced, and both documents stored, before the services wake and
        // load them.
        host.Log.Expect("[SaveManager] The save of statistics cannot be read");
        Prefs.SetString(Key, """{"games":{"word_search":{"words":4""");
        Prefs.SetString(CurrencyKey, """{"amounts":{"coins":37}}""");

        var (stats, coins) = Services();
        host.Step();

        Assert.Equal(0, stats.Of(StatisticsManager.WordSearch).wordsFound);
        Assert.Equal(37, coins.GetAmount("coins"));
        // The unreadable text is kept under a new key that starts with the old one, which frees
        // the old key for the next save.
        var aside = Assert.Single(host.Loop.Prefs.Keys, k => k.StartsWith(Key + ".corrupt-", StringComparison.Ordinal));
        Assert.Equal("""{"games":{"word_search":{"words":4""", Prefs.GetString(aside));

        StatisticsManager.CountWord(StatisticsManager.WordSearch);
        SaveManager.Instance!.SaveAll();
        Assert.Contains("\"words\":1", Prefs.GetString(Key), StringComparison.Ordinal);
    }

    [Fact]
    public void Time_counts_for_the_game_whose_screen_is_shown_and_not_while_paused()
    {
        using var host = TestHost.Create();
        var (stats, _) = Services();
        var screens = new ScreensFixture(animate: false);
        using (EngineObject.DeferAwake())
        {
            screens.Screen("game").gameObject.AddComponent<PlayTimeTracker>().game = StatisticsManager.WordConnect;
            screens.Screen("levels").gameObject.AddComponent<PlayTimeTracker>().game = StatisticsManager.WordBlocks;
        }
        host.Step();
        screens.Screens.Show("game");
        host.Advance(2);
        host.SetMinimized(true);
        host.Advance(5);
        host.SetMinimized(false);
        host.Advance(1);

        // 2 seconds before minimizing and 1 after make 3; counting the 5 minimized seconds would
        // give 8. The range leaves room for frame rounding.
        Assert.InRange(stats.Of(StatisticsManager.WordConnect).secondsPlayed, 2.9, 3.1);
        Assert.Equal(0, stats.Of(StatisticsManager.WordBlocks).secondsPlayed);
    }
}
