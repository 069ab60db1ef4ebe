using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Weapons.Projectiles;
using Ramparo.GeneralServices.Effects;
using Ramparo.Infrastructure;

namespace Ramparo.Gameplay.Weapons.Templates;

/// <summary>
/// A player's bullet: a small trigger circle on a light body that barely drops, hitting enemy
/// bodies on the enemies' layers and stopping on the roads, with a spark on a hit and dust on the road.
/// </summary>
/// <param name="sprites">The painted sprites.</param>
/// <param name="name">The template's name.</param>
/// <param name="sprite">The bullet's sprite name.</param>
/// <param name="pellet">Whether it is a pellet of the hero's gun.</param>
public sealed class BulletTemplate(SpriteAtlas sprites, string name, string sprite, bool pellet) : ObjectTemplate
{
    /// <summary>Every bullet's body: a mass of 1, so the launch impulse is its speed.</summary>
    public const float Mass = 1f;

    public const float Radius = 0.07f;

    public override string Name => name;

    protected override void Build(GameObject root)
    {
        root.Layer = GamePhysicsLayers.PlayerTowerLayer;
        var body = root.AddComponent<Rigidbody2D>();
        body.Mass = Mass;
        body.GravityScale = pellet ? 0.35f : 0.12f;
        var circle = root.AddComponent<CircleCollider2D>();
        circle.Radius = Radius;
        circle.IsTrigger = true;
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprites[sprite];
        var filter = ContactFilter2D.Layers(root.Host.Physics2D.Layers.GetMask(
            GamePhysicsLayers.EnemyRoad1, GamePhysicsLayers.EnemyRoad2, GamePhysicsLayers.EnemyRoad3, GamePhysicsLayers.EnemyTower, GamePhysicsLayers.EnemyFlying));
        Bullet bullet = pellet
            ? new PlayerBullet { ContactFilter = filter, lifeTime = 1.2f }
            : new Bullet { ContactFilter = filter, lifeTime = 1.6f };
        bullet.onBulletHitGroundEffect_BottomName = EffectName.RoadBulletHole;
        bullet.onBulletHitGroundEffect_UpperName = EffectName.RoadBulletHole;
        root.AddComponent(bullet);
    }
}
