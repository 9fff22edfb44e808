using System.Net.Http.Headers;

namespace Gridfinder.Engine.Net;

/// <summary>The answer to a web request: status, headers and body, or the reason there is none.</summary>
public sealed record WebResponse(int StatusCode, IReadOnlyDictionary<string, string> Headers, byte[] Body, string? Error)
{
    public bool IsSuccess => Error is null && StatusCode is >= 200 and < 300;

    public string Text => System.Text.Encoding.UTF8.GetString(Body);

    /// <summary>A header by name, case-insensitive.</summary>
    public string? GetHeader(string name) => Headers.TryGetValue(name, out var v) ? v : null;
}

/// <summary>Web requests over one shared HTTP client, each with its own time-out. Failures come back as responses, never throw.</summary>
public static class WebRequest
{
    private static readonly HttpClient s_client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static Task<WebResponse> GetAsync(string url, TimeSpan timeout, CancellationToken token = default) =>
        SendAsync(HttpMethod.Get, url, null, null, timeout, token);

    public static Task<WebResponse> PostAsync(string url, string body, string contentType, TimeSpan timeout, CancellationToken token = default) =>
        SendAsync(HttpMethod.Post, url, body, contentType, timeout, token);

    public static async Task<WebResponse> SendAsync(HttpMethod method, string url, string? body, string? contentType, TimeSpan timeout,
        CancellationToken token = default)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            return Failed($"'{url}' is not an http or https address");
        }
        using var cts = CancellationTokenSource.CreateLinkedTokenSource(token);
        cts.CancelAfter(timeout);
        try
        {
            using var request = new HttpRequestMessage(method, uri);
            if (body is not null)
            {
                request.Content = new StringContent(body);
                request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType ?? "text/plain");
            }
            using var response = await s_client.SendAsync(request, cts.Token).ConfigureAwait(false);
            var bytes = await response.Content.ReadAsByteArrayAsync(cts.Token).ConfigureAwait(false);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var (name, values) in response.Headers)
            {
                headers[name] = string.Join(", ", values);
            }
            foreach (var (name, values) in response.Content.Headers)
            {
                headers[name] = string.Join(", ", values);
            }
            if (response.Headers.Date is { } date && !headers.ContainsKey("Date"))
            {
                headers["Date"] = date.ToString("r");
            }
            return new WebResponse((int)response.StatusCode, headers, bytes, null);
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            return Failed($"timed out after {timeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException e)
        {
            return Failed(e.Message);
        }
    }

    private static WebResponse Failed(string error) => new(0, new Dictionary<string, string>(), [], error);
}
