using Corvel.WordSearch;
using Gridfinder.Engine.Localization;

namespace Gridfinder.Desktop;

/// <summary>Finds a word in a grid of letters as a player scans it: every cell, every one of the eight directions.</summary>
public sealed class AutoplaySolver
{
    private static readonly (int Dr, int Dc)[] s_directions = [(0, 1), (1, 0), (1, 1), (-1, 1), (0, -1), (-1, 0), (-1, -1), (1, -1)];
    private readonly Dictionary<string, HashSet<string>> _vocabulary = [];

    /// <summary>Lines (start, end) along which the letters spell <paramref name="word"/>, spaces ignored.</summary>
    public static IEnumerable<((int Row, int Col) Start, (int Row, int Col) End)> Lines(char[,] letters, string word)
    {
        var target = word.Replace(" ", "", StringComparison.Ordinal).ToUpperInvariant();
        return Lines(letters, target.Length, line => line == target);
    }

    /// <summary>Lines of <paramref name="length"/> letters whose text passes <paramref name="accept"/>.</summary>
    public static IEnumerable<((int Row, int Col) Start, (int Row, int Col) End)> Lines(char[,] letters, int length, Func<string, bool> accept)
    {
        if (length < 1)
        {
            yield break;
        }
        var rows = letters.GetLength(0);
        var cols = letters.GetLength(1);
        var buffer = new char[length];
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                foreach (var (dr, dc) in s_directions)
                {
                    var er = r + dr * (length - 1);
                    var ec = c + dc * (length - 1);
                    if (er < 0 || er >= rows || ec < 0 || ec >= cols)
                    {
                        continue;
                    }
                    for (var i = 0; i < length; i++)
                    {
                        buffer[i] = letters[r + dr * i, c + dc * i];
                    }
                    if (accept(new string(buffer)))
                    {
                        yield return ((r, c), (er, ec));
                    }
                    if (length == 1)
                    {
                        break;
                    }
                }
            }
        }
    }

    /// <summary>
    /// Where a mystery word shown as its first letter and stars may be: lines of its length from that letter, those that
    /// spell a word the player knows first.
    /// </summary>
    public List<((int Row, int Col) Start, (int Row, int Col) End)> MysteryLines(char[,] letters, string masked)
    {
        var first = char.ToUpperInvariant(masked[0]);
        var known = Vocabulary();
        var candidates = Lines(letters, masked.Length, line => line[0] == first).ToList();
        return [.. candidates.OrderBy(l => known.Contains(Spell(letters, l.Start, l.End)) ? 0 : 1)];
    }

    public static string Spell(char[,] letters, (int Row, int Col) start, (int Row, int Col) end)
    {
        var n = Math.Max(Math.Abs(end.Row - start.Row), Math.Abs(end.Col - start.Col));
        var dr = Math.Sign(end.Row - start.Row);
        var dc = Math.Sign(end.Col - start.Col);
        var chars = new char[n + 1];
        for (var i = 0; i <= n; i++)
        {
            chars[i] = letters[start.Row + dr * i, start.Col + dc * i];
        }
        return new string(chars);
    }

    // The words of every category of the language, as a player who knows the language would recognise them.
    private HashSet<string> Vocabulary()
    {
        var code = Localizer.currentLanguageCode;
        if (_vocabulary.TryGetValue(code, out var words))
        {
            return words;
        }
        words = new HashSet<string>(StringComparer.Ordinal);
        foreach (var category in CategoryCatalog.Load(code).categories)
        {
            if (category.wordFile is { } file)
            {
                foreach (var word in WordFile.Read(file, 64))
                {
                    words.Add(word.Replace(" ", "", StringComparison.Ordinal).ToUpperInvariant());
                }
            }
        }
        _vocabulary[code] = words;
        return words;
    }
}
