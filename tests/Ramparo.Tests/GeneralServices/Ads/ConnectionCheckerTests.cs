using Ramparo.GeneralServices.Connection;
using Ramparo.Global;
using Ramparo.Testing;
using Ramparo.UI.Panels;

namespace Ramparo.Tests.GeneralServices.Ads;

/// <summary>The reachability probe against a real server on the loopback address.</summary>
public sealed class ConnectionCheckerTests : IDisposable
{
    private readonly LoopbackHttpServer _server = new();
    private readonly AdsFixture _f = new("{}");

    public void Dispose()
    {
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
        var probe = Probe(_server.Url("/hang"));
        _f.PumpUntil("the request reaches the server", () => _server.Hanging == 1);

        _f.RunTo(ConnectionChecker.ProbeTimeoutSeconds - AdsFixture.Frame);
        Assert.False(probe.IsCompleted);
        _f.RunTo(ConnectionChecker.ProbeTimeoutSeconds);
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
        var probe = Probe(path is ['/', ..] ? _server.Url(path) : path);

        Assert.Equal(expected, AdsFixture.Completed(probe));
        Assert.Equal(0, _server.Requests);
    }

    [Fact]
    public void Both_forms_use_the_one_bad_connection_panel_and_switch_its_object_sets()
    {
        var panel = AdsFixture.Completed(_f.Panels.GetPanel<BadConnectionPanel>(PanelName.BadConnection));
        var no = panel.GameObject.CreateChild("No connection");
        var bad = panel.GameObject.CreateChild("Bad connection");
        panel.noConnectionObjects.Add(no);
        panel.badConnectionObjects.Add(bad);

        _f.Checker.ShowNoConnection();
        Assert.Equal((true, false), (no.ActiveSelf, bad.ActiveSelf));
        _f.Checker.ShowBadConnection();
        Assert.Equal((false, true), (no.ActiveSelf, bad.ActiveSelf));

        Assert.Equal(3, _f.Panels.RequestsOf(PanelName.BadConnection));
        Assert.Same(panel, _f.Panels.Open<BadConnectionPanel>(PanelName.BadConnection));
    }
}
