namespace Corvel;

/// <summary>Text that is not well-formed JSON; <see cref="Line"/> and <see cref="Column"/> (1-based, column in UTF-8 bytes) locate the fault.</summary>
public sealed class JsonParseException : FormatException
{
    public JsonParseException(string reason, long line, long column, Exception? inner = null)
        : base($"Malformed JSON at line {line}, column {column}: {reason}", inner)
    {
        Reason = reason;
        Line = line;
        Column = column;
    }

    public string Reason { get; }

    public long Line { get; }

    public long Column { get; }
}
