/*
 * Checks how WordFile.Read turns raw text into a word list and what it reports in its dropped
 * note. Words come back in file order, upper-cased and without repeats, and the note tells what
 * was removed or tidied.
 */
using Corvel.WordSearch;

namespace Gridfinder.Tests.WordSearch;

public class WordFileTests
{
    /// <summary>
    /// The second DOG is the repeat, and the end of the text after the last line break is not
    /// counted as a blank line.
    /// </summary>
    [Fact]
    public void Crlf_blank_lines_and_repeats_give_each_word_once_in_file_order()
    {
        var words = WordFile.Read("DOG\r\n\r\nCAT\r\nDOG\r\nICE CREAM\r\n", 15, out var dropped);
        Assert.Equal(["DOG", "CAT", "ICE CREAM"], words);
        Assert.Equal("dropped 1 blank line(s); dropped 1 repeat(s) (DOG)", dropped);
    }

    /// <summary>
    /// ICE CREAM has 9 characters with its space, so a limit of 8 drops it and 9 keeps it. The note
    /// checked last is from the first call, where the word was dropped.
    /// </summary>
    [Fact]
    public void Length_limit_counts_spaces_and_is_not_reported()
    {
        Assert.Equal(["CAT"], WordFile.Read("ICE CREAM\nCAT\n", 8, out var dropped));
        Assert.Equal(["ICE CREAM", "CAT"], WordFile.Read("ICE CREAM\nCAT\n", 9, out _));
        Assert.Equal(string.Empty, dropped);
    }

    // line -> kept word, or null when dropped
    public static TheoryData<string, string?> Lines => new()
    {
        { "  tree  ", "TREE" },
        { "pomme  de\tterre", "POMME DE TERRE" },
        { "Éléphant", "ELEPHANT" },
        { "cœur", "COEUR" },
        { "R2D2", null },
        { "L'ORSO", null },
        { "ARC-EN-CIEL", null },
    };

    /// <summary>
    /// SUN comes first in every case to show that a dropped line leaves its neighbour alone.
    /// </summary>
    [Theory, MemberData(nameof(Lines))]
    public void Lines_are_tidied_or_dropped(string line, string? expected)
    {
        var words = WordFile.Read($"SUN\n{line}\n", 15, out var dropped);
        Assert.Equal(expected is null ? ["SUN"] : ["SUN", expected], words);
        Assert.Contains(expected is null ? $"letters outside A-Z ({line.Trim()})" : "tidied", dropped);
    }
}
