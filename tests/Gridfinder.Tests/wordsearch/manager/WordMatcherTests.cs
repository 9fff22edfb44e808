/*
 * Pins down two small rules of the game: WordMatcher.Match turns the letters under a line into a
 * word of the board, and WordDraw.Draw picks the words for a new board. Both are called directly,
 * without a host or scene.
 */
using Corvel.WordSearch;

namespace Gridfinder.Tests.WordSearch.Manager;

public class WordMatcherTests
{
    // words on the board, words already found, letters under the line -> the word found (null: none)
    public static TheoryData<string[], string[], string, string?> Selections => new()
    {
        { ["CAT", "DOG"], [], "CAT", "CAT" },
        { ["CAT", "DOG"], [], "GOD", "DOG" },
        { ["CAT", "DOG"], [], "CAD", null },
        { ["CAT", "DOG"], [], "CA", null },
        { ["CAT", "DOG"], ["CAT"], "CAT", null },
        { ["CAT", "DOG"], ["CAT"], "TAC", null },
        { ["CAT"], [], "cat", null },
        { ["CAT"], [], "", null },
        { ["ICE CREAM"], [], "ICECREAM", "ICE CREAM" },
        { ["ICE CREAM"], [], "MAERCECI", "ICE CREAM" },
        { ["ICECREAM", "ICE CREAM"], [], "MAERCECI", "ICECREAM" },
        { ["ICECREAM", "ICE CREAM"], ["ICECREAM"], "ICECREAM", "ICE CREAM" },
    };

    [Theory, MemberData(nameof(Selections))]
    public void Selection_spells_the_first_unfound_word_either_way(string[] words, string[] found, string letters, string? expected)
    {
        var board = new Board { words = [.. words] };
        foreach (var word in found)
        {
            board.foundWords.Add(word);
        }
        // List order decides between equal spellings: ICECREAM comes before ICE CREAM until it is
        // found, then the same letters give ICE CREAM. Spaces are ignored, case is not.
        Assert.Equal(expected, WordMatcher.Match(board, letters));
    }

    [Theory]
    [InlineData(10, 4, 4)]
    [InlineData(3, 5, 3)]
    [InlineData(0, 4, 0)]
    public void Draw_takes_distinct_candidates_up_to_the_limit(int candidates, int maxWords, int expected)
    {
        var list = Enumerable.Range(0, candidates).Select(i => $"W{i}").ToList();
        // Copied before the draw, so the subset check holds even if Draw changes the list it is
        // given.
        var all = list.ToHashSet();
        // The expected count is the smaller of candidates and limit, so 3 candidates with a limit
        // of 5 give 3.
        var drawn = WordDraw.Draw(list, maxWords, new Random(3));
        Assert.Equal(expected, drawn.Count);
        Assert.Equal(expected, drawn.Distinct().Count());
        Assert.Subset(all, drawn.ToHashSet());
    }
}
