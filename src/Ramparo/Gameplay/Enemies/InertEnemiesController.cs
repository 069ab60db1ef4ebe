namespace Ramparo.Gameplay.Enemies;

/// <summary>
/// Stands in for the main mode's enemies controller until the enemies exist: no enemies, nothing
/// to stop in front of, and the fight never completes.
/// </summary>
public sealed class InertEnemiesController : BaseEnemiesController
{
    public override StopData StopObject => StopData.None;

    public override void Start() { }

    public override void Move() { }

    public override void AttackCheck() { }

    public override void SetSortingOrder() { }

    public override void Stop() { }
}
