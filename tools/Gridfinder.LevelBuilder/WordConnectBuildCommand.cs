/*
 * Generates one language's Word Connect levels, a catalogue that lists them and a dictionary of
 * accepted words, all under assets/wordconnect. Run walks the packs, categories and levels with
 * one running number n; Difficulty turns n into a wheel size and answer count, and BuildLevel
 * finds a wheel, picks its answers, lays them out as a crossword and hands back the JSON text. One
 * seeded Random is passed through all these steps, so adding, removing or reordering a random call
 * changes the levels that follow. The set of used wheels is shared in the same way, so that no two
 * levels get the same letters.
 */
using System.Globalization;
using System.Text;
using Corvel.WordConnect;

namespace Gridfinder.LevelBuilder;

/// <summary>Builds the English Word Connect packs: wheels of letters, their answer crosswords, coin cells and the extra-word dictionary.</summary>
public sealed class WordConnectBuildCommand : IBuilderCommand
{
    private const int DictionaryClass = 50;
    /// <summary>
    /// Highest size class for a wheel's own word. It must not exceed what AnswerClass returns, or a
    /// base word could be missing from the answers.
    /// </summary>
    private const int CommonClass = 20;

    /// <summary>
    /// Keyed by the codes in WordConnectWordList.Languages: a language added there needs an entry
    /// here too, or the lookup in Run throws. Category names become file stems in one shared levels
    /// folder, so they must stay distinct across the packs of a language, even after folding to
    /// plain lower case.
    /// </summary>
    private static readonly Dictionary<string, (string Name, string Color, string Background, (string Name, int Coins)[] Categories, int LevelsPerCategory)[]> Packs = new()
    {
        ["en"] =
        [
            ("Garden", "#6FCF97", "garden", [("Seed", 10), ("Sprout", 10), ("Leaf", 15), ("Bloom", 15)], 10),
            ("Forest", "#27AE60", "forest", [("Fern", 20), ("Moss", 20), ("Pine", 25), ("Oak", 25)], 13),
            ("Mountain", "#2F80ED", "mountain", [("Trail", 30), ("Ridge", 30), ("Summit", 35), ("Peak", 40)], 16),
        ],
        ["fr"] =
        [
            ("Jardin", "#6FCF97", "garden", [("Graine", 10), ("Pousse", 10), ("Feuille", 15), ("Fleur", 15)], 10),
            ("Forêt", "#27AE60", "forest", [("Fougère", 20), ("Mousse", 20), ("Pin", 25), ("Chêne", 25)], 13),
            ("Montagne", "#2F80ED", "mountain", [("Sentier", 30), ("Crête", 30), ("Sommet", 35), ("Pic", 40)], 16),
        ],
        ["it"] =
        [
            ("Giardino", "#6FCF97", "garden", [("Seme", 10), ("Germoglio", 10), ("Foglia", 15), ("Fiore", 15)], 10),
            ("Foresta", "#27AE60", "forest", [("Felce", 20), ("Muschio", 20), ("Pino", 25), ("Quercia", 25)], 13),
            ("Montagna", "#2F80ED", "mountain", [("Sentiero", 30), ("Cresta", 30), ("Vetta", 35), ("Picco", 40)], 16),
        ],
    };

    // English answers are SCOWL's everyday words; French and Italian also take the regular forms of everyday words,
    // as their lists rank fewer words as everyday.
    private static int AnswerClass(string language) => language == "en" ? 20 : 35;

    public string Name => "wordconnect";

    public string Description => "build assets/wordconnect/<language> from tools/wordlists [--language en|fr|it]";

