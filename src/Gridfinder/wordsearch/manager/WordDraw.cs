namespace Corvel.WordSearch;

/// <summary>Draws a casual board's words from a category's word list.</summary>
public static class WordDraw
{
    /// <summary>Up to <paramref name="maxWords"/> distinct candidates in draw order, by a partial Fisher–Yates shuffle.</summary>
    /// <remarks>Shuffles <paramref name="candidates"/> in place, as the draw is defined on the candidate list itself.</remarks>
    public static List<string> Draw(List<string> candidates, int maxWords, Random random)
    {
        var drawn = new List<string>(Math.Max(0, Math.Min(maxWords, candidates.Count)));
        for (var i = 0; i < candidates.Count && drawn.Count < maxWords; i++)
        {
            var j = random.Next(i, candidates.Count);
            (candidates[i], candidates[j]) = (candidates[j], candidates[i]);
            drawn.Add(candidates[i]);
        }
        return drawn;
    }
}
