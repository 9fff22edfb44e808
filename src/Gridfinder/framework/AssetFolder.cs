namespace Corvel;

/// <summary>The "assets" folder shipped next to the binaries (or, when running from a build tree, the nearest one above).</summary>
public static class AssetFolder
{
    private static readonly Lazy<string?> Located = new(() => FindFrom(AppContext.BaseDirectory));

    /// <exception cref="DirectoryNotFoundException">No "assets" folder exists at or above the application's folder.</exception>
    public static string Root => Located.Value
        ?? throw new DirectoryNotFoundException($"No 'assets' folder at or above {AppContext.BaseDirectory}");

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    public static string? FindFrom(string startDirectory)
    {
        for (var dir = new DirectoryInfo(startDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}
