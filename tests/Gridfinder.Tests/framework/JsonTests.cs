/*
 * Pins down the JSON reader and writer that saved data depends on. Writing must be compact, keep
 * insertion order and refuse null values, while reading is forgiving: missing members, wrong
 * indexes and mismatched kinds give defaults instead of exceptions. Malformed text is the
 * exception, since it must fail with an exact position. Several tests write a value and parse it
 * again, so a change to either side can break them.
 */
using Corvel;

namespace Gridfinder.Tests.Framework;

public class JsonTests
{
    private const string Nested = """{"a":{"b":1},"c":[{"d":true}],"e":[]}""";

    /// <summary>
    /// Letters such as é are written as they are; quotes, backslashes and control characters are
    /// escaped. int.MinValue is included because its magnitude does not fit in an int.
    /// </summary>
    public static TheoryData<SaveValue, string> Written => new()
    {
        { new SaveDictionary { ["is_music_on"] = true, ["is_sound_effects_on"] = false }, """{"is_music_on":true,"is_sound_effects_on":false}""" },
        { new SaveDictionary(), "{}" },
        { SaveValue.List(), "[]" },
        { -42, "-42" },
        { int.MinValue, "-2147483648" },
        { "Métiers", "\"Métiers\"" },
        { "a\"b\\c\nd\u0001", "\"a\\\"b\\\\c\\nd\\u0001\"" },
        { SaveValue.List(1, "x", SaveValue.List(false)), """[1,"x",[false]]""" },
    };

    [Theory, MemberData(nameof(Written))]
    public void Write_gives_compact_text(SaveValue value, string expected) => Assert.Equal(expected, Json.Write(value));

    [Fact]
    public void Nested_dictionary_writes_in_insertion_order_and_reads_back()
    {
        var dictionary = new SaveDictionary
        {
            ["a"] = new SaveDictionary { ["b"] = 1 },
            ["c"] = SaveValue.List(new SaveDictionary { ["d"] = true }),
            ["e"] = SaveValue.List(),
        };
        Assert.Equal(Nested, Json.Write(dictionary));

        var node = Json.Parse(Json.Write(dictionary))!;
        Assert.Equal(1, node["a"]["b"].AsInt);
        Assert.True(node["c"][0]["d"].AsBool);
        // Index 5 lies past the single element, and "x" below does not exist; both chains still
        // end in a default, so callers need no null checks between steps.
        Assert.False(node["c"][5]["d"].AsBool);
        Assert.Equal(0, node["x"]["y"].AsInt);
        Assert.Empty(node["x"]);
        Assert.Equal(["a", "c", "e"], node.Select(m => m.Key));
    }

    /// <summary>
    /// Order is part of the written text, so overwriting "a" must not move it behind "b".
    /// </summary>
    [Fact]
    public void Setting_a_present_key_keeps_its_position()
    {
        var dictionary = new SaveDictionary { ["a"] = 1, ["b"] = 2 };
        dictionary["a"] = 3;
        Assert.Equal("""{"a":3,"b":2}""", Json.Write(dictionary));
    }

    [Fact]
    public void Missing_value_cannot_be_written()
    {
        var dictionary = new SaveDictionary { ["ok"] = 1, ["list"] = SaveValue.List(2, null) };
        var error = Assert.Throws<ArgumentException>(() => Json.Write(dictionary));
        // The message gives the path of the null element, counted from zero, so the faulty entry
        // can be found in a large save.
        Assert.Contains("$.list[1]", error.Message);
    }

    /// <summary>
    /// The reader treats a repeat like an assignment to a present key: "a" stays first but takes
    /// the value 3.
    /// </summary>
    [Fact]
    public void Repeated_key_keeps_first_position_and_later_value()
    {
        var node = Json.Parse("""{"a":1,"b":2,"a":3}""")!;
        Assert.Equal([("a", 3), ("b", 2)], node.Select(m => (m.Key, m.Value.AsInt)));
    }

    // node text -> AsInt, AsFloat, AsBool, AsString, Count
    public static TheoryData<string, int, float, bool, string, int> Accessors => new()
    {
        { "2.9", 2, 2.9f, true, "2.9", 0 },
        { "-2.9", -2, -2.9f, true, "-2.9", 0 },
        { "1e12", int.MaxValue, 1e12f, true, "1e12", 0 },
        { "\"7.5\"", 7, 7.5f, true, "7.5", 0 },
        { "\"TRUE\"", 0, 0f, true, "TRUE", 0 },
        { "\"False\"", 0, 0f, false, "False", 0 },
        { "\"abc\"", 0, 0f, true, "abc", 0 },
        { "\"\"", 0, 0f, false, "", 0 },
        { "true", 0, 0f, true, "true", 0 },
        { "null", 0, 0f, false, "", 0 },
        { "{\"k\":1}", 0, 0f, false, "", 1 },
        { "[1,2,3]", 0, 0f, false, "", 3 },
    };

