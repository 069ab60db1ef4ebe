namespace Ramparo.UI.Rewards;

/// <summary>A gear type's designs card: the small design icon and the count.</summary>
public sealed class ItemDesignRewardView : SmallRewardView;
