/*
 * Serves canned replies over a raw TCP socket, so that tests can make a real web request without
 * leaving the machine. The constructor starts listening and launches one loop task, which takes
 * connections one after another, reads each request's headers, calls the response function and
 * closes the connection. Dispose cancels that loop and waits for it before the token source it
 * uses is disposed.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Gridfinder.Tests.App;

/// <summary>A one-route HTTP server on 127.0.0.1 that answers every request with fixed headers and body.</summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the operating system pick a free port, so servers in tests running side by side
    /// don't collide. The chosen port is known only after Start, which is why Url is built
    /// afterwards.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public LoopbackHttpServer(Func<string> response)
    {
        _listener.Start();
        Url = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";
        _loop = Task.Run(async () =>
        {
            while (!_stop.IsCancellationRequested)
            {
                TcpClient client;
                try
                {
                    client = await _listener.AcceptTcpClientAsync(_stop.Token);
                }
                catch (OperationCanceledException)
                {
                    return;
                }
                using (client)
                {
                    var stream = client.GetStream();
                    var buffer = new byte[4096];
                    var seen = new StringBuilder();
                    // The headers may arrive in several reads, so text is gathered until the blank
                    // line that ends them. A read of zero bytes means the client has closed its
                    // side.
                    while (!seen.ToString().Contains("\r\n\r\n"))
                    {
                        var n = await stream.ReadAsync(buffer, _stop.Token);
                        if (n == 0)
                        {
                            break;
                        }
                        seen.Append(Encoding.ASCII.GetString(buffer, 0, n));
                    }
                    // Counted before the reply goes out, so a client holding its answer has
                    // already been counted.
                    Requests++;
                    var bytes = Encoding.ASCII.GetBytes(response());
                    await stream.WriteAsync(bytes, _stop.Token);
                }
            }
        });
    }

    public string Url { get; }
    public int Requests { get; private set; }

    /// <summary>
    /// Each header passed in must bring its own line break, because Content-Length follows
    /// directly. An empty string adds no header.
    /// </summary>
    public static string Reply(string headers, string body = "") =>
        $"HTTP/1.1 200 OK\r\n{headers}Content-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // The accept loop ends by cancellation.
        }
        _stop.Dispose();
    }
}
