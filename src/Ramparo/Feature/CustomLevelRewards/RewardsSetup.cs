using Ramparo.GeneralServices.Rewards;
using Ramparo.Plugins.Vexl;

namespace Ramparo.Feature.CustomLevelRewards;

/// <summary>The level-passed rewards of one shown level number.</summary>
public sealed class RewardsSetup
{
    /// <summary>The shown level number, from 1.</summary>
    public int Level;

    /// <summary>The rewards, each written with "$type" naming its kind.</summary>
    [SubclassSelector]
    public List<RewardBase> Rewards = [];
}
