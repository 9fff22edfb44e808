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
        Font? Open(string file)
        {
            var path = Path.Combine(fontsDirectory, file);
            try
            {
                return Font.Load(path, atlas);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A damaged face is stood in for by another, so the texts still draw.
                Diagnostics.Debug.LogError($"[FontLibrary] {path} cannot be read ({e.Message}); another face stands in");
                return null;
            }
        }
        var boldFace = Open("Quicksand-Bold.ttf");
        var regularFace = Open("Quicksand-Regular.ttf");
        var mediumFace = Open("Quicksand-Medium.ttf");
        var any = mediumFace ?? regularFace ?? boldFace
            ?? throw new InvalidDataException($"None of the text faces in '{fontsDirectory}' can be read");
        var bold = boldFace ?? any;
        var regular = regularFace ?? any;
        var medium = mediumFace ?? any;
        var icons = Open("MaterialIcons-Regular.ttf") ?? any;
        regular.BoldFace = bold;
        medium.BoldFace = bold;
        bold.BoldFace = bold;
        if (!ReferenceEquals(icons, any))
        {
            regular.Fallback = medium.Fallback = bold.Fallback = icons;
        }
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
        // A face that stood in for a damaged one appears twice.
        foreach (var face in new[] { Regular, Medium, Bold, Icons }.Distinct())
        {
            face.Dispose();
        }
    }
}
