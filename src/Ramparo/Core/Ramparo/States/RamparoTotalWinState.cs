using Ramparo.BossGameMode.Services;
using Ramparo.Buffs;
using Ramparo.Data.Progress;
using Ramparo.Engine.Async;
using Ramparo.Engine.Storage;
using Ramparo.Feature.Roadmap;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Services;
using Ramparo.GeneralServices.Conversion;
using Ramparo.GeneralServices.ModeEvents;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Infrastructure.StateMachine;
using Ramparo.Packages.Logging;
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
    IGlobalRewardsService globalRewardsService,
    ConversionService conversionService,
    IKeyValueStore store,
    IWaits waits,
    Log.Level log) : State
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
    private readonly IGlobalRewardsService _globalRewardsService = globalRewardsService;
    private readonly ConversionService _conversionService = conversionService;
    private readonly IKeyValueStore _store = store;
    private readonly IWaits _waits = waits;
    private readonly Log.Level _log = log;

    /// <summary>What the last win paid: its reward bundle (none when the level pays nothing) and the run's conversion into dust.</summary>
    public WinPayment? LastPayment { get; private set; }

    public override void Enter() => TotalWin(StateMachine.CancellationToken.Token).Forget();

    private async Task TotalWin(CancellationToken token)
    {
        // 1. The conversion's inputs, as they stood at the win, before the run is reset.
        int walletAmount = _generalCoinsService.Amount;
        var conversion = NoteConversion(walletAmount);
        RewardData? rewards = null;
        _store.InTransaction(() =>
        {
            // 2. The level's rewards: the stages completed and not claimed yet, and the level-passed rewards.
            rewards = _ramparoRewardsService.GetRewardsForCurrentLevel();
            ResetRun();
            SaveProgress(rewards, conversion);
        });
        LastPayment = new WinPayment(rewards, conversion);
        StopFight();

        // 6.
        if (_runtimeService.CoinsFlightPanel != null)
            _runtimeService.CoinsFlightPanel.Hide();
        // 7.
        await _waits.Seconds(DELAY_BEFORE_CHEST, token);
        // 8. The end-level chest would show the rewards paid in step 4.
        _log.Info("The won level's rewards are paid; no end-level chest shows them yet.");
        // 9.
        if (_runtimeService.GamePanel != null)
            _runtimeService.GamePanel.TopUIVisible(true);
        // 10. The conversion cinematic would show the coins turned into the dust paid in step 4.
        _log.Info("The run's coins are converted into {0} dust; no conversion cinematic shows it yet.", conversion.Dust);
        // 11. The roadmap, as of the level now to be played; its window would play the step to it.
        _roadmapService.UpdateRoadmapData(_generalProgressService.LevelShowNumber);
        _log.Info("The roadmap moved to level {0}; no roadmap window shows the step yet.", _generalProgressService.LevelShowNumber);
        // 12.
        _levelCompleteService.OnLevelCompletedInvoke();
        // 13.
        var curtain = _runtimeService.FinalCurtain;
        if (curtain != null)
            await curtain.ShowAsync();
        token.ThrowIfCancellationRequested();
        // 14. The toolbar group fully visible again (and the roadmap window, once there is one, destroyed).
        FinishRoadmapFlow();
        // 15.
        StateMachine.EnterState<RamparoCleanupAndReloadState>();
    }

    /// <summary>The run's coin value: the attempt's coins, the wallet, the tower's blocks and the energy-refill upgrades, and the dust it makes.</summary>
    private WinConversion NoteConversion(int walletAmount)
    {
        int towerCost = 0;
        var tower = _runtimeService.Tower;
        if (tower != null)
        {
            foreach (var block in tower.Blocks.List)
            {
                if (block.BlockData is { } data)
                    towerCost += data.cost;
            }
        }
        int energyCost = _resourceSpawnService.MoneySpendForUpgrade;
        long total = (long)_inLevelCoinsService.CoinsInCurrentAttempt + walletAmount + towerCost + energyCost;
        return new WinConversion(walletAmount, towerCost, energyCost, total, _conversionService.ConvertSoftToDust(total));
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
    /// the shown number), and the level's rewards and the run's dust are credited with it.
    /// </summary>
    private void SaveProgress(RewardData? rewards, WinConversion conversion)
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
        if (rewards is not null)
            _globalRewardsService.ApplyReward(rewards);
        _dustCurrencyService.Add(conversion.Dust);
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
