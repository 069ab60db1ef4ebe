using Ramparo.Engine.Content;
using Ramparo.Extensions;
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

    /// <summary>
    /// A reward list may be empty, but every entry must be a reward, a cycling reward needs an id
    /// (its position is stored under it), a random range must not end below its start, and a fixed
    /// gear item must have a rarity the gear has.
    /// </summary>
    internal static IEnumerable<ContentFault> RewardFaults(List<RewardBase> rewards, string field)
    {
        for (var i = 0; i < rewards.Count; i++)
        {
            var entry = $"{field}[{i}]";
            ContentFault? fault = rewards[i] switch
            {
                null => new ContentFault(entry, "is not a reward"),
                CurrencySequenceReward { Id: "" } => new ContentFault($"{entry}.Id", "is empty: a cycling reward keeps its position under its id"),
                ItemDesignRewardRandomRange r => RangeFault(r.ItemDesignsRange, $"{entry}.ItemDesignsRange"),
                ItemRewardRandomRange r => RangeFault(r.ItemsRange, $"{entry}.ItemsRange"),
                WeaponLevelingDetailsRewardRandom r => RangeFault(r.weaponLevelingDetailsRange, $"{entry}.weaponLevelingDetailsRange"),
                ItemRewardWithCount r => r.StuffRewards.Select((s, j) => RangeFault(s.Count, $"{entry}.StuffRewards[{j}].Count")).FirstOrDefault(f => f is not null),
                ItemReward r => r.StuffRewards.Select((s, j) => RarityFault(s.rarityIndex, $"{entry}.StuffRewards[{j}].rarityIndex")).FirstOrDefault(f => f is not null),
                _ => null,
            };
            if (fault is { } found)
                yield return found;
        }
    }

    /// <summary>A draw from x up to but excluding y: y below x has no meaning (x = y always gives x).</summary>
    /// <summary>A gear item is of one of the eight rarities, common (0) to eternal (7).</summary>
    private static ContentFault? RarityFault(int rarityIndex, string field) =>
        rarityIndex is < 0 or >= RarityConfigsList.RaritiesCount ? new ContentFault(field, $"an item's rarity is 0 (common) to 7 (eternal), not {rarityIndex}") : null;

    private static ContentFault? RangeFault(Vector2Int range, string field) =>
        range.y < range.x ? new ContentFault(field, $"ends below its start: y {range.y} is less than x {range.x}") : null;
}
