/*
 * Turns each shipped content file into a test case of its own. The static properties list the
 * cases, either from the files found on disk or from the language codes, and each theory passes
 * its case to one ContentChecks method. Those methods return a fault text or null, and Sound turns
 * that into a pass or a failure carrying the file's name. Since the disk listings yield nothing
 * for a folder that is absent, the last theory checks separately that every language has its
 * content.
 */
namespace Gridfinder.Tests.Content;

/// <summary>Every content file the games ship, one case per file, so a broken file fails under its own name.</summary>
public sealed class ShippedContentTests
{
    /// <summary>
    /// The empty subfolder makes the search start at the language folder itself.
    /// </summary>
    public static TheoryData<string> WordSearchCatalogs => ContentChecks.Files("wordsearch", "", "categories.json");
    public static TheoryData<string> WordSearchWordFiles => ContentChecks.Files("wordsearch", "words", "*.txt");
    public static TheoryData<string> WordSearchLevelFiles => ContentChecks.Files("wordsearch", "levels", "*.json");
    public static TheoryData<string> WordConnectCatalogs => ContentChecks.Files("wordconnect", "", "packs.json");
    public static TheoryData<string> WordConnectLevelFiles => ContentChecks.Files("wordconnect", "levels", "*.json");
    public static TheoryData<string> WordConnectDictionaries => ContentChecks.Files("wordconnect", "", "dictionary.txt");
    public static TheoryData<string> WordBlocksCatalogs => ContentChecks.Files("wordblocks", "", "packs.json");
    public static TheoryData<string> WordBlocksExtraWords => ContentChecks.Files("wordblocks", "", "extra-words.txt");
    public static TheoryData<string> WordBlocksLevelFiles => ContentChecks.Files("wordblocks", "levels", "*.txt");

    [Theory]
    [MemberData(nameof(WordSearchCatalogs))]
    public void Word_search_catalogue_is_sound(string file) => Sound(file, ContentChecks.WordSearchCatalog(file));

    [Theory]
    [MemberData(nameof(WordSearchWordFiles))]
    public void Word_search_word_file_is_clean(string file) => Sound(file, ContentChecks.WordSearchWords(file));

    /// <summary>
    /// Discovery enumeration is off, so these files are listed when the tests run and not while
    /// they are being discovered. They still run and report one by one.
    /// </summary>
    [Theory]
    [MemberData(nameof(WordSearchLevelFiles), DisableDiscoveryEnumeration = true)]
    public void Word_search_level_is_a_sound_board(string file) => Sound(file, ContentChecks.WordSearchLevel(file));

    [Theory]
    [MemberData(nameof(WordConnectCatalogs))]
    public void Word_connect_catalogue_names_every_level_once(string file) => Sound(file, ContentChecks.WordConnectCatalog(file));

    [Theory]
    [MemberData(nameof(WordConnectLevelFiles))]
    public void Word_connect_level_is_a_sound_crossword(string file) => Sound(file, ContentChecks.WordConnectLevel(file));

    [Theory]
    [MemberData(nameof(WordConnectDictionaries))]
    public void Word_connect_dictionary_is_lower_case_words(string file) => Sound(file, ContentChecks.WordLines(file, upperCase: false));

    /// <summary>
    /// Takes the same check as the dictionary with the case turned round, because the two games
    /// compare words differently.
    /// </summary>
    [Theory]
    [MemberData(nameof(WordBlocksExtraWords))]
    public void Word_blocks_extra_words_are_upper_case_words(string file) => Sound(file, ContentChecks.WordLines(file, upperCase: true));

    [Theory]
    [MemberData(nameof(WordBlocksCatalogs))]
    public void Word_blocks_catalogue_names_every_level_once(string file) => Sound(file, ContentChecks.WordBlocksCatalog(file));

    [Theory]
    [MemberData(nameof(WordBlocksLevelFiles))]
    public void Word_blocks_level_stacks_at_its_start_size(string file) => Sound(file, ContentChecks.WordBlocksLevel(file));

    /// <summary>
    /// The case is a language code, not a path: the check finds the first board through the
    /// campaign tables.
    /// </summary>
    public static TheoryData<string> CampaignLanguages => new(ContentChecks.Languages);

    [Theory]
    [MemberData(nameof(CampaignLanguages))]
    public void The_first_campaign_board_has_a_word_where_the_tutorial_hand_sweeps(string language) =>
        Sound(language, ContentChecks.TutorialLevel(language));

    /// <summary>
    /// These paths are built from the language codes and not from a listing, so a missing blocklist
    /// fails its case when it is read instead of dropping out unnoticed.
    /// </summary>
    public static TheoryData<string> Blocklists => new(ContentChecks.Languages.Select(l => $"blocklist/{l}.txt"));

    [Theory]
    [MemberData(nameof(Blocklists))]
    public void Blocklist_is_plain_words_and_stems(string file) => Sound(file, ContentChecks.BlocklistFile(file));

    /// <summary>
    /// English is left out because it is the table the others are compared with.
    /// </summary>
    public static TheoryData<string> StringTables => new(ContentChecks.Languages.Where(l => l != "en").Select(l => $"i18n/{l}.json"));

    [Theory]
    [MemberData(nameof(StringTables))]
    public void String_table_has_every_english_key_with_its_placeholders(string file) => Sound(file, ContentChecks.StringTableFile(file));

    public static TheoryData<string> LanguagesShipped => new(ContentChecks.Languages);

    /// <summary>
    /// Guards against the silent gap in the listings above: without a language's folder the other
    /// theories would simply have fewer cases and still pass.
    /// </summary>
    [Theory]
    [MemberData(nameof(LanguagesShipped))]
    public void Every_game_ships_content_in_every_language(string language)
    {
        Assert.Contains($"wordsearch/{language}/categories.json", ContentChecks.FileNames("wordsearch", "", "categories.json"));
        // The listing spans all languages, so it is narrowed by path prefix. The minimum of 150,
        // like the 100 for Word Blocks below, is a floor and not an exact count, so levels can be
        // added freely.
        var connect = ContentChecks.FileNames("wordconnect", "levels", "*.json").Count(f => f.StartsWith($"wordconnect/{language}/", StringComparison.Ordinal));
        Assert.True(connect >= 150, $"{connect} Word Connect levels in {language}");
        var blocks = ContentChecks.FileNames("wordblocks", "levels", "*.txt").Count(f => f.StartsWith($"wordblocks/{language}/", StringComparison.Ordinal));
        Assert.True(blocks >= 100, $"{blocks} Word Blocks levels in {language}");
        // These files are looked up directly, since each has one fixed place per game and
        // language.
        foreach (var (game, file) in new[] { ("wordconnect", "dictionary.txt"), ("wordblocks", "extra-words.txt"), ("wordconnect", "packs.json"), ("wordblocks", "packs.json") })
        {
            Assert.True(File.Exists(Path.Combine(ContentChecks.Root, game, language, file)), $"{game}/{language}/{file} is missing");
        }
    }

    /// <summary>
    /// The fault is put in the message beside the file name, so a failed case can be understood
    /// without running the check again.
    /// </summary>
    private static void Sound(string file, string? fault) => Assert.True(fault is null, $"{file}: {fault}");
}