    public int Run(string[] args)
    {
        var language = WordConnectWordList.LanguageOf(args);
        if (language is null)
        {
            // LanguageOf has already printed the reason. Exit code 2 means bad arguments, while 1
            // means that a level could not be built.
            return 2;
        }
        var root = WordConnectWordList.FindRoot();
        var list = WordConnectWordList.Load(root, language);
        var packs = Packs[language];
        var random = new Random(2026);
        var answers = list.Words(AnswerClass(language)).ToHashSet(StringComparer.Ordinal);
        var folder = Path.Combine(root, "assets", "wordconnect", language);
        var levelsFolder = Path.Combine(folder, "levels");
        if (Directory.Exists(levelsFolder))
        {
            // Old levels go first, so that files of renamed or removed categories don't linger
            // beside the new ones.
            Directory.Delete(levelsFolder, recursive: true);
        }
        Directory.CreateDirectory(levelsFolder);

        // With the present packs this is 4 × 10 + 4 × 13 + 4 × 16 = 156 levels in each language.
        var total = packs.Sum(p => p.Categories.Length * p.LevelsPerCategory);
        var usedWheels = new HashSet<string>(StringComparer.Ordinal);
        var catalog = new StringBuilder("{\n  \"packs\": [\n");
        var n = 0;
        for (var p = 0; p < packs.Length; p++)
        {
            var pack = packs[p];
            catalog.Append(CultureInfo.InvariantCulture, $"    {{\n      \"packName\": \"{pack.Name}\",\n      \"color\": \"{pack.Color}\",\n      \"background\": \"{pack.Background}\",\n      \"categories\": [\n");
            for (var c = 0; c < pack.Categories.Length; c++)
            {
                var (categoryName, coins) = pack.Categories[c];
                var files = new List<string>();
                // l restarts in each category and numbers the files; n runs on over all packs, so
                // difficulty keeps climbing across category and pack borders.
                for (var l = 0; l < pack.LevelsPerCategory; l++, n++)
                {
                    var (letters, count) = Difficulty(n, total, language);
                    var id = $"{WordConnectWordList.FileStem(categoryName)}-{(l + 1).ToString("00", CultureInfo.InvariantCulture)}";
                    // A wheel with one or two answers fewer beats no level, where the word list is thin at that size.
                    string? text = null;
                    // For a count of 7 this tries 7, 6 and then 5 words; for a count of 3 it tries
                    // 3 and 2. Each step goes through all the base words again before it gives up
                    // one more answer.
                    for (var words = count; text is null && words >= Math.Max(2, count - 2); words--)
                    {
                        text = BuildLevel(id, letters, words, n, list, answers, usedWheels, random);
                    }
                    if (text is null)
                    {
                        Console.Error.WriteLine($"no level for {id} ({letters} letters, {count} words)");
                        return 1;
                    }
                    // The catalogue stores this path relative to its own folder, with a forward
                    // slash on every platform.
                    var file = $"levels/{id}.json";
                    File.WriteAllText(Path.Combine(folder, file), text);
                    files.Add(file);
                }
                var fileList = string.Join(",\n", files.Select(f => $"            \"{f}\""));
                // JSON allows no trailing comma, so the last entry gets none. Names are inserted
                // without escaping, hence those in Packs must hold no quotes or backslashes.
                catalog.Append(CultureInfo.InvariantCulture, $"        {{\n          \"displayName\": \"{categoryName}\",\n          \"coinsAwarded\": {coins},\n          \"levelFiles\": [\n{fileList}\n          ]\n        }}{(c < pack.Categories.Length - 1 ? "," : "")}\n");
            }
            catalog.Append(CultureInfo.InvariantCulture, $"      ]\n    }}{(p < packs.Length - 1 ? "," : "")}\n");
        }
        catalog.Append("  ]\n}\n");
        // Written only once all levels exist, as a failed level returns before this point.
        File.WriteAllText(Path.Combine(folder, WordConnectCatalog.FileName), catalog.ToString());

        // Seven is the largest wheel in Difficulty, so longer words could never be spelled. A
        // bigger wheel there needs a higher limit here.
        var dictionary = list.Words(DictionaryClass).Where(w => w.Length <= 7).Order(StringComparer.Ordinal).ToList();
        File.WriteAllText(Path.Combine(folder, WordConnectCatalog.DictionaryFileName), string.Join('\n', dictionary) + "\n");
        Console.WriteLine($"{n} levels, {dictionary.Count} dictionary words");
        return 0;
    }

