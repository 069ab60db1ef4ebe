namespace Ramparo.GeneralServices.Ads;

/// <summary>Rewarded adverts by placement, as the reward buttons ask for them (the advert wrapper gives them).</summary>
public interface IRewardedAdverts
{
    /// <summary>
    /// Asks for a rewarded advert. Dropped without any callback while another request is being
    /// prepared; otherwise <paramref name="loadingStartCallback"/> runs at once and
    /// <paramref name="resultCallback"/> later says whether the reward was earned.
    /// </summary>
    void RequestReward(string placement, Action? loadingStartCallback, Action<bool>? resultCallback);

    /// <summary>Gives up a request still being prepared for this placement; its result callback gets false.</summary>
    void StopLoadingRewarded(string adsPlacement);

    /// <summary>Gives up the request still being prepared, whatever its placement; its result callback gets false.</summary>
    void StopLoadingRewarded();
}
