/*
 * Reads shipped content from the assets folder and reports the first thing wrong with it as text,
 * or null when nothing is. FileNames and Files list what there is to check, as paths relative to
 * Root, and most checks take such a path back and join it to Root again. The second segment of a
 * game file's path is its language, which is how Blocked and BlocklistOf choose the blocklist.
 * Catalogue checks test the links between files, while level and word checks test the content of a
 * single file. Blocklists are loaded on first use and shared by all checks.
 */
using Corvel;
using Corvel.WordConnect;
using Corvel.WordSearch;
using Gridfinder.Tests.WordBlocks;

namespace Gridfinder.Tests.Content;

/// <summary>Checks of one shipped file each; every check returns the first fault or null, and never throws for bad content.</summary>
internal static class ContentChecks
{
    /// <summary>
    /// These codes are also folder names under each game, and FileNames lists files in this order
    /// of languages.
    /// </summary>
    public static readonly string[] Languages = ["en", "fr", "it"];

    /// <summary>Seeds the creator is run with: the game seeds from the clock, so a level must stack whatever the seed.</summary>
    private static readonly int[] BlockSeeds = [1, 2, 3];

    /// <summary>A level must stack at its start size; the search is cut after this many candidates instead of by time.</summary>
    private const int MaxCandidatesPerSeed = 2_000_000;

    /// <summary>The repository's own assets when the tests run from a build tree, so files since renamed or deleted are not checked from a stale copy.</summary>
    public static string Root { get; } = RepositoryAssets() ?? AssetFolder.Root;

