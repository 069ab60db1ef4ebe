using System.Numerics;
using Ramparo.BossGameMode.Services;
using Ramparo.Core.Ramparo;
using Ramparo.Engine.Async;
using Ramparo.Feature.Shop;
using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Boosters;
using Ramparo.GeneralServices.Conversion;
using Ramparo.GeneralServices.Effects;
using Ramparo.GeneralServices.RemoteConfigs;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Global;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Panels;

namespace Ramparo.GeneralServices.LevelWon;

/// <summary>
/// The cinematics around a won level or a claimed chest. A chest flow pays a bundle and then shows
/// it coming out of a chest on the game rewards panel, waiting for the player's claim; the
/// conversion turns the run's whole coin value into dust, bursts the tower into coins and shows the
/// result. Everything is paid before a panel waits on the player, so a claim only closes its panel
/// and a game closed on an open panel has lost nothing. The flows end quietly when the mode's
/// scene goes (the service is disposed with it) or the caller's token is cancelled.
/// </summary>
public sealed class LevelWonService(
    IPanelService panelService,
    IEffectsService effectsService,
    RemoteConfigsService remoteConfigsService,
    ConversionService conversionService,
    IGlobalRewardsService globalRewardsService,
    InLevelCoinsService inLevelCoinsService,
    GeneralCoinsService generalCoinsService,
    DustCurrencyService dustCurrencyService,
    IRamparoRuntimeService runtimeService,
    ResourceSpawnService resourceSpawnService,
    IWaits waits) : IDisposable
{
    /// <summary>From the chest's opening to the first card.</summary>
    public const float ChestOpenSeconds = 0.75f;

    /// <summary>From the hero's jump into the portal to the first coin burst.</summary>
    public const float PortalSeconds = 0.7f;

    /// <summary>Between two coin bursts of the tower.</summary>
    public const float CoinExplosionsDelay = 0.1f;

    /// <summary>From the last burst to the conversion panel.</summary>
    public const float AfterBurstsSeconds = 1f;

    private readonly IPanelService _panelService = panelService;
    private readonly IEffectsService _effectsService = effectsService;
    private readonly RemoteConfigsService _remoteConfigsService = remoteConfigsService;
    private readonly ConversionService _conversionService = conversionService;
    private readonly IGlobalRewardsService _globalRewardsService = globalRewardsService;
    private readonly InLevelCoinsService _inLevelCoinsService = inLevelCoinsService;
    private readonly GeneralCoinsService _generalCoinsService = generalCoinsService;
    private readonly DustCurrencyService _dustCurrencyService = dustCurrencyService;
    private readonly IRamparoRuntimeService _runtimeService = runtimeService;
    private readonly ResourceSpawnService _resourceSpawnService = resourceSpawnService;
    private readonly IWaits _waits = waits;
    private readonly CancellationTokenSource _lifetime = new();

    /// <summary>
    /// Pays a bundle as the rewards panel will show it: boss keys are left out while the boss mode
    /// is off. The caller's bundle is not changed; the returned copy is what was paid. Null pays nothing.
    /// </summary>
    public RewardData? PayRewards(RewardData? bundle)
    {
        if (bundle is null)
            return null;
        var paid = GameRewardsPanel.ShownRewards(bundle, _remoteConfigsService.BossEnabled);
        _globalRewardsService.ApplyReward(paid);
        return paid;
    }

    /// <summary>Pays <paramref name="bundle"/>, then shows it coming out of a chest of <paramref name="chestType"/> until the player claims. Null shows nothing.</summary>
    public Task RewardFlowWithChest(RewardData? bundle, ChestType chestType, CancellationToken token = default) =>
        ShowRewardsWithChest(PayRewards(bundle), chestType, token);

    /// <summary>A claimed stage reward, in the common chest.</summary>
    public Task StageChestFlow(RewardData? bundle, CancellationToken token = default) => RewardFlowWithChest(bundle, ChestType.Common, token);

    /// <summary>A won level's rewards, in the rare chest.</summary>
    public Task EndLevelChestFlow(RewardData? bundle, CancellationToken token = default) => RewardFlowWithChest(bundle, ChestType.Rare, token);

    /// <summary>A beaten boss's rewards, in the epic chest.</summary>
    public Task BossChestFlow(RewardData? bundle, CancellationToken token = default) => RewardFlowWithChest(bundle, ChestType.Epic, token);

    /// <summary>
    /// Shows an already paid bundle coming out of a chest: the panel fades in with its claim button
    /// hidden, the chest opens, the cards are revealed and the claim button grows in; after the
    /// claim the chest closes and the panel fades out, emptied. Null shows nothing.
    /// </summary>
    public async Task ShowRewardsWithChest(RewardData? paid, ChestType chestType, CancellationToken token = default)
    {
        if (paid is null)
            return;
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(token, _lifetime.Token);
        var ct = linked.Token;
        var panel = await _panelService.GetPanel<GameRewardsPanel>(PanelName.GameRewardsPanel);
        var animation = panel.Animation;
        animation.HideClaimButton();
        await panel.ShowAsync();
        ct.ThrowIfCancellationRequested();
        animation.Chest.SetChestSkin(chestType);
        animation.Chest.PlayOpenChestAnimation();
        await _waits.Seconds(ChestOpenSeconds, ct);
        panel.Clear();
        panel.SpawnRewards(paid);
        await animation.Play(_effectsService);
        await _waits.Until(() => panel == null || panel.IsRewardClaimed, ct);
        if (panel == null)
            return;
        animation.Chest.PlayCloseChestAnimation();
        await panel.HideAsync();
        if (panel == null)
            return;
        panel.Clear();
        animation.HideClaimButton();
    }

    /// <summary>Hides the fight screen's top group and its energy-for-advert button, and the daily-quest card when the quests are on.</summary>
    public Task HideGamePanel() => SetGamePanelVisible(false);

    /// <summary>Shows what <see cref="HideGamePanel"/> hid.</summary>
    public Task ShowGamePanel() => SetGamePanelVisible(true);

    /// <summary>The coins invested in the live tower's blocks; 0 without a tower.</summary>
    public int GetTowerCost()
    {
        var tower = _runtimeService.Tower;
        if (tower == null)
            return 0;
        int cost = 0;
        foreach (var block in tower.Blocks.List)
            if (block != null && block.BlockData is { } data)
                cost += data.cost;
        return cost;
    }

    /// <summary>The coins spent on energy-refill upgrades in this run, as they stand now (the win resets them).</summary>
    public int GetEnergyCost() => _resourceSpawnService.MoneySpendForUpgrade;

    /// <summary>
    /// What the run converts into, without paying it: the attempt's coins, <paramref name="walletCoins"/>
    /// (the soft-coin wallet as it was at the win), the live tower's cost and <paramref name="energyCost"/>
    /// (the energy upgrades as they were at the win) summed, and the dust at the conversion's rate.
    /// </summary>
    public ConversionResult CountConversion(int walletCoins, int energyCost)
    {
        long total = (long)_inLevelCoinsService.CoinsInCurrentAttempt + walletCoins + GetTowerCost() + energyCost;
        int coins = (int)Math.Clamp(total, 0L, int.MaxValue);
        return new ConversionResult(coins, _conversionService.ConvertSoftToDust(coins), walletCoins);
    }

    /// <summary>Counts the conversion (see <see cref="CountConversion"/>) and credits its dust at once.</summary>
    public ConversionResult PayConversion(int walletCoins, int energyCost)
    {
        var result = CountConversion(walletCoins, energyCost);
        _dustCurrencyService.Add(result.Dust);
        return result;
    }

    /// <summary>The whole conversion: paid now with the energy upgrades as they stand, then played.</summary>
    public Task ConversionFlow(int generalCoinsForConversion, CancellationToken token = default) =>
        PlayConversion(PayConversion(generalCoinsForConversion, GetEnergyCost()), token);

    /// <summary>
    /// Plays an already paid conversion: the hero jumps into a portal, the wallet's coins, the tent
    /// and every block (top first) burst into coins that fly to the in-level counter, the tower
    /// goes, and the conversion panel shows the coins and the dust until the player claims.
    /// </summary>
    public async Task PlayConversion(ConversionResult paid, CancellationToken token = default)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(token, _lifetime.Token);
        var ct = linked.Token;
        await BurstTower(paid.WalletCoins, ct);
        HideGamePanel().Forget();
        var panel = await _panelService.GetPanel<ConversionPanel>(PanelName.ConversionPanel);
        ct.ThrowIfCancellationRequested();
        panel.SetData(paid.Coins, paid.Dust);
        panel.Show();
        await _waits.Until(() => panel == null || panel.IsRewardClaimed, ct);
        if (panel == null)
            return;
        panel.ResetClaimedState();
        panel.Hide();
        ShowGamePanel().Forget();
    }

    public void Dispose()
    {
        _lifetime.Cancel();
        _lifetime.Dispose();
    }

    private async Task BurstTower(int walletCoins, CancellationToken ct)
    {
        var tower = _runtimeService.Tower;
        var hero = _runtimeService.Player;
        if (tower == null)
        {
            await _waits.Seconds(AfterBurstsSeconds, ct);
            return;
        }
        Vector2 tentPosition = hero != null ? hero.Transform.Position : tower.PlayerTentView.TentPosition;
        var blocks = new List<Block>(tower.Blocks.List);
        tower.PortalHandle.OpenPortalAndJump();
        await _waits.Seconds(PortalSeconds, ct);

        var runtimePanel = _runtimeService.CoinsFlightPanel;
        if (runtimePanel != null)
            runtimePanel.Show();
        tower.BlocksFalling.ChangePlayerForFalling(false);
        var flights = await _panelService.GetPanel<CoinsFlightPanel>(PanelName.CoinsFlightPanel);
        ct.ThrowIfCancellationRequested();
        if (hero != null)
            flights.HolderTransform = hero.Transform;
        _generalCoinsService.SpawnCoinsOnWonLevel(tentPosition, () => _inLevelCoinsService.AddCoinsInCurrentAttempt(walletCoins, true));
        if (tower == null)
            return;
        tower.Blocks.TowerEffectsComponent.PlayBlockDestroyEffect(tower.PlayerTentView.TentPosition);
        tower.PlayerTentView.Disable();
        await _waits.Seconds(CoinExplosionsDelay, ct);

        for (int i = blocks.Count - 1; i >= 0; i--)
        {
            var block = blocks[i];
            if (block == null)
                continue;
            if (flights != null)
                flights.HolderTransform = block.Transform;
            if (block.BlockData is { } data)
            {
                int cost = data.cost;
                _generalCoinsService.SpawnCoinsOnWonLevel(tentPosition, () => _inLevelCoinsService.AddCoinsInCurrentAttempt(cost, true));
            }
            block.ForceKill();
            await _waits.Seconds(CoinExplosionsDelay, ct);
        }

        if (tower != null)
        {
            Vector2 towerPosition = tower.Transform.Position;
            _generalCoinsService.SpawnCoinsOnWonLevel(towerPosition, null);
            tower.Blocks.TowerEffectsComponent.PlayBlockDestroyEffect(towerPosition);
            tower.View.Disable();
        }
        await _waits.Seconds(AfterBurstsSeconds, ct);
    }

    private async Task SetGamePanelVisible(bool visible)
    {
        var gamePanel = await _panelService.GetPanel<RamparoGamePanel>(PanelName.RamparoGamePanel);
        if (gamePanel == null)
            return;
        gamePanel.TopUIVisible(visible);
        var advert = gamePanel.GetResourceRewardButton;
        if (advert != null)
        {
            if (visible)
                advert.Show();
            else
                advert.Hide();
        }
        if (!_remoteConfigsService.DailyQuestEnabled)
            return;
        var quests = await _panelService.GetPanel<DailyQuestPanel>(PanelName.DailyQuest);
        if (quests == null)
            return;
        if (visible)
            quests.Show();
        else
            quests.Hide();
    }
}
