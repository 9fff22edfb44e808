/*
 * Checks how LevelData turns a level file's text into a hint and a word list, for tidy, repeated
 * and damaged input. The first line is the hint and later lines are candidate words. The tests
 * that expect warnings add a LogCapture sink to the shared Debug log and remove it in a finally
 * block, so a failed assertion cannot leave it attached.
 */
using Corvel.WordBlocks;
using Gridfinder.Engine.Diagnostics;

namespace Gridfinder.Tests.WordBlocks;

public sealed class LevelDataTests
{
    /// <summary>
    /// Covers CRLF and LF endings, padding, blank lines and files without words. PEAR, BANANA, FIG
    /// come back as FIG (3), PEAR (4), BANANA (6).
    /// </summary>
    public static TheoryData<string, string, string[]> Files => new()
    {
        { "Fruits\r\nPEAR\r\n  BANANA \r\n\r\nFIG\r\n", "Fruits", ["FIG", "PEAR", "BANANA"] },
        { "  Sea  \nWAVE\nSUN", "Sea", ["SUN", "WAVE"] },
        { "", "", [] },
        { "Only a hint", "Only a hint", [] },
    };

    [Theory, MemberData(nameof(Files))]
    public void Reads_the_hint_and_the_words_shortest_first(string text, string hint, string[] words)
    {
        var level = new LevelData("level.txt", text, 1);

        Assert.Equal(hint, level.Hint);
        Assert.Equal(words, level.Words);
        Assert.Equal(words.Sum(w => w.Length), level.TotalLetters);
        // Max throws on an empty sequence, so a level without words is compared with 0 instead.
        Assert.Equal(words.Length == 0 ? 0 : words.Max(w => w.Length), level.LongestWord);
    }

    [Fact]
    public void A_repeated_word_is_warned_about_once_per_repeat_and_kept_once()
    {
        var log = new LogCapture();
        Debug.AddSink(log);
        try
        {
            var level = new LevelData("dupes-7.txt", "Hint\nCAT\nDOG\nCAT\nCAT\n", 7);

            Assert.Equal(["CAT", "DOG"], level.Words);
            // CAT stands three times in the file: the first is kept and the other two give one
            // warning each.
            Assert.Equal(2, log.Count("[LevelData] The word \"CAT\" is duplicated in level \"dupes-7.txt\", removing one of the duplicates."));
            Assert.True(level.Contains("CAT"));
            Assert.False(level.Contains("cat"));
        }
        finally
        {
            Debug.RemoveSink(log);
        }
    }

    // a damaged file -> the words kept
    public static TheoryData<string, string[]> Damaged => new()
    {
        { "Hint\nCAT\n\u0000\u0001PK\u0003\u0004\nDOG\n", ["CAT", "DOG"] },
        { "Hint\ncat\nC4T\nA\nABCDEFGHIJKLMNOPQRSTUVWXYZABC\nOWL\n", ["OWL"] },
        { "Hint\n" + string.Join("\n", Enumerable.Range(0, 500).Select(i => new string((char)('A' + i % 26), 2 + i % 9))), [] },
    };

    [Theory, MemberData(nameof(Damaged))]
    public void A_damaged_file_keeps_only_words_a_board_can_hold_and_says_so(string text, string[] kept)
    {
        var log = new LogCapture();
        Debug.AddSink(log);
        try
        {
            var level = new LevelData("broken.txt", text, 1);

            // An empty list here means the exact words are not pinned, not that none are kept. The
            // flood row makes 500 lines but only 26 × 9 = 234 different words, so just the limits
            // and the warning are checked.
            if (kept.Length > 0)
            {
                Assert.Equal(kept, level.Words);
            }
            Assert.InRange(level.Words.Count, 0, LevelData.MaxWords);
            Assert.InRange(level.LongestWord, 0, LevelData.MaxWordLength);
            Assert.True(log.Contains("[LevelData] Level \"broken.txt\""));
        }
        finally
        {
            Debug.RemoveSink(log);
        }
    }
}
