using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Ramparo.Gameplay.Enemies.Movers;

/// <summary>
/// A flyer that changes course more rarely and leads its target further: it picks a point every 40
/// steps, twice the target's speed ahead, at a height above the target's or its own; with no
/// target it flies off to the far left at its own height.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The mover's own field names, as the enemy templates know them.")]
public sealed class EnemySmoothFlyer : EnemyFlyer
{
    /// <summary>Radius of the cluster the points are picked in.</summary>
    public const float SmoothClusterSize = 2.5f;

    /// <summary>Where a smooth flyer without a target heads.</summary>
    public const float NoTargetX = -100f;

    /// <summary>Steps between two picks of a point, in place of the flyer's.</summary>
    public new int _iterationsForSetFlyVec = 40;

    public override Vector2 Move(bool isAttackNow)
    {
        if (CountStep(_iterationsForSetFlyVec))
            flyTargetPoint = PickPoint();
        return FlyToPoint();
    }

    private Vector2 PickPoint()
    {
        if (Player == null)
            return new Vector2(NoTargetX, Transform.Position.Y);
        var r = Random.InsideUnitCircle();
        var target = Player.Transform.Position;
        float x = target.X + 2f * TargetVelocityX() + _playerDelay + r.X * SmoothClusterSize;
        float y = (_isPlayerTarget ? target.Y + _heigth : _heigth) + r.Y * SmoothClusterSize;
        return new Vector2(x, y);
    }
}
