namespace Corvel;

/// <summary>A text file shipped with the game, read on first use.</summary>
public sealed class TextResource
{
    private string? _text;

    public TextResource(string name, string path)
    {
        this.name = name;
        this.path = path;
    }

    /// <summary>The resource as it appears in its listing (for example "words/animals.txt").</summary>
    public string name { get; }

    public string path { get; }

    /// <exception cref="IOException">The file cannot be read.</exception>
    public string text => _text ??= File.ReadAllText(path);

    /// <summary>
    /// The file <paramref name="name"/> inside <paramref name="folder"/>, or null when the name is rooted or climbs out of
    /// the folder: content lists only name files of their own folder.
    /// </summary>
    public static TextResource? Inside(string folder, string name)
    {
        var root = Path.GetFullPath(folder) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(Path.Combine(root, name));
        return Path.IsPathRooted(name) || !full.StartsWith(root, StringComparison.Ordinal) ? null : new TextResource(name, full);
    }

    /// <summary>A resource whose text is given, for content built in code.</summary>
    public static TextResource FromText(string name, string text) => new(name, string.Empty) { _text = text };

    public override string ToString() => name;
}
