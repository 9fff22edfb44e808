/*
 * Pins the smaller rules of the game: locating words, choosing tile sizes, reading gift dates,
 * paying extra-word rewards, and numbering and saving levels. The first groups feed tables of
 * inputs straight to a single method or type. The later ones use a BlocksScene, change a manager's
 * settings and compare its state before and after each call. Time is controlled by replacing the
 * gift clock or stepping frames, not by waiting.
 */
using Corvel.WordBlocks;
using Gridfinder.Engine.Core;

namespace Gridfinder.Tests.WordBlocks;

public class RulesTests
{
    /// <summary>
    /// Row 0 is the bottom row, so a column word reads upwards: C on row 0 with A and T above it is
    /// CAT, vertical and forwards.
    /// </summary>
    public static TheoryData<string[], string[], string[]> Locations => new()
    {
        // board rows from the top, words → "word row col v/h f/r"
        { ["XYZ", "CAT"], ["CAT"], ["CAT 0 0 h f"] },
        { ["T..", "A..", "CXY"], ["CAT"], ["CAT 0 0 v f"] },
        { ["TAC"], ["CAT"], ["CAT 0 0 h r"] },
        // Found forwards from one C, the word can still be found backwards from its T elsewhere.
        { ["TAC", "CAT"], ["CAT", "DOG"], ["CAT 0 0 h f", "CAT 1 0 h r"] },
        // One-letter words are never pointed at; a run broken by a gap reads nothing.
        { ["A.SUN"], ["A", "SUN", "AS"], ["SUN 0 2 h f"] },
    };

    [Theory]
    [MemberData(nameof(Locations))]
    public void Words_are_located_along_rows_and_up_columns_either_way(string[] rows, string[] words, string[] expected)
    {
        var found = WordLocator.Find(BlocksScene.MakeBoard(rows), words, new HashSet<string>());
        Assert.Equal(expected, found.Select(l => $"{l.word} {l.row} {l.col} {(l.isVert ? "v" : "h")} {(l.isRev ? "r" : "f")}"));
    }

    [Fact]
    public void The_letters_of_a_reversed_vertical_word_run_down_from_its_top()
    {
        var location = new WordLocation { word = "SUN", row = 2, col = 4, isVert = true, isRev = true };
        // row names the lowest cell of a vertical word, whichever way it reads. Three letters from
        // row 2 reach row 4, so reversed SUN has S on row 4 and N on row 2.
        Assert.Equal([(4, 4), (3, 4), (2, 4)], Enumerable.Range(0, 3).Select(location.CellOf));
        Assert.Equal("SUN row:2 col4 isVert:True isRev:True", location.ToString());
    }

    /// <summary>
    /// Six words lie equally far from 4 and 8, and the size for 8 wins. Counts outside the table
    /// take the closest end, the entries need not be sorted, and an empty table gives 50.
    /// </summary>
    public static TheoryData<int[], int, float> TileSizes => new()
    {
        // entries are (words, size) pairs: 4 → 80, 8 → 60
        { [4, 80, 8, 60], 5, 80 },
        { [4, 80, 8, 60], 6, 60 },
        { [4, 80, 8, 60], 7, 60 },
        { [4, 80, 8, 60], 2, 80 },
        { [4, 80, 8, 60], 10, 60 },
        { [8, 60, 4, 80], 4, 80 },
        { [], 3, 50 },
    };

    [Theory]
    [MemberData(nameof(TileSizes))]
    public void The_word_list_picks_the_tile_size_of_the_nearest_word_count(int[] entries, int words, float expected)
    {
        using var scene = new BlocksScene();
        var list = scene.Controller.wordListHandler!;
        list.tileSizes = entries.Chunk(2).Select(p => new TileSizeInfo { numWordsInLevel = p[0], tileSizeToUse = p[1] }).ToList();
        Assert.Equal(expected, list.GetTileSize(words));
    }

    /// <summary>
    /// The stamp holds the literal letters YYYY, so the year is worked out from today: 1231 read on
    /// 1 January 2027 means 31 December 2026, one day ago. A stamp with digits for the year is not
    /// accepted.
    /// </summary>
    public static TheoryData<string, string, int?> GiftDays => new()
    {
        // stored, today → days since, none when not a timestamp
        { "YYYY0614", "2026-06-14", 0 },
        { "YYYY0613", "2026-06-14", 1 },
        { "YYYY1231", "2027-01-01", 1 },
        // 29 February read in a common year belongs to the last leap year.
        { "YYYY0229", "2027-03-01", 1096 },
        { "20260614", "2026-06-14", null },
        { "", "2026-06-14", null },
    };

    [Theory]
    [MemberData(nameof(GiftDays))]
    public void A_gift_stamp_reads_back_as_the_last_such_day_not_after_today(string stored, string today, int? days)
    {
        var now = DateTime.Parse(today, System.Globalization.CultureInfo.InvariantCulture);
        var last = DailyGiftManager.ParseTimestamp(stored, now);
        // An unreadable stamp gives null, which has to match the null in the table rather than
        // count as zero days.
        Assert.Equal(days, last is { } d ? (int)(now - d).TotalDays : null);
        Assert.Equal("YYYY" + now.ToString("MMdd", System.Globalization.CultureInfo.InvariantCulture), DailyGiftManager.FormatTimestamp(now));
    }

