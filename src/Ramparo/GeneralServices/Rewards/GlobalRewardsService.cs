/*
 * Sorts rewards by their runtime type and hands each to the service that keeps that kind of
 * possession. The overload for a single reward does the sorting; the list and bundle overloads
 * call it for their entries inside one store transaction, and the bundle adds its finished gear
 * items to the inventory directly. Currencies take one more step, through a CurrencyRewardResolver
 * that picks the wallet.
 */
using Ramparo.BossGameMode.Services;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Storage;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.GeneralServices.Rewards;

/// <summary>
/// Pays rewards in each mode: currencies through the mode's wallets, designs and weapon details to
/// their counts, gear items into the shared inventory with the any-item-received flag set. It holds
/// no state.
/// </summary>
public sealed class GlobalRewardsService : IGlobalRewardsService
{
    private readonly IPlayerStuffDataHolder _playerStuffDataHolder;
    private readonly StuffDesignsService _stuffDesignsService;
    private readonly IPlayerStuffGiveOutService _stuffGiveOutService;
    private readonly WeaponDetailsCurrencyService _weaponDetailsCurrencyService;
    private readonly CurrencyRewardResolver _currencyRewardsResolver;
    private readonly IKeyValueStore _store;

    public GlobalRewardsService(
        IPlayerStuffDataHolder playerStuffDataHolder,
        StuffDesignsService stuffDesignsService,
        IPlayerStuffGiveOutService stuffGiveOutService,
        WeaponDetailsCurrencyService weaponDetailsCurrencyService,
        IInstantiator instantiator,
        IKeyValueStore store)
    {
        _store = store;
        _playerStuffDataHolder = playerStuffDataHolder;
        _stuffDesignsService = stuffDesignsService;
        _stuffGiveOutService = stuffGiveOutService;
        _weaponDetailsCurrencyService = weaponDetailsCurrencyService;
        // The resolver is created here through the instantiator, so the wallets it needs do not
        // appear among this constructor's parameters.
        _currencyRewardsResolver = instantiator.Instantiate<CurrencyRewardResolver>();
    }

    public void ApplyReward(RewardBase? reward)
    {
        // Null matches no type pattern and falls through, as does any subclass without a case, so
        // a new concrete reward kind pays nothing until it is added here. This overload opens no
        // transaction itself; a caller that needs several single payments to count as one change
        // should use the list or bundle overload.
        switch (reward)
        {
            case CurrencyReward currency:
                _currencyRewardsResolver.ResolveCurrencyReward(currency);
                break;
            case ItemReward items:
                // The configured entries are only descriptions; the give-out service turns them
                // into the actual items, which are then added one by one.
                foreach (var item in _stuffGiveOutService.GiveOutRewardStuff(items.StuffRewards))
                    _playerStuffDataHolder.AddStuff(item, true);
                break;
            case ItemDesignReward design:
                _stuffDesignsService.Add(design.StuffType, design.Count);
                break;
            case WeaponLevelingDetailsReward details:
                _weaponDetailsCurrencyService.Add(details.weaponType, details.count);
                break;
        }
    }

    /// <summary>Pays every reward of the list as one change of the store.</summary>
    public void ApplyReward(IReadOnlyList<RewardBase?> rewards) => _store.InTransaction(() =>
    {
        // The static type RewardBase selects the single-reward overload, so this does not call
        // itself and no further transaction is opened per entry.
        foreach (var reward in rewards)
            ApplyReward(reward);
    });

    /// <summary>Pays the whole reward as one change of the store.</summary>
    public void ApplyReward(RewardData rewardData) => _store.InTransaction(() =>
    {
        foreach (var currency in rewardData.CurrencyRewards)
            ApplyReward(currency);
        foreach (var design in rewardData.ItemDesignRewards)
            ApplyReward(design);
        // These are already finished items, so they skip the give-out service that an ItemReward
        // passes through, but are added with the same flag.
        foreach (var item in rewardData.PlayerStuffDatas)
            _playerStuffDataHolder.AddStuff(item, true);
        foreach (var details in rewardData.WeaponLevelingDetailsRewards)
            ApplyReward(details);
    });
}
