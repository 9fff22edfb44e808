/*
 * Feeds damaged and made-up text to the readers of JSON, level, word, catalogue, progress and
 * remote config files, and fails when an exception escapes that the test doesn't expect. Mutations
 * builds the text, mostly starting from a shipped file so that many cases get past the first
 * character. A second kind of test generates save values and checks that writing, reading and
 * writing again gives the same text. Each test instance has its own temporary folder and log sink,
 * set up in the constructor and removed in Dispose.
 */
using System.Text;
using Corvel;
using Corvel.WordSearch;
using CsCheck;
using Gridfinder.App;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Platform;
using BlocksLevel = Corvel.WordBlocks.LevelData;
using ConnectCatalog = Corvel.WordConnect.WordConnectCatalog;
using ConnectLevel = Corvel.WordConnect.LevelData;

namespace Gridfinder.Tests.Content;

/// <summary>
/// Every reader of a file from outside, fed random and mutated text: nothing but the reader's own error comes out, and
/// what is written reads back exactly. GRIDFINDER_FUZZ_ITER sets the cases per reader (a few hundred by default).
/// </summary>
public sealed class ReaderFuzzTests : IDisposable
{
    /// <summary>
    /// An unset or unreadable variable makes TryParse fail, which gives 300.
    /// </summary>
    private static readonly long s_iter = long.TryParse(Environment.GetEnvironmentVariable("GRIDFINDER_FUZZ_ITER"), out var n) ? n : 300;
    private readonly LogCapture _log = new();
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "gridfinder-tests", Guid.NewGuid().ToString("N"));

    public ReaderFuzzTests()
    {
        // Bad input can make readers log, and with many cases that would flood the console, so the
        // output goes to the capture sink instead.
        Debug.ConsoleEnabled = false;
        Debug.AddSink(_log);
        Directory.CreateDirectory(_dir);
    }

    public void Dispose()
    {
        Debug.RemoveSink(_log);
        Directory.Delete(_dir, true);
    }

    private static string Shipped(string relative) => File.ReadAllText(Path.Combine(AssetFolder.Root, relative));

    // Character edits of a real file (replace, insert, delete), or text made up from scratch.
    private static Gen<string> Mutations(string valid) =>
        Gen.OneOf(
            Gen.Select(Gen.Int[0, 2], Gen.Int[0, valid.Length], Gen.OneOf(Gen.Char, Gen.Char["{}[]\",:0123456789-.e\\u"])).Array[1, 8]
                .Select(edits =>
                {
                    // Up to eight edits are applied in turn, each to the result of the one before.
                    var text = new StringBuilder(valid);
                    foreach (var (kind, at, c) in edits)
                    {
                        // Positions were drawn for the unedited text, so after deletions they can
                        // lie past the end and are clamped. At the very end only an insert has an
                        // effect: on "abc", position 3 can add a character, but there is none to
                        // replace or delete.
                        var i = Math.Min(at, text.Length);
                        if (kind == 1)
                        {
                            text.Insert(i, c);
                        }
                        else if (i < text.Length)
                        {
                            if (kind == 0)
                            {
                                text[i] = c;
                            }
                            else
                            {
                                text.Remove(i, 1);
                            }
                        }
                    }
                    return text.ToString();
                }),
            Gen.String,
            Gen.Char["{}[]\":,0123456789tfnrueal\\ "].Array[0, 60].Select(c => new string(c)));

    [Fact]
    public void The_json_reader_throws_only_its_own_error()
    {
        // Only the first 400 characters are used, which keeps the cases small and puts the edits
        // close together. Any exception other than JsonParseException leaves the lambda and fails
        // the sample.
        Mutations(Shipped("wordsearch/en/categories.json")[..400]).Sample(text =>
        {
            try
            {
                Json.Parse(text);
            }
            catch (JsonParseException)
            {
            }
        }, iter: s_iter);
    }

    /// <summary>
    /// Beyond depth 3 only plain values are generated, which ends the recursion. Numbers are whole,
    /// matching FromNode, which reads each number back with AsInt.
    /// </summary>
    private static readonly Gen<SaveValue> s_values = Gen.Recursive<SaveValue>((depth, self) => depth > 3
        ? Gen.OneOf(Gen.Int.Select(SaveValue.Of), Gen.Bool.Select(SaveValue.Of), Gen.String.Select(SaveValue.Of))
        : Gen.OneOf(
            Gen.Int.Select(SaveValue.Of),
            Gen.String.Select(SaveValue.Of),
            self.Array[0, 4].Select(items => SaveValue.List(items)),
            Gen.Dictionary(Gen.String, self)[0, 4].Select(d =>
            {
                var dictionary = new SaveDictionary();
                foreach (var (k, v) in d)
                {
                    dictionary[k] = v;
                }
                return SaveValue.Of(dictionary);
            })));

    [Fact]
    public void Written_json_reads_back_and_writes_again_the_same()
    {
        // Only lists and dictionaries are tried at the top level; plain values are covered as
        // their contents.
        s_values.Where(v => v.Kind is SaveValueKind.List or SaveValueKind.Dictionary).Sample(value =>
        {
            var written = Json.Write(value);
            // The two texts are compared instead of the two trees, so no equality on SaveValue is
            // needed, and a change in key order would show as well.
            var again = Json.Write(FromNode(Json.Parse(written)!));
            Assert.Equal(written, again);
        }, iter: s_iter);
    }

    /// <summary>
    /// Rebuilds a save value from a parsed node, calling itself for array elements and, through
    /// ToDictionary, for object members. The last arm takes numbers and whatever else is left as
    /// int, which is enough for the generated values.
    /// </summary>
    private static SaveValue FromNode(JsonNode node) => node.Kind switch
    {
        JsonNodeKind.Object => SaveValue.Of(ToDictionary(node)),
        JsonNodeKind.Array => SaveValue.List(node.Select(e => FromNode(e.Value))),
        JsonNodeKind.String => SaveValue.Of(node.AsString),
        JsonNodeKind.Boolean => SaveValue.Of(node.AsBool),
        _ => SaveValue.Of(node.AsInt),
    };

    private static SaveDictionary ToDictionary(JsonNode node)
    {
        var dictionary = new SaveDictionary();
        foreach (var (key, value) in node)
        {
            dictionary[key] = FromNode(value);
        }
        return dictionary;
    }

    [Fact]
    public void Level_and_word_files_of_the_three_games_never_throw()
    {
        var search = Shipped("wordsearch/en/levels/animals_0.json");
        var connect = Shipped("wordconnect/en/levels/bloom-01.json");
        var blocks = Shipped("wordblocks/en/levels/001.txt");
        var words = Shipped("wordsearch/en/words/animals.txt");
        // One case mutates all four files at once, so each reader gets its own damaged text in
        // every iteration.
        Gen.Select(Mutations(search), Mutations(connect), Mutations(blocks), Mutations(words)).Sample((s, c, b, w) =>
        {
            LevelFile.Parse(s, out _);
            var level = new ConnectLevel(c, "fuzz.json");
            level.ParseLevelFile();
            // The fault is read after parsing because a bad level is expected to be reported
            // there, not thrown.
            _ = level.Fault;
            var blocksLevel = new BlocksLevel("fuzz.txt", b, 1);
            // However the text is damaged, the number of words and their length must stay within
            // the reader's own limits.
            Assert.InRange(blocksLevel.Words.Count, 0, BlocksLevel.MaxWords);
            Assert.InRange(blocksLevel.LongestWord, 0, BlocksLevel.MaxWordLength);
            WordFile.Read(w, 12, out _);
        }, iter: s_iter);
    }

    [Fact]
    public void Catalogues_and_manager_documents_never_throw()
    {
        var categories = Shipped("wordsearch/en/categories.json");
        var packs = Shipped("wordconnect/en/packs.json");
        var progress = """{"saved_boards":{"en_animals_0":{"rows":2}},"last_completed_levels":{"en_animals":3},"unlocked_categories":["en_food"],"num_levels_till_ad":2}""";
        // The seeds are cut to 600 characters, or to their full length if shorter, so a catalogue
        // that shrinks doesn't break the slice.
        Gen.Select(Mutations(categories[..Math.Min(600, categories.Length)]), Mutations(packs[..Math.Min(600, packs.Length)]), Mutations(progress))
            .Sample((cat, pack, doc) =>
            {
                // The test puts no files in this folder, so the parsers also have to cope with
                // named files that don't exist.
                CategoryCatalog.Parse(cat, _dir, "fuzz");
                ConnectCatalog.Parse(pack, _dir, "fuzz");
                // Text that is not JSON stops here; the progress loader only has to withstand JSON
                // of the wrong shape.
                if (Json.TryParse(doc, out var node, out _) && node is not null)
                {
                    new WordSearchProgress().Load(node);
                }
            }, iter: s_iter);
    }

    [Fact]
    public void Remote_config_documents_never_throw_and_a_refused_one_is_not_kept()
    {
        Mutations("""{"FSRate": 3, "MinVersion": "1.2.0", "FiveLevelsProg": true, "BannerFirstLevel": 5}""").Sample(text =>
        {
            // Cases run on several threads at once, each in its own folder.
            var dir = Path.Combine(_dir, Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(dir);
            var source = Path.Combine(dir, "remote.json");
            File.WriteAllText(source, text);
            var config = new DesktopRemoteConfig(source, dir);
            // The order matters: prepare the settings, fetch the source, activate what was
            // fetched, and only then read values. The calls block because the sampled lambda is
            // synchronous.
            RemoteSettings.PrepareAsync(config).GetAwaiter().GetResult();
            var fetched = config.FetchAsync(TimeSpan.Zero).GetAwaiter().GetResult();
            config.ActivateAsync().GetAwaiter().GetResult();
            var settings = new RemoteSettings(() => config);
            // The values are discarded; reading them proves that a setting of the wrong type
            // doesn't throw.
            _ = (settings.GetFsRate(), settings.GetMinVersion(), settings.IsFiveLevelsProgression(), settings.GetBannerFirstLevel());
            // The active file must exist exactly when the fetch reported success, so a refused
            // document leaves nothing for a later start to pick up.
            Assert.Equal(fetched, File.Exists(Path.Combine(dir, DesktopRemoteConfig.ActiveFileName)));
            // Removed per case so that folders don't pile up over many iterations. A case that
            // fails leaves its folder for Dispose to delete.
            Directory.Delete(dir, true);
        }, iter: s_iter);
    }
}
