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
    public int AttackChecks { get; private set; }
    public int AttackResets { get; private set; }
    public int ListFetches { get; private set; }
    public int EffectUpdates { get; private set; }
    public int Sorts { get; private set; }

    /// <summary>What <see cref="GetAllEnemiesList"/> hands out; empty unless the test fills it.</summary>
    public List<Healthable> Enemies { get; } = [];

    /// <summary>The blocks and hero of the last attack check.</summary>
    public (List<Block> Blocks, Healthable Hero)? LastAttack { get; private set; }

    public override StopData StopObject => StopData.None;

    public override void Initialize() { }

    public override void Start() => Starts++;

    public override void Move() => Moves++;

    public override void AttackCheck(List<Block> blocksList, Healthable towerPlayerOnTower)
    {
        AttackChecks++;
        LastAttack = (blocksList, towerPlayerOnTower);
    }

    public override List<Healthable> GetAllEnemiesList()
    {
        ListFetches++;
        return Enemies;
    }

    public override void UpdateEffects() => EffectUpdates++;

    public override void SetSortingOrder() => Sorts++;

    public override void Stop() => Stops++;

    public override void ResetAttack() => AttackResets++;

    public void Complete() => CompleteActionInvoke();
}
