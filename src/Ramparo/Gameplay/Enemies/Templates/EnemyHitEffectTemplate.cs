using Ramparo.Engine.Particles;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Enemies.Effects;
using Ramparo.Gameplay.Enemies.Looks;
using Ramparo.GeneralServices.Effects.Templates;
using Ramparo.SceneComponents;

namespace Ramparo.Gameplay.Enemies.Templates;

/// <summary>
/// The pooled effect of an enemy bullet's hit, in its splash colour: on a body a flash and a burst of
/// droplets, on the road a splat that lies there and fades with a few droplets. It goes back to its
/// pool by itself.
/// </summary>
public sealed class EnemyHitEffectTemplate(SpriteAtlas sprites, EnemyAttackKit kit, bool road) : ObjectTemplate
{
    /// <summary>Sorting order of a body hit, in front of the tower's blocks; a road hit is laid lower by the bullet.</summary>
    public const int BodyHitSortingOrder = -100;

    public const float Seconds = 0.8f;

    public override string Name => EnemyBulletTemplate.AddressPrefix + Path.GetFileName(kit.BulletSprite) + (road ? "RoadHit" : "BodyHit");

    protected override void Build(GameObject root)
    {
        var parts = new EffectParts(sprites);
        root.AddComponent(new SortingGroup { SortingOrder = BodyHitSortingOrder });
        root.AddComponent<PoolableComponent>();
        root.AddComponent(new ReturnToPoolComponent { TimeToDestroy = Seconds });
        var main = root.CreateChild("Main").AddComponent(road
            ? Played(parts.Mark(EnemyAttackSprites.Splat, 0.5f, Seconds - 0.1f), kit.Splash)
            : Played(parts.Sparkles(new ColorRange(kit.Splash, kit.Splash.Lighter(0.35f)), 10, new FloatRange(1.5f, 3.5f), new FloatRange(0.06f, 0.14f), new FloatRange(0.25f, 0.45f)), Color.White));
        main.Sprite = sprites[road ? EnemyAttackSprites.Splat : kit.Lobbed ? EffectSprites.Drop : EffectSprites.Spark];
        var additive = root.CreateChild("Additive").AddComponent(road
            ? Played(parts.Pieces(EffectSprites.Drop, new ColorRange(kit.Splash, kit.Splash.Darker(0.2f)), 5, 40f, new FloatRange(1f, 2f), new FloatRange(0.05f, 0.1f), new FloatRange(0.3f, 0.5f)), Color.White)
            : Played(parts.Flash(kit.Splash.Lighter(0.4f), 0.55f, 0.18f), Color.White));
        additive.SortingOrder = 1;
        root.AddComponent(new EffectSpriteSetter { _mainEffectParticles = [main], _additiveEffectParticles = [] });
    }

    private static ParticleSystem Played(ParticleSystem system, Color tint)
    {
        system.PlayOnAwake = true;
        system.Tint = tint;
        return system;
    }
}
