using System.Globalization;
using System.IO.Compression;
using System.Text;
using Corvel;

namespace Gridfinder.LevelBuilder;

/// <summary>
/// Turns Debian's French or Italian word list (packages wfrench, witalian) into a builder word list, ranked by how
/// everyday each word is.
/// </summary>
/// <remarks>
/// The word lists have no frequencies, so a word counts as everyday (class 20) when the English-French or
/// English-Italian FreeDict dictionary (packages dict-freedict-eng-fra, dict-freedict-eng-ita) gives it as a
/// translation, or when the language's word-search lists hold it; a regular plural, feminine or present-tense form of
/// such a word is class 35; every other word of the list is class 50, good for the extra-word dictionaries only.
/// Accents are folded to plain letters, the spelling all three games use.
/// </remarks>
public sealed class LanguageWordListImportCommand : IBuilderCommand
{
    private const int MinLength = 3;
    private const int MaxLength = 8;

    private static readonly Dictionary<string, (string WordList, string FreeDict, string[] Endings)> Sources = new()
    {
        ["fr"] = ("/usr/share/dict/french", "/usr/share/dictd/freedict-eng-fra.dict.dz", ["s", "e", "es", "x"]),
        ["it"] = ("/usr/share/dict/italian", "/usr/share/dictd/freedict-eng-ita.dict.dz", []),
    };

    public string Name => "wordlist-import-lang";

    public string Description => "import Debian's wfrench or witalian into tools/wordlists/<language>.tsv --language fr|it";

    public int Run(string[] args)
    {
        var language = WordConnectWordList.LanguageOf(args);
        if (language is null || !Sources.TryGetValue(language, out var source))
        {
            Console.Error.WriteLine("wordlist-import-lang: --language fr or --language it");
            return 2;
        }
        foreach (var file in new[] { source.WordList, source.FreeDict })
        {
            if (!File.Exists(file))
            {
                Console.Error.WriteLine($"missing {file}: apt-get install wfrench witalian dict-freedict-eng-fra dict-freedict-eng-ita");
                return 1;
            }
        }
        var root = WordConnectWordList.FindRoot();
        var blocklist = WordConnectWordList.LoadBlocklist(root, language);
        var words = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(source.WordList, Encoding.UTF8))
        {
            // Capitalised entries are names.
            if (line.Length > 0 && line == line.ToLowerInvariant() && Plain(line) is { } word && !blocklist.Blocks(word))
            {
                words[word] = 50;
            }
        }
        var everyday = Translations(source.FreeDict).Concat(WordSearchWords(root, language)).Where(words.ContainsKey).ToHashSet(StringComparer.Ordinal);
        foreach (var word in everyday)
        {
            words[word] = 20;
        }
        foreach (var word in everyday.SelectMany(w => Forms(language, w, source.Endings)))
        {
            if (words.TryGetValue(word, out var size) && size > 35)
            {
                words[word] = 35;
            }
        }

        var output = new StringBuilder();
        output.Append(CultureInfo.InvariantCulture, $"# From Debian's {(language == "fr" ? "wfrench" : "witalian")}, ranked with FreeDict English-{(language == "fr" ? "French" : "Italian")}; see the LICENSE files beside this one.\n");
        output.Append("# word<TAB>class: 20 everyday, 35 a regular form of an everyday word, 50 any other word. Accents folded.\n");
        foreach (var (word, size) in words)
        {
            output.Append(word).Append('\t').Append(size.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }
        File.WriteAllText(Path.Combine(root, WordConnectWordList.ListFile(language)), output.ToString());
        Console.WriteLine($"{words.Count} words, {words.Values.Count(v => v == 20)} everyday, {words.Values.Count(v => v == 35)} forms");
        return 0;
    }

    private static string? Plain(string word)
    {
        var folded = WordFolding.FoldLower(word.Trim());
        return folded is { Length: >= MinLength and <= MaxLength } ? folded : null;
    }

    // A dictd file: a headword line with its pronunciation between slashes, then translations, numbered when several.
    private static IEnumerable<string> Translations(string path)
    {
        using var stream = new GZipStream(File.OpenRead(path), CompressionMode.Decompress);
        using var reader = new StreamReader(stream, Encoding.UTF8);
        while (reader.ReadLine() is { } line)
        {
            if (line.Contains('/', StringComparison.Ordinal))
            {
                continue;
            }
            var text = line.TrimStart();
            var dot = text.IndexOf(". ", StringComparison.Ordinal);
            if (dot > 0 && text[..dot].All(char.IsAsciiDigit))
            {
                text = text[(dot + 2)..];
            }
            foreach (var part in text.Split([',', ';']))
            {
                var token = part.Trim();
                if (token.Length > 0 && !token.Contains(' ', StringComparison.Ordinal) && token == token.ToLowerInvariant() && Plain(token) is { } word)
                {
                    yield return word;
                }
            }
        }
    }

    private static IEnumerable<string> WordSearchWords(string root, string language)
    {
        var folder = Path.Combine(root, "assets", "wordsearch", language, "words");
        return Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.txt").SelectMany(File.ReadLines).Select(Plain).OfType<string>()
            : [];
    }

    // Regular forms only, each kept only when the word list has it: plurals and feminines, and for verbs the
    // present tense, which are the forms a player spells first.
    private static IEnumerable<string> Forms(string language, string word, string[] endings)
    {
        foreach (var ending in endings)
        {
            yield return word + ending;
        }
        if (language == "fr" && word.EndsWith("er", StringComparison.Ordinal))
        {
            var stem = word[..^2];
            foreach (var ending in new[] { "e", "es", "ent", "ez", "ons", "a", "ai", "as" })
            {
                yield return stem + ending;
            }
        }
        if (language == "it")
        {
            var stem = word[..^1];
            foreach (var vowel in new[] { "a", "e", "i", "o" })
            {
                yield return stem + vowel;
            }
            if (word.EndsWith("are", StringComparison.Ordinal) || word.EndsWith("ere", StringComparison.Ordinal) || word.EndsWith("ire", StringComparison.Ordinal))
            {
                var verb = word[..^3];
                foreach (var ending in new[] { "o", "i", "a", "e", "iamo", "ano", "ono", "ate", "ete", "ite" })
                {
                    yield return verb + ending;
                }
            }
        }
    }
}
