using Ramparo.Engine.Content;
using Ramparo.GeneralServices.Rewards;
using Ramparo.Plugins.Vexl;

namespace Ramparo.Configs.Levels;

/// <summary>What passing a main-mode level pays, turned into one reward bundle when the level is won.</summary>
public sealed class LevelCompleteRewardsConfig : ICheckedContent
{
    /// <summary>The rewards, each written with "$type" naming its kind.</summary>
    [SubclassSelector]
    public List<RewardBase> Rewards = [];

    public IEnumerable<ContentFault> Faults() => RewardFaults(Rewards, "$.Rewards");

    /// <summary>A reward list may be empty, but every entry must be a reward.</summary>
    internal static IEnumerable<ContentFault> RewardFaults(List<RewardBase> rewards, string field)
    {
        for (var i = 0; i < rewards.Count; i++)
        {
            if (rewards[i] is null)
                yield return new ContentFault($"{field}[{i}]", "is not a reward");
        }
    }
}
