/*
 * Writes a fixed set of word-search levels for each category of every language folder that has a
 * catalogue. For each level, BuildCategory derives a seed, Draw picks compatible words and
 * Generate has the game's board worker place them; a failed board leads to another draw with
 * another seed. Run keeps each catalogue both parsed, to walk its categories, and as raw text, in
 * which SetLevelFiles replaces just the level lists. A catalogue is saved only after all its
 * categories have succeeded, and is then parsed again to confirm that the lists arrived.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Corvel;
using Corvel.WordSearch;

namespace Gridfinder.LevelBuilder;

/// <summary>Generates each word-search category's fixed levels with the game's own generator and lists them in its catalogue.</summary>
/// <remarks>
/// Every level is drawn and generated from a seed made of its category and index, so a rerun writes the same files.
/// Only the "levelFiles" arrays of the catalogues are rewritten; the rest of each file is left as its authors wrote it.
/// </remarks>
public sealed class WordSearchLevelsCommand : IBuilderCommand
{
    private const string Filler = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    /// <summary>
    /// Limit on boards tried per level; each try has its own seed and so its own words and layout.
    /// </summary>
    private const int DrawsPerLevel = 20;

    // rows, cols, words, longest word: the first level is the tutorial board, so it is small and easy.
    private static readonly (int Rows, int Cols, int Words, int MaxLength)[] Levels = [(6, 6, 4, 5), (7, 7, 5, 6), (8, 8, 6, 7)];

    public string Name => "wordsearch-levels";

    public string Description => "generate assets/wordsearch/<lang>/levels and their levelFiles entries [--assets DIR]";

    public int Run(string[] args)
    {
        // The option counts only when it is the whole command line; otherwise the folder is
        // searched for from the working directory, with AssetFolder.Root as the fallback.
        var assets = args.Length == 2 && args[0] == "--assets" ? args[1] : AssetFolder.FindFrom(Environment.CurrentDirectory) ?? AssetFolder.Root;
        var root = Path.Combine(assets, "wordsearch");
        if (!Directory.Exists(root))
        {
            Console.Error.WriteLine($"wordsearch-levels: no folder {root}");
            return 2;
        }
        var written = 0;
        foreach (var folder in Directory.GetDirectories(root).Order(StringComparer.Ordinal))
        {
            var language = Path.GetFileName(folder);
            var catalogPath = Path.Combine(folder, CategoryCatalog.FileName);
            if (!File.Exists(catalogPath))
            {
                // A folder without a catalogue is not a language to build, so it is passed over
                // without an error.
                continue;
            }
            var text = File.ReadAllText(catalogPath);
            var catalog = CategoryCatalog.Parse(text, folder, catalogPath);
            Directory.CreateDirectory(Path.Combine(folder, "levels"));
            foreach (var category in catalog.categories)
            {
                var files = BuildCategory(folder, language, category);
                if (files is null)
                {
                    return 1;
                }
                // The edits pile up in text, one category at a time, and reach the disk after the
                // loop.
                text = SetLevelFiles(text, category.saveId, files);
                written += files.Count;
            }
            File.WriteAllText(catalogPath, text);
            // SetLevelFiles leaves the text as it was when its pattern finds nothing, so the count
            // of files per category is checked here.
            var check = CategoryCatalog.Parse(text, folder, catalogPath);
            if (check.categories.Any(c => c.levelFiles.Count != Levels.Length))
            {
                Console.Error.WriteLine($"wordsearch-levels: {catalogPath} did not take the new levelFiles");
                return 1;
            }
        }
        Console.WriteLine($"wordsearch-levels: {written} levels written");
        return 0;
    }

    /// <summary>
    /// Returns the relative paths of the new levels in order, or null after printing the reason.
    /// Files written before a failure stay on disk.
    /// </summary>
    private static List<string>? BuildCategory(string folder, string language, CategoryInfo category)
    {
        if (category.wordFile is null)
        {
            Console.Error.WriteLine($"wordsearch-levels: {category.saveId} has no word file");
            return null;
        }
        // Drops the language prefix from file names, as the folder already tells the language:
        // "en_animals" under en becomes "animals".
        var slug = category.saveId.StartsWith(language + "_", StringComparison.Ordinal) ? category.saveId[(language.Length + 1)..] : category.saveId;
        // Shared by the levels of one category, so that later boards prefer words the earlier ones
        // did not show.
        var used = new HashSet<string>(StringComparer.Ordinal);
        var files = new List<string>();
        for (var index = 0; index < Levels.Length; index++)
        {
            var (rows, cols, count, maxLength) = Levels[index];
            // Read again for each level because the longest allowed word differs: 5 letters on the
            // first board, 7 on the last.
            var pool = WordFile.Read(category.wordFile.text, maxLength, out _)
                .Where(w => w.Length >= 3 && !w.Contains(' ', StringComparison.Ordinal))
                .ToList();
            Board? board = null;
            for (var draw = 0; draw < DrawsPerLevel && board is null; draw++)
            {
                // The draw number is part of the seed, so a retry differs from the try before it
                // and yet repeats exactly in a rerun.
                var seed = Seed($"{category.saveId}#{index}#{draw}");
                var words = Draw(pool, used, count, new Random(seed));
                if (words is null)
                {
                    break;
                }
                // Going up two folders from assets/wordsearch/en gives the assets folder, where
                // the blocklists are looked up.
                board = Generate(rows, cols, words, seed, Blocklist.Load(language, Path.GetDirectoryName(Path.GetDirectoryName(folder))));
            }
            if (board is null)
            {
                Console.Error.WriteLine($"wordsearch-levels: no {rows}x{cols} level of {count} words for {category.saveId}");
                return null;
            }
            used.UnionWith(board.words);
            var name = $"levels/{slug}_{index.ToString(CultureInfo.InvariantCulture)}.json";
            var json = Json.Write(board.ToJson()) + "\n";
            // The text must parse as a level before it is written, so a rejected board never
            // reaches the disk.
            if (LevelFile.Parse(json, out var fault) is null)
            {
                Console.Error.WriteLine($"wordsearch-levels: {category.saveId} {name} {fault}");
                return null;
            }
            File.WriteAllText(Path.Combine(folder, name), json);
            files.Add(name);
        }
        return files;
    }

    // Fresh words where the list allows; no word of a level may hide inside another, forwards or backwards.
    private static List<string>? Draw(List<string> pool, HashSet<string> used, int count, Random random)
    {
        // Unused words sort before used ones, with a random order inside each group, so repeats
        // come up only after the fresh words have been passed.
        var order = pool.OrderBy(w => used.Contains(w) ? 1 : 0).ThenBy(_ => random.Next()).ToList();
        var words = new List<string>();
        foreach (var word in order)
        {
            var reversed = new string(word.Reverse().ToArray());
            // Both directions are compared, in both roles. "TAR" is refused beside "CRATE" because
            // it reads "RAT" backwards, which would give the player a second place to find it.
            if (words.Any(w => w.Contains(word, StringComparison.Ordinal) || w.Contains(reversed, StringComparison.Ordinal)
                || word.Contains(w, StringComparison.Ordinal) || reversed.Contains(w, StringComparison.Ordinal)))
            {
                continue;
            }
            words.Add(word);
            if (words.Count == count)
            {
                return words;
            }
        }
        return null;
    }

    private static Board? Generate(int rows, int cols, List<string> words, int seed, Blocklist blocklist)
    {
        var worker = new BoardCreatorWorker(new BoardConfig
        {
            rows = rows,
            cols = cols,
            words = words,
            fillerCharacters = Filler,
            random = new Random(seed),
            blocklist = blocklist,
        });
        worker.Start();
        // The worker runs on its own; its board may be read only after Join has waited for it to
        // finish.
        worker.Join();
        var board = worker.board;
        // A board that lacks some of the words counts as a failure, so the caller moves on to the
        // next draw.
        return board is not null && board.wordPlacements.Count == words.Count ? board : null;
    }

    // FNV-1a: string.GetHashCode differs between runs, and a rerun must write the same levels.
    private static int Seed(string text)
    {
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            // The product is meant to wrap at 32 bits, which unsigned arithmetic does here without
            // an error.
            hash = (hash ^ b) * 16777619u;
        }
        // Clears the top bit so that the cast to int can't give a negative seed.
        return (int)(hash & 0x7FFFFFFF);
    }

    private static string SetLevelFiles(string catalog, string saveId, List<string> files)
    {
        // The stretch between the two keys may hold no braces, which keeps the match inside one
        // category's object. It therefore needs "levelFiles" to follow "saveId", with no nested
        // object in between.
        var pattern = new Regex("(\"saveId\"\\s*:\\s*\"" + Regex.Escape(saveId) + "\"[^{}]*?\"levelFiles\"\\s*:\\s*)\\[[^\\]]*\\]");
        var list = "[" + string.Join(", ", files.Select(f => Json.Write(f))) + "]";
        // A function supplies the replacement so that a dollar sign in a file name is not read as
        // a group reference.
        return pattern.Replace(catalog, m => m.Groups[1].Value + list, 1);
    }
}