    /// <summary>Wheel size and answer count for the n-th level of all: 3 letters and 3 words first, 7 letters and 8 to 10 words last.</summary>
    /// <remarks>French and Italian have few three-letter words that are anagrams of each other, so their first wheels hold two words.</remarks>
    private static (int Letters, int Words) Difficulty(int n, int total, string language)
    {
        var first = language == "en" ? 3 : 2;
        (int Until, int Letters, int FromWords, int ToWords)[] bands =
        [
            (4, 3, first, first),
            (24, 4, 3, 5),
            (58, 5, 4, 6),
            (104, 6, 5, 8),
            (total, 7, 7, 10),
        ];
        // First level number of the current band; each band runs from here up to, but not
        // including, its Until.
        var start = 0;
        foreach (var band in bands)
        {
            if (n < band.Until)
            {
                // Position inside the band, from 0 at its first level to 1 at its last. In the
                // band from 4 to 24, n = 14 gives 10 / 19 = 0.53 and so 3 + 2 × 0.53 = 4.05,
                // rounded to 4 words. A band of a single level takes 0, which avoids dividing zero
                // by zero.
                var t = band.Until - start <= 1 ? 0.0 : (n - start) / (double)(band.Until - start - 1);
                return (band.Letters, (int)Math.Round(band.FromWords + (band.ToWords - band.FromWords) * t));
            }
            start = band.Until;
        }
        // Not reached while n is below total, since the last band ends at total.
        throw new InvalidOperationException("no band");
    }

    /// <summary>
    /// Returns the level's JSON, or null when no unused base word yields a valid crossword with
    /// wordCount answers. A wheel is marked as used only on success, so a base word that fails here
    /// stays open to later levels.
    /// </summary>
    private static string? BuildLevel(string id, int letterCount, int wordCount, int n, WordConnectWordList list,
        HashSet<string> answers, HashSet<string> usedWheels, Random random)
    {
        // The ordinal sort comes before the random one because keys are drawn in sequence: with a
        // fixed input order, the same seed gives the same shuffle, whatever order the dictionary
        // enumerates in.
        var bases = list.SizeClass
            .Where(p => p.Key.Length == letterCount && p.Value <= CommonClass)
            .Select(p => p.Key)
            .Order(StringComparer.Ordinal)
            .OrderBy(_ => random.Next())
            .ToList();
        foreach (var baseWord in bases)
        {
            // Sorted letters identify a wheel, so anagrams share a key: "stone" and "notes" both
            // give "enost", and only one of them can become a level.
            var wheelKey = new string(baseWord.Order().ToArray());
            if (usedWheels.Contains(wheelKey))
            {
                continue;
            }
            var spellable = answers
                .Where(w => w.Length >= 3 && CrosswordCheck.CanSpell(baseWord, w))
                .Order(StringComparer.Ordinal)
                .ToList();
            // The base word counts as one of the spellable words, so passing this test leaves at
            // least wordCount - 1 others for PickAnswers.
            if (spellable.Count < wordCount)
            {
                continue;
            }
            // Each round draws new answers from the shared Random, so a set of words that won't
            // interlock, or a rejected layout, doesn't yet rule out the wheel.
            for (var pick = 0; pick < 12; pick++)
            {
                var chosen = PickAnswers(baseWord, spellable, wordCount, list, random);
                // The side limit grows with the wheel but never drops below 7: wheels of 3 or 4
                // letters get 7, 5 letters get 8 and 7 letters get 10.
                var maxSide = Math.Max(letterCount + 3, 7);
                var crossword = WordConnectCrossword.Build(chosen, random, 60, maxSide);
                if (crossword is null)
                {
                    continue;
                }
                var text = Write(id, Shuffle(baseWord, random).ToUpperInvariant(), crossword, n, random);
                // The finished text is read back and checked as a level, so the check covers the
                // JSON that will be written and not just the layout in memory.
                var level = new LevelData(text, id);
                if (CrosswordCheck.Check(level) is { } fault)
                {
                    Console.Error.WriteLine($"{id}: rejected layout ({fault})");
                    continue;
                }
                usedWheels.Add(wheelKey);
                return text;
            }
        }
        return null;
    }

