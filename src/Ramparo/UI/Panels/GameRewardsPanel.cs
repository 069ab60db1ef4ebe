using Ramparo.BossGameMode.Services;
using Ramparo.Engine.Injection;
using Ramparo.GeneralServices.RemoteConfigs;
using Ramparo.GeneralServices.Wallet;
using Ramparo.UI.Buttons;
using Ramparo.UI.Rewards;

namespace Ramparo.UI.Panels;

/// <summary>
/// The window that shows what a won level, a won boss fight or a claimed stage chest gave: a chest
/// on top, one card per gear item and one small card per kind of design, currency and weapon
/// detail, and a claim button. The chest flows of the level-won service drive it: they clear it,
/// spawn the paid bundle's cards, play the reveal and wait for <see cref="IsRewardClaimed"/>.
/// </summary>
public sealed class GameRewardsPanel : BaseWindow
{
    public GameRewardsFactory _gameRewardsFactory = null!;
    public BaseButton _claimButton = null!;

    [Inject] private readonly RemoteConfigsService _remoteConfigsService = null!;

    /// <summary>Set by a press on the claim button since the last <see cref="Clear"/>.</summary>
    public bool IsRewardClaimed { get; private set; }

    public GameRewardsAnimationComponent Animation => GetComponent<GameRewardsAnimationComponent>()!;

    public GameRewardViewsHolder Views => GetComponent<GameRewardViewsHolder>()!;

    public GameRewardsFactory Factory => _gameRewardsFactory;

    /// <summary>
    /// What the panel shows of a bundle, as a copy: everything but the boss keys while the boss mode
    /// is off. The bundle itself is not changed.
    /// </summary>
    public static RewardData ShownRewards(RewardData bundle, bool bossEnabled) => new()
    {
        CurrencyRewards = bossEnabled ? [.. bundle.CurrencyRewards] : [.. bundle.CurrencyRewards.Where(static r => r.CurrencyType != CurrencyType.BossKey)],
        PlayerStuffDatas = [.. bundle.PlayerStuffDatas],
        ItemDesignRewards = [.. bundle.ItemDesignRewards],
        WeaponLevelingDetailsRewards = [.. bundle.WeaponLevelingDetailsRewards],
    };

    public void Clear()
    {
        IsRewardClaimed = false;
        _gameRewardsFactory.Clear();
        Views.Clear();
    }

    /// <summary>Builds the cards of <paramref name="rewardData"/> (less what <see cref="ShownRewards"/> leaves out): items, then designs, currencies and weapon details.</summary>
    public void SpawnRewards(RewardData rewardData)
    {
        var shown = ShownRewards(rewardData, _remoteConfigsService.BossEnabled);
        var views = Views;
        views.PlayerStuffItemUIs.AddRange(_gameRewardsFactory.CreatePlayerStuffItemUI(shown.PlayerStuffDatas));
        views.ItemDesignViews.AddRange(_gameRewardsFactory.CreateItemDesignRewardViews(shown.ItemDesignRewards));
        views.CurrencyRewardViews.AddRange(_gameRewardsFactory.CreateCurrencyRewardView(shown.CurrencyRewards));
        views.WeaponDetailsView.AddRange(_gameRewardsFactory.CreateWeaponDetailsRewardViews(shown.WeaponLevelingDetailsRewards));
        _gameRewardsFactory.Rebuild();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        _claimButton.OnClicked += Claim;
    }

    protected override void OnDestroy()
    {
        if (_claimButton != null)
            _claimButton.OnClicked -= Claim;
    }

    private void Claim() => IsRewardClaimed = true;
}
