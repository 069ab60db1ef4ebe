using System.Numerics;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Enemies.Movers;

namespace Ramparo.Tests.Gameplay.Enemies.Parts;

/// <summary>Moves its mover once every physics step, as the regular enemy does, and keeps what the step returned.</summary>
internal sealed class MoveDriver : Component
{
    public EnemyMover Mover { get; set; } = null!;

    public bool AttackNow { get; set; }

    public List<Vector2> Returned { get; } = [];

    protected override void FixedUpdate() => Returned.Add(Mover.Move(AttackNow));
}
