/*
 * Turns save values into compact JSON text and JSON text into node trees. Writing recurses between
 * WriteValue and WriteDictionary, both appending to one StringBuilder and carrying a path that is
 * used only to say where a missing value sits. Parsing runs a Utf8JsonReader over the UTF-8 bytes,
 * while ReadTree builds the tree with its own stack and ReadText decodes strings. Faults in the
 * text come out as JsonParseException with a position counted from 1. WriteString and ReadText
 * must stay in step, since strings with lone surrogates survive a round trip only through both.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Corvel;

/// <summary>Compact JSON text for saved values, and parsing of JSON text into <see cref="JsonNode"/> trees.</summary>
public static class Json
{
    /// <summary>
    /// Limits nesting when parsing; deeper text makes the reader throw, which Parse reports as a
    /// JsonParseException.
    /// </summary>
    private const int MaxDepth = 256;

    /// <summary>Writes compact JSON: no whitespace, entries in insertion order.</summary>
    /// <exception cref="ArgumentException">The value, or a value inside it, is missing; nothing partial is returned.</exception>
    public static string Write(SaveDictionary value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var text = new StringBuilder();
        // "$" stands for the root in error paths, so a missing third item of a list under "levels"
        // is reported at $.levels[2].
        WriteDictionary(text, value, "$");
        return text.ToString();
    }

    /// <inheritdoc cref="Write(SaveDictionary)"/>
    public static string Write(SaveValue? value)
    {
        var text = new StringBuilder();
        WriteValue(text, value, "$");
        return text.ToString();
    }

    /// <summary>Parses standard JSON. Returns null when the text is well-formed but holds no object or array.</summary>
    /// <exception cref="JsonParseException">The text is not well-formed JSON; the message gives line and column.</exception>
    public static JsonNode? Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        // Blank text counts as holding nothing. The reader itself would reject it as incomplete
        // JSON.
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }
        var bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions
        {
            CommentHandling = JsonCommentHandling.Disallow,
            AllowTrailingCommas = false,
            MaxDepth = MaxDepth,
        });
        try
        {
            return ReadTree(ref reader);
        }
        catch (JsonException e)
        {
            // The reader counts lines and positions from 0, hence the + 1. The position is in
            // bytes, so an "é" earlier on the line moves the column by two.
            throw new JsonParseException(Reason(e.Message), (e.LineNumber ?? 0) + 1, (e.BytePositionInLine ?? 0) + 1, e);
        }
        catch (Exception e) when (e is InvalidOperationException or DecoderFallbackException)
        {
            // Raw bytes inside a string that are not UTF-8.
            var (line, column) = Locate(bytes, reader.TokenStartIndex);
            // The reader was passed by reference, so its token start still marks the string that
            // failed to decode.
            throw new JsonParseException(e.Message, line, column, e);
        }
    }

    /// <summary>Like <see cref="Parse"/>, but reports a fault as text instead of throwing.</summary>
    public static bool TryParse(string text, out JsonNode? node, out string error)
    {
        // Only malformed text is turned into a false result; null text still throws
        // ArgumentNullException. A true result can come with a null node, as for blank text or a
        // bare number.
        try
        {
            node = Parse(text);
            error = string.Empty;
            return true;
        }
        catch (JsonParseException e)
        {
            node = null;
            error = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Builds the tree without recursion: the stack holds the containers still open, with the
    /// innermost on top. Each new value is attached to that container first and, if it is a
    /// container itself, pushed afterwards to receive what follows.
    /// </summary>
    private static JsonNode? ReadTree(ref Utf8JsonReader reader)
    {
        var open = new Stack<JsonNode>();
        JsonNode? root = null;
        string? pendingKey = null;
        while (reader.Read())
        {
            JsonNode value;
            switch (reader.TokenType)
            {
                case JsonTokenType.StartObject:
                    value = JsonNode.NewObject();
                    break;
                case JsonTokenType.StartArray:
                    value = JsonNode.NewArray();
                    break;
                case JsonTokenType.EndObject:
                case JsonTokenType.EndArray:
                    // The reader has already checked that brackets match, so the popped node is
                    // the one this token closes.
                    open.Pop();
                    continue;
                case JsonTokenType.PropertyName:
                    // One variable is enough at any depth: the value right after the name uses it,
                    // and a nested object is attached under its key before its own names overwrite
                    // it.
                    pendingKey = ReadText(ref reader);
                    continue;
                case JsonTokenType.String:
                    value = JsonNode.NewString(ReadText(ref reader));
                    break;
                case JsonTokenType.Number:
                    // The digits are kept beside the double because a double can't hold them all:
                    // 9007199254740993 would become 9007199254740992.
                    var digits = Encoding.UTF8.GetString(reader.ValueSpan);
                    value = JsonNode.NewNumber(digits, double.Parse(digits, NumberStyles.Float, CultureInfo.InvariantCulture));
                    break;
                case JsonTokenType.True:
                    value = JsonNode.NewBoolean(true);
                    break;
                case JsonTokenType.False:
                    value = JsonNode.NewBoolean(false);
                    break;
                case JsonTokenType.Null:
                    value = JsonNode.NewNull();
                    break;
                default:
                    continue;
            }
            // With nothing open, this is the single top-level value.
            if (open.Count == 0)
            {
                root = value;
            }
            else if (open.Peek().Kind == JsonNodeKind.Object)
            {
                open.Peek().SetMember(pendingKey!, value);
            }
            else
            {
                open.Peek().AddElement(value);
            }
            if (value.Kind is JsonNodeKind.Object or JsonNodeKind.Array)
            {
                open.Push(value);
            }
        }
        // A lone string, number, boolean or null is valid JSON but is reported as null, as Parse
        // promises.
        return root is { Kind: JsonNodeKind.Object or JsonNodeKind.Array } ? root : null;
    }

    /// <summary>
    /// Throws on invalid bytes where Encoding.UTF8 would quietly put in U+FFFD; Parse turns that
    /// exception into a JsonParseException.
    /// </summary>
    private static readonly UTF8Encoding s_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // The reader's own GetString refuses a \u escape of a lone surrogate; this reading keeps it, so text written with
    // one (the writer escapes them) reads back exactly and two keys never fold into one.
    private static string ReadText(ref Utf8JsonReader reader)
    {
        // Without escapes there can be no escaped surrogate, so the reader's own decoding will do.
        if (!reader.ValueIsEscaped)
        {
            return reader.GetString() ?? string.Empty;
        }
        var raw = reader.HasValueSequence ? System.Buffers.BuffersExtensions.ToArray(reader.ValueSequence) : reader.ValueSpan.ToArray();
        var text = new StringBuilder(raw.Length);
        var start = 0;
        for (var i = 0; i < raw.Length; i++)
        {
            // Searching by byte is sound because in UTF-8 a backslash byte can't be part of a
            // longer character.
            if (raw[i] != (byte)'\\')
            {
                continue;
            }
            text.Append(s_strictUtf8.GetString(raw, start, i - start));
            var escape = (char)raw[++i];
            switch (escape)
            {
                case 'u':
                    // The reader has already verified the four hex digits. Each escape gives one
                    // UTF-16 unit, so an escaped pair joins up in the builder and a lone half
                    // stays as it is.
                    text.Append((char)int.Parse(Encoding.ASCII.GetString(raw, i + 1, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
                    i += 4;
                    break;
                case 'b':
                    text.Append('\b');
                    break;
                case 'f':
                    text.Append('\f');
                    break;
                case 'n':
                    text.Append('\n');
                    break;
                case 'r':
                    text.Append('\r');
                    break;
                case 't':
                    text.Append('\t');
                    break;
                default:
                    // What remains is the quote, the backslash and the slash, which stand for
                    // themselves.
                    text.Append(escape);
                    break;
            }
            start = i + 1;
        }
        text.Append(s_strictUtf8.GetString(raw, start, raw.Length - start));
        return text.ToString();
    }

    private static (long Line, long Column) Locate(byte[] bytes, long offset)
    {
        long line = 1;
        long lineStart = 0;
        for (var i = 0; i < offset && i < bytes.Length; i++)
        {
            if (bytes[i] == (byte)'\n')
            {
                line++;
                lineStart = i + 1;
            }
        }
        return (line, offset - lineStart + 1);
    }

    private static string Reason(string message)
    {
        // The reader's message ends with its own position counted from 0; it is cut off so that it
        // doesn't contradict the one passed separately.
        var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (cut >= 0 ? message[..cut] : message).TrimEnd();
    }

    private static void WriteValue(StringBuilder text, SaveValue? value, string path)
    {
        // The exception leaves through the public Write methods, which drop the half-filled
        // builder.
        if (value is null)
        {
            throw new ArgumentException($"Cannot write a missing value at {path}", nameof(value));
        }
        switch (value.Kind)
        {
            case SaveValueKind.Integer:
                // The invariant culture keeps the minus sign the plain one JSON requires, whatever
                // the system's settings.
                text.Append(value.AsInt.ToString(CultureInfo.InvariantCulture));
                break;
            case SaveValueKind.Boolean:
                text.Append(value.AsBool ? "true" : "false");
                break;
            case SaveValueKind.String:
                WriteString(text, value.AsString);
                break;
            case SaveValueKind.List:
                text.Append('[');
                var list = value.AsList;
                for (var i = 0; i < list.Count; i++)
                {
                    if (i > 0)
                    {
                        text.Append(',');
                    }
                    WriteValue(text, list[i], $"{path}[{i}]");
                }
                text.Append(']');
                break;
            case SaveValueKind.Dictionary:
                WriteDictionary(text, value.AsDictionary!, path);
                break;
        }
    }

    private static void WriteDictionary(StringBuilder text, SaveDictionary dictionary, string path)
    {
        text.Append('{');
        var first = true;
        foreach (var (key, entry) in dictionary)
        {
            if (!first)
            {
                text.Append(',');
            }
            first = false;
            WriteString(text, key);
            text.Append(':');
            // The path grows by one step per level, and the key appears in it unescaped because it
            // is only for the message.
            WriteValue(text, entry, $"{path}.{key}");
        }
        text.Append('}');
    }

    // Only what JSON requires is escaped; accented letters and the like are written as they are. A lone surrogate has
    // no UTF-8 form, so it is escaped too, or saving would turn it into U+FFFD.
    private static void WriteString(StringBuilder text, string value)
    {
        text.Append('"');
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            // Surrogates are handled before the switch, whose default branch would copy a lone one
            // unescaped.
            if (char.IsSurrogate(c))
            {
                if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]))
                {
                    // Both halves are written together, and the increment keeps the loop from
                    // meeting the low half again as a lone one.
                    text.Append(c).Append(value[++i]);
                }
                else
                {
                    text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                }
                continue;
            }
            switch (c)
            {
                case '"':
                    text.Append("\\\"");
                    break;
                case '\\':
                    text.Append("\\\\");
                    break;
                case '\n':
                    text.Append("\\n");
                    break;
                case '\r':
                    text.Append("\\r");
                    break;
                case '\t':
                    text.Append("\\t");
                    break;
                case '\b':
                    text.Append("\\b");
                    break;
                case '\f':
                    text.Append("\\f");
                    break;
                default:
                    if (c < ' ')
                    {
                        text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        text.Append(c);
                    }
                    break;
            }
        }
        text.Append('"');
    }
}
