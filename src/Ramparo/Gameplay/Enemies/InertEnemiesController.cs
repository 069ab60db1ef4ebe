using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Enemies;

/// <summary>
/// Stands in for the main mode's enemies controller until the enemies exist: no enemies, no
/// targets, nothing to stop in front of, and the fight never completes.
/// </summary>
public sealed class InertEnemiesController : BaseEnemiesController
{
    public override StopData StopObject => StopData.None;

    public override void Initialize() { }

    public override void Start() { }

    public override void Move() { }

    public override void AttackCheck(List<Block> blocksList, Healthable towerPlayerOnTower) { }

    public override List<Healthable> GetAllEnemiesList() => [];

    public override void ResetAttack() { }
}
