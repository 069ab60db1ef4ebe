using Ramparo.BossGameMode.Services;
using Ramparo.Buffs;
using Ramparo.Data.Progress;
using Ramparo.Engine.Async;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Core;
using Ramparo.GeneralServices.EventsWallet;
using Ramparo.GeneralServices.LevelWon;
using Ramparo.Feature.Shop;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Infrastructure.GlobalStateMachine;
using Ramparo.Infrastructure.GlobalStateMachine.States;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.BossGameMode.States;

/// <summary>
/// The boss is beaten: one boss key is spent, the damage stages reached in this fight and the
/// boss's own rewards are paid, the boss progress moves to the next boss and the boss-mode run
/// (abilities, soft coins, stored build, coin totals, damage track, energy level) is reset, all in
/// one store transaction before anything waits on the player; then the fight stops, the rewards
/// show in the epic chest, the curtain closes and the main mode opens on the events page. The
/// boss side keeps moving every physics step.
/// </summary>
/// <remarks>
/// A boss beaten after entering the mode with no key (only the debug panel can do that) spends
/// nothing: the balance never goes below 0.
/// </remarks>
public class RamparoBossTotalWinState(
    GeneralProgressService generalProgressService,
    IRamparoBossRuntimeService runtimeService,
    TowerBlocksService towerBlocksService,
    ITowerInteractionsService towerInteractionsService,
    InLevelCoinsService inLevelCoinsService,
    GeneralCoinsService generalCoinsService,
    IRamparoBossDamageService damageService,
    IEventsWallet eventsWallet,
    IRamparoBossRewardsService bossRewardsService,
    LevelWonService levelWonService,
    ResourceSpawnService resourceSpawnService,
    BuffService buffService,
    GameStateMachine gameStateMachine,
    IKeyValueStore store,
    IWaits waits) : State, IFixedUpdatableState
{
    /// <summary>Wait between the boss's fall and the reward chest.</summary>
    public const float DELAY_BEFORE_CHEST = 1.5f;

    private readonly GeneralProgressService _generalProgressService = generalProgressService;
    private readonly IRamparoBossRuntimeService _runtimeService = runtimeService;
    private readonly TowerBlocksService _towerBlocksService = towerBlocksService;
    private readonly ITowerInteractionsService _towerInteractionsService = towerInteractionsService;
    private readonly InLevelCoinsService _inLevelCoinsService = inLevelCoinsService;
    private readonly GeneralCoinsService _generalCoinsService = generalCoinsService;
    private readonly IRamparoBossDamageService _damageService = damageService;
    private readonly IEventsWallet _eventsWallet = eventsWallet;
    private readonly IRamparoBossRewardsService _bossRewardsService = bossRewardsService;
    private readonly LevelWonService _levelWonService = levelWonService;
    private readonly ResourceSpawnService _resourceSpawnService = resourceSpawnService;
    private readonly BuffService _buffService = buffService;
    private readonly GameStateMachine _gameStateMachine = gameStateMachine;
    private readonly IKeyValueStore _store = store;
    private readonly IWaits _waits = waits;
    private readonly EntryFlowToken _flow = new();

    /// <summary>What the last win paid (the damage stages and the boss's rewards); null when it paid nothing.</summary>
    public RewardData? LastPayment { get; private set; }

    public override void Enter() => TotalWin(_flow.Renew(StateMachine.CancellationToken)).Forget();

    public override void Exit() => _flow.Cancel();

    public void FixedUpdate() => _runtimeService.CurrentEnemiesController?.Move();

    private async Task TotalWin(CancellationToken token)
    {
        var config = _runtimeService.LevelConfig
            ?? throw new InvalidOperationException("A boss is beaten only on a boss level the factory has set.");
        RewardData? rewards = null;
        _store.InTransaction(() =>
        {
            // The bundle is made before the progress moves: both parts are balanced for this boss's index.
            var bundle = _bossRewardsService.GetRewardDataFromDamageService() + _bossRewardsService.GetBossReward();
            _buffService.DeleteSave();
            _eventsWallet.Get(CurrencyType.BossKey).TrySpendOne();
            rewards = _levelWonService.PayRewards(bundle);
            _generalProgressService.BossLevelPassed += 1;
            _generalCoinsService.Reset();
            config.IncrementIndex(_store);
            _towerInteractionsService.ClearProgress();
            _inLevelCoinsService.ResetCounters();
            _damageService.ResetDamageData();
            _resourceSpawnService.ResetLevel();
        });
        LastPayment = rewards;

        var hero = _runtimeService.Player;
        if (hero != null)
            hero.PreDestroyState();
        await _waits.Seconds(DELAY_BEFORE_CHEST, token);
        await _levelWonService.ShowRewardsWithChest(rewards, ChestType.Epic, token);
        StopFight();
        var curtain = _runtimeService.FinalCurtain;
        if (curtain != null)
            await curtain.ShowAsync();
        token.ThrowIfCancellationRequested();
        _gameStateMachine.EnterState<LoadRamparoState>();
    }

    /// <summary>The tower stops and its weapons stand down, the coin flights' panel goes, and the blocks' state follows the emptied build.</summary>
    private void StopFight()
    {
        var tower = _runtimeService.Tower;
        if (tower != null)
        {
            tower.Mover.Stop();
            tower.Blocks.DeactivateWeapons();
        }
        if (_runtimeService.CoinsFlightPanel != null)
            _runtimeService.CoinsFlightPanel.Hide();
        _towerBlocksService.UpdateBlocksStateManually();
    }
}
