using Ramparo.Engine;
using Ramparo.Engine.Async;
using Ramparo.Engine.Network;
using Ramparo.Global;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Panels;

namespace Ramparo.GeneralServices.Connection;

/// <summary>
/// Asks whether the publisher can be reached before a rewarded advert, and tells the player when
/// an advert could not be had: the bad-connection panel in its no-connection or bad-connection
/// form, shown again on every failure.
/// </summary>
public sealed class ConnectionChecker(
    IPanelService panelService,
    INetworkReachability reachability,
    IWebRequests webRequests,
    IWaits waits,
    GameTime time)
{
    /// <summary>Real seconds a probe may take before it counts as failed and is abandoned.</summary>
    public const float ProbeTimeoutSeconds = 5f;

    private readonly IPanelService _panelService = panelService;

    /// <summary>
    /// True when <paramref name="url"/> answers a GET with success within
    /// <see cref="ProbeTimeoutSeconds"/> of real time, checked once a frame. False at once when the
    /// device has no network. With no address to probe (the stand-in publisher needs no network)
    /// the answer is true. Never faults.
    /// </summary>
    public async Task<bool> ConnectionState(string? url)
    {
        if (string.IsNullOrWhiteSpace(url))
            return true;
        if (!reachability.IsReachable)
            return false;
        using var abandon = new CancellationTokenSource();
        var request = webRequests.Get(url, abandon.Token);
        double deadline = time.UnscaledTime + ProbeTimeoutSeconds;
        await waits.Until(() => request.IsCompleted || time.UnscaledTime >= deadline);
        if (!request.IsCompleted)
        {
            // The request ends on its own once cancelled; its answer no longer matters.
            abandon.Cancel();
            return false;
        }
        return await request;
    }

    public void ShowBadConnection() => ShowPanel(static panel => panel.InitializeAsBadConnection()).Forget();

    public void ShowNoConnection() => ShowPanel(static panel => panel.InitializeAsNoConnection()).Forget();

    /// <summary>The panel in the form asked for, shown again even when the player had closed it after an earlier failure.</summary>
    private async Task ShowPanel(Action<BadConnectionPanel> initialize)
    {
        var panel = await _panelService.GetPanel<BadConnectionPanel>(PanelName.BadConnection);
        initialize(panel);
        panel.Show();
    }
}
