using Corvel.WordBlocks;

namespace Gridfinder.Tests.WordBlocks;

/// <summary>
/// Undoes a board's insertions from the last word to the first: a row word takes its cells out and lets each column
/// above fall by one, a column word takes its run out and lets the column above fall; emptied columns close up.
/// A board is sound when some order of such removals (searched with backtracking) empties it.
/// </summary>
internal static class BoardPeeler
{
    public static bool CanPeel(BlocksBoard board, IReadOnlyList<string> words)
    {
        var columns = new List<List<char>>();
        for (var x = 0; x < board.Cols; x++)
        {
            var column = new List<char>();
            for (var y = 0; y < board.Rows && board[y, x] != BlocksBoard.Empty; y++)
            {
                column.Add(board[y, x]);
            }
            columns.Add(column);
        }
        return Peel(columns, words, words.Count - 1);
    }

    private static bool Peel(List<List<char>> columns, IReadOnlyList<string> words, int i)
    {
        if (i < 0)
        {
            return columns.All(c => c.Count == 0);
        }
        var word = words[i];
        var reversed = new string(word.Reverse().ToArray());
        foreach (var text in word == reversed ? [word] : new[] { word, reversed })
        {
            for (var x = 0; x < columns.Count; x++)
            {
                for (var y = 0; y + text.Length <= columns[x].Count; y++)
                {
                    if (Enumerable.Range(0, text.Length).All(k => columns[x][y + k] == text[k]))
                    {
                        var next = Clone(columns);
                        next[x].RemoveRange(y, text.Length);
                        if (Peel(Compact(next), words, i - 1))
                        {
                            return true;
                        }
                    }
                }
                if (x + text.Length > columns.Count)
                {
                    continue;
                }
                var height = columns.Max(c => c.Count);
                for (var y = 0; y < height; y++)
                {
                    if (Enumerable.Range(0, text.Length).All(k => y < columns[x + k].Count && columns[x + k][y] == text[k]))
                    {
                        var next = Clone(columns);
                        for (var k = 0; k < text.Length; k++)
                        {
                            next[x + k].RemoveAt(y);
                        }
                        if (Peel(Compact(next), words, i - 1))
                        {
                            return true;
                        }
                    }
                }
            }
        }
        return false;
    }

    private static List<List<char>> Clone(List<List<char>> columns) => columns.Select(c => c.ToList()).ToList();

    private static List<List<char>> Compact(List<List<char>> columns) => columns.Where(c => c.Count > 0).ToList();
}
