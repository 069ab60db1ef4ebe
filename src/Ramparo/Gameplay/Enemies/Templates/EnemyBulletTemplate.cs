using System.Numerics;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Enemies.Attackers;
using Ramparo.Gameplay.Enemies.Bullets;
using Ramparo.GeneralServices.Effects.Templates;

namespace Ramparo.Gameplay.Enemies.Templates;

/// <summary>
/// An enemy bullet: a light body without colliders (its small hit box looks for what it touches),
/// its painted sprite pointing along its flight, and a trail of drops in the splash colour that
/// stays behind in the world.
/// </summary>
public sealed class EnemyBulletTemplate(SpriteAtlas sprites, EnemyAttackKit kit) : ObjectTemplate
{
    public const string AddressPrefix = "Enemies/Bullets/";

    /// <summary>Half the size of the bullet's hit box.</summary>
    public static readonly Vector2 HitExtents = new(0.12f, 0.12f);

    public override string Name => AddressPrefix + Path.GetFileName(kit.BulletSprite);

    protected override void Build(GameObject root)
    {
        root.AddComponent<SortingGroup>();
        root.AddComponent(new Rigidbody2D { Mass = 1f, GravityScale = 0f, Constraints = RigidbodyConstraints2D.FreezeRotation });
        var look = root.CreateChild("Look").AddComponent<SpriteRenderer>();
        look.Sprite = sprites[kit.BulletSprite];
        look.SortingOrder = 1;
        var area = root.AddComponent(new AttackAreaComponent { area = new Bounds(Vector2.Zero, HitExtents) });
        var trail = root.CreateChild("Trail").AddComponent(new ParticleSystem
        {
            Sprite = sprites[EngineSprites.SoftDot],
            Duration = 1f,
            Looping = true,
            PlayOnAwake = true,
            RateOverTime = 26f,
            Shape = { Kind = ParticleShapeKind.Circle, Radius = 0.05f },
            StartSpeed = new FloatRange(0.05f, 0.3f),
            StartSize = new FloatRange(0.05f, 0.11f),
            StartLifetime = new FloatRange(0.2f, 0.4f),
            StartColor = new ColorRange(kit.Splash, kit.Splash.Lighter(0.3f)),
            GravityModifier = kit.Lobbed ? 0.6f : 0f,
            SimulationSpace = ParticleSimulationSpace.World,
            SizeOverLifetime = EffectParts.PopAndShrink,
        });
        root.AddComponent(new EnemyBullet { attackAreaComponent = area, _mouthDropsParticles = [trail], _lifeTime = 3f });
    }
}
