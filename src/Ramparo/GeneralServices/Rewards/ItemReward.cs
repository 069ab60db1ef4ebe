using Ramparo.Data.PlayerStuff;

namespace Ramparo.GeneralServices.Rewards;

/// <summary>The listed gear items, each of a fixed type and rarity.</summary>
public sealed class ItemReward : RewardBase
{
    public List<StuffEditorData> StuffRewards = [];
}
