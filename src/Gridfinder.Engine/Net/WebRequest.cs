/*
 * Sends HTTP requests and turns what happens to them into WebResponse values. GetAsync and
 * PostAsync both go through SendAsync, which checks the address, sends under a deadline linked to
 * the caller's token, and has ReadLimitedAsync gather the body. A status such as 404 still counts
 * as an answer: Error stays null and IsSuccess is false. Calls share only the static client.
 */
using System.Net.Http.Headers;

namespace Gridfinder.Engine.Net;

/// <summary>
/// Web requests over one shared HTTP client, each with its own time-out and body-size limit. Failures come back as
/// responses, never throw (only the caller's own cancellation does).
/// </summary>
public static class WebRequest
{
    /// <summary>The largest body read unless a caller asks for another limit.</summary>
    public const long DefaultMaxBodyBytes = 1 << 20;

    /// <summary>
    /// Pooled connections are replaced after five minutes, so a long-running process picks up DNS
    /// changes.
    /// </summary>
    private static readonly HttpClient s_client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        MaxAutomaticRedirections = 5,
    })
    {
        // The client's own limit, 100 s by default, would cut short a call that asked for longer;
        // SendAsync sets the deadline per call instead.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static Task<WebResponse> GetAsync(string url, TimeSpan timeout, CancellationToken token = default,
        long maxBodyBytes = DefaultMaxBodyBytes) =>
        SendAsync(HttpMethod.Get, url, null, null, timeout, token, maxBodyBytes);

    public static Task<WebResponse> PostAsync(string url, string body, string contentType, TimeSpan timeout, CancellationToken token = default) =>
        SendAsync(HttpMethod.Post, url, body, contentType, timeout, token);

    public static async Task<WebResponse> SendAsync(HttpMethod method, string url, string? body, string? contentType, TimeSpan timeout,
        CancellationToken token = default, long maxBodyBytes = DefaultMaxBodyBytes)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            return Failed($"'{url}' is not an http or https address");
        }
        using var cts = CancellationTokenSource.CreateLinkedTokenSource(token);
        // One deadline covers both headers and body, because the same token goes to the send and
        // to the read.
        cts.CancelAfter(timeout);
        try
        {
            using var request = new HttpRequestMessage(method, uri);
            if (body is not null)
            {
                request.Content = new StringContent(body);
                // Replaces the whole header StringContent set, so a charset is sent only if
                // contentType names one. A malformed value throws here and comes back as a failed
                // response.
                request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType ?? "text/plain");
            }
            // Returns once the headers are in; by default the client would buffer the whole body
            // before the limit could be checked.
            using var response = await s_client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            // An undeclared length is null, which compares false, so such a body goes on to the
            // counted read.
            if (response.Content.Headers.ContentLength > maxBodyBytes)
            {
                return Failed($"the body of {response.Content.Headers.ContentLength} bytes is over the limit of {maxBodyBytes}");
            }
            var bytes = await ReadLimitedAsync(response.Content, maxBodyBytes, cts.Token).ConfigureAwait(false);
            if (bytes is null)
            {
                return Failed($"the body is over the limit of {maxBodyBytes} bytes");
            }
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var (name, values) in response.Headers)
            {
                headers[name] = string.Join(", ", values);
            }
            // HttpClient keeps headers such as Content-Type apart from the response's own, so both
            // sets are merged.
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
            // The caller has not cancelled, so the deadline ended the call.
            return Failed($"timed out after {timeout.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // A redirect to another scheme, a broken header, a reset connection: all are failed requests.
            return Failed(e.Message);
        }
    }

    // Null when the body passes the limit; a body without a declared length is counted as it arrives.
    private static async Task<byte[]?> ReadLimitedAsync(HttpContent content, long maxBytes, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int n;
        while ((n = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            // Checked before writing, so the buffer never exceeds the limit: with 20000, reads of
            // 16384 and 4000 make 20384 and give null, while exactly 20000 passes.
            if (buffer.Length + n > maxBytes)
            {
                return null;
            }
            buffer.Write(chunk, 0, n);
        }
        return buffer.ToArray();
    }

    private static WebResponse Failed(string error) => new(0, new Dictionary<string, string>(), [], error);
}
