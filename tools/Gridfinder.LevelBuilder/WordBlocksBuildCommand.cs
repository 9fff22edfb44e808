/*
 * Generates a language's level files, the catalog that groups them into packs, and the list of
 * extra words. Run loads the themes, then for each level takes themes from a shuffled queue until
 * Pick finds enough words and Stacks accepts them. Words of accepted levels are remembered per
 * theme, so that Pick prefers fresh ones later. The catalog is written after all the levels, from
 * the file names gathered on the way.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Corvel;
using Corvel.WordBlocks;

namespace Gridfinder.LevelBuilder;

/// <summary>Builds the English Word Blocks levels from the hand-written themes, each checked to stack at its start size.</summary>
public sealed class WordBlocksBuildCommand : IBuilderCommand
{
    private const int LevelsPerPack = 24;
    private const int MaxWordLength = 8;

    // Seeds the check runs the creator with; the game seeds from the clock, so a level must not depend on a lucky seed.
    private static readonly int[] CheckSeeds = [1, 2, 3, 4, 5, 6, 7, 8];

    /// <summary>
    /// The number of names sets the number of packs, and so of levels: 5 names at 24 levels each
    /// make 120. Every language accepted by Run needs an entry, as the lookup throws without one.
    /// </summary>
    private static readonly Dictionary<string, string[]> PackNames = new()
    {
        ["en"] = ["Starter", "Easy", "Medium", "Hard", "Expert"],
        ["fr"] = ["Débutant", "Facile", "Moyen", "Difficile", "Expert"],
        ["it"] = ["Principiante", "Facile", "Medio", "Difficile", "Esperto"],
    };

    public string Name => "wordblocks";

    public string Description => "build assets/wordblocks/<language> from tools/wordlists [--language en|fr|it]";

    public int Run(string[] args)
    {
        var language = WordConnectWordList.LanguageOf(args);
        if (language is null)
        {
            return 2;
        }
        var root = WordConnectWordList.FindRoot();
        var wordList = WordConnectWordList.Load(root, language);
        var themes = LoadThemes(Path.Combine(root, ThemesFile(language)), wordList.Blocklist);
        var packNames = PackNames[language];
        // A fixed seed keeps the shuffles and picks repeatable for the same word lists.
        var random = new Random(2026);
        var folder = Path.Combine(root, "assets", "wordblocks", language);
        var levelsFolder = Path.Combine(folder, "levels");
        if (Directory.Exists(levelsFolder))
        {
            // Level files from an earlier run would otherwise stay beside the new ones.
            Directory.Delete(levelsFolder, recursive: true);
        }
        Directory.CreateDirectory(levelsFolder);

        var total = LevelsPerPack * packNames.Length;
        // Keyed by hint, so two themes with the same hint make this throw.
        var used = themes.ToDictionary(t => t.Hint, _ => new HashSet<string>(StringComparer.Ordinal));
        var order = new Queue<(string Hint, List<string> Words)>();
        var files = new List<string>();
        for (var n = 0; n < total; n++)
        {
            // Integer division raises the count in steps: with 120 levels, n = 0 to 19 gives 3
            // words, n = 20 gives 4, and n = 119 gives 8.
            var count = 3 + n * 6 / total;
            // With 120 levels this grows by one letter per pack: 4 for n = 0 to 23, 5 from n = 24,
            // and 8 from n = 96.
            var maxLength = Math.Min(MaxWordLength, 4 + n * 5 / total);
            string? text = null;
            for (var tries = 0; tries < themes.Count * 3 && text is null; tries++)
            {
                // The queue outlives the level, so each theme gets a turn before any comes round
                // again. A theme that fails a level has still used its turn.
                if (order.Count == 0)
                {
                    foreach (var t in themes.OrderBy(_ => random.Next()))
                    {
                        order.Enqueue(t);
                    }
                }
                var theme = order.Dequeue();
                var words = Pick(theme.Words, used[theme.Hint], count, maxLength, random);
                if (words is not null && Stacks(words, out _))
                {
                    // Marked only once the level is accepted; words from a rejected pick stay
                    // fresh.
                    used[theme.Hint].UnionWith(words);
                    text = theme.Hint + "\n" + string.Join('\n', words) + "\n";
                }
            }
            if (text is null)
            {
                Console.Error.WriteLine($"no level {n + 1} ({count} words up to {maxLength} letters)");
                return 1;
            }
            var file = $"levels/{(n + 1).ToString("000", CultureInfo.InvariantCulture)}.txt";
            File.WriteAllText(Path.Combine(folder, file), text);
            files.Add(file);
        }

        var catalog = new StringBuilder("{\n  \"packs\": [\n");
        for (var p = 0; p < packNames.Length; p++)
        {
            // Pack p takes the files from p * 24 on, so the second pack lists 025 to 048. This
            // relies on the files being added in level order.
            var list = string.Join(",\n", files.Skip(p * LevelsPerPack).Take(LevelsPerPack).Select(f => $"        \"{f}\""));
            catalog.Append(CultureInfo.InvariantCulture, $"    {{\n      \"displayName\": \"{packNames[p]}\",\n      \"levelFiles\": [\n{list}\n      ]\n    }}{(p < packNames.Length - 1 ? "," : "")}\n");
        }
        catalog.Append("  ]\n}\n");
        File.WriteAllText(Path.Combine(folder, WordBlocksCatalog.FileName), catalog.ToString());

        // The levels' own words count as found words too, so a theme word the word list lacks is still in.
        var extra = wordList.Words(50).Where(w => w.Length <= MaxWordLength).Select(w => w.ToUpperInvariant())
            .Concat(themes.SelectMany(t => t.Words)).Distinct().Order(StringComparer.Ordinal);
        File.WriteAllText(Path.Combine(folder, WordBlocksCatalog.ExtraWordsFileName), string.Join('\n', extra) + "\n");
        Console.WriteLine($"{total} levels from {themes.Count} themes");
        return 0;
    }

    private static string ThemesFile(string language) =>
        language == "en" ? "tools/wordlists/wordblocks-themes.txt" : $"tools/wordlists/wordblocks-themes-{language}.txt";

    // Theme words are written with their accents, as a reader expects; the tiles show them folded.
    private static List<(string Hint, List<string> Words)> LoadThemes(string path, Blocklist blocklist)
    {
        // Each theme line is a hint, a colon and words separated by spaces. The colon is required,
        // since cutting the hint out throws without it. Folding comes before the length check and
        // Distinct, so spellings that differ only in accents count as one word. A word that cannot
        // be folded stops the build.
        var themes = new List<(string, List<string>)>();
        foreach (var line in File.ReadLines(path))
        {
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }
            var colon = line.IndexOf(':');
            var words = line[(colon + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(w => WordFolding.FoldUpper(w) ?? throw new InvalidDataException($"{path}: '{w}' is not a plain word"))
                .Where(w => w.Length is >= 3 and <= MaxWordLength && !blocklist.Blocks(w))
                .Distinct()
                .ToList();
            themes.Add((line[..colon].Trim(), words));
        }
        return themes;
    }

    // Words the theme has not used yet come first, so a theme's later levels bring new words; one word of the
    // level's longest length is always in, so lengths grow with the levels.
    private static List<string>? Pick(List<string> theme, HashSet<string> used, int count, int maxLength, Random random)
    {
        // Too few words within the length limit gives null, and the caller moves on to the next
        // theme.
        var fitting = theme.Where(w => w.Length <= maxLength).ToList();
        if (fitting.Count < count)
        {
            return null;
        }
        // Unused words score 0 to 49 and used ones 100 to 149, so chance sets the order within
        // each group but never puts a used word before an unused one.
        var ranked = fitting.OrderBy(w => (used.Contains(w) ? 100 : 0) + random.Next(0, 50)).ToList();
        // Takes the best-ranked word of exactly maxLength, or the longest available if there is
        // none: with a limit of 8 and words of at most 7 letters, a 7-letter one.
        var longest = ranked.FirstOrDefault(w => w.Length == maxLength) ?? ranked.MaxBy(w => w.Length)!;
        return [longest, .. ranked.Where(w => w != longest).Take(count - 1)];
    }

    /// <summary>
    /// One failing seed rejects the words, so an accepted level has stacked at the first attempt
    /// with every check seed.
    /// </summary>
    private static bool Stacks(List<string> words, out long slowestMs)
    {
        slowestMs = 0;
        // Sorted by length so that the last word gives the longest length.
        var sorted = words.OrderBy(w => w.Length).ToList();
        var longest = sorted[^1].Length;
        foreach (var seed in CheckSeeds)
        {
            var watch = Stopwatch.StartNew();
            // Three words of up to 4 letters are tried with sizes 6 and 4; eight words of up to 8
            // letters with 10 and 8. The callback turns true once this seed has run for over 500
            // ms.
            var board = BoardCreator.CreateBoard(sorted, Math.Max(sorted.Count, longest + 2), longest, seed, () => watch.ElapsedMilliseconds > 500, out var attempts);
            slowestMs = Math.Max(slowestMs, watch.ElapsedMilliseconds);
            // A board that came only after further attempts counts as a failure too.
            if (board is null || attempts != 1)
            {
                return false;
            }
        }
        return true;
    }
}
