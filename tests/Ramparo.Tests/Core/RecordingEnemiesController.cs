using Ramparo.Gameplay.Enemies;

namespace Ramparo.Tests.Core;

/// <summary>An enemies controller that counts what the mode asks of it and completes when the test says so.</summary>
internal sealed class RecordingEnemiesController : BaseEnemiesController
{
    public int Starts { get; private set; }
    public int Moves { get; private set; }
    public int Stops { get; private set; }

    public override StopData StopObject => StopData.None;

    public override void Start() => Starts++;

    public override void Move() => Moves++;

    public override void AttackCheck() { }

    public override void SetSortingOrder() { }

    public override void Stop() => Stops++;

    public void Complete() => CompleteActionInvoke();
}
