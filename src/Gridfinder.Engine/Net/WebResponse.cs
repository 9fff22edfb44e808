namespace Gridfinder.Engine.Net;

/// <summary>The answer to a web request: status, headers and body, or the reason there is none.</summary>
public sealed record WebResponse(int StatusCode, IReadOnlyDictionary<string, string> Headers, byte[] Body, string? Error)
{
    public bool IsSuccess => Error is null && StatusCode is >= 200 and < 300;

    public string Text => System.Text.Encoding.UTF8.GetString(Body);

    /// <summary>A header by name, case-insensitive.</summary>
    public string? GetHeader(string name) => Headers.TryGetValue(name, out var v) ? v : null;
}
