/*
 * Checks how WordConnectLevels numbers the levels of several packs, finds a level by its positions
 * and skips files that cannot be used. The packs are built in memory by Category and Pack.
 * NumberLevels has to run before a level is looked up or its numbers are read.
 */
using Corvel;
using Corvel.WordConnect;
using Gridfinder.Engine.Diagnostics;
using static Gridfinder.Tests.WordConnect.LevelFixtures;

namespace Gridfinder.Tests.WordConnect;

public sealed class WordConnectLevelsTests
{
    /// <summary>
    /// One word that exactly fills its grid. The same text serves for many levels, because these
    /// tests look at the numbering and not at the words.
    /// </summary>
    private static readonly string Good = Level("CAT", 1, 3, ("CAT", 0, 0, false));

    /// <summary>
    /// A null text becomes a null file but still uses up its index, so the file names show the
    /// position in the list of texts.
    /// </summary>
    private static CategoryInfo Category(string name, params string?[] texts) => new()
    {
        displayName = name,
        levelFiles = texts.Select((t, i) => t is null ? null : TextResource.FromText($"{name}-{i}.json", t)).ToList(),
    };

    private static PackInfo Pack(params CategoryInfo[] categories) => new() { categoryInfos = [.. categories] };

    [Fact]
    public void Levels_are_numbered_over_all_packs_and_within_each_pack()
    {
        List<PackInfo> packs =
        [
            Pack(Category("a", Good, Good, Good), Category("b", Good, Good)),
            Pack(Category("c", Good, Good, Good, Good)),
        ];

        WordConnectLevels.NumberLevels(packs);

        // The first three values are positions counted from 0, the last three are numbers counted
        // from 1. The first level of category b reads (0, 1, 0, 4, 4, 1): fourth in the game and
        // in its pack, but first in its category. The second pack goes on with game number 6 while
        // its pack number starts again at 1.
        var numbers = packs.SelectMany(p => p.categoryInfos).SelectMany(c => c.LevelDatas)
            .Select(l => (l.PackIndex, l.CategoryIndex, l.LevelIndex, l.GameLevelNumber, l.PackLevelNumber, l.CategoryLevelNumber));
        Assert.Equal(
        [
            (0, 0, 0, 1, 1, 1), (0, 0, 1, 2, 2, 2), (0, 0, 2, 3, 3, 3), (0, 1, 0, 4, 4, 1), (0, 1, 1, 5, 5, 2),
            (1, 0, 0, 6, 1, 1), (1, 0, 1, 7, 2, 2), (1, 0, 2, 8, 3, 3), (1, 0, 3, 9, 4, 4),
        ], numbers);
        Assert.All(packs[0].categoryInfos[0].LevelDatas, l => Assert.False(string.IsNullOrEmpty(l.contents)));
    }

    public static TheoryData<int, int, int, int?> Positions => new()
    {
        { 0, 1, 1, 5 },
        { 1, 0, 3, 9 },
        { 1, 0, 4, null },
        { 0, 2, 0, null },
        { 2, 0, 0, null },
        { -1, 0, 0, null },
    };

    /// <summary>
    /// Pack 0, category 1, level 1 comes after the three levels of category a, so it is number 3 +
    /// 2 = 5. A position outside its list, including -1, must give null and not throw.
    /// </summary>
    [Theory, MemberData(nameof(Positions))]
    public void A_level_is_found_by_its_three_positions(int pack, int category, int level, int? gameNumber)
    {
        List<PackInfo> packs = [Pack(Category("a", Good, Good, Good), Category("b", Good, Good)), Pack(Category("c", Good, Good, Good, Good))];
        WordConnectLevels.NumberLevels(packs);

        Assert.Equal(gameNumber, WordConnectLevels.GetLevelData(packs, pack, category, level)?.GameLevelNumber);
    }

    [Fact]
    public void Empty_and_broken_files_are_logged_and_left_out_with_the_numbers_closing_up()
    {
        var log = new LogCapture();
        Debug.AddSink(log);
        try
        {
            // Only the first and last files are usable. Between them lie a null file, text that is
            // not JSON, and a word of three letters in a grid two columns wide.
            List<PackInfo> packs = [Pack(Category("Broken mix", Good, null, "{not json", Level("CAT", 1, 2, ("CAT", 0, 0, false)), Good))];

            WordConnectLevels.NumberLevels(packs);

            // The numbers run on without a gap, while the file names keep their positions, so
            // Broken mix-4.json is level 2.
            Assert.Equal([1, 2], packs[0].categoryInfos[0].LevelDatas.Select(l => l.GameLevelNumber));
            Assert.Equal(["Broken mix-0.json", "Broken mix-4.json"], packs[0].categoryInfos[0].LevelDatas.Select(l => l.FileName));
            // A null file has no name to report, so its message names the category. Counting to
            // exactly 1 also catches a fault that is logged twice.
            Assert.Equal(1, log.Count("Null level file in category: Broken mix"));
            Assert.Equal(1, log.Count("[WordConnectLevels] Broken mix-2.json: not valid JSON"));
            Assert.Equal(1, log.Count("[WordConnectLevels] Broken mix-3.json: CAT at (0,0) leaves the 1x2 grid; level skipped"));
        }
        finally
        {
            // The sink is removed even when an assertion fails, because Debug is shared with other
            // tests.
            Debug.RemoveSink(log);
        }
    }
}
