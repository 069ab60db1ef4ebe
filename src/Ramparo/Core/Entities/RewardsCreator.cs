/*
 * Builds a RewardData from a configured reward list by sorting each entry, by its runtime type,
 * into the bundle's currency, design, item or weapon-detail list. Plain entries are passed on as
 * they are, while random, counted and cycling ones are first resolved through the give-out
 * services, the random service or the key-value store. A call can therefore have effects beyond
 * its result, so it should run once per reward actually granted.
 */
using Ramparo.BossGameMode.Services;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Storage;
using Ramparo.Extensions;
using Ramparo.GeneralServices.Rewards;

namespace Ramparo.Core.Entities;

/// <summary>
/// Turns a configuration's reward list into one concrete bundle: random counts drawn (lower bound
/// included, upper bound excluded), random designs, items and weapon details given out, cycling
/// amounts read and advanced. Fixed items are made last, after every rolled one. The shop markers
/// are left out: the portals roll those themselves.
/// </summary>
public sealed class RewardsCreator(
    IPlayerStuffGiveOutService playerStuffGiveOutService,
    IStuffDesignGiveOutService stuffDesignGiveOutService,
    WeaponDetailGiveOutService weaponDetailGiveOutService,
    IRandomService random,
    IKeyValueStore store)
{
    private readonly IPlayerStuffGiveOutService _playerStuffGiveOutService = playerStuffGiveOutService;
    private readonly IStuffDesignGiveOutService _stuffDesignGiveOutService = stuffDesignGiveOutService;
    private readonly WeaponDetailGiveOutService _weaponDetailGiveOutService = weaponDetailGiveOutService;
    private readonly IRandomService _random = random;
    private readonly IKeyValueStore _store = store;

    /// <summary>The bundle of <paramref name="rewards"/> in list order (null entries skipped); null for an empty list.</summary>
    public RewardData? CreateRewards(IReadOnlyList<RewardBase?> rewards)
    {
        // Only a list without entries gives null; a list of nothing but null entries still gives a
        // bundle, with nothing added to it.
        if (rewards.Count == 0)
            return null;

        var data = new RewardData();
        // Collects the fixed items of every ItemReward, so that they go to the service in a single
        // call after the loop.
        var fixedItems = new List<StuffEditorData>();
        foreach (var reward in rewards)
        {
            // There is no default case, so a null entry or a reward type not named here adds
            // nothing and raises no error. A new reward type needs its own case to reach the
            // bundle.
            switch (reward)
            {
                case ItemReward items:
                    fixedItems.AddRange(items.StuffRewards);
                    break;
                case CurrencyReward currency:
                    // The configured object itself goes into the bundle, not a copy, so changing
                    // its count later would change the configuration too. The single design and
                    // weapon-detail cases share their objects in the same way.
                    data.CurrencyRewards.Add(currency);
                    break;
                case ItemDesignReward design:
                    data.ItemDesignRewards.Add(design);
                    break;
                case ItemDesignRewardRandomRange designs:
                    data.ItemDesignRewards.AddRange(GetItemDesignsRange(designs.ItemDesignsRange));
                    break;
                case CurrencySequenceReward sequence:
                    // The cycling reward becomes a plain CurrencyReward with its count settled
                    // now, so readers of the bundle need neither the sequence nor the store.
                    data.CurrencyRewards.Add(new CurrencyReward { CurrencyType = sequence.CurrencyType, Count = sequence.GetCount(_store) });
                    break;
                case ItemRewardWithCount counted:
                    data.PlayerStuffDatas.AddRange(GetStuffList(counted));
                    break;
                case ItemRewardRandomRange randomItems:
                    data.PlayerStuffDatas.AddRange(GetStuffList(randomItems.ItemsRange));
                    break;
                case WeaponLevelingDetailsReward details:
                    data.WeaponLevelingDetailsRewards.Add(details);
                    break;
                case WeaponLevelingDetailsRewardRandom randomDetails:
                    data.WeaponLevelingDetailsRewards.AddRange(GetWeaponDetailRewardRange(randomDetails.weaponLevelingDetailsRange));
                    break;
            }
        }

        // Also runs when no fixed item was collected, in which case the service receives an empty
        // list.
        data.PlayerStuffDatas.AddRange(GetStuffList(fixedItems));
        return data;
    }

    /// <summary>
    /// The count is drawn first and the service then picks that many; a range of 1 to 3 gives 1 or
    /// 2, since the upper bound is excluded.
    /// </summary>
    private List<ItemDesignReward> GetItemDesignsRange(Vector2Int range) =>
        _stuffDesignGiveOutService.GiveOutRandom(_random.Range(range.x, range.y));

    private List<PlayerStuffData> GetStuffList(Vector2Int range) =>
        _playerStuffGiveOutService.GetRandomStuff(_random.Range(range.x, range.y));

    private List<WeaponLevelingDetailsReward> GetWeaponDetailRewardRange(Vector2Int range) =>
        _weaponDetailGiveOutService.GiveOutRandom(_random.Range(range.x, range.y));

    private List<PlayerStuffData> GetStuffList(ItemRewardWithCount reward) =>
        _playerStuffGiveOutService.GiveOutRewardStuff(reward);

    /// <summary>
    /// Overload resolution picks among the three GetStuffList methods by argument type: a range
    /// rolls random items, while a counted reward or a list of fixed items goes to
    /// GiveOutRewardStuff.
    /// </summary>
    private List<PlayerStuffData> GetStuffList(List<StuffEditorData> stuffRewards) =>
        _playerStuffGiveOutService.GiveOutRewardStuff(stuffRewards);
}
