using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Weapons.Projectiles;

/// <summary>
/// A bullet that explodes where it stops: on an enemy and on the road it first sets off a blow of
/// its weapon's attack power (radius 0.8, no push), then ends as a plain bullet. Without a blow
/// template it is a plain bullet.
/// </summary>
public sealed class RocketBullet : Bullet
{
    public const float BlowAttackRadius = 0.8f;
    public const float BlowPushRadius = 1.5f;

    /// <summary>The blow set off on impact; none for a plain bullet.</summary>
    public ObjectTemplate? onBulletHitBlow;

    public override void OnEnemyHit()
    {
        Explode();
        base.OnEnemyHit();
    }

    public override void OnGroundHit()
    {
        Explode();
        base.OnGroundHit();
    }

    private void Explode()
    {
        if (onBulletHitBlow is null)
            return;
        var position = Transform.Position;
        var blow = Host.Instantiate(onBulletHitBlow, GameObject.Scene, null, root => root.Transform.SetPositionAndRotation(position, 0f))
            .GetComponent<Blow>()
            ?? throw new InvalidOperationException($"The blow template '{onBulletHitBlow.Name}' of rocket '{Name}' has no {nameof(Blow)}.");
        // A weapon gone since the shot deals nothing, as the bullet itself would not.
        var weapon = Weapon;
        float attackPower = weapon != null ? weapon.CurrentAttackPower : 0f;
        blow.Init(attackPower, 0f, BlowAttackRadius, BlowPushRadius);
    }
}
