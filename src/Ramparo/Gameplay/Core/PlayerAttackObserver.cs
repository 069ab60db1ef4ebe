using Ramparo.Core.Ramparo;
using Ramparo.Data.Progress;
using Ramparo.Engine.Async;

namespace Ramparo.Gameplay.Core;

/// <summary>
/// Every 2 frames of the fight the current enemy list is handed to the tower's weapons and the
/// hero's gun, and counted for the level progress. The tower's weapons start their attack flow
/// before the first pass and end it when the loop ends.
/// </summary>
public sealed class PlayerAttackObserver(IReadOnlyRamparoRuntime ramparoRuntimeService, LevelProgressService levelProgressService, IWaits waits)
{
    public const int PeriodFrames = 2;

    private readonly IReadOnlyRamparoRuntime _ramparoRuntimeService = ramparoRuntimeService;
    private readonly LevelProgressService _levelProgressService = levelProgressService;
    private readonly ObserverLoop _loop = new(waits, PeriodFrames);

    /// <summary>Starts the tower's attack flow and the loop; its first pass runs at once.</summary>
    public void Start()
    {
        var tower = _ramparoRuntimeService.Tower;
        if (tower != null)
            tower.Blocks.StartAttackFlow();
        _loop.Start(Pass, EndAttackFlow);
    }

    public void Stop() => _loop.Stop();

    private void Pass()
    {
        var enemiesController = _ramparoRuntimeService.CurrentEnemiesController;
        if (enemiesController is null)
            return;
        PlayerAttack(enemiesController.GetAllEnemiesList());
    }

    /// <summary>One targeting pass: the blocks, the hero's gun and the enemy counter all get this one list.</summary>
    public void PlayerAttack(List<Healthable> enemies)
    {
        var tower = _ramparoRuntimeService.Tower;
        if (tower != null)
            tower.Blocks.Attack(enemies);
        var hero = _ramparoRuntimeService.Player;
        if (hero != null && hero.playerWeapon != null)
            hero.playerWeapon.UpdateAvailableTargets(enemies);
        _levelProgressService.CurrentEnemiesCount = enemies.Count;
    }

    private void EndAttackFlow()
    {
        var tower = _ramparoRuntimeService.Tower;
        if (tower != null)
            tower.Blocks.EndAttackFlow();
    }
}
