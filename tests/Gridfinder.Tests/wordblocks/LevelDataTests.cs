using Corvel.WordBlocks;
using Gridfinder.Engine.Diagnostics;

namespace Gridfinder.Tests.WordBlocks;

public sealed class LevelDataTests
{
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
            Assert.Equal(2, log.Count("[LevelData] The word \"CAT\" is duplicated in level \"dupes-7.txt\", removing one of the duplicates."));
            Assert.True(level.Contains("CAT"));
            Assert.False(level.Contains("cat"));
        }
        finally
        {
            Debug.RemoveSink(log);
        }
    }
}