    [Fact]
    public void The_daily_gift_waits_a_day_then_gives_once()
    {
        using var scene = new BlocksScene();
        var gifts = DailyGiftManager.Instance!;
        var now = DateTime.UtcNow;
        // The lambda captures the variable, not its value, so assigning now later moves the
        // manager's clock.
        gifts.utcNow = () => now;
        gifts.giftInfos = [new GiftInfo { giftId = GiftInfo.Coin, giftAmount = 50 }];
        // A fresh scene owes no gift on its first day; one becomes due only after the clock moves
        // on.
        Assert.False(gifts.IsGiftDue());

        now = now.AddDays(1);
        Assert.True(gifts.IsGiftDue());
        var coins = scene.Manager.Coins;
        gifts.Claim();

        Assert.Equal(coins + 50, scene.Manager.Coins);
        Assert.False(gifts.IsGiftDue());
    }

    [Fact]
    public void Extra_letters_wrap_round_the_reward_and_pay_it()
    {
        using var scene = new BlocksScene();
        var manager = scene.Manager;
        manager.extraWordsAmount = 12;
        manager.AddExtraWord("ABCDE");
        manager.AddExtraWord("ABCDE");
        // Taken after ten letters, before the reward is reached, so the difference below is only
        // what the third word pays.
        var coins = manager.Coins;

        manager.AddExtraWord("FGHIJ");

        // 5 + 5 + 5 = 15 letters pass the goal of 12 once: one reward is paid and 15 - 12 = 3
        // letters carry over.
        Assert.Equal((3, coins + manager.extraWordsReward), (manager.ExtraLetters, manager.Coins));
    }

    [Fact]
    public void The_extra_words_ring_fills_to_the_top_before_it_runs_back_to_the_remainder()
    {
        using var scene = new BlocksScene();
        var manager = scene.Manager;
        manager.extraWordsAmount = 12;
        var ring = EngineObject.FindObjectOfType<ExtraWordsButton>()!;
        manager.AddExtraWord("ABCDE");
        manager.AddExtraWord("ABCDE");
        // Lets the ring's animation settle at 10 of 12 before the word that passes the goal is
        // added.
        scene.Host.Advance(2);
        Assert.Equal(10f / 12f, ring.ShownProgress, 3);

        manager.AddExtraWord("FGHIJ");
        // The end value alone would not show that the ring reached the top, so the highest value
        // is tracked frame by frame.
        var peak = 0f;
        for (var frame = 0; frame < 180; frame++)
        {
            scene.Host.Step(1);
            peak = Math.Max(peak, ring.ShownProgress);
        }

        Assert.Equal(1f, peak, 3);
        Assert.Equal(3f / 12f, ring.ShownProgress, 3);
    }

    [Fact]
    public void Levels_are_numbered_across_packs_and_a_changed_level_starts_fresh()
    {
        using var scene = new BlocksScene();
        var manager = scene.Manager;
        manager.packInfos = [Pack("First", 20), Pack("Second", 30)];
        WordBlocksCatalog.NumberLevels(manager.packInfos);

        // The first pack holds levels 1 to 20, so 21 is index 0 of pack 1. Together they hold 50,
        // so 51 is not found.
        Assert.True(manager.TryLocate(21, out var pack, out var index));
        Assert.Equal((1, 0), (pack, index));
        Assert.False(manager.TryLocate(51, out _, out _));

        var level = manager.packInfos[0].LevelDatas[0];
        var save = manager.GetLevelSave(level);
        save.foundWords.Add("ONE");
        // While the saved words match the level's, the same save object comes back. Once
        // levelWords differs, the found words no longer belong to this level and an empty save is
        // returned.
        Assert.Same(save, manager.GetLevelSave(level));
        save.levelWords = ["OTHER"];
        Assert.Empty(manager.GetLevelSave(level).foundWords);
    }

    [Fact]
    public void Completing_an_earlier_level_again_rewards_nothing_but_clears_its_progress()
    {
        using var scene = new BlocksScene();
        var manager = scene.Manager;
        Assert.True(manager.CompleteLevel(1));
        Assert.True(manager.CompleteLevel(2));
        var level = manager.packInfos[0].LevelDatas[0];
        var save = manager.GetLevelSave(level);
        save.foundWords.Add("SUN");

        // CompleteLevel returns true only when it moves the last completed level forward, so
        // repeating level 1 gives false and leaves it at 2.
        Assert.False(manager.CompleteLevel(1));

        Assert.Equal(2, manager.LastCompletedLevel);
        // Read through the reference taken earlier, so the existing save itself must have been
        // emptied.
        Assert.Empty(save.foundWords);
        // Level 5 is out of turn while level 3 is next.
        Assert.False(manager.CompleteLevel(5));
    }

    /// <summary>
    /// Builds a pack from in-memory files with distinct names but the same two words, ONE and TWO,
    /// which the changed-level check relies on.
    /// </summary>
    private static PackInfo Pack(string name, int levels) => new()
    {
        displayName = name,
        levelFiles = Enumerable.Range(0, levels).Select(i => Corvel.TextResource.FromText($"{name}{i}.txt", "hint\nONE\nTWO")).ToList(),
    };
}
