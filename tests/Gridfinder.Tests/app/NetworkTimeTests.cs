/*
 * Tests the clock that GoogleTimeProvider corrects from a server's Date header, with a loopback
 * server as the network and a fixed delegate as the device clock. Make builds a provider that
 * wakes with both in place, and WaitFor runs frames until the reply has been handled. The header
 * parsing test skips the network and hands a response straight to Apply.
 */
using Gridfinder.App;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Net;

namespace Gridfinder.Tests.App;

public sealed class NetworkTimeTests : IDisposable
{
    /// <summary>
    /// Whole seconds in UTC, because the "r" format used for the header drops fractions and prints
    /// GMT without converting. The date therefore comes back from the header unchanged.
    /// </summary>
    private static readonly DateTime Server = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);
    private readonly TestHost _host = TestHost.Create();

    public void Dispose() => _host.Dispose();

    private GoogleTimeProvider Make(string address, DateTime device)
    {
        var go = new GameObject("Time");
        // The object stays inactive while the fields are set, so that the provider doesn't wake
        // with its own address and clock.
        go.SetActive(false);
        var provider = go.AddComponent<GoogleTimeProvider>();
        provider.timeSourceAddress = address;
        provider.deviceUtcNow = () => device;
        go.SetActive(true);
        return provider;
    }

    private void WaitFor(Func<bool> condition)
    {
        // The request runs on the thread pool; frames pass until its continuation has been taken on the main thread.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The limit is ten seconds of real time, not of frames. The condition is checked again
        // after the loop, so running out of time fails the test.
        while (!condition() && DateTime.UtcNow < deadline)
        {
            _host.Step(1);
            Thread.Yield();
        }
        Assert.True(condition());
    }

    [Fact]
    public void A_device_clock_two_hours_fast_gets_a_minus_two_hour_offset_and_reads_server_time()
    {
        using var server = new LoopbackHttpServer(() => LoopbackHttpServer.Reply($"Date: {Server:r}\r\n"));
        var provider = Make(server.Url, Server.AddHours(2));
        // No frame has run yet, so no reply has been taken and the provider still reads the device
        // clock.
        Assert.False(provider.IsSynced());
        Assert.Equal(Server.AddHours(2), provider.UtcNow());

        WaitFor(provider.IsSynced);
        // The server says 12:00 and the device 14:00, so the offset is -2 h, and 14:00 - 2 h reads
        // as 12:00 again.
        Assert.Equal(TimeSpan.FromHours(-2), provider.Offset);
        Assert.Equal(Server, provider.UtcNow());
    }

    [Fact]
    public void A_response_without_a_date_is_logged_and_retried_after_five_seconds()
    {
        using var server = new LoopbackHttpServer(() => LoopbackHttpServer.Reply(""));
        _host.Log.Expect("[GoogleTimeProvider] The response from");
        var provider = Make(server.Url, Server);
        WaitFor(() => _host.Log.Count("[GoogleTimeProvider]") == 1);
        Assert.False(provider.IsSynced());
        Assert.Equal(Server, provider.UtcNow());

        // Frames must cover the whole retry delay before a second request can start. The second
        // log entry shows that the retry was answered and rejected as well.
        _host.Advance(GoogleTimeProvider.RetrySeconds);
        WaitFor(() => _host.Log.Count("[GoogleTimeProvider]") == 2);
        Assert.Equal(2, server.Requests);
    }

    // Date header text -> accepted
    [Theory]
    [InlineData("Wed, 30 Dec 2026 12:00:00 GMT", true)]
    [InlineData("not a date", false)]
    public void The_date_header_is_read_with_the_invariant_http_form(string header, bool ok)
    {
        var provider = new GameObject("T").AddComponent<GoogleTimeProvider>();
        // Stops any coroutine begun when the component was added to its active object, so that
        // just the Apply call below can synchronise it.
        provider.StopAllCoroutines();
        provider.deviceUtcNow = () => Server;
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase) { ["Date"] = header };
        var error = provider.Apply(new WebResponse(200, headers, [], null));
        // Apply returns null when the header was accepted and an error otherwise, and a rejected
        // header must leave the provider unsynchronised.
        Assert.Equal(ok, error is null);
        Assert.Equal(ok, provider.IsSynced());
    }

    [Fact]
    public void Epoch_milliseconds_count_from_1970_utc()
    {
        Assert.Equal(1000, GoogleTimeProvider.ToEpochMilliseconds(new DateTime(1970, 1, 1, 0, 0, 1, DateTimeKind.Utc)));
    }
}