    /// <summary>
    /// Walks up from the folder of the running tests until one holds both the solution file and an
    /// assets folder. Null, once the drive root is passed, makes Root fall back to
    /// AssetFolder.Root.
    /// </summary>
    private static string? RepositoryAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Gridfinder.slnx")) && Directory.Exists(Path.Combine(dir.FullName, "assets")))
            {
                return Path.Combine(dir.FullName, "assets");
            }
        }
        return null;
    }

    /// <summary>Every file of the given kind under assets/, as a path relative to assets/ with forward slashes.</summary>
    public static TheoryData<string> Files(string game, string subfolder, string pattern)
    {
        var data = new TheoryData<string>();
        foreach (var name in FileNames(game, subfolder, pattern))
        {
            data.Add(name);
        }
        return data;
    }

    /// <summary>
    /// Lists by language first, then in ordinal path order, so the cases come in the same order on
    /// each run and platform. Subfolders are searched too.
    /// </summary>
    public static List<string> FileNames(string game, string subfolder, string pattern)
    {
        var data = new List<string>();
        foreach (var language in Languages)
        {
            var folder = Path.Combine(Root, game, language, subfolder);
            if (!Directory.Exists(folder))
            {
                // A missing folder adds no names instead of throwing, so a language without
                // content gives no cases here. Every_game_ships_content_in_every_language is the
                // test that notices the gap.
                continue;
            }
            foreach (var file in Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                data.Add(Path.GetRelativePath(Root, file).Replace('\\', '/'));
            }
        }
        return data;
    }

    public static string? WordSearchCatalog(string file)
    {
        var json = ParseObject(file, out var fault);
        if (json is null)
        {
            return fault;
        }
        var folder = Path.GetDirectoryName(Path.Combine(Root, file))!;
        // Save ids must be unique over the whole catalogue, and they are compared with case, so
        // "animals" and "Animals" count as two.
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (_, category) in json["categories"])
        {
            var saveId = category["saveId"].AsString;
            if (saveId.Length == 0 || !ids.Add(saveId))
            {
                return $"saveId '{saveId}' is missing or repeated";
            }
            var wordFile = category["wordFile"].AsString;
            // Word and level files are named relative to the catalogue's own folder, not to Root.
            if (!File.Exists(Path.Combine(folder, wordFile)))
            {
                return $"{saveId} names the missing word file '{wordFile}'";
            }
            foreach (var (_, level) in category["levelFiles"])
            {
                if (!File.Exists(Path.Combine(folder, level.AsString)))
                {
                    return $"{saveId} names the missing level file '{level.AsString}'";
                }
            }
        }
        return ids.Count == 0 ? "no categories" : null;
    }

    public static string? WordSearchWords(string file)
    {
        // No limit is set through the second argument. Whatever the reader reports in dropped
        // becomes the fault, so a file fails even if other words in it were read.
        var words = WordFile.Read(File.ReadAllText(Path.Combine(Root, file)), int.MaxValue, out var dropped);
        if (dropped.Length > 0)
        {
            return dropped;
        }
        return words.Count == 0 ? "no words" : Blocked(file, words);
    }

    public static string? WordSearchLevel(string file)
    {
        var board = Corvel.WordSearch.LevelFile.Parse(File.ReadAllText(Path.Combine(Root, file)), out var fault);
        if (board is null)
        {
            return fault;
        }
        // The placed words are checked first and the letters of the finished board second, because
        // filler can spell a blocked word that is in no word list.
        if (Blocked(file, board.words) is { } blocked)
        {
            return blocked;
        }
        var spelled = BoardValidator.BlockedReadings(board, BlocklistOf(file));
        return spelled.Count == 0 ? null : $"the filler spells the blocked {spelled[0]}";
    }

    /// <summary>
    /// The tutorial hand sweeps row 0 from column 0 to column 3 of the board a campaign starts on, so in every language
    /// that board must hold a four-letter word there, read forwards; null when it does.
    /// </summary>
    public static string? TutorialLevel(string language)
    {
        var tables = Gridfinder.Campaign.CampaignTables.Load(Root);
        // A code other than fr or it takes the English levels, so a new language needs its own arm
        // here or its case would test the English board.
        var levels = language switch { "fr" => tables.levelsFR, "it" => tables.levelsIT, _ => tables.levelsEN };
        if (levels.Length == 0 || levels[0].levelFiles.Count == 0)
        {
            return $"the {language} campaign has no first level file";
        }
        var file = levels[0].levelFiles[0];
        var board = Corvel.WordSearch.LevelFile.Parse(file.text, out var fault);
        if (board is null)
        {
            return $"{file.name}: {fault}";
        }
        // Spaces don't count towards the length: a placed "TO DO" is four letters on the board.
        // Horizontal 1 with vertical 0 is the forward reading along the row.
        var swept = board.wordPlacements.Any(p => p.startingPosition.row == 0 && p.startingPosition.col == 0
            && p.horizontalDirection == 1 && p.verticalDirection == 0 && p.word.Replace(" ", "", StringComparison.Ordinal).Length == 4);
        return swept ? null : $"{file.name}: no four-letter word reads forwards along row 0 from column 0, where the tutorial hand sweeps";
    }

    public static string? WordConnectCatalog(string file)
    {
        var json = ParseObject(file, out var fault);
        if (json is null)
        {
            return fault;
        }
        var folder = Path.GetDirectoryName(Path.Combine(Root, file))!;
        // ParseObject has already ruled out text that is not a JSON object, so its precise message
        // comes before anything the catalogue parser makes of the file.
        var packs = Corvel.WordConnect.WordConnectCatalog.Parse(File.ReadAllText(Path.Combine(Root, file)), folder, file);
        var named = new HashSet<string>(StringComparer.Ordinal);
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var category in packs.SelectMany(p => p.categoryInfos))
        {
            if (category.levelFiles.Count == 0)
            {
                return $"category {category.displayName} has no levels";
            }
            foreach (var level in category.levelFiles)
            {
                // The null test comes first because a level entry can be null; the message then
                // shows an empty name.
                if (level is null || !File.Exists(level.path))
                {
                    return $"category {category.displayName} names a missing level file '{level?.name}'";
                }
                // Full paths are stored so that they compare equal to the full paths of the
                // directory scan below, however the catalogue spelled them. The result of Add is
                // ignored, as repeats are looked for by level id.
                named.Add(Path.GetFullPath(level.path));
                var id = new Corvel.WordConnect.LevelData(level.text, level.name).Id;
                // Ids must differ across all packs and categories, not just inside one, which is
                // why the set lives outside both loops.
                if (!ids.Add(id))
                {
                    return $"level id {id} appears twice";
                }
            }
        }
        // The reverse check: a level file on disk that no category names would ship without being
        // reachable through this catalogue.
        var stray = Directory.EnumerateFiles(Path.Combine(folder, "levels"), "*.json", SearchOption.AllDirectories)
            .FirstOrDefault(f => !named.Contains(Path.GetFullPath(f)));
        return stray is null ? null : $"{Path.GetRelativePath(folder, stray)} is in no category";
    }

    public static string? WordConnectLevel(string file)
    {
        var level = new Corvel.WordConnect.LevelData(File.ReadAllText(Path.Combine(Root, file)), file);
        // The crossword check runs first, and the blocklist is consulted only when it finds no
        // fault.
        return CrosswordCheck.Check(level) ?? Blocked(file, level.Words.Select(w => w.Word));
    }

    /// <summary>Word Connect lower-cases what the player spells; Word Blocks compares the tiles' capitals as they are.</summary>
    public static string? WordLines(string file, bool upperCase)
    {
        // Only the 26 unaccented letters pass. A carriage return fails too, so the file must have
        // bare line feeds.
        var (first, last) = upperCase ? ('A', 'Z') : ('a', 'z');
        var lines = File.ReadAllText(Path.Combine(Root, file)).Split('\n');
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // The last element is what follows the final line feed, so it is left for the return
        // below. "cat\ndog\n" splits into "cat", "dog" and "", and the loop sees the first two.
        for (var i = 0; i < lines.Length - 1; i++)
        {
            var line = lines[i];
            if (line.Length == 0 || line.Any(c => c < first || c > last))
            {
                return $"line {i + 1} '{line}' is not a {(upperCase ? "upper" : "lower")}-case word";
            }
            if (!seen.Add(line))
            {
                return $"line {i + 1} repeats '{line}'";
            }
        }
        // A last element with text in it means the final line feed is missing, and that word was
        // not checked by the loop.
        return lines[^1].Length == 0 && seen.Count > 0 ? Blocked(file, seen) : "no final line feed, or no words";
    }

    public static string? WordBlocksCatalog(string file)
    {
        var json = ParseObject(file, out var fault);
        if (json is null)
        {
            return fault;
        }
        var folder = Path.GetDirectoryName(Path.Combine(Root, file))!;
        var named = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (_, pack) in json["packs"])
        {
            if (pack["displayName"].AsString.Length == 0 || pack["levelFiles"].Count == 0)
            {
                return "a pack has no name or no levels";
            }
            foreach (var (_, level) in pack["levelFiles"])
            {
                var path = Path.GetFullPath(Path.Combine(folder, level.AsString));
                // Add returns false for a path already seen, so one set serves to find repeats
                // within and across packs, and strays afterwards.
                if (!File.Exists(path) || !named.Add(path))
                {
                    return $"level file '{level.AsString}' is missing or named twice";
                }
            }
        }
        // Whatever is still not in the set after all packs were read is a level file that no pack
        // names.
        var stray = Directory.EnumerateFiles(Path.Combine(folder, "levels"), "*.txt", SearchOption.AllDirectories)
            .FirstOrDefault(f => !named.Contains(Path.GetFullPath(f)));
        return stray is null ? null : $"{Path.GetRelativePath(folder, stray)} is in no pack";
    }

    public static string? WordBlocksLevel(string file)
    {
        var text = File.ReadAllText(Path.Combine(Root, file));
        // The first line is skipped because it is not one of the words. Repeats are looked for in
        // the raw lines, trimmed and without blanks, before the level reader sees them.
        var lines = text.Split('\n').Skip(1).Select(l => l.Trim()).Where(l => l.Length > 0).ToList();
        var repeat = lines.GroupBy(l => l, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (repeat is not null)
        {
            return $"{repeat.Key} appears twice";
        }
        var level = new Corvel.WordBlocks.LevelData(file, text, 1);
        if (level.Hint.Length == 0 || level.Words.Count == 0)
        {
            return "no hint or no words";
        }
        // The range test also refuses accented letters, spaces and lower case; a single letter
        // fails on length.
        if (level.Words.FirstOrDefault(w => w.Length < 2 || w.Any(c => c is < 'A' or > 'Z')) is { } odd)
        {
            return $"{odd} is not an upper-case word of two or more letters";
        }
        if (Blocked(file, level.Words) is { } blocked)
        {
            return blocked;
        }
        // The start size leaves at least two rows more than the longest word has letters. Four
        // words of at most six letters give 8 rows by 6 columns; nine such words give 9 by 6.
        var rows = Math.Max(level.Words.Count, level.LongestWord + 2);
        var cols = level.LongestWord;
        foreach (var seed in BlockSeeds)
        {
            var tries = 0;
            // The callback is asked to stop the search by count, turning true on call 2,000,001,
            // so the outcome doesn't depend on the speed of the machine. A board found only after
            // more than one attempt is refused as well.
            var board = Corvel.WordBlocks.BoardCreator.CreateBoard(level.Words, rows, cols, seed, () => ++tries > MaxCandidatesPerSeed, out var attempts);
            if (board is null || attempts > 1)
            {
                return $"no board at the start size {rows}x{cols} with seed {seed} (attempts {attempts}, {tries} candidates)";
            }
            // The creator's result is not taken on its word: the peeler must be able to take the
            // words off the board again.
            if (!BoardPeeler.CanPeel(board, level.Words))
            {
                return $"the board of seed {seed} does not hold its words:\n{board}";
            }
        }
        return null;
    }

    /// <summary>A language's string table has every key of the English one, with the same placeholders, and no key English lacks.</summary>
    public static string? StringTableFile(string file)
    {
        var english = Gridfinder.Engine.Localization.StringTable.Load(Path.Combine(Root, "i18n", "en.json"));
        var table = Gridfinder.Engine.Localization.StringTable.Load(Path.Combine(Root, file));
        if (table.Count == 0)
        {
            return "no texts, or not a JSON object of key to text";
        }
        // Keys are visited in ordinal order so that the same broken table reports the same key
        // each time.
        foreach (var key in english.Keys.Order(StringComparer.Ordinal))
        {
            english.TryGet(key, out var expected);
            if (!table.TryGet(key, out var text))
            {
                return $"'{key}' is missing, so it would show in English";
            }
            // Sets are compared, so a translation may reorder or repeat placeholders. "{1} / {0}"
            // matches "{0} of {1}", but "{0}" doesn't match "{0:00}", because the format is part
            // of the placeholder.
            if (!Placeholders(text).SetEquals(Placeholders(expected)))
            {
                return $"'{key}' has the placeholders {string.Join(" ", Placeholders(text))}, English {string.Join(" ", Placeholders(expected))}";
            }
        }
        // The loop above only proves that no English key is missing; a key that exists only in the
        // translation is found here.
        var extra = table.Keys.FirstOrDefault(k => !english.TryGet(k, out _));
        return extra is null ? null : $"'{extra}' is not in the English table";
    }

    private static HashSet<string> Placeholders(string text) =>
        System.Text.RegularExpressions.Regex.Matches(text, @"\{\d+(:[^}]*)?\}").Select(m => m.Value).ToHashSet(StringComparer.Ordinal);

    /// <summary>A blocklist holds folded lower-case words, each at most once, a star only at the end.</summary>
    public static string? BlocklistFile(string file)
    {
        // Lines are trimmed, so Windows line ends are accepted here, unlike in WordLines.
        var lines = File.ReadAllText(Path.Combine(Root, file)).Split('\n');
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }
            // One star is cut from the end before the letters are tested. "cat*" passes as the
            // stem "cat", while "c*t", "cat**" and a lone "*" fail.
            var word = line.EndsWith('*') ? line[..^1] : line;
            if (word.Length == 0 || word.Any(c => c is < 'a' or > 'z'))
            {
                return $"line {i + 1} '{line}' is not a plain lower-case word or stem";
            }
            // The line is stored with its star, so "cat" and "cat*" are two different entries and
            // may both be present.
            if (!seen.Add(line))
            {
                return $"line {i + 1} repeats '{line}'";
            }
        }
        return seen.Count == 0 ? "no words" : null;
    }

    /// <summary>The first word of a file that its language's blocklist holds, as a fault.</summary>
    public static string? Blocked(string file, IEnumerable<string> words)
    {
        // Enumeration stops at the first blocked word, so the words may be a lazy sequence.
        var word = words.FirstOrDefault(BlocklistOf(file).Blocks);
        return word is null ? null : $"'{word}' is on the {file.Split('/')[1]} blocklist";
    }

    /// <summary>
    /// Needs a path such as "wordsearch/en/words/animals.txt", split at forward slashes, where
    /// segment 1 is "en". A path like "blocklist/en.txt" would give "en.txt", which is no language
    /// code.
    /// </summary>
    private static Blocklist BlocklistOf(string file) => s_blocklists.GetOrAdd(file.Split('/')[1], code => Blocklist.Load(code, Root));

    /// <summary>
    /// Concurrent because test classes can run in parallel. Under a race a list may be loaded
    /// twice, but only one is kept.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Blocklist> s_blocklists = new(StringComparer.Ordinal);

    /// <summary>
    /// Returns null exactly when fault is set, so callers can test the node and pass the fault on.
    /// </summary>
    private static JsonNode? ParseObject(string file, out string? fault)
    {
        if (!Json.TryParse(File.ReadAllText(Path.Combine(Root, file)), out var json, out var error))
        {
            fault = $"not valid JSON ({error})";
            return null;
        }
        // Valid JSON with an array, a number or null at the top is still a fault, because the
        // callers look values up by key.
        fault = json is null || json.Kind != JsonNodeKind.Object ? "not a JSON object" : null;
        return fault is null ? json : null;
    }
}
