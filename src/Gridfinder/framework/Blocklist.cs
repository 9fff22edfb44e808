using Gridfinder.Engine.Diagnostics;

namespace Corvel;

/// <summary>
/// The words of one language that no game shows: read from assets/blocklist/&lt;code&gt;.txt, one folded lower-case word
/// a line, a line ending in * blocking every word that starts with it.
/// </summary>
public sealed class Blocklist
{
    public const string FolderName = "blocklist";

    private readonly HashSet<string> _exact = new(StringComparer.Ordinal);
    private readonly List<string> _prefixes = [];

    public static Blocklist Empty { get; } = new();

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Blocklist> s_shipped = new(StringComparer.Ordinal);

    /// <summary>The shipped list of a language, read once per run; generation threads share it, as it never changes.</summary>
    public static Blocklist Shipped(string languageCode) => s_shipped.GetOrAdd(languageCode, code => Load(code));

    /// <summary>Every entry in capitals, a prefix without its star: a line of a board must not spell any of them.</summary>
    public IReadOnlyList<string> Readings { get; private set; } = [];

    public static string PathOf(string languageCode, string? assetsRoot = null) =>
        Path.Combine(assetsRoot ?? AssetFolder.Root, FolderName, languageCode + ".txt");

    /// <summary>The list of a language; empty, with a logged line, when its file cannot be read.</summary>
    public static Blocklist Load(string languageCode, string? assetsRoot = null)
    {
        var path = PathOf(languageCode, assetsRoot);
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (IOException e)
        {
            Debug.LogError($"[{nameof(Blocklist)}] {path} cannot be read ({e.Message}); nothing blocked");
            return Empty;
        }
    }

    public static Blocklist Parse(string text)
    {
        var list = new Blocklist();
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }
            if (line.EndsWith('*'))
            {
                list._prefixes.Add(line[..^1]);
            }
            else
            {
                list._exact.Add(line);
            }
        }
        list.Readings = list._exact.Concat(list._prefixes).Select(w => w.ToUpperInvariant()).Distinct().ToList();
        return list;
    }

    /// <summary>Whether the word, in any case and with or without accents, is blocked.</summary>
    public bool Blocks(string word)
    {
        var folded = WordFolding.FoldLower(word) ?? word.ToLowerInvariant();
        return _exact.Contains(folded) || _prefixes.Exists(p => folded.StartsWith(p, StringComparison.Ordinal));
    }
}
