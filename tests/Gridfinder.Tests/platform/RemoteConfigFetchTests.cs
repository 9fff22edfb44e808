/*
 * Checks how DesktopRemoteConfig copes with bad answers, oversized documents, repeated failures
 * and a missing source. A fetch goes to a loopback server whose delegate supplies the raw answer,
 * or to a local file, and a failed one returns false instead of throwing. xUnit builds a new
 * instance for each test, so each has its own directory and log capture; the constructor registers
 * the capture with the global Debug class and Dispose takes it off again.
 */
using Gridfinder.App;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Platform;
using Gridfinder.Tests.App;

namespace Gridfinder.Tests.Platform;

public sealed class RemoteConfigFetchTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "gridfinder-tests", Guid.NewGuid().ToString("N"));
    private readonly LogCapture _log = new();

    public RemoteConfigFetchTests()
    {
        Directory.CreateDirectory(_dir);
        Debug.ConsoleEnabled = false;
        Debug.AddSink(_log);
    }

    public void Dispose()
    {
        Debug.RemoveSink(_log);
        Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Stands still until a test moves Now, so back-off waits pass without real delay.
    /// </summary>
    private sealed class ManualTime : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);
        public override DateTimeOffset GetUtcNow() => Now;
    }

    /// <summary>
    /// Adds no Content-Length, so unless the caller puts one among the headers, the end of the body
    /// is marked only by the closing connection.
    /// </summary>
    private static string Raw(string statusAndHeaders, string body = "") =>
        $"HTTP/1.1 {statusAndHeaders}\r\nConnection: close\r\n\r\n{body}";

    /// <summary>
    /// The padding alone is as long as the limit, so the text around it takes the document over. It
    /// is otherwise valid JSON, which leaves size as the reason to refuse it.
    /// </summary>
    private static readonly string s_big = "{\"FSRate\": 1, \"pad\": \"" + new string('x', DesktopRemoteConfig.MaxDocumentBytes) + "\"}";

    // what the loopback server answers
    public static TheoryData<string, string> Misbehaving => new()
    {
        { "a redirect to a file", Raw("302 Found\r\nLocation: file:///etc/hostname\r\nContent-Length: 0") },
        { "a body over the limit, declared", LoopbackHttpServer.Reply("", s_big) },
        { "a body over the limit, undeclared", Raw("200 OK", s_big) },
        { "a server error", Raw("500 Internal Server Error\r\nContent-Length: 0") },
        { "a body that is not JSON", LoopbackHttpServer.Reply("", "<html>") },
        { "a header that is not HTTP", "garbage\r\n\r\n" },
    };

    [Theory]
    [MemberData(nameof(Misbehaving))]
    public async Task A_misbehaving_server_is_a_logged_failed_fetch_and_the_defaults_stand(string what, string answer)
    {
        using var server = new LoopbackHttpServer(() => answer);
        var config = new DesktopRemoteConfig(server.Url, _dir, TimeSpan.FromSeconds(5));
        await RemoteSettings.PrepareAsync(config);

        Assert.False(await config.FetchAsync(TimeSpan.Zero), what);
        Assert.False(await config.ActivateAsync());
        // 3 is the default. The oversized documents carry FSRate 1, so a value taken from one of
        // them would show here.
        Assert.Equal(3, new RemoteSettings(() => config).GetFsRate());
        Assert.Equal(1, _log.Count("[RemoteConfig] Fetch from"));
        Assert.False(File.Exists(Path.Combine(_dir, DesktopRemoteConfig.ActiveFileName)));
    }

    [Fact]
    public async Task A_file_over_the_limit_is_refused()
    {
        var source = Path.Combine(_dir, "remote.json");
        await File.WriteAllTextAsync(source, s_big);
        var config = new DesktopRemoteConfig(source, _dir);

        Assert.False(await config.FetchAsync(TimeSpan.Zero));
        Assert.True(_log.Contains("over the limit"));
    }

    [Fact]
    public async Task Failed_fetches_back_off_doubling_and_a_success_resets_the_wait()
    {
        var calls = 0;
        var good = false;
        using var server = new LoopbackHttpServer(() =>
        {
            calls++;
            return good ? LoopbackHttpServer.Reply("", """{"FSRate": 1}""") : Raw("503 Service Unavailable\r\nContent-Length: 0");
        });
        var time = new ManualTime();
        var config = new DesktopRemoteConfig(server.Url, null, TimeSpan.FromSeconds(5), time);

        Assert.False(await config.FetchAsync(TimeSpan.Zero));
        // The clock has not moved since the first failure, so these ten calls fail without
        // reaching the server and the count stays at 1.
        for (var i = 0; i < 10; i++)
        {
            Assert.False(await config.FetchAsync(TimeSpan.Zero));
        }
        Assert.Equal(1, calls);
        time.Now += DesktopRemoteConfig.FirstBackOff;
        Assert.False(await config.FetchAsync(TimeSpan.Zero));
        // The second failure doubled the wait, so one more FirstBackOff is only half of it: this
        // fetch is refused locally and the count stays at 2.
        time.Now += DesktopRemoteConfig.FirstBackOff;
        Assert.False(await config.FetchAsync(TimeSpan.Zero));
        Assert.Equal(2, calls);
        // Now the doubled wait is over, and the server answers well from here on.
        time.Now += DesktopRemoteConfig.FirstBackOff;
        good = true;
        Assert.True(await config.FetchAsync(TimeSpan.Zero));
        // No time has passed, yet the server is asked again: the success cleared the wait. That
        // makes two failures and two successes, four calls in all.
        Assert.True(await config.FetchAsync(TimeSpan.Zero));
        Assert.Equal(4, calls);
        Assert.Equal(2, _log.Count("[RemoteConfig] Fetched 1 value(s)"));
    }

    [Fact]
    public async Task No_remote_source_is_no_error()
    {
        var config = new DesktopRemoteConfig(null, _dir);
        Assert.False(config.HasSource);
        Assert.False(await config.FetchAsync(TimeSpan.Zero));
        Assert.DoesNotContain(_log.Lines, l => l.Level != LogLevel.Info);
    }
}