    // The full-wheel word always, then the commonest words, with a random pick among equally common ones.
    private static List<string> PickAnswers(string baseWord, List<string> spellable, int count, WordConnectWordList list, Random random)
    {
        // The random 0 to 14 lets neighbouring classes mix: a class 10 word that draws 12 scores
        // 22 and loses to a class 20 word that draws 1 and scores 21. Class 35 words come only
        // after classes 10 and 20 run out, as 20 + 14 is still below 35.
        var rest = spellable.Where(w => w != baseWord)
            .OrderBy(w => list.SizeClass[w] + random.Next(0, 15))
            .Take(count - 1);
        return [baseWord, .. rest];
    }

    private static string Shuffle(string word, Random random)
    {
        // A wheel that reads as its own answer would give the word away, so an unchanged order is
        // drawn again. The tries are limited because a word of one repeated letter has no other
        // order.
        for (var i = 0; i < 20; i++)
        {
            var shuffled = new string(word.OrderBy(_ => random.Next()).ToArray());
            if (shuffled != word)
            {
                return shuffled;
            }
        }
        return word;
    }

    /// <summary>
    /// Expects a layout that Build returned, whose rows and columns start at 0, because entry
    /// positions go into the JSON as they are.
    /// </summary>
    private static string Write(string id, string letters, WordConnectCrossword crossword, int n, Random random)
    {
        var (rows, cols) = crossword.Size;
        // Coins from the fourth level on, one or two per level, never on a crossing (two words would claim one coin).
        var coins = new Dictionary<WordConnectCrossword.Entry, List<int>>();
        // n counts from 0: levels 0 to 2 get no coins, n = 3 gets two, 4 and 5 get one each, and 6
        // gets two again. Fewer are placed if the layout has fewer cells outside crossings.
        var coinCount = n < 3 ? 0 : 1 + (n % 3 == 0 ? 1 : 0);
        var cells = crossword.Entries
            .SelectMany(e => Enumerable.Range(0, e.Word.Length).Select(i => (e, i)))
            .Where(x => !crossword.IsCrossing(x.e.Cell(x.i)))
            .OrderBy(_ => random.Next())
            .Take(coinCount);
        foreach (var (entry, index) in cells)
        {
            // Entry is a record struct compared by value, so the lookup by crossword entry further
            // down finds the same key. Two coins may fall in one word, hence a list of indices.
            if (!coins.TryGetValue(entry, out var indices))
            {
                coins[entry] = indices = [];
            }
            indices.Add(index);
        }
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{{\n  \"id\": \"{id}\",\n  \"letters\": \"{letters}\",\n  \"rowCount\": {rows},\n  \"colCount\": {cols},\n  \"words\": [\n");
        for (var i = 0; i < crossword.Entries.Count; i++)
        {
            var e = crossword.Entries[i];
            var indices = coins.TryGetValue(e, out var list) ? list.Order().ToList() : [];
            var coinText = string.Join(", ", indices.Select(x => x.ToString(CultureInfo.InvariantCulture)));
            text.Append(CultureInfo.InvariantCulture,
                $"    {{ \"word\": \"{e.Word.ToUpperInvariant()}\", \"rowIndex\": {e.Row}, \"colIndex\": {e.Col}, \"vertical\": {(e.Vertical ? "true" : "false")}, \"awardCoins\": {(indices.Count > 0 ? "true" : "false")}, \"coinIndices\": [{coinText}] }}{(i < crossword.Entries.Count - 1 ? "," : "")}\n");
        }
        text.Append("  ]\n}\n");
        return text.ToString();
    }
}
