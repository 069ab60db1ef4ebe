using Ramparo.BossGameMode.Services;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Ads;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.BossGameMode.States;

/// <summary>
/// Switches the boss level from its pre-level screen into the fight: the camera eases to its fight
/// lead, the boosters announce their availability, the tower's blocks may fall and lose their
/// customization panels, the boss-mode controller brings the boss, the fight screen's boosters bar
/// is built for the tower, kills pay coins, a rewarded advert still loading is abandoned, and the
/// fight begins at once.
/// </summary>
public class RamparoBossStartLevelState(
    IRamparoBossRuntimeService runtimeService,
    CameraFollowService cameraFollowService,
    BoosterService boosterService,
    IRewardedAdverts nexaroService) : State
{
    private readonly IRamparoBossRuntimeService _runtimeService = runtimeService;
    private readonly CameraFollowService _cameraFollowService = cameraFollowService;
    private readonly BoosterService _boosterService = boosterService;
    private readonly IRewardedAdverts _nexaroService = nexaroService;

    public override void Enter()
    {
        _cameraFollowService.SetInLevelCameraOffset();
        _boosterService.UpdateBoostersAvailability();
        var tower = _runtimeService.Tower
            ?? throw new InvalidOperationException("The boss fight starts only after the load-level state has built the tower.");
        tower.Blocks.TowerBlocksFalling.Enable();
        tower.Blocks.DestroyCustomizationPanels();
        var controller = _runtimeService.CurrentEnemiesController
            ?? throw new InvalidOperationException("The boss fight starts only after the set-up state has set the boss-mode controller.");
        controller.Start();
        var gamePanel = _runtimeService.GamePanel;
        if (gamePanel != null)
        {
            gamePanel.SetupBoosters();
            gamePanel.BoostersPanel.RefreshView();
        }
        controller.CanSpawnCurrencyAfterKill = true;
        _nexaroService.StopLoadingRewarded();
        StateMachine.EnterState<RamparoBossGameLoopState>();
    }
}
