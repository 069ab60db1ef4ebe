using Ramparo.Core.Ramparo;
using Ramparo.Engine.Async;

namespace Ramparo.Gameplay.Core;

/// <summary>Every 3 frames of the fight the current enemies attack the tower's blocks and the hero.</summary>
public sealed class EnemiesAttackObserver(IReadOnlyRamparoRuntime ramparoRuntimeService, IWaits waits)
{
    public const int PeriodFrames = 3;

    private readonly IReadOnlyRamparoRuntime _ramparoRuntimeService = ramparoRuntimeService;
    private readonly ObserverLoop _loop = new(waits, PeriodFrames);

    /// <summary>Starts the loop; its first pass runs at once.</summary>
    public void Start() => _loop.Start(AttackCheck);

    /// <summary>Ends the loop and resets the current enemies' attacks at once, even when it never started.</summary>
    public void Stop()
    {
        _loop.Stop();
        _ramparoRuntimeService.CurrentEnemiesController?.ResetAttack();
    }

    private void AttackCheck()
    {
        var tower = _ramparoRuntimeService.Tower;
        var hero = _ramparoRuntimeService.Player;
        var enemies = _ramparoRuntimeService.CurrentEnemiesController;
        if (tower == null || hero == null || enemies is null)
            return;
        enemies.AttackCheck(tower.Blocks.List, hero);
    }
}
