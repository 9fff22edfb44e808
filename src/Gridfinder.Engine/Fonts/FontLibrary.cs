namespace Gridfinder.Engine.Fonts;

/// <summary>The game's shipped faces, loaded from assets/fonts and sharing one glyph atlas.</summary>
/// <remarks>
/// Regular and Medium switch to Bold for <c>&lt;b&gt;</c>, and every text face falls back to the icon font, so an
/// icon character from <see cref="Icons"/> can sit inside any label.
/// </remarks>
public sealed class FontLibrary : IDisposable
{
    private static readonly Lazy<FontLibrary> s_default = new(() => Load(Path.Combine(FindAssetsDirectory(), "fonts")));

    private FontLibrary(Font regular, Font medium, Font bold, Font icons, FontAtlas atlas)
    {
        Regular = regular;
        Medium = medium;
        Bold = bold;
        Icons = icons;
        Atlas = atlas;
    }

    /// <summary>The library of the assets folder found from the application directory, loaded on first use.</summary>
    public static FontLibrary Default => s_default.Value;

    public Font Regular { get; }
    public Font Medium { get; }
    public Font Bold { get; }
    public Font Icons { get; }
    public FontAtlas Atlas { get; }

    public static FontLibrary Load(string fontsDirectory)
    {
        if (!Directory.Exists(fontsDirectory))
        {
            throw new DirectoryNotFoundException($"Font folder '{fontsDirectory}' does not exist");
        }
        var atlas = new FontAtlas();
        Font Open(string file) => Font.Load(Path.Combine(fontsDirectory, file), atlas);
        var icons = Open("MaterialIcons-Regular.ttf");
        var bold = Open("Quicksand-Bold.ttf");
        var regular = Open("Quicksand-Regular.ttf");
        var medium = Open("Quicksand-Medium.ttf");
        regular.BoldFace = bold;
        medium.BoldFace = bold;
        bold.BoldFace = bold;
        regular.Fallback = medium.Fallback = bold.Fallback = icons;
        return new FontLibrary(regular, medium, bold, icons, atlas);
    }

    /// <summary>
    /// The nearest "assets" folder at or above <paramref name="start"/> (the application directory by default), so
    /// the same lookup works from a build output, a test run and the repository root.
    /// </summary>
    public static string FindAssetsDirectory(string? start = null)
    {
        var from = start ?? AppContext.BaseDirectory;
        for (var dir = new DirectoryInfo(from); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException($"No 'assets' folder at or above '{from}'");
    }

    public void Dispose()
    {
        Regular.Dispose();
        Medium.Dispose();
        Bold.Dispose();
        Icons.Dispose();
    }
}
