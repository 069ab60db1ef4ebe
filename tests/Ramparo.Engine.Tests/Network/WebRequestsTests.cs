/*
 * Sends requests through WebRequests to a loopback server and checks that each ends in a plain
 * Boolean. A readable success answer gives true; error statuses, unusable addresses, a closed port
 * and cancellation give false instead of an exception. xUnit creates a new instance per test case,
 * so the server's request counter starts at zero each time. Finish turns the pending task into its
 * result within a time limit.
 */
using Ramparo.Engine.Network;
using Ramparo.Testing;

namespace Ramparo.Engine.Tests.Network;

/// <summary>Requests against a real server on the loopback address; every wait is bounded.</summary>
public sealed class WebRequestsTests : IDisposable
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    private readonly LoopbackHttpServer _server = new();
    private readonly WebRequests _requests = new();

    public void Dispose()
    {
        _requests.Dispose();
        _server.Dispose();
    }

    private static bool Finish(Task<bool> request)
    {
        // The bounded wait turns a hang into a failed test, and once it has passed, reading Result
        // cannot block.
        Assert.True(request.Wait(Bound), "the request did not end");
        return request.Result;
    }

    [Theory]
    [InlineData("/ok", true)]
    [InlineData("/fail", false)]
    [InlineData("/missing", false)]
    [InlineData("/big", false)]
    public void A_request_succeeds_only_with_a_success_status_and_a_readable_answer(string path, bool expected)
    {
        Assert.Equal(expected, Finish(_requests.Get(_server.Url(path), CancellationToken.None)));
        Assert.Equal(1, _server.Requests);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not an address")]
    [InlineData("/runtime")]
    [InlineData("ftp://127.0.0.1/runtime")]
    [InlineData("file:///etc/hostname")]
    public void An_address_that_is_not_http_fails_without_sending_anything(string url)
    {
        Assert.False(Finish(_requests.Get(url, CancellationToken.None)));
        Assert.Equal(0, _server.Requests);
    }

    [Fact]
    public void A_closed_port_fails()
    {
        int port;
        using (var probe = new LoopbackHttpServer())
            port = probe.Port;

        // The using block has already disposed the probe, so its server no longer listens on that
        // port.
        Assert.False(Finish(_requests.Get($"http://127.0.0.1:{port}/ok", CancellationToken.None)));
    }

    [Fact]
    public void Cancelling_a_hanging_request_ends_it_with_false_and_drops_the_connection()
    {
        using var cancel = new CancellationTokenSource();
        var request = _requests.Get(_server.Url("/hang"), cancel.Token);
        // Cancelling before the server holds the request would only test a request that was never
        // sent.
        Assert.True(SpinWait.SpinUntil(() => _server.Hanging == 1, Bound), "the server never saw the request");
        Assert.False(request.IsCompleted);

        cancel.Cancel();

        Assert.False(Finish(request));
        Assert.True(SpinWait.SpinUntil(() => _server.Hanging == 0, Bound), "the connection stayed open");
    }
}
