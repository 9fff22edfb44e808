using System.Globalization;
using System.Text;
using Gridfinder.Engine.Diagnostics;

namespace Corvel.WordSearch;

/// <summary>Reads a category's word list: one word per line, cleaned to the letters the grid can show.</summary>
/// <remarks>
/// Words are upper-cased, accents folded (É to E, Œ to OE), stray spaces trimmed and runs of spaces made one.
/// Blank lines, repeats and words with anything but A-Z and single spaces are dropped, and one line is logged
/// saying what was dropped. Words longer than the limit (spaces counted) are left out silently: that is the
/// difficulty's choice, not a fault of the file.
/// </remarks>
public static class WordFile
{
    public static List<string> Read(TextResource file, int maxWordLength)
    {
        string text;
        try
        {
            text = file.text;
        }
        catch (IOException e)
        {
            Debug.LogError($"[{nameof(WordFile)}] {file.name} cannot be read ({e.Message})");
            return [];
        }
        var words = Read(text, maxWordLength, out var dropped);
        if (dropped.Length > 0)
        {
            Debug.LogWarning($"[{nameof(WordFile)}] {file.name}: {dropped}");
        }
        return words;
    }

    /// <summary>The kept words in file order; <c>dropped</c> is empty when the file was clean, else a summary of what was dropped or changed.</summary>
    public static List<string> Read(string text, int maxWordLength, out string dropped)
    {
        var words = new List<string>();
        var kept = new HashSet<string>(StringComparer.Ordinal);
        var blank = 0;
        var repeats = new List<string>();
        var refused = new List<string>();
        var tidied = 0;
        foreach (var piece in text.Split('\n'))
        {
            var line = piece.TrimEnd('\r', '\n');
            var word = Clean(line);
            if (word.Length == 0)
            {
                blank++;
                continue;
            }
            if (!IsAllowed(word))
            {
                refused.Add(line.Trim());
                continue;
            }
            if (!kept.Add(word))
            {
                repeats.Add(word);
                continue;
            }
            if (word != line)
            {
                tidied++;
            }
            if (word.Length <= maxWordLength)
            {
                words.Add(word);
            }
        }
        // The piece after a final line feed is empty by construction, not a blank line of the file.
        if (text.Length == 0 || text.EndsWith('\n'))
        {
            blank--;
        }
        dropped = Summary(blank, repeats, refused, tidied);
        return words;
    }

    public static bool IsAllowed(string word)
    {
        if (word.Length == 0 || word[0] == ' ' || word[^1] == ' ')
        {
            return false;
        }
        for (var i = 0; i < word.Length; i++)
        {
            var c = word[i];
            var ok = c is >= 'A' and <= 'Z' || (c == ' ' && word[i - 1] != ' ');
            if (!ok)
            {
                return false;
            }
        }
        return true;
    }

    private static string Clean(string line)
    {
        var trimmed = line.Trim();
        if (trimmed.Length == 0)
        {
            return string.Empty;
        }
        var folded = new StringBuilder(trimmed.Length);
        foreach (var c in trimmed.ToUpperInvariant().Normalize(NormalizationForm.FormD))
        {
            switch (c)
            {
                case 'Œ':
                    folded.Append("OE");
                    break;
                case 'Æ':
                    folded.Append("AE");
                    break;
                case ' ' or '\t':
                    if (folded.Length > 0 && folded[^1] != ' ')
                    {
                        folded.Append(' ');
                    }
                    break;
                default:
                    if (CharUnicodeInfo.GetUnicodeCategory(c) != UnicodeCategory.NonSpacingMark)
                    {
                        folded.Append(c);
                    }
                    break;
            }
        }
        return folded.ToString();
    }

    private static string Summary(int blank, List<string> repeats, List<string> refused, int tidied)
    {
        var parts = new List<string>();
        if (blank > 0)
        {
            parts.Add($"dropped {blank} blank line(s)");
        }
        if (repeats.Count > 0)
        {
            parts.Add($"dropped {repeats.Count} repeat(s) ({string.Join(", ", repeats)})");
        }
        if (refused.Count > 0)
        {
            parts.Add($"dropped {refused.Count} word(s) with letters outside A-Z ({string.Join(", ", refused)})");
        }
        if (tidied > 0)
        {
            parts.Add($"tidied case, accents or spaces of {tidied} word(s)");
        }
        return string.Join("; ", parts);
    }
}
