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

    /// <summary>A resource whose text is given, for content built in code.</summary>
    public static TextResource FromText(string name, string text) => new(name, string.Empty) { _text = text };

    public override string ToString() => name;
}
