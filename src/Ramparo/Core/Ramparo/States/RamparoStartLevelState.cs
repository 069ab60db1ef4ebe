using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Ads;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>
/// Switches the built level from the pre-level screen into the fight: the camera eases to its
/// fight lead, the boosters announce their availability, the tower's blocks may fall and lose their
/// customization panels, the enemies start their first stage, the fight screen's boosters bar is
/// built for the tower, a rewarded advert still loading is abandoned, kills pay coins from now
/// on, and the fight begins at once.
/// </summary>
public class RamparoStartLevelState(
    IRamparoRuntimeService runtimeService,
    CameraFollowService cameraFollowService,
    BoosterService boosterService,
    IRewardedAdverts nexaroService) : State
{
    private readonly IRamparoRuntimeService _runtimeService = runtimeService;
    private readonly CameraFollowService _cameraFollowService = cameraFollowService;
    private readonly BoosterService _boosterService = boosterService;
    private readonly IRewardedAdverts _nexaroService = nexaroService;

    public override void Enter()
    {
        _cameraFollowService.SetInLevelCameraOffset();
        _boosterService.UpdateBoostersAvailability();
        var tower = _runtimeService.Tower;
        if (tower == null)
            throw new InvalidOperationException("The fight starts only after the load-level state has built the tower.");
        tower.Blocks.TowerBlocksFalling.Enable();
        tower.Blocks.DestroyCustomizationPanels();
        var enemies = _runtimeService.CurrentEnemiesController
            ?? throw new InvalidOperationException("The fight starts only after the choose-game-mode state has set the enemies controller.");
        enemies.Start();
        SetupBoostersBar();
        _nexaroService.StopLoadingRewarded();
        enemies.CanSpawnCurrencyAfterKill = true;
        StateMachine.EnterState<RamparoGameLoopState>();
    }

    /// <summary>The fight screen's boosters bar gets a button for each booster kind of the running tower.</summary>
    private void SetupBoostersBar()
    {
        var gamePanel = _runtimeService.GamePanel;
        if (gamePanel == null)
            return;
        gamePanel.SetupBoosters();
        gamePanel.BoostersPanel.RefreshView();
    }
}
