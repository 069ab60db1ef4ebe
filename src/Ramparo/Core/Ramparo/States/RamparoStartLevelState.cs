using Ramparo.Gameplay.Boosters;
using Ramparo.GeneralServices.Ads;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>
/// Switches the built level from the pre-level screen into the fight: the enemies start their
/// first stage, a rewarded advert still loading is abandoned, kills pay coins from now on, and the
/// fight begins at once.
/// </summary>
public class RamparoStartLevelState(IRamparoRuntimeService runtimeService, BoosterService boosterService, IRewardedAdverts nexaroService) : State
{
    private readonly IRamparoRuntimeService _runtimeService = runtimeService;
    private readonly BoosterService _boosterService = boosterService;
    private readonly IRewardedAdverts _nexaroService = nexaroService;

    public override void Enter()
    {
        // pending: the camera's in-fight offset, as the camera arrives
        _boosterService.UpdateBoostersAvailability();
        // pending: falling blocks on and the block customization panels removed, as the tower arrives
        var enemies = _runtimeService.CurrentEnemiesController
            ?? throw new InvalidOperationException("The fight starts only after the choose-game-mode state has set the enemies controller.");
        enemies.Start();
        // pending: the game panel's boosters bar built and refreshed
        _nexaroService.StopLoadingRewarded();
        enemies.CanSpawnCurrencyAfterKill = true;
        StateMachine.EnterState<RamparoGameLoopState>();
    }
}
