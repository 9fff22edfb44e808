using System.Globalization;

namespace Gridfinder.LevelBuilder;

/// <summary>The builders' English word list: common lower-case words with their SCOWL size class, less the blocklist.</summary>
public sealed class WordConnectWordList
{
    public const string ListFile = "tools/wordlists/english-scowl.tsv";
    public const string BlocklistFile = "tools/wordlists/blocklist.txt";

    private readonly Dictionary<string, int> _sizeClass;

    private WordConnectWordList(Dictionary<string, int> sizeClass) => _sizeClass = sizeClass;

    public IReadOnlyDictionary<string, int> SizeClass => _sizeClass;

    public static WordConnectWordList Load(string root)
    {
        var blocklist = Blocklist.Load(Path.Combine(root, BlocklistFile));
        var words = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(Path.Combine(root, ListFile)))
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
        return new WordConnectWordList(words);
    }

    /// <summary>Words of at most <paramref name="maxClass"/>, for answers (common) or extra words (wider).</summary>
    public IEnumerable<string> Words(int maxClass) => _sizeClass.Where(p => p.Value <= maxClass).Select(p => p.Key);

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

    public sealed class Blocklist
    {
        private readonly HashSet<string> _exact = new(StringComparer.Ordinal);
        private readonly List<string> _prefixes = [];

        public static Blocklist Load(string path)
        {
            var list = new Blocklist();
            foreach (var raw in File.ReadLines(path))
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
            return list;
        }

        public bool Blocks(string word) =>
            _exact.Contains(word) || _prefixes.Any(p => word.StartsWith(p, StringComparison.Ordinal));
    }
}
