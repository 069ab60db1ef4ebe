using Ramparo.GeneralServices.Ads;

namespace Ramparo.Tests.UI;

/// <summary>
/// Rewarded adverts that the test finishes: one request at a time (a second one while the first is
/// pending is dropped without callbacks), answered by <see cref="Finish"/>. Interstitials are only
/// noted: none is ever ready, so their callbacks run at once.
/// </summary>
internal sealed class ScriptedAdverts : IRewardedAdverts, IInterstitialAdverts
{
    private Action<bool>? _pending;

    public List<string> Requests { get; } = [];
    public string? PendingPlacement { get; private set; }
    public List<string> Interstitials { get; } = [];

    public void RequestReward(string placement, Action? loadingStartCallback, Action<bool>? resultCallback)
    {
        if (PendingPlacement is not null)
            return;
        Requests.Add(placement);
        loadingStartCallback?.Invoke();
        PendingPlacement = placement;
        _pending = resultCallback;
    }

    public void StopLoadingRewarded(string adsPlacement)
    {
        if (adsPlacement == PendingPlacement)
            Finish(false);
    }

    public void StopLoadingRewarded()
    {
        if (PendingPlacement is not null)
            Finish(false);
    }

    public void ShowInterstitial(string placement, Action? callback)
    {
        Interstitials.Add(placement);
        callback?.Invoke();
    }

    public void Finish(bool rewarded)
    {
        var callback = _pending;
        _pending = null;
        PendingPlacement = null;
        callback?.Invoke(rewarded);
    }
}
