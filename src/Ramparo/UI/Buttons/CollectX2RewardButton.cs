namespace Ramparo.UI.Buttons;

/// <summary>A reward button whose reward is to raise <see cref="OnRewardReceivedEvent"/>: the defeat pop-up's double coins.</summary>
public sealed class CollectX2RewardButton : RewardButton
{
    private string _adsKey = "";

    public event Action? OnRewardReceivedEvent;

    public override string AdsPlacement => _adsKey;

    /// <summary>Sets the placement.</summary>
    public void SetKey(string adsKey) => _adsKey = adsKey;

    protected override void OnRewardReceived() => OnRewardReceivedEvent?.Invoke();
}
