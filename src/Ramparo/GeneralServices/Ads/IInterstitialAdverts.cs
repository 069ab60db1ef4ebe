namespace Ramparo.GeneralServices.Ads;

/// <summary>Interstitial adverts by placement, as the mode states ask for them after a level (the advert wrapper gives them).</summary>
public interface IInterstitialAdverts
{
    /// <summary>Shows an interstitial when one is ready; <paramref name="callback"/> runs when it closes, or at once when none is.</summary>
    void ShowInterstitial(string placement, Action? callback);
}
