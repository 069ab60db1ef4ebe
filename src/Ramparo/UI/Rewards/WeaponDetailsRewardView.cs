namespace Ramparo.UI.Rewards;

/// <summary>A weapon's details card: the weapon's cog and the count.</summary>
public sealed class WeaponDetailsRewardView : SmallRewardView;
