using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.PlayerTower;

namespace Ramparo.Tests.Gameplay.PlayerTower;

/// <summary>Drives a tower's mover as the game loop does: <c>Move</c> every physics step, <c>CheckStop</c> with <see cref="Stop"/> every frame.</summary>
internal sealed class MoverDriver : Behaviour
{
    public TowerMover Mover = null!;
    public StopData Stop;
    public bool Braking;

    protected override void FixedUpdate() => Mover.Move();

    protected override void Update() => Braking = Mover.CheckStop(Stop);
}
