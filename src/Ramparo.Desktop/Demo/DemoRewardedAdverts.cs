using Ramparo.Engine.Async;
using Ramparo.Engine.Publisher;
using Ramparo.GeneralServices.Ads;
using Ramparo.Nexaro;

namespace Ramparo.Desktop.Demo;

/// <summary>
/// Rewarded adverts for the demonstration, straight from the publisher stand-in: after a moment
/// of preparing (so the button's busy look shows), its full-window advert when one is ready, or a
/// refusal. One request at a time, as the game's wrapper does.
/// </summary>
internal sealed class DemoRewardedAdverts(Nexaro<NexaroGameConfig> nexaro, IWaits waits) : IRewardedAdverts
{
    private const float PrepareSeconds = 0.6f;

    private Action<bool>? _pending;
    private string? _placement;
    private int _request;

    public void RequestReward(string placement, Action? loadingStartCallback, Action<bool>? resultCallback)
    {
        if (_placement is not null)
            return;
        _placement = placement;
        _pending = resultCallback;
        loadingStartCallback?.Invoke();
        Prepare(++_request, placement).Forget();
    }

    public void StopLoadingRewarded(string adsPlacement)
    {
        if (adsPlacement == _placement)
            Answer()?.Invoke(false);
    }

    private async Task Prepare(int request, string placement)
    {
        await waits.UnscaledSeconds(PrepareSeconds);
        if (request != _request || _placement is null)
            return;
        var answer = Answer();
        if (nexaro.IsRewardedAvailable(placement))
            nexaro.ShowRewarded(placement, earned => answer?.Invoke(earned));
        else
            answer?.Invoke(false);
    }

    /// <summary>Ends the pending request and gives its callback.</summary>
    private Action<bool>? Answer()
    {
        var answer = _pending;
        _pending = null;
        _placement = null;
        return answer;
    }
}
