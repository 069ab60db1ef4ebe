using Ramparo.Core.Ramparo;
using Ramparo.Data.Progress;
using Ramparo.Engine.Async;

namespace Ramparo.Gameplay.Core;

/// <summary>
/// Every frame of the fight: the travelled distance grows by the tower's step, the tower brakes
/// or stops in front of the current enemy tower or boss (the hero then aims at it), the damage
/// numbers advance, and the hero's gun follows the player's aim.
/// </summary>
public sealed class TowerManualAttackObserver(IReadOnlyRamparoRuntime ramparoRuntimeService, LevelProgressService levelProgressService, IWaits waits)
{
    public const int PeriodFrames = 1;

    private readonly IReadOnlyRamparoRuntime _ramparoRuntimeService = ramparoRuntimeService;
    private readonly LevelProgressService _levelProgressService = levelProgressService;
    private readonly ObserverLoop _loop = new(waits, PeriodFrames);

    /// <summary>Starts the loop; its first pass runs at once.</summary>
    public void Start() => _loop.Start(Pass);

    public void Stop() => _loop.Stop();

    private void Pass()
    {
        var tower = _ramparoRuntimeService.Tower;
        var enemiesController = _ramparoRuntimeService.CurrentEnemiesController;
        if (tower == null || enemiesController is null)
            return;
        _levelProgressService.AddPassedDistance(tower.Mover.DistanceDelta);
        bool bigTarget = tower.Mover.CheckStop(enemiesController.StopObject);
        var hero = _ramparoRuntimeService.Player;
        if (hero != null && hero.playerWeapon != null)
            hero.playerWeapon.BigTargetOnScene = bigTarget;
        enemiesController.UpdateEffects();
        var gamePanel = _ramparoRuntimeService.GamePanel;
        if (hero != null && hero.playerWeapon != null && gamePanel != null)
        {
            var input = gamePanel.PlayerAttackInputArea;
            hero.playerWeapon.ManualAttackState(input.PointerDownInArea, input.MousePosition);
        }
    }
}
