using System.Diagnostics.CodeAnalysis;
using Ramparo.Configs.Levels;
using Ramparo.Engine.Content;
using Ramparo.GeneralServices.Rewards;

namespace Ramparo.Feature.CustomLevelRewards;

/// <summary>
/// Level-passed rewards set by shown level number: a level listed here pays its own list instead
/// of its configuration's level-passed rewards (an empty list pays none); the first entry of a
/// number wins.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The designers' own field name, as the content file writes it.")]
public sealed class CustomLevelRewardsConfig : IContentFile, ICheckedContent
{
    public static string ContentPath => "Configs/CustomLevelRewardsConfig.json";

    public List<RewardsSetup> _rewardsSetups = [];

    /// <summary>The rewards of the first setup for <paramref name="level"/>; null when no setup names it.</summary>
    public List<RewardBase>? Get(int level) => _rewardsSetups.FirstOrDefault(s => s.Level == level)?.Rewards;

    public IEnumerable<ContentFault> Faults()
    {
        for (int i = 0; i < _rewardsSetups.Count; i++)
        {
            var setup = _rewardsSetups[i];
            if (setup is null)
            {
                yield return new ContentFault($"$._rewardsSetups[{i}]", "is not a rewards setup");
                continue;
            }
            if (setup.Level < 1)
                yield return new ContentFault($"$._rewardsSetups[{i}].Level", $"must be a shown level number of 1 or more, not {setup.Level}");
            foreach (var fault in LevelCompleteRewardsConfig.RewardFaults(setup.Rewards, $"$._rewardsSetups[{i}].Rewards"))
                yield return fault;
        }
    }
}
