using Ramparo.BossGameMode.Services;
using Ramparo.Buffs;
using Ramparo.Data.Progress;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Storage;
using Ramparo.Feature.Roadmap;
using Ramparo.Feature.Shop;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Services;
using Ramparo.GeneralServices.LevelWon;
using Ramparo.GeneralServices.ModeEvents;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Global;
using Ramparo.Infrastructure.StateMachine;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Panels;

namespace Ramparo.Core.Ramparo.States;

/// <summary>
/// The last enemy tower fell: the level's rewards are built, the run is reset, the progress moves
/// to the next level and the fight stops; then the end-of-level sequence plays (the reward chest,
/// the coin-to-dust conversion, the roadmap's step to the next level, the closing curtain) and the
/// next level is loaded.
/// </summary>
/// <remarks>
/// Everything the win pays (the level's rewards and the run's dust) is credited and stored in
/// <see cref="SaveProgress"/>, together with the progress and before anything waits on the player,
/// and every stored change of the win (the claims, the run's reset, the progress and the pay) is
/// kept as one store transaction: a game closed during the sequence has lost nothing and is paid
/// nothing twice. The chest and the conversion then only show what was paid.
/// </remarks>
public class RamparoTotalWinState(
    LevelProgressService levelProgressService,
    GeneralProgressService generalProgressService,
    InLevelCoinsService inLevelCoinsService,
    GeneralCoinsService generalCoinsService,
    DustCurrencyService dustCurrencyService,
    XpService xpService,
    IRamparoMainRuntimeService runtimeService,
    TowerBlocksService towerBlocksService,
    ITowerInteractionsService towerInteractionsService,
    ResourceSpawnService resourceSpawnService,
    BuffService buffService,
    RoadmapService roadmapService,
    IStageRewardsService stageRewardsService,
    LevelCompleteService levelCompleteService,
    IRamparoRewardsService ramparoRewardsService,
    LevelWonService levelWonService,
    IPanelService panelService,
    IInstantiator container,
    IKeyValueStore store,
    IWaits waits) : State
{
    /// <summary>Wait between the fight's stop and the reward chest.</summary>
    public const float DELAY_BEFORE_CHEST = 1f;

    private readonly LevelProgressService _levelProgressService = levelProgressService;
    private readonly GeneralProgressService _generalProgressService = generalProgressService;
    private readonly InLevelCoinsService _inLevelCoinsService = inLevelCoinsService;
    private readonly GeneralCoinsService _generalCoinsService = generalCoinsService;
    private readonly DustCurrencyService _dustCurrencyService = dustCurrencyService;
    private readonly XpService _xpService = xpService;
    private readonly IRamparoMainRuntimeService _runtimeService = runtimeService;
    private readonly TowerBlocksService _towerBlocksService = towerBlocksService;
    private readonly ITowerInteractionsService _towerInteractionsService = towerInteractionsService;
    private readonly ResourceSpawnService _resourceSpawnService = resourceSpawnService;
    private readonly BuffService _buffService = buffService;
    private readonly RoadmapService _roadmapService = roadmapService;
    private readonly IStageRewardsService _stageRewardsService = stageRewardsService;
    private readonly LevelCompleteService _levelCompleteService = levelCompleteService;
    private readonly IRamparoRewardsService _ramparoRewardsService = ramparoRewardsService;
    private readonly LevelWonService _levelWonService = levelWonService;
    private readonly IPanelService _panelService = panelService;
    private readonly IInstantiator _container = container;
    private readonly IKeyValueStore _store = store;
    private readonly IWaits _waits = waits;

    /// <summary>What the last win paid: its reward bundle (none when the level pays nothing) and the run's conversion into dust.</summary>
    public WinPayment? LastPayment { get; private set; }

    public override void Enter() => TotalWin(StateMachine.CancellationToken.Token).Forget();

    private async Task TotalWin(CancellationToken token)
    {
        // 1. The conversion's inputs, as they stood at the win, before the run is reset.
        var conversion = NoteConversion(_generalCoinsService.Amount);
        RewardData? paid = null;
        _store.InTransaction(() =>
        {
            // 2. The level's rewards: the stages completed and not claimed yet, and the level-passed rewards.
            var rewards = _ramparoRewardsService.GetRewardsForCurrentLevel();
            ResetRun();
            paid = SaveProgress(rewards, conversion);
        });
        LastPayment = new WinPayment(paid, conversion);
        StopFight();

        // 6.
        if (_runtimeService.CoinsFlightPanel != null)
            _runtimeService.CoinsFlightPanel.Hide();
        // 7.
        await _waits.Seconds(DELAY_BEFORE_CHEST, token);
        // 8. The rare chest shows the rewards paid in step 4.
        await _levelWonService.ShowRewardsWithChest(paid, ChestType.Rare, token);
        // 9.
        if (_runtimeService.GamePanel != null)
            _runtimeService.GamePanel.TopUIVisible(true);
        // 10. The tower bursts into coins, and the conversion window shows the dust paid in step 4.
        await _levelWonService.PlayConversion(new ConversionResult((int)Math.Min(conversion.Total, int.MaxValue), conversion.Dust, conversion.WalletAmount), token);
        // 11. The roadmap, as of the level now to be played, plays the step to it.
        _roadmapService.UpdateRoadmapData(_generalProgressService.LevelShowNumber);
        var roadmap = await _panelService.GetPanel<RoadmapPageWindow>(_container, PanelName.RoadMap);
        token.ThrowIfCancellationRequested();
        roadmap.Show();
        await roadmap.ShowRoadmapFlow();
        token.ThrowIfCancellationRequested();
        // 12.
        _levelCompleteService.OnLevelCompletedInvoke();
        // 13.
        var curtain = _runtimeService.FinalCurtain;
        if (curtain != null)
            await curtain.ShowAsync();
        token.ThrowIfCancellationRequested();
        // 14. The toolbar group fully visible again, and the roadmap window gone (the next one starts with its way back).
        FinishRoadmapFlow();
        _panelService.DestroyPanel<RoadmapPageWindow>();
        // 15.
        StateMachine.EnterState<RamparoCleanupAndReloadState>();
    }

    /// <summary>The run's coin value: the attempt's coins, the wallet, the tower's blocks and the energy-refill upgrades, and the dust it makes.</summary>
    private WinConversion NoteConversion(int walletAmount)
    {
        int energyCost = _levelWonService.GetEnergyCost();
        var counted = _levelWonService.CountConversion(walletAmount, energyCost);
        return new WinConversion(walletAmount, _levelWonService.GetTowerCost(), energyCost, counted.Coins, counted.Dust);
    }

    /// <summary>3. The run ends: abilities, soft coins, level progress, the stored build, the level's coin totals, the energy level, experience and the stage-reward claims.</summary>
    private void ResetRun()
    {
        _buffService.DeleteSave();
        _generalCoinsService.Reset();
        _levelProgressService.Reset();
        _towerInteractionsService.ClearProgress();
        _towerBlocksService.UpdateBlocksStateManually();
        _inLevelCoinsService.ResetCounters();
        _resourceSpawnService.ResetLevel();
        _xpService.ResetTotalXp();
        _stageRewardsService.Reset();
    }

    /// <summary>
    /// 4. The progress moves on (the passed stages, the next place in the sequence or a new lap,
    /// the shown number), and the level's rewards (as the rewards window shows them: no boss keys
    /// while the boss mode is off) and the run's dust are credited with it. Returns what was paid.
    /// </summary>
    private RewardData? SaveProgress(RewardData? rewards, WinConversion conversion)
    {
        _generalProgressService.SaveProgress(_levelProgressService.AllStages);
        if (_generalProgressService.LevelIndex + 1 < _generalProgressService.LevelsCount)
        {
            _generalProgressService.LevelIndex++;
        }
        else
        {
            _generalProgressService.Lap++;
            _generalProgressService.LevelIndex = 0;
        }
        _generalProgressService.LevelShowNumber++;
        var paid = _levelWonService.PayRewards(rewards);
        _dustCurrencyService.Add(conversion.Dust);
        return paid;
    }

    /// <summary>5. The tower stops, its weapons stand down and the hero gets ready to leave.</summary>
    private void StopFight()
    {
        var tower = _runtimeService.Tower;
        if (tower != null)
        {
            tower.Mover.Stop();
            tower.Blocks.DeactivateWeapons();
        }
        var hero = _runtimeService.Player;
        if (hero != null)
            hero.PreDestroyState();
    }

    private void FinishRoadmapFlow()
    {
        var window = _runtimeService.PreLevelPanel;
        if (window == null)
            return;
        var preLevelPanel = window.GetComponent<RamparoPreLevelPanel>();
        if (preLevelPanel != null)
            preLevelPanel.FinishRoadmapFlow();
    }
}
