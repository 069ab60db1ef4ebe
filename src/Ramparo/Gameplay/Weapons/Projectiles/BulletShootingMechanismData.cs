using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Effects;

namespace Ramparo.Gameplay.Weapons.Projectiles;

/// <summary>What an emitter needs to fire: the bullet, where it leaves, how fast, and what each bullet is armed with.</summary>
public sealed record BulletShootingMechanismData(
    ObjectTemplate BulletTemplate,
    Transform BulletPoint,
    float Speed,
    Weapon Weapon,
    EffectsHolder RoadEffectsParent,
    ShakeCameraService? ShakeCameraService,
    IEffectsService EffectsService,
    Action? OnBulletFired)
{
    /// <summary>Physics steps between two shots of one barrel.</summary>
    public const int StepsBetweenShots = 5;

    /// <summary>
    /// A bullet made from the template at the bullet point's position moved by
    /// <paramref name="offset"/>, turned as the bullet point, and launched along its right direction.
    /// </summary>
    internal Bullet Fire(System.Numerics.Vector2 offset)
    {
        var point = BulletPoint;
        var position = point.Position + offset;
        float rotation = point.Rotation;
        var bullet = point.GameObject.Host.Instantiate(BulletTemplate, point.GameObject.Scene, null, root => root.Transform.SetPositionAndRotation(position, rotation))
            .GetComponent<Bullet>()
            ?? throw new InvalidOperationException($"The bullet template '{BulletTemplate.Name}' has no {nameof(Bullet)}.");
        bullet.Init(Weapon, Speed, point.Right, RoadEffectsParent, ShakeCameraService, EffectsService);
        return bullet;
    }
}
