using System.Text.Json;
using Gridfinder.Engine.Diagnostics;

namespace Gridfinder.Engine.Localization;

/// <summary>The texts of one language: a flat JSON object of key to text.</summary>
public sealed class StringTable
{
    private readonly Dictionary<string, string> _texts;

    private StringTable(Dictionary<string, string> texts)
    {
        _texts = texts;
    }

    public static StringTable Empty { get; } = new(new Dictionary<string, string>());

    public int Count => _texts.Count;

    public IEnumerable<string> Keys => _texts.Keys;

    public bool TryGet(string key, out string text) => _texts.TryGetValue(key, out text!);

    /// <summary>Reads a table; a value that is not a string is skipped with a warning.</summary>
    /// <exception cref="JsonException">The text is not JSON, or not an object.</exception>
    public static StringTable Parse(string json, string source)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"{source} holds a JSON {doc.RootElement.ValueKind}, not an object of key to text");
        }
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.String)
            {
                Debug.LogWarning($"[{nameof(StringTable)}] {source}: '{entry.Name}' is a {entry.Value.ValueKind}, not a text; skipped");
                continue;
            }
            texts[entry.Name] = entry.Value.GetString()!;
        }
        return new StringTable(texts);
    }

    /// <summary>Reads a table file; a missing or broken file logs one warning and gives an empty table.</summary>
    public static StringTable Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Debug.LogWarning($"[{nameof(StringTable)}] Cannot read {path} ({e.Message}); its texts fall back to English");
            return Empty;
        }
    }
}
