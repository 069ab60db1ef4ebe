/*
 * Sends reachability probes over a real loopback socket and checks both the answer and how many
 * requests the server counted. Probe hands an address to the fixture's checker and returns its
 * task, and the tests then run frames until the task ends or a chosen game time is reached. The
 * last test sends no probe and reads the panel that the checker opens. xUnit builds a new instance
 * of the class for each test case, so the server's counters start from zero every time.
 */
using Ramparo.GeneralServices.Connection;
using Ramparo.Testing;

namespace Ramparo.Tests.GeneralServices.Ads;

/// <summary>The reachability probe against a real server on the loopback address.</summary>
public sealed class ConnectionCheckerTests : IDisposable
{
    private readonly LoopbackHttpServer _server = new();
    private readonly AdsFixture _f = new("{}");

    public void Dispose()
    {
        // The fixture goes first, so the server is still up while the game side shuts down.
        _f.Dispose();
        _server.Dispose();
    }

    private Task<bool> Probe(string? url) => _f.Checker.ConnectionState(url);

    [Theory]
    [InlineData("/ok", true)]
    [InlineData("/fail", false)]
    [InlineData("/big", false)]
    public void A_probe_is_true_only_for_a_successful_answer(string path, bool expected)
    {
        var probe = Probe(_server.Url(path));
        _f.PumpUntil("the probe ends", () => probe.IsCompleted);

        Assert.Equal(expected, AdsFixture.Completed(probe));
        Assert.Equal(1, _server.Requests);
    }

    [Fact]
    public void A_hanging_endpoint_fails_when_the_time_out_passes_and_the_request_is_abandoned()
    {
        double started = _f.Now;
        var probe = Probe(_server.Url("/hang"));
        _f.PumpUntil("the request reaches the server", () => _server.Hanging == 1);

        // One frame short of the limit the probe must still be pending, which pins the time-out to
        // its exact frame.
        _f.RunTo(started + ConnectionChecker.ProbeTimeoutSeconds - AdsFixture.Frame);
        Assert.False(probe.IsCompleted);
        _f.RunTo(started + ConnectionChecker.ProbeTimeoutSeconds);
        // A tick of zero length runs one more frame without moving game time, so the ended probe
        // can complete.
        _f.Host.Tick(0f);

        Assert.False(AdsFixture.Completed(probe));
        _f.PumpUntil("the connection is dropped", () => _server.Hanging == 0);
    }

    [Theory]
    [InlineData(null, true, true)]
    [InlineData("", false, true)]
    [InlineData(" ", true, true)]
    [InlineData("/ok", false, false)]
    public void Without_an_address_the_answer_is_yes_and_without_a_network_no_and_nothing_is_sent(string? path, bool network, bool expected)
    {
        _f.Network.IsReachable = network;
        // Only a path that starts with a slash becomes a server address; null, empty and blank go
        // to the checker as they are. The empty case runs with the network off and still expects
        // true, so a missing address decides before the network does. No frame is run before the
        // answer is read, so the task must already be complete.
        var probe = Probe(path is ['/', ..] ? _server.Url(path) : path);

        Assert.Equal(expected, AdsFixture.Completed(probe));
        Assert.Equal(0, _server.Requests);
    }

    [Fact]
    public void Each_failure_shows_the_one_bad_connection_panel_in_its_form_even_after_the_player_closed_it()
    {
        _f.Checker.ShowNoConnection();
        _f.Run(0.5);
        var panel = _f.BadConnection!;
        Assert.True(AdsFixture.IsShown(panel));
        Assert.Equal((true, false), (panel.noConnectionObjects[0].ActiveSelf, panel.badConnectionObjects[0].ActiveSelf));

        panel.CloseButtons[0].Button.Press();
        _f.Run(0.5);
        Assert.False(AdsFixture.IsShown(panel));

        _f.Checker.ShowBadConnection();
        _f.Run(0.5);
        // The same window object comes back after being closed, with its two forms swapped from
        // (true, false) to (false, true).
        Assert.Same(panel, _f.BadConnection);
        Assert.True(AdsFixture.IsShown(panel));
        Assert.Equal((false, true), (panel.noConnectionObjects[0].ActiveSelf, panel.badConnectionObjects[0].ActiveSelf));
        Assert.Empty(_f.Sink.Reported);
    }
}
