namespace Ramparo.UI.Rewards;

/// <summary>A currency's card: its icon and the amount.</summary>
public sealed class CurrencyRewardView : SmallRewardView;
