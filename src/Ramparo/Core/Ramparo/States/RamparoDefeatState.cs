using Ramparo.Data.Progress;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.GeneralServices.Ads;
using Ramparo.GeneralServices.ModeEvents;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Global;
using Ramparo.Infrastructure.StateMachine;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Panels;

namespace Ramparo.Core.Ramparo.States;

/// <summary>
/// The hero died: the tower stops while the enemies keep moving every physics step. After a pause
/// the defeat is announced, kills stop paying, the player may double the attempt's coins with a
/// rewarded advert (on any defeat but one on the first stage of level 1), the attempt's coins are
/// kept to fly in on the next pre-level screen, and the curtain closes before the level is
/// cleaned up and played again.
/// </summary>
public class RamparoDefeatState(
    LevelProgressService levelProgressService,
    GeneralProgressService generalProgressService,
    InLevelCoinsService inLevelCoinsService,
    RamparoDefeatService ramparoDefeatService,
    IPanelService panelService,
    IRamparoRuntimeService runtimeService,
    IInstantiator container,
    IWaits waits) : State, IFixedUpdatableState
{
    private readonly LevelProgressService _levelProgressService = levelProgressService;
    private readonly GeneralProgressService _generalProgressService = generalProgressService;
    private readonly InLevelCoinsService _inLevelCoinsService = inLevelCoinsService;
    private readonly RamparoDefeatService _ramparoDefeatService = ramparoDefeatService;
    private readonly IPanelService _panelService = panelService;
    private readonly IRamparoRuntimeService _runtimeService = runtimeService;
    private readonly IInstantiator _container = container;
    private readonly IWaits _waits = waits;

    /// <summary>Every defeat but one on the first stage of level 1 offers to double the attempt's coins.</summary>
    private bool NeedToShowX2PopUp => _generalProgressService.LevelShowNumber > 1 || _levelProgressService.CurrentStageIndex > 0;

    public override void Enter() => Defeat(StateMachine.CancellationToken.Token).Forget();

    public void FixedUpdate() => _runtimeService.CurrentEnemiesController?.Move();

    private async Task Defeat(CancellationToken token)
    {
        var tower = _runtimeService.Tower;
        if (tower != null)
            tower.Mover.Stop();
        await _waits.Seconds(_runtimeService.DelayBeforeShowX2PopUp, token);
        _inLevelCoinsService.RefreshTotalAmount();
        _ramparoDefeatService.RamparoDefeatInvoke();
        if (_runtimeService.CurrentEnemiesController is { } enemies)
            enemies.CanSpawnCurrencyAfterKill = false;
        if (NeedToShowX2PopUp)
            await OfferCoinsX2(token);
        _inLevelCoinsService.SaveCoinsInCurrentAttempt();
        var curtain = _runtimeService.FinalCurtain;
        if (curtain != null)
            await curtain.ShowAsync();
        token.ThrowIfCancellationRequested();
        StateMachine.EnterState<RamparoCleanupAndReloadState>();
    }

    private async Task OfferCoinsX2(CancellationToken token)
    {
        var popUp = await _panelService.GetPanel<CoinsX2PopUpPanel>(_container, PanelName.CoinsX2PopUp);
        popUp.Initialize(NexaroRewarded.COINS_X2);
        popUp.Show();
        while (IsWaiting(popUp))
            await _waits.NextFrame(token);
        // The amount is read before the pop-up object goes; a pop-up gone without an answer adds nothing.
        int additional = popUp.AdditionalAmountWasGet;
        _inLevelCoinsService.AddCoinsInCurrentAttempt(additional, false);
        _panelService.DestroyPanel<CoinsX2PopUpPanel>();
    }

    /// <summary>Open and not yet answered; a pop-up destroyed from outside waits no longer.</summary>
    private static bool IsWaiting(CoinsX2PopUpPanel popUp) => popUp != null && popUp.IsWaitingForAction;
}
