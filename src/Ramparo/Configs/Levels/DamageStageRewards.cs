using Ramparo.GeneralServices.Rewards;
using Ramparo.Plugins.Vexl;

namespace Ramparo.Configs.Levels;

/// <summary>One step of a boss's damage track: the damage needed since the step before, and what reaching it pays.</summary>
public sealed class DamageStageRewards
{
    public required float RequiredDamage;

    /// <summary>The rewards, each written with "$type" naming its kind.</summary>
    [SubclassSelector]
    public List<RewardBase> Rewards = [];
}
