using Ramparo.BossGameMode.Services;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.GeneralServices.Ads;
using Ramparo.GeneralServices.LevelWon;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Global;
using Ramparo.Infrastructure.StateMachine;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Panels;

namespace Ramparo.BossGameMode.States;

/// <summary>
/// The hero died in the boss fight: the damage stages this attempt reached are paid at once and
/// kept for the next pre-level screen to show, the tower stops while the boss side moves on,
/// kills stop paying, the coins-x2 offer (after every boss defeat) may double the attempt's coins,
/// which are then kept to fly in on the next pre-level screen, and the curtain closes before the
/// same boss level is built again.
/// </summary>
public class RamparoBossDefeatState(
    InLevelCoinsService inLevelCoinsService,
    IRamparoBossRuntimeService runtimeService,
    IPanelService panelService,
    IInstantiator container,
    IRamparoBossRewardsService bossRewardsService,
    LevelWonService levelWonService,
    IWaits waits) : State, IFixedUpdatableState
{
    private readonly InLevelCoinsService _inLevelCoinsService = inLevelCoinsService;
    private readonly IRamparoBossRuntimeService _runtimeService = runtimeService;
    private readonly IPanelService _panelService = panelService;
    private readonly IInstantiator _container = container;
    private readonly IRamparoBossRewardsService _bossRewardsService = bossRewardsService;
    private readonly LevelWonService _levelWonService = levelWonService;
    private readonly IWaits _waits = waits;
    private readonly EntryFlowToken _flow = new();

    public override void Enter() => Defeat(_flow.Renew(StateMachine.CancellationToken)).Forget();

    public override void Exit() => _flow.Cancel();

    public void FixedUpdate() => _runtimeService.CurrentEnemiesController?.Move();

    private async Task Defeat(CancellationToken token)
    {
        var hero = _runtimeService.Player;
        if (hero != null)
            hero.PreDestroyState();
        PayDamageStages();
        var tower = _runtimeService.Tower;
        if (tower != null)
            tower.Mover.Stop();
        await _waits.Seconds(_runtimeService.DelayBeforeShowX2PopUp, token);
        _inLevelCoinsService.RefreshTotalAmount();
        if (_runtimeService.CurrentEnemiesController is { } controller)
            controller.CanSpawnCurrencyAfterKill = false;
        await OfferCoinsX2(token);
        _inLevelCoinsService.SaveCoinsInCurrentAttempt();
        var curtain = _runtimeService.FinalCurtain;
        if (curtain != null)
            await curtain.ShowAsync();
        token.ThrowIfCancellationRequested();
        StateMachine.EnterState<RamparoBossCleanupAndLoadLevelState>();
    }

    /// <summary>
    /// The stages reached in this attempt are credited now, as the defeat is decided, so a game
    /// closed before the next pre-level screen has lost none of them; that screen only shows them.
    /// </summary>
    private void PayDamageStages()
    {
        _runtimeService.RewardDataToShow = _levelWonService.PayRewards(_bossRewardsService.GetRewardDataFromDamageService());
    }

    private async Task OfferCoinsX2(CancellationToken token)
    {
        var popUp = await _panelService.GetPanel<CoinsX2PopUpPanel>(_container, PanelName.CoinsX2PopUp);
        popUp.Initialize(NexaroRewarded.COINS_X2_BOSS);
        popUp.Show();
        while (popUp != null && popUp.IsWaitingForAction)
            await _waits.NextFrame(token);
        int additional = popUp != null ? popUp.AdditionalAmountWasGet : 0;
        _inLevelCoinsService.AddCoinsInCurrentAttempt(additional, false);
        _panelService.DestroyPanel<CoinsX2PopUpPanel>();
    }
}
