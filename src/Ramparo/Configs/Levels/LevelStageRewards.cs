using Ramparo.GeneralServices.Rewards;
using Ramparo.Plugins.Vexl;

namespace Ramparo.Configs.Levels;

/// <summary>What completing one stage pays.</summary>
public sealed class LevelStageRewards
{
    /// <summary>The stage index as the level progress counts it, 0 for the first stage.</summary>
    public required int Stage;

    /// <summary>The rewards, each written with "$type" naming its kind.</summary>
    [SubclassSelector]
    public List<RewardBase> Rewards = [];
}
