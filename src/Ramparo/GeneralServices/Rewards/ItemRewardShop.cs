namespace Ramparo.GeneralServices.Rewards;

/// <summary>The shop portal's gear roll: one roll per entry, made by the portal; applied as it stands it gives nothing.</summary>
public sealed class ItemRewardShop : RewardBase;
