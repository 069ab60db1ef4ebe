using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Characters;
using Ramparo.GeneralServices.Effects;

namespace Ramparo.Gameplay.Boosters;

/// <summary>
/// The hero's grenade: an olive grenade thrown spinning from the hand, which goes off after
/// <see cref="FuseSeconds"/> with a pushing blow, the grenade's burst, a hole in the road and one
/// hit on every enemy inside <see cref="ExplosionRadius"/>. The grenade gear dresses its sprite.
/// </summary>
public sealed class GrenadeBoosterTemplate(SpriteAtlas sprites, ObjectTemplate blow) : ObjectTemplate
{
    public const float ThrowStrength = 8f;
    public const float FuseSeconds = 0.8f;
    public const float ExplosionRadius = 1.6f;
    public const float BlowAttackRadius = 1.2f;
    public const float BlowPushPower = 1f;
    public const float BlowPushRadius = 2.4f;

    public override string Name => "Grenade";

    protected override void Build(GameObject root)
    {
        var body = root.AddComponent<Rigidbody2D>();
        body.Mass = 1f;
        var area = root.AddComponent<CircleCollider2D>();
        area.IsTrigger = true;
        area.Radius = ExplosionRadius;
        root.AddComponent(new SortingGroup { SortingOrder = BoosterProjectileTemplates.SortingOrder });
        var look = root.CreateChild("Look").AddComponent(new SpriteRenderer { Sprite = sprites[BoosterProjectileSprites.Grenade] });
        var skin = root.AddComponent(new PlayerBoosterSkinComponent { spriteRenderers = [look] });
        root.AddComponent(new PlayerBoosterTemplate
        {
            vectorPower = ThrowStrength,
            timeToDestroy = FuseSeconds,
            rigidbody = body,
            attackArea = area,
            blowAttackRadius = BlowAttackRadius,
            blowPushPower = BlowPushPower,
            blowPushRadius = BlowPushRadius,
            onBoosterHitBlow = blow,
            onDiedObjectEffectName = EffectName.GrenadeExplosion,
            onDiedGroundHoleEffectName = EffectName.GrenadeHole,
            boosterSkin = skin,
        });
    }
}
