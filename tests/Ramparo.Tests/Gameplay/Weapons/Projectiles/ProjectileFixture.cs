using System.Numerics;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.Weapons.Projectiles;
using Ramparo.GeneralServices.Cameras;
using Ramparo.GeneralServices.Effects;
using Ramparo.Global;
using Ramparo.Tests.Gameplay.PlayerTower;

namespace Ramparo.Tests.Gameplay.Weapons.Projectiles;

/// <summary>
/// Bullets, emitters and blows against tagged enemies of <see cref="WeaponFixture"/>, with recorded
/// effects, the camera shakes and tweens in the project container. Frames here are one physics
/// step (0.02 s) each, so step counts are exact.
/// </summary>
internal sealed class ProjectileFixture : IDisposable
{
    public const float StepSeconds = 0.02f;

    /// <param name="bindings">Further project bindings a test needs.</param>
    public ProjectileFixture(Action<Bindings>? bindings = null)
    {
        Weapons = new WeaponFixture(b =>
        {
            b.Bind<IEffectsService>().FromInstance(Effects);
            b.Bind<ICameraService>().To<TowerFixture.FixedCamera>();
            b.BindInterfacesAndSelfTo<ShakeCameraService>();
            b.Bind<Tweens>();
            bindings?.Invoke(b);
        });
        Effects.Host = Host;
        var holder = new GameObject("Road effects", Host.Scenes.ActiveScene);
        RoadEffects = holder.AddComponent(new EffectsHolder { RoadHitBulletEffectRoot = holder.CreateChild("Road hits").Transform });
        Gun = Weapons.SpawnGun(new Vector2(-10f, 0f));
        Gun.Construct(10f, 0f, 2f, 1f, 1f);
    }

    public WeaponFixture Weapons { get; }
    public RecordingEffects Effects { get; } = new();
    public GameHost Host => Weapons.Health.Host;
    public EffectsHolder RoadEffects { get; }
    public WeaponFixture.GunWeapon Gun { get; }

    /// <summary>An enemy whose 2 × 4 body, tagged "Enemy", is centred on <paramref name="bodyCentre"/>.</summary>
    public HealthFixture.TestHealthable SpawnEnemy(Vector2 bodyCentre, float health = 1000f)
    {
        var enemy = Weapons.SpawnEnemy(bodyCentre, health);
        enemy.DamageColliderComponent.DamageCollider!.GameObject.Tag = GameTags.Enemy;
        return enemy;
    }

    /// <summary>A ground box of 20 × 1 centred on <paramref name="centre"/>, turned by <paramref name="rotation"/> degrees.</summary>
    public GameObject SpawnRoad(string tag, Vector2 centre, float rotation)
    {
        var road = new GameObject(tag, Host.Scenes.ActiveScene) { Tag = tag };
        road.Transform.SetPositionAndRotation(centre, rotation);
        road.AddComponent<BoxCollider2D>().Size = new Vector2(20f, 1f);
        return road;
    }

    /// <summary>A still bullet at <paramref name="position"/>, armed by the gun with no speed.</summary>
    public T SpawnBullet<T>(Vector2 position, float rotation = 0f, Action<T>? setUp = null) where T : Bullet, new()
    {
        var bullet = Host.Instantiate(new BulletTemplate<T>(setUp), Host.Scenes.ActiveScene, null, r => r.Transform.SetPositionAndRotation(position, rotation))
            .GetComponent<T>()!;
        bullet.Init(Gun, 0f, Vector2.UnitX, RoadEffects, null, Effects);
        return bullet;
    }

    public GameObject Instantiate(ObjectTemplate template) => Weapons.Health.Instantiate(template);

    public void Steps(int count)
    {
        for (int i = 0; i < count; i++)
            Host.Tick(StepSeconds);
    }

    public void Dispose() => Weapons.Dispose();

    /// <summary>A floating bullet: a trigger circle of radius 0.1 on a body without gravity, mass 1.</summary>
    internal sealed class BulletTemplate<T>(Action<T>? setUp = null) : ObjectTemplate where T : Bullet, new()
    {
        public override string Name => "Bullet";

        protected internal override void Build(GameObject root)
        {
            root.AddComponent<Rigidbody2D>().GravityScale = 0f;
            var circle = root.AddComponent<CircleCollider2D>();
            circle.Radius = 0.1f;
            circle.IsTrigger = true;
            var bullet = root.AddComponent(new T { lifeTime = 1f });
            setUp?.Invoke(bullet);
        }
    }

    /// <summary>A blow as its templates build it: two circles at the root and the push effector on a child that starts inactive.</summary>
    internal sealed class BlowTemplate : ObjectTemplate
    {
        public override string Name => "Blow";

        protected internal override void Build(GameObject root)
        {
            var attack = root.AddComponent<CircleCollider2D>();
            attack.IsTrigger = true;
            var push = root.CreateChild("Push");
            push.SetActive(false);
            var pushCircle = push.AddComponent<CircleCollider2D>();
            pushCircle.IsTrigger = true;
            pushCircle.UsedByEffector = true;
            var effector = push.AddComponent(new AreaEffector2D { UseGlobalAngle = true });
            root.AddComponent(new Blow { AttackCollider = attack, PushCollider = pushCircle, PushEffector = effector });
        }
    }

    /// <summary>A bullet emitter whose point sits at <paramref name="position"/>, turned by <paramref name="rotation"/>.</summary>
    internal sealed class HolderTemplate(Vector2 position, float rotation, float speed) : ObjectTemplate
    {
        public override string Name => "Emitter";

        protected internal override void Build(GameObject root)
        {
            var point = root.CreateChild("Bullet point");
            point.Transform.SetPositionAndRotation(position, rotation);
            root.AddComponent(new BulletsHolder { bulletTemplate = new BulletTemplate<Bullet>(), bulletPoint = point.Transform, speed = speed });
        }
    }

    /// <summary>Every bullet in the scene now.</summary>
    public List<Bullet> Bullets()
    {
        var found = new List<Bullet>();
        Host.Scenes.ActiveScene.FindComponents(found, includeInactive: false);
        return [.. found.Where(b => b != null)];
    }
}
