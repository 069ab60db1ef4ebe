using Ramparo.UI.Buttons;

namespace Ramparo.Desktop.Demo;

/// <summary>A reward button for the demonstration's placement; a watched advert raises <see cref="Rewarded"/>.</summary>
internal sealed class DemoRewardButton : RewardButton
{
    public const string Placement = "ad_rewarded_getCoins";

    public event Action? Rewarded;

    public override string AdsPlacement => Placement;

    protected override void OnRewardReceived() => Rewarded?.Invoke();
}
