namespace Ramparo.UI.Buttons;

/// <summary>A rewarded-advert button of the placement its template names; a watched advert raises <see cref="OnRewardReceivedEvent"/>.</summary>
public sealed class DefaultRewardButton : RewardButton
{
    /// <summary>The advert placement; set by the template.</summary>
    public string adsPlacement = string.Empty;

    public event Action? OnRewardReceivedEvent;

    public override string AdsPlacement => adsPlacement;

    protected override void OnRewardReceived() => OnRewardReceivedEvent?.Invoke();
}