    /// <summary>
    /// Numbers are cut toward zero, so -2.9 gives -2, and 1e12 stops at int.MaxValue. Text is true
    /// unless it is empty or "false" in any casing, which is why "abc" is true. AsString keeps the
    /// number's own spelling, and only containers have a Count.
    /// </summary>
    [Theory, MemberData(nameof(Accessors))]
    public void Accessors_forgive_every_kind(string text, int asInt, float asFloat, bool asBool, string asString, int count)
    {
        // Wrapped in an array because Parse returns null for a bare scalar.
        var node = Json.Parse($"[{text}]")![0];
        Assert.Equal(asInt, node.AsInt);
        Assert.Equal(asFloat, node.AsFloat);
        Assert.Equal(asBool, node.AsBool);
        Assert.Equal(asString, node.AsString);
        Assert.Equal(count, node.Count);
    }

    /// <summary>
    /// An absent node acts as an empty array or object, whichever is asked for, but a present node
    /// of the wrong kind gives null. An object indexed by number is absent too, and array elements
    /// enumerate with empty keys.
    /// </summary>
    [Fact]
    public void Absent_node_reads_as_empty_collections()
    {
        var root = Json.Parse("""{"s":"x","o":{}}""")!;
        Assert.True(root["missing"].IsAbsent);
        Assert.Equal(0, root["missing"].AsArray!.Count);
        Assert.Equal(JsonNodeKind.Object, root["missing"][3]["deep"].AsObject!.Kind);
        Assert.Null(root["s"].AsArray);
        Assert.Null(root["o"].AsArray);
        Assert.Same(root["o"], root["o"].AsObject);
        Assert.True(root.HasKey("o"));
        Assert.False(root["o"].HasKey("s"));
        Assert.True(root[0].IsAbsent);
        Assert.Equal([(string.Empty, 1), (string.Empty, 2)], Json.Parse("[1,2]")!.Select(e => (e.Key, e.Value.AsInt)));
    }

    [Fact]
    public void Escapes_are_read()
    {
        // The last two escapes are surrogate halves that must join into the single character
        // U+1F600.
        var node = Json.Parse("""["\"\\\/\b\f\n\r\t\u00e9\ud83d\ude00"]""")!;
        Assert.Equal("\"\\/\b\f\n\r\t\u00e9\U0001F600", node[0].AsString);
    }

    /// <summary>
    /// Valid scalars and blank text give null without an exception, so callers must handle null
    /// apart from malformed input.
    /// </summary>
    [Theory]
    [InlineData("42")]
    [InlineData("\"text\"")]
    [InlineData("  ")]
    public void Text_without_object_or_array_gives_no_node(string text) => Assert.Null(Json.Parse(text));

    // malformed text -> line, column of the fault
    public static TheoryData<string, long, long> Malformed => new()
    {
        { "{\"a\":1}}", 1, 8 },
        { "[1,2", 1, 5 },
        { "{\"a\":\"open", 1, 11 },
        { "{\n  \"a\": tru\n}", 2, 11 },
        { "{\"a\":1,}", 1, 8 },
    };

    /// <summary>
    /// Positions count from 1. Text that ends too early is reported one past its last character, so
    /// "[1,2" fails at column 5, and the cut-off "tru" fails at the line break after it, column 11.
    /// </summary>
    [Theory, MemberData(nameof(Malformed))]
    public void Malformed_text_reports_its_position(string text, long line, long column)
    {
        var error = Assert.Throws<JsonParseException>(() => Json.Parse(text));
        Assert.Equal((line, column), (error.Line, error.Column));
        Assert.StartsWith($"Malformed JSON at line {line}, column {column}: ", error.Message);
        // TryParse must report the same message that Parse throws.
        Assert.False(Json.TryParse(text, out var node, out var message));
        Assert.Null(node);
        Assert.Equal(error.Message, message);
    }

    // text made of these UTF-16 code units: lone surrogates, a pair, a pair out of order
    [Theory]
    [InlineData(new[] { 'a', '\ud800' })]
    [InlineData(new[] { '\udc00', 'b' })]
    [InlineData(new[] { '\ud800', '\ud800' })]
    [InlineData(new[] { '\udc00', '\ud800' })]
    [InlineData(new[] { '\ud83d', '\ude00', '\\', '\u0001' })]
    public void Lone_surrogates_are_written_escaped_and_read_back_exactly(char[] units)
    {
        var text = new string(units);
        var dictionary = new SaveDictionary { [text] = text, [text + "\udc01"] = 2, [text + "\udc02"] = 3 };

        var written = Json.Write(dictionary);
        var node = Json.Parse(written)!;

        // The text survives a trip through a UTF-8 file only when it holds no lone surrogate.
        Assert.Equal(written, System.Text.Encoding.UTF8.GetString(System.Text.Encoding.UTF8.GetBytes(written)));
        Assert.Equal([text, text + "\udc01", text + "\udc02"], node.Select(m => m.Key));
        Assert.Equal((text, 2, 3), (node[text].AsString, node[text + "\udc01"].AsInt, node[text + "\udc02"].AsInt));
    }
}
