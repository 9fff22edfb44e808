/*
 * Feeds marked-up strings to RichTextParser and compares the resulting runs with a compact
 * notation built by Describe. A run holds only style, start and length, so its text is cut from
 * the source string. Tags that are unknown, malformed or unpaired must stay in the text as they
 * were typed.
 */
using System.Globalization;
using Gridfinder.Engine.Fonts;

namespace Gridfinder.Engine.Tests.Fonts;

public sealed class RichTextParserTests
{
    // Each run is written as its style flags, a colon and its text; runs are joined by '|'.
    public static TheoryData<string, string> Cases => new()
    {
        { "plain text", ":plain text" },
        { "<b>bold</b> rest", "b:bold|: rest" },
        { "<B>upper</B>", "b:upper" },
        { "<b>a<i>b</i>c</b>d", "b:a|bi:b|b:c|:d" },
        { "<color=#ff0000>red</color>", "#ff0000ff:red" },
        { "<color=\"#00ff0080\">half</color>", "#00ff0080:half" },
        { "<size=40>big</size>small", "@40:big|:small" },
        { "<size=12.5><color=#0000ff>x</color></size>", "@12.5#0000ffff:x" },
        { "<b></b>", "" },
        { "<x>unknown</x>", ":<x>unknown</x>" },
        { "<b>never closed", ":<b>never closed" },
        { "stray</b> close", ":stray</b> close" },
        { "<b>a<i>b</b>c</i>", ":<b>a|i:b</b>c" },
        { "<color=red>named</color>", ":<color=red>named</color>" },
        { "<color=#12345>short</color>", ":<color=#12345>short</color>" },
        { "<size=abc>x</size>", ":<size=abc>x</size>" },
        { "<size=-3>x</size>", ":<size=-3>x</size>" },
        { "<b=1>x</b>", ":<b=1>x</b>" },
        { "<b a</b>", ":<b a</b>" },
        { "a < b > c", ":a < b > c" },
        { "<i>open <", ":<i>open <" },
        { "<b><b>twice</b></b>", "b:twice" },
    };

    /// <summary>
    /// In "&lt;b&gt;a&lt;i&gt;b&lt;/b&gt;c&lt;/i&gt;" the &lt;/b&gt; arrives while &lt;i&gt; is the
    /// innermost open tag, so it stays text, and &lt;b&gt; is then never closed and stays text too.
    /// Only the italic pair counts, which gives a plain "&lt;b&gt;a" and an italic "b&lt;/b&gt;c".
    /// </summary>
    [Theory, MemberData(nameof(Cases))]
    public void Tags_become_styled_runs_and_bad_tags_stay_text(string text, string expected)
    {
        var parser = new RichTextParser();
        parser.Parse(text);
        Assert.Equal(expected, Describe(text, parser.Runs));
    }

    [Fact]
    public void Rich_text_off_keeps_tags_as_text()
    {
        var parser = new RichTextParser();
        parser.Parse("<b>x</b>", richText: false);
        Assert.Equal(":<b>x</b>", Describe("<b>x</b>", parser.Runs));
    }

    [Fact]
    public void Strip_tags_leaves_the_visible_text()
    {
        // Valid tags vanish, but the unknown <x> is part of the visible text and remains.
        Assert.Equal("Score 12 <x>", RichTextParser.StripTags("<b>Score</b> <color=#ffcc00>12</color> <x>"));
    }

    private static string Describe(string text, IReadOnlyList<RichTextRun> runs) =>
        string.Join("|", runs.Select(r =>
            (r.Bold ? "b" : "") + (r.Italic ? "i" : "") +
            (r.Size > 0 ? "@" + r.Size.ToString(CultureInfo.InvariantCulture) : "") +
            (r.HasColor ? $"#{r.Color.r:x2}{r.Color.g:x2}{r.Color.b:x2}{r.Color.a:x2}" : "") +
            ":" + text.Substring(r.Start, r.Length)));
}
