using Ramparo.Data.PlayerStuff;

namespace Ramparo.GeneralServices.Rewards;

/// <summary>Gear items of given types in random numbers, with rolled rarities.</summary>
public sealed class ItemRewardWithCount : RewardBase
{
    public List<StuffEditorDataWithCount> StuffRewards = [];
}
