/*
 * Checks how the stored step, the language and the remote settings together decide the next level.
 * The constructor fills a GameProgressionController with small hand-made tables, Remote swaps in
 * settings from a JSON file, and At sets the step and reads back the context built for it. The
 * last two tests leave those tables aside and check the shipped difficulties and campaign tables.
 * The step and the platform services are reached through statics, so each test sets what it
 * depends on first.
 */
using Corvel.WordSearch;
using Gridfinder.App;
using Gridfinder.Campaign;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Localization;
using Gridfinder.Platform;

namespace Gridfinder.Tests.Campaign;

public sealed class GameProgressionTests : IDisposable
{
    private readonly TestHost _host = TestHost.Create();
    private readonly GameProgressionController _progression;
    private readonly string _remoteFile;

    public GameProgressionTests()
    {
        _remoteFile = Path.Combine(_host.DataDirectory, "remote.json");
        new GameObject("Provider").AddComponent<Provider>();
        _progression = new GameObject("Progression").AddComponent<GameProgressionController>();
        CategoryInfo Cat(string id) => new() { saveId = id, displayName = id };
        // French gets ten entries, the other languages and the difficulty list nine, so the tests
        // can show what happens where the lengths differ. Ids carry language and index, as in
        // "fr4", which makes a wrong pick visible in the failure.
        _progression._levelsFR = Enumerable.Range(0, 10).Select(i => Cat($"fr{i}")).ToArray();
        _progression._levelsIT = Enumerable.Range(0, 9).Select(i => Cat($"it{i}")).ToArray();
        _progression._levelsEN = Enumerable.Range(0, 9).Select(i => Cat($"en{i}")).ToArray();
        _progression._difficulty = [0, 1, 1, 2, 4, 5, 5, 5, 5];
        _progression._randomLevelFR = Cat("frR");
        _progression._randomLevelIT = Cat("itR");
        _progression._randomLevelEN = Cat("enR");
        // 7 does not occur in the difficulty list, so seeing it proves that the random level was
        // chosen.
        _progression._randomDifficulty = 7;
        Localizer.SetLanguage("French");
    }

    public void Dispose()
    {
        // Persistent objects are destroyed while the host still exists, and only then is the host
        // disposed.
        PersistentObjects.DestroyAll();
        _host.Dispose();
    }

    /// <summary>
    /// Replaces the remote settings with the given JSON. Defaults are set first, so a key the JSON
    /// leaves out keeps its default, and the config is installed only after the fetched values are
    /// activated.
    /// </summary>
    private void Remote(string json)
    {
        File.WriteAllText(_remoteFile, json);
        var config = new DesktopRemoteConfig(_remoteFile, null);
        // Off the main thread: the engine's context only runs continuations between frames.
        Task.Run(async () =>
        {
            await config.SetDefaultsAsync(RemoteSettingKeys.Defaults);
            Assert.True(await config.FetchAsync(TimeSpan.Zero));
            await config.ActivateAsync();
        }).Wait();
        PlatformServices.Current.RemoteConfig = config;
    }

    /// <summary>
    /// Sets the step before building, because BuildContext takes no step and reads the stored one.
    /// </summary>
    private (string Category, int Difficulty, int Mystery) At(int step)
    {
        GameProgressionController.SetCurrentStep(step);
        var c = _progression.BuildContext();
        return (c.category.saveId, c.difficulty, c.mysteryWordCount);
    }

    // remote settings, step -> (category, difficulty, mystery words)
    public static TheoryData<string, int, string, int, int> Choices => new()
    {
        { """{"MisteyWordStartLevel": 0}""", 0, "fr0", 0, 0 },
        { """{"FiveLevelsProg": true}""", 4, "fr4", 4, 0 },
        { """{"FiveLevelsProg": true}""", 5, "fr5", 3, 1 },
        { """{"FiveLevelsProg": true}""", 6, "fr6", 2, 1 },
        { """{"FiveLevelsProg": false, "MisteyWordStartLevel": 3}""", 3, "fr3", 2, 0 },
        { """{"FiveLevelsProg": false, "MisteyWordStartLevel": 3}""", 4, "fr4", 4, 1 },
        { """{"FiveLevelsProg": false, "MisteyWordStartLevel": -1}""", 8, "fr8", 5, 0 },
        { """{"FiveLevelsProg": false}""", 8, "fr8", 5, 1 },
        { """{"FiveLevelsProg": false}""", 9, "frR", 7, 0 },
        { """{"FiveLevelsProg": true}""", 12, "frR", 7, 0 },
    };

