using System.Globalization;

namespace Gridfinder.App;

/// <summary>Multi-part version numbers ("1.4.10") compared part by part; missing parts count as 0.</summary>
public static class VersionNumber
{
    /// <summary>Negative when <paramref name="a"/> is older, 0 when equal, positive when newer.</summary>
    /// <exception cref="FormatException">Either text is not a version number.</exception>
    public static int Compare(string a, string b)
    {
        var x = Parse(a);
        var y = Parse(b);
        for (var i = 0; i < Math.Max(x.Length, y.Length); i++)
        {
            var p = i < x.Length ? x[i] : 0;
            var q = i < y.Length ? y[i] : 0;
            if (p != q)
            {
                return p.CompareTo(q);
            }
        }
        return 0;
    }

    public static int[] Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var parts = text.Trim().Split('.');
        if (parts.Length is 0 or > 4)
        {
            throw new FormatException($"'{text}' is not a version number");
        }
        var result = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out result[i]))
            {
                throw new FormatException($"'{text}' is not a version number");
            }
        }
        return result;
    }
}
