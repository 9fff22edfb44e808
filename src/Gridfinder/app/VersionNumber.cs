namespace Gridfinder.App;

/// <summary>
/// Version numbers of two to four dot-separated parts, compared part by part; a missing build or revision part
/// counts lower than any present one, so 1.2 is older than 1.2.0.
/// </summary>
public static class VersionNumber
{
    /// <summary>Negative when <paramref name="a"/> is older, 0 when equal, positive when newer.</summary>
    /// <exception cref="FormatException">Either text is not a version number.</exception>
    public static int Compare(string a, string b) => Parse(a).CompareTo(Parse(b));

    public static Version Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        try
        {
            return Version.Parse(text.Trim());
        }
        catch (Exception e) when (e is ArgumentException or OverflowException)
        {
            throw new FormatException($"'{text}' is not a version number", e);
        }
    }
}