    /// <summary>
    /// Up to step 4 the difficulty comes from the table even with the schedule on; from 5 the
    /// schedule decides, so step 5 gives 3 and not the table's 5. With the schedule off, mystery
    /// words begin after the start level: with 3, step 3 has none and step 4 has one, while -1
    /// turns them off. Step 9 already gives the random level, although French has an entry at index
    /// 9.
    /// </summary>
    [Theory, MemberData(nameof(Choices))]
    public void The_step_picks_category_difficulty_and_mystery_words(string remote, int step, string category, int difficulty, int mystery)
    {
        Remote(remote);
        Assert.Equal((category, difficulty, mystery), At(step));
    }

    // step -> scheduled (difficulty, mystery words)
    [Theory]
    [InlineData(5, 3, 1)]
    [InlineData(6, 2, 1)]
    [InlineData(10, 3, 1)]
    [InlineData(11, 2, 1)]
    [InlineData(12, 3, 2)]
    [InlineData(14, 3, 2)]
    [InlineData(15, 3, 1)]
    [InlineData(16, 2, 1)]
    [InlineData(17, 3, 3)]
    [InlineData(19, 3, 3)]
    public void The_five_level_schedule(int step, int difficulty, int mystery)
    {
        // The pattern follows the place in the block of five: the first step gives (3, 1), the
        // second (2, 1), and the remaining ones difficulty 3 with more mystery words, 2 in the
        // block from step 10 and 3 in the block from step 15.
        GameProgressionController.SetCurrentStep(step);
        Assert.Equal((difficulty, mystery), (GameProgressionController.GetScheduledDifficulty(), GameProgressionController.GetScheduledMysteryWordCount()));
    }

    [Theory]
    [InlineData("Italian", "it2")]
    [InlineData("English", "en2")]
    [InlineData("French", "fr2")]
    public void The_language_picks_its_table(string language, string expected)
    {
        Remote("{}");
        Localizer.SetLanguage(language);
        Assert.Equal(expected, At(2).Category);
    }

    [Fact]
    public void Completing_advances_to_the_table_length_and_then_reports_minus_one()
    {
        var analytics = new GameObject("Analytics").AddComponent<NimbaAnalytics>();
        // The controller reports through Provider, so the component has to be assigned there
        // before a level is completed.
        Provider.Instance!._nimbaAnalytics = analytics;
        GameProgressionController.SetCurrentStep(9);
        _progression.CompleteLevel();
        Assert.Equal(10, GameProgressionController.GetCurrentStep());
        // The step already equals the ten French levels, so it stays at 10 and the event carries
        // -1 instead of a step.
        _progression.CompleteLevel();
        Assert.Equal(10, GameProgressionController.GetCurrentStep());
        var lines = File.ReadAllText(Path.Combine(_host.DataDirectory, JsonlAnalytics.FileName));
        Assert.Contains("gameplay:complete:9", lines);
        Assert.Contains("gameplay:complete:-1", lines);
    }

    [Fact]
    public void The_banner_is_asked_for_from_its_first_level()
    {
        Remote("""{"BannerFirstLevel": 0}""");
        Provider.Instance!._iadsController = new GameObject("Ads").AddComponent<AdMobController>();
        // The fixture sets up Provider and the controller but no navigation, so opening the page
        // fails with this message; the banner must be requested all the same.
        _host.Log.Expect("[GameProgressionController] Cannot open the game page");
        _progression.PlayNextLevel();
        Assert.True(_host.Log.Contains("ADV ShowBanner"));
    }

    [Fact]
    public void Every_shipped_difficulty_fits_its_words_in_the_word_list()
    {
        // A board with more words than the list shows could never be finished.
        var capacity = WordListKit.EntriesPerRow * WordListKit.RowCount;
        // The lower bound matters as well: a difficulty with zero words would give a level with
        // nothing to find.
        Assert.All(DifficultyList.Load(), d => Assert.InRange(d.maxWords, 1, capacity));
    }

    [Fact]
    public void The_shipped_tables_cover_a_hundred_steps_in_every_language()
    {
        var tables = CampaignTables.Load();
        Assert.True(tables.levelsFR.Length >= 100);
        // The other languages and the difficulties may be one entry shorter than French, the same
        // relation as in the fixture's tables.
        Assert.True(tables.levelsIT.Length >= tables.levelsFR.Length - 1);
        Assert.True(tables.levelsEN.Length >= tables.levelsFR.Length - 1);
        Assert.True(tables.difficulty.Length >= tables.levelsFR.Length - 1);
        Assert.All(new[] { tables.randomLevelFR, tables.randomLevelIT, tables.randomLevelEN }, Assert.NotNull);
    }
}
