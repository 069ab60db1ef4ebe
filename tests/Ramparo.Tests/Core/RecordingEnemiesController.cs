using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies;

namespace Ramparo.Tests.Core;

/// <summary>An enemies controller that counts what the mode asks of it and completes when the test says so.</summary>
internal sealed class RecordingEnemiesController : BaseEnemiesController
{
    public int Starts { get; private set; }
    public int Moves { get; private set; }
    public int Stops { get; private set; }

    public override StopData StopObject => StopData.None;

    public override void Initialize() { }

    public override void Start() => Starts++;

    public override void Move() => Moves++;

    public override void AttackCheck(List<Block> blocksList, Healthable towerPlayerOnTower) { }

    public override List<Healthable> GetAllEnemiesList() => [];

    public override void Stop() => Stops++;

    public override void ResetAttack() { }

    public void Complete() => CompleteActionInvoke();
}
