using System.Globalization;
using System.Text;

namespace Gridfinder.LevelBuilder;

/// <summary>Turns the SCOWL lists of a Debian system (package scowl) into the builders' word list.</summary>
public sealed class WordConnectImportCommand : IBuilderCommand
{
    // Size 10 to 35 are the everyday words; 40 and 50 are kept for the extra-word dictionary, where an unusual but
    // real word the player spells should still count.
    private static readonly int[] SizeClasses = [10, 20, 35, 40, 50];

    public string Name => "wordlist-import";

    public string Description => "import /usr/share/dict/scowl into tools/wordlists/english-scowl.tsv";

    public int Run(string[] args)
    {
        var source = args.Length > 0 ? args[0] : "/usr/share/dict/scowl";
        var root = WordConnectWordList.FindRoot();
        var blocklist = WordConnectWordList.LoadBlocklist(root, "en");
        var words = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var size in SizeClasses)
        {
            foreach (var variant in new[] { "english", "american" })
            {
                var file = Path.Combine(source, $"{variant}-words.{size.ToString(CultureInfo.InvariantCulture)}");
                if (!File.Exists(file))
                {
                    Console.Error.WriteLine($"missing {file}: apt-get install scowl");
                    return 1;
                }
                foreach (var word in File.ReadLines(file, Encoding.UTF8))
                {
                    if (IsPlainWord(word) && !blocklist.Blocks(word))
                    {
                        words.TryAdd(word, size);
                    }
                }
            }
        }
        var output = new StringBuilder();
        output.Append("# From SCOWL (Debian package scowl), see SCOWL-LICENSE.txt. word<TAB>size class (10 = most common).\n");
        foreach (var (word, size) in words)
        {
            output.Append(word).Append('\t').Append(size.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }
        File.WriteAllText(Path.Combine(root, WordConnectWordList.ListFile("en")), output.ToString());
        Console.WriteLine($"{words.Count} words");
        return 0;
    }

    // Lower-case ASCII only: capitalised entries are names, and accents or apostrophes cannot be spelled on the wheel.
    private static bool IsPlainWord(string word) => word.Length is >= 3 and <= 7 && word.All(c => c is >= 'a' and <= 'z');
}
