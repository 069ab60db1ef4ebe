namespace Ramparo.GeneralServices.Rewards;

/// <summary>The shop portal's weapon-details roll: one roll per entry, made by the portal; applied as it stands it gives nothing.</summary>
public sealed class WeaponDetailsRewardShop : RewardBase;
