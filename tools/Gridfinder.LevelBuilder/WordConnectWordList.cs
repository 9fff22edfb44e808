using System.Globalization;
using Corvel;

namespace Gridfinder.LevelBuilder;

/// <summary>A builder word list of one language: plain lower-case words with a size class (10 = most common), less the blocklist.</summary>
public sealed class WordConnectWordList
{
    public static readonly string[] Languages = ["en", "fr", "it"];

    private readonly Dictionary<string, int> _sizeClass;

    private WordConnectWordList(Dictionary<string, int> sizeClass, Blocklist blocklist)
    {
        _sizeClass = sizeClass;
        Blocklist = blocklist;
    }

    public IReadOnlyDictionary<string, int> SizeClass => _sizeClass;

    public Blocklist Blocklist { get; }

    /// <summary>The list file of a language: the English one comes from SCOWL, the others from Debian's word lists.</summary>
    public static string ListFile(string language) => language switch
    {
        "en" => "tools/wordlists/english-scowl.tsv",
        "fr" => "tools/wordlists/french.tsv",
        "it" => "tools/wordlists/italian.tsv",
        _ => throw new ArgumentException($"no word list for '{language}'", nameof(language)),
    };

    public static Blocklist LoadBlocklist(string root, string language) => Blocklist.Parse(File.ReadAllText(Blocklist.PathOf(language, Path.Combine(root, "assets"))));

    public static WordConnectWordList Load(string root, string language = "en")
    {
        var blocklist = LoadBlocklist(root, language);
        var words = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(Path.Combine(root, ListFile(language))))
        {
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }
            var tab = line.IndexOf('\t');
            var word = line[..tab];
            var size = int.Parse(line[(tab + 1)..], CultureInfo.InvariantCulture);
            if (!blocklist.Blocks(word))
            {
                words[word] = size;
            }
        }
        return new WordConnectWordList(words, blocklist);
    }

    /// <summary>Words of at most <paramref name="maxClass"/>, for answers (common) or extra words (wider).</summary>
    public IEnumerable<string> Words(int maxClass) => _sizeClass.Where(p => p.Value <= maxClass).Select(p => p.Key);

    /// <summary>The language named by "--language CODE" in the arguments, English when none is named.</summary>
    public static string? LanguageOf(string[] args)
    {
        var at = Array.IndexOf(args, "--language");
        if (at < 0)
        {
            return "en";
        }
        var code = at + 1 < args.Length ? args[at + 1] : "";
        if (!Languages.Contains(code))
        {
            Console.Error.WriteLine($"--language takes one of {string.Join(", ", Languages)}");
            return null;
        }
        return code;
    }

    /// <summary>A file name from a display name: "Chêne" gives "chene".</summary>
    public static string FileStem(string name) => WordFolding.FoldLower(name) ?? throw new ArgumentException($"'{name}' is not a plain word", nameof(name));

    /// <summary>Finds the repository root from the working directory, so the builder runs from any folder inside it.</summary>
    public static string FindRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Gridfinder.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("Run the level builder inside the Gridfinder repository");
    }
}
