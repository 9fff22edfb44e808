using System.Globalization;
using System.Text;

namespace Corvel;

/// <summary>
/// The one spelling every word game uses: the plain capitals A to Z. Accents are dropped and the ligatures Œ and Æ
/// written out, as French and Italian crosswords do, so a board, a wheel and a dictionary always agree.
/// </summary>
public static class WordFolding
{
    /// <summary>The word in plain lower-case letters, or null when it holds anything but letters after folding.</summary>
    public static string? FoldLower(string word)
    {
        var text = new StringBuilder(word.Length + 2);
        foreach (var c in word.Normalize(NormalizationForm.FormD))
        {
            if (CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark)
            {
                continue;
            }
            var lower = char.ToLowerInvariant(c);
            switch (lower)
            {
                case 'œ':
                    text.Append("oe");
                    break;
                case 'æ':
                    text.Append("ae");
                    break;
                case >= 'a' and <= 'z':
                    text.Append(lower);
                    break;
                default:
                    return null;
            }
        }
        return text.Length == 0 ? null : text.ToString();
    }

    public static string? FoldUpper(string word) => FoldLower(word)?.ToUpperInvariant();
}
