/*
 * Builds the armed objects and enemies that the weapon tests act on, inside the host of one
 * HealthFixture. SpawnGun and SpawnFlame instantiate a private template, fetch the weapon
 * component from the built object and pass it through Init, so a returned weapon already has its
 * data and stats. The scripted random source is shared with the health fixture, and a spawn can
 * itself consume draws that a test queued earlier. The nested weapon and booster classes override
 * the abstract fight calls with a log or with nothing, which leaves the base classes' behaviour to
 * be tested.
 */
using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Weapons;
using Ramparo.Infrastructure;
using Ramparo.Gameplay.BuffHandler;

namespace Ramparo.Tests.Gameplay.Weapons;

/// <summary>
/// Aiming and area test weapons built as a template would (animator, booster, turning part, booster
/// target, attack box), with enemies from <see cref="HealthFixture"/> on the game's layers.
/// </summary>
internal sealed class WeaponFixture : IDisposable
{
    /// <param name="bindings">Further project bindings a test needs.</param>
    public WeaponFixture(Action<Bindings>? bindings = null)
    {
        // Property initialisers run before this body, so the random source exists here and the
        // health fixture gets the same instance that tests queue draws on.
        Health = new HealthFixture(Random, bindings);
        GamePhysicsLayers.Apply(Health.Host.Physics2D.Layers);
    }

    public ScriptedRandom Random { get; } = new();
    public HealthFixture Health { get; }

    public GunWeapon SpawnGun(Vector2 position)
    {
        var gun = Health.Instantiate(new GunTemplate(position)).GetComponent<GunWeapon>()!;
        Init(gun, WeaponType.MachineGun);
        return gun;
    }

    public FlameWeapon SpawnFlame(Vector2 position, Vector2 areaSize)
    {
        var flame = Health.Instantiate(new FlameTemplate(position, areaSize)).GetComponent<FlameWeapon>()!;
        Init(flame, WeaponType.FlameThrower);
        return flame;
    }

    /// <summary>An enemy on the first road whose 2 × 4 body is centred on <paramref name="bodyCentre"/>.</summary>
    public HealthFixture.TestHealthable SpawnEnemy(Vector2 bodyCentre, float health = 1000f)
    {
        var enemy = Health.Spawn(health, bodyCentre).Healthable;
        enemy.GameObject.SetLayerRecursively(Health.Host.Physics2D.Layers.Layer(GamePhysicsLayers.EnemyRoad1));
        return enemy;
    }

    public void Frames(int count) => Health.Frames(count);

    public void Dispose() => Health.Dispose();

    /// <summary>
    /// Sets the type first, then the stats, then the attack. The stats are attack power 0, crit
    /// chance 0, crit scale 1.5, attack time 2 and reload time 1, so a test that checks damage has
    /// to call Construct again with its own power.
    /// </summary>
    private static void Init(BlockWeapon weapon, WeaponType type)
    {
        weapon.Init(new WeaponData { weaponType = type });
        weapon.Construct(0f, 0f, 1.5f, 2f, 1f);
        weapon.InitAttack();
    }

    /// <summary>Counts the calls of the fight's end and raises its events on demand.</summary>
    internal sealed class TestBooster : BaseBoosterComponent
    {
        /// <summary>
        /// Settable so that a test can hand in the weapon's own list and read both objects' calls
        /// in one order.
        /// </summary>
        public List<string> Calls { get; set; } = [];

        public void Begin() => RaiseBoosterStarted();

        public void End() => RaiseBoosterFinished();

        public override void ForceDeactivate() => Calls.Add("booster force deactivate");
    }

    internal sealed class GunWeapon : DistanceWeapon
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Exposes the inherited flag, so a test can see whether a booster event reached the
        /// weapon.
        /// </summary>
        public bool BoosterRunning => _boosterEnable;

        public override void StartAttackFlow() => Calls.Add("start attack");

        public override void EndAttackFlow() => Calls.Add("end attack");

        public override void ForceDeactivate() => Calls.Add("force deactivate");
    }

    internal sealed class FlameWeapon : AreaWeapon
    {
        public override void UpdateAvailableTargets(List<Healthable> allEnemies)
        {
        }

        public override void StartAttackFlow()
        {
        }

        public override void EndAttackFlow()
        {
        }

        public override void ForceDeactivate()
        {
        }
    }

    /// <summary>
    /// The controller declares its parameters under the names that tests read back, such as
    /// startGame and attack.
    /// </summary>
    private static WeaponAnimator AddAnimator(GameObject root)
    {
        var animator = root.AddComponent<Animator>();
        animator.Controller = new AnimatorController("weapon")
            .AddParameter("startGame", false)
            .AddParameter("attack", false)
            .AddParameter("deactivate", AnimatorParameterType.Trigger)
            .AddParameter("booster", AnimatorParameterType.Trigger);
        return root.AddComponent<WeaponAnimator>();
    }

    private sealed class GunTemplate(Vector2 position) : ObjectTemplate
    {
        public override string Name => "Gun";

        protected internal override void Build(GameObject root)
        {
            root.Transform.Position = position;
            var animator = AddAnimator(root);
            root.AddComponent<TestBooster>();
            var turret = root.CreateChild("Turret").AddComponent<SmoothRotation>();
            var boosterTarget = root.CreateChild("Booster target").Transform;
            boosterTarget.LocalPosition = new Vector2(0f, -5f);
            root.AddComponent<BuffHolder>();
            // Added last, with its references set in the initialiser, so the weapon joins an
            // object that already carries its booster, buff holder and children.
            root.AddComponent(new GunWeapon { WeaponAnimator = animator, smoothRotation = turret, boosterTarget = boosterTarget });
        }
    }

    private sealed class FlameTemplate(Vector2 position, Vector2 areaSize) : ObjectTemplate
    {
        public override string Name => "Flamethrower";

        protected internal override void Build(GameObject root)
        {
            root.Transform.Position = position;
            root.Layer = GamePhysicsLayers.PlayerTowerLayer;
            var animator = AddAnimator(root);
            root.AddComponent<TestBooster>();
            var box = root.AddComponent<BoxCollider2D>();
            box.Size = areaSize;
            box.IsTrigger = true;
            // The attack area is the box sized above, so areaSize is its full width and height: 6
            // by 6 reaches 3 units each way from the centre.
            root.AddComponent(new AreaWeaponCollider { attackArea = box });
            root.AddComponent<BuffHolder>();
            root.AddComponent(new FlameWeapon { WeaponAnimator = animator });
        }
    }
}
