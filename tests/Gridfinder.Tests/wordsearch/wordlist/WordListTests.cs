/*
 * Checks the word list shown beside a board: which entries and rows are visible, how mystery words
 * are masked, and how the list clears and fades. The test framework makes a new instance for each
 * test, so each one starts with its own headless host and a newly built, initialized list. Tests
 * then fill the list through Setup with a small board and read the result from the entries, the
 * rows, the log or the fader.
 */
using Corvel.WordSearch;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Storage;
using Gridfinder.Engine.UI;

namespace Gridfinder.Tests.WordSearch.Words;

public sealed class WordListTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host exists by the time the
    /// canvas and list are built.
    /// </summary>
    private readonly TestHost _host = TestHost.Create();
    private readonly WordList _list;

    public WordListTests()
    {
        _list = WordListKit.Build(Ui.Node("WordList", Ui.Canvas()).Fill());
        _list.Initialize();
    }

    public void Dispose() => _host.Dispose();

    private static Board BoardOf(int misteryWords, params string[] words) => new() { words = [.. words], misteryWords = misteryWords };

    /// <summary>
    /// Only for words that have an entry: EntryOf returns null for others, and this would then
    /// throw.
    /// </summary>
    private string Shown(string word) => _list.EntryOf(word)!.wordText!.text;

    // words on the board -> second row shown, third row shown
    public static TheoryData<int, bool, bool> Rows => new()
    {
        { 3, false, false },
        { 4, true, false },
        { 6, true, false },
        { 7, true, true },
    };

    [Theory, MemberData(nameof(Rows))]
    public void Extra_rows_appear_at_the_fourth_and_seventh_word(int count, bool second, bool third)
    {
        // The words run WORDA, WORDB and so on, all different, because a repeated word would share
        // an entry and lower the visible count.
        _list.Setup(BoardOf(0, [.. Enumerable.Range(0, count).Select(i => "WORD" + (char)('A' + i))]));

        Assert.Equal(second, _list.secondRow!.activeSelf);
        Assert.Equal(third, _list.thirdRow!.activeSelf);
        Assert.Equal(count, _list.items.Count(i => i.gameObject.activeSelf));
    }

    // word, masked -> what the entry shows
    public static TheoryData<string, bool, string> Masks => new()
    {
        { "PARROT", true, "P*****" },
        { "A", true, "A" },
        { "ICE CREAM", true, "I********" },
        { "PARROT", false, "PARROT" },
    };

    [Theory, MemberData(nameof(Masks))]
    public void A_mystery_word_shows_its_first_letter_and_a_star_for_each_further_character_until_found(string word, bool masked, string shown)
    {
        // Mystery words are counted from the front, so a count of 1 masks the tested word and
        // leaves OTHER readable.
        _list.Setup(BoardOf(masked ? 1 : 0, word, "OTHER"));
        Assert.Equal(shown, Shown(word));
        Assert.False(_list.EntryOf(word)!.foundIndicator!.gameObject.activeSelf);

        var colour = Color.Hex("#3A78D8");
        _list.MarkFound(word, colour);
        Assert.Equal(word, Shown(word));
        Assert.True(_list.EntryOf(word)!.foundIndicator!.gameObject.activeSelf);
        Assert.Equal(colour, _list.EntryOf(word)!.foundIndicator!.color);
    }

    [Fact]
    public void The_mystery_words_are_the_first_ones_in_board_order()
    {
        _list.Setup(BoardOf(2, "LION", "TIGER", "BEAR", "WOLF", "FOX"));

        Assert.Equal(["L***", "T****", "BEAR", "WOLF", "FOX"], new[] { "LION", "TIGER", "BEAR", "WOLF", "FOX" }.Select(Shown));
    }

    [Fact]
    public void The_mystery_explanation_is_shown_once_per_installation()
    {
        // The first entry's tip is the one to watch, since the first word is the mystery word in
        // both boards.
        var tip = _list.items[0].misteryWordTutorial!;
        _list.Setup(BoardOf(1, "LION", "TIGER"));
        Assert.True(tip.activeSelf);
        Assert.Equal(1, Prefs.GetInt(WordListItem.MysteryTutorialPref));

        // The stored preference is now 1, so a new mystery word no longer brings up the tip.
        _list.Setup(BoardOf(1, "BEAR", "WOLF"));
        Assert.False(tip.activeSelf);
    }

    [Fact]
    public void A_duplicate_word_gets_one_entry_and_a_missing_word_an_error()
    {
        // Declared ahead of the EntryOf call that logs this error for the absent word.
        _host.Log.Expect("[WordList] Word does not exist in the word list: EMU");
        _list.Setup(BoardOf(0, "OWL", "CAT", "OWL"));

        Assert.Equal(2, _list.Count);
        Assert.True(_host.Log.Contains("[WordList] Board contains duplicate words. Word: OWL"));
        Assert.Null(_list.EntryOf("EMU"));
    }

    [Fact]
    public void Words_beyond_the_last_entry_are_left_out_with_a_warning()
    {
        // Two words more than there are entries, which gives two warnings, one for each word left
        // out.
        _list.Setup(BoardOf(0, [.. Enumerable.Range(0, _list.items.Count + 2).Select(i => "WORD" + (char)('A' + i))]));

        Assert.Equal(_list.items.Count, _list.Count);
        Assert.Equal(2, _host.Log.Count("[WordList] Board has more words than the list has entries"));
    }

    [Fact]
    public void Clearing_hides_every_entry_and_row_and_the_list_fades_in_with_the_next_board()
    {
        // Seven words bring all three rows into use, so clearing has something to hide in each.
        _list.Setup(BoardOf(0, "A1", "A2", "A3", "A4", "A5", "A6", "A7"));
        _list.Clear();
        Assert.All(_list.items, i => Assert.False(i.gameObject.activeSelf));
        Assert.False(_list.secondRow!.activeSelf);
        Assert.Equal(0f, _list.wordListFader!.alpha);

        _list.Setup(BoardOf(0, "B1"));
        // After 0.25 seconds the fade is nearly done but not complete; after 0.55 seconds in total
        // it must be exactly 1.
        _host.Advance(0.25);
        Assert.InRange(_list.wordListFader.alpha, 0.8f, 0.95f);
        _host.Advance(0.3);
        Assert.Equal(1f, _list.wordListFader.alpha);
    }
}
