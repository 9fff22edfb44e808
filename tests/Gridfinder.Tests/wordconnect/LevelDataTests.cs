/*
 * Checks that LevelData parses its JSON only when it is first read, finds words by text, cell and
 * direction, and explains in Fault why a file cannot be played. Most levels are built with
 * LevelFixtures.Level, while the raw strings cover missing keys and text that is not a level.
 */
using Corvel.WordConnect;
using static Gridfinder.Tests.WordConnect.LevelFixtures;

namespace Gridfinder.Tests.WordConnect;

public sealed class LevelDataTests
{
    [Fact]
    public void Words_are_sorted_by_length_then_alphabet_and_parsed_on_first_read()
    {
        var level = new LevelData(Level("TREA", 5, 5, ("TREE", 0, 0, false), ("ART", 1, 0, false), ("RAT", 2, 0, false), ("TEA", 3, 0, false)));
        // This has to come before Words is touched, because that read is what triggers the
        // parsing.
        Assert.False(level.parsed);

        Assert.Equal(["ART", "RAT", "TEA", "TREE"], level.Words.Select(w => w.Word));
        Assert.True(level.parsed);
    }

    [Fact]
    public void Missing_keys_read_as_empty_values()
    {
        // An entry without any keys still counts as one word, with an empty text and its start at
        // (0,0).
        var level = new LevelData("{\"words\":[{}]}");

        Assert.Equal(("", "", 0, 0), (level.Id, level.Letters, level.RowCount, level.ColCount));
        var word = Assert.Single(level.Words);
        Assert.Equal(("", false, false, 0, 0), (word.Word, word.Vertical, word.AwardCoins, word.StartRow, word.StartCol));
        Assert.Empty(word.CoinIndices);
    }

    // CAT across from (2,1) and COW down from (2,1), crossing on the C.
    public static TheoryData<int, int, string?, int> Cells => new()
    {
        { 2, 1, "CAT", 0 },
        { 2, 3, "CAT", 2 },
        { 4, 1, "COW", 2 },
        { 2, 4, null, 0 },
        { 1, 1, null, 0 },
    };

    /// <summary>
    /// CAT covers (2,1) to (2,3) and COW covers (2,1) to (4,1), so (4,1) is index 4 - 2 = 2 of COW.
    /// A miss also gives index 0, so only the null word tells it from a hit on a first letter.
    /// </summary>
    [Theory, MemberData(nameof(Cells))]
    public void A_cell_finds_the_first_word_over_it_and_its_letter_index(int row, int col, string? expected, int index)
    {
        var level = new LevelData(Level("CATOW", 5, 5, ("CAT", 2, 1, false), ("COW", 2, 1, true)));

        var word = level.GetWordAt(row, col, out var letterIndex);

        Assert.Equal(expected, word?.Word);
        Assert.Equal(index, letterIndex);
    }

    [Fact]
    public void Spans_and_direction_lookups_follow_each_word()
    {
        var level = new LevelData(Level("CATOW", 5, 5, ("CAT", 2, 1, false), ("COW", 2, 1, true)));

        // The lookup ignores case. The end cell is the last letter itself: a word of three letters
        // starting at 2 ends at 2 + 3 - 1 = 4.
        var cat = level.GetWord("cat")!;
        Assert.Equal((2, 1, 2, 3), (cat.StartRow, cat.StartCol, cat.EndRow, cat.EndCol));
        var cow = level.GetWord("COW")!;
        Assert.Equal((2, 1, 4, 1), (cow.StartRow, cow.StartCol, cow.EndRow, cow.EndCol));
        Assert.Equal("COW", level.GetWordAt(true, 2, 1)?.Word);
        Assert.Equal("CAT", level.GetWordAt(false, 2, 1)?.Word);
        // CAT does lie over (2,2), but it runs across, so asking for a vertical word there finds
        // nothing.
        Assert.Null(level.GetWordAt(true, 2, 2));
        Assert.Null(level.GetWord("dog"));
    }

    /// <summary>
    /// Each row is a file's text and a piece of the reason expected. Grid sizes read as rows by
    /// columns, so CAT laid across a 3x2 grid needs a third column. In the last row ACTS would also
    /// run past the third row, yet the missing S is the reason that has to be named.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        { "{\"id\":", "not valid JSON" },
        { "[1,2]", "not a JSON object" },
        { Level("CAT", 3, 3), "no words" },
        { Level("CAT", 3, 2, ("CAT", 0, 0, false)), "leaves the 3x2 grid" },
        { Level("CAT", 2, 3, ("CAT", 0, 0, true)), "leaves the 2x3 grid" },
        { Level("CAT", 3, 3, ("CAT", -1, 0, true)), "leaves the 3x3 grid" },
        { Level("CAT", 100000, 3, ("CAT", 0, 0, false)), "a 100000x3 grid" },
        { Level("C-T", 3, 3, ("CAT", 0, 0, false)), "are not all letters" },
        { Level("CATSDOGSBIRD", 3, 12, ("CAT", 0, 0, false)), "a wheel of 12" },
        { Level("CAT", 3, 3, ("ACTS", 0, 0, true)), "ACTS cannot be spelled" },
    };

    [Theory, MemberData(nameof(BrokenFiles))]
    public void A_file_that_cannot_be_played_says_why(string text, string fault)
    {
        var level = new LevelData(text, "bad.json");

        Assert.Contains(fault, level.Fault);
        // Even a broken file must give a list of words, so that callers can loop over it without a
        // null check.
        Assert.NotNull(level.Words);
    }
}
