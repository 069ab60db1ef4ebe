/*
 * Supplies the booster tests with a game host that advances only when told to, a booster service
 * on known prices and damages, and templates for a plain booster and a block weapon. The
 * constructor wires host, energy, service and container in that order and spends one tick. Tests
 * then spawn through the container, activate, and advance with Frames or Seconds. The spawned
 * components and the test share one service, so marks set by a booster can be read from Service.
 * Dispose also fails the test if the host reported an error to the sink at any time.
 */
using System.Numerics;
using Ramparo.Core.Ramparo;
using Ramparo.Data;
using Ramparo.Engine;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Content;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Storage;
using Ramparo.Engine.Tweening;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Cameras;
using Ramparo.GeneralServices.Effects;
using Ramparo.Packages.Logging;
using Ramparo.Tests.Gameplay.PlayerTower;
using Ramparo.Tests.UI;
using Ramparo.Gameplay.BuffHandler;

namespace Ramparo.Tests.Gameplay.Boosters;

/// <summary>
/// A headless host whose container holds a booster service over <see cref="Configs"/> and its own
/// energy, and builds booster components as weapon templates do. Frames are 0.125 s.
/// </summary>
internal sealed class BoosterFixture : IDisposable
{
    /// <summary>
    /// An eighth is exact in binary, so frame times add up to whole seconds without rounding drift,
    /// and a 1 s booster ends on its eighth frame.
    /// </summary>
    public const float FrameSeconds = 0.125f;

    /// <summary>Saw 40/60/90 by weapon level at price 5; flame 6/9 at 7; machine gun 10 at 4; grenade at 3.</summary>
    public static BoostersConfigList Configs() => new()
    {
        list =
        [
            new BoosterConfig { BoosterType = BoosterType.SawBoost, attackPowers = [40, 60, 90], price = 5, preview = "saw" },
            new BoosterConfig { BoosterType = BoosterType.FlamethrowerBoost, attackPowers = [6, 9], price = 7, preview = "flame" },
            new BoosterConfig { BoosterType = BoosterType.MachineGunBoost, attackPowers = [10], price = 4, preview = "gun" },
            new BoosterConfig { BoosterType = BoosterType.Grenade, attackPowers = [0], price = 3, preview = "grenade" },
        ],
    };

    private readonly ProjectContext _project;

    public BoosterFixture()
    {
        // Property initializers have already run, so Sink, Audio and Blocks exist here. Energy
        // needs the host's clock and Service needs Energy, which fixes the order of these lines.
        Host = new GameHost(Sink);
        Energy = new ResourceSpawnService(PlayerKeys.ResourceSpawnSpeedLevelKey, new MemoryKeyValueStore(), Host.Waits, Host.Time);
        Service = TestBoosters.Create(Host, Audio, Energy, Configs(), Blocks);
        _project = ProjectContext.Create(Host, new InlineInstaller(b =>
        {
            b.Bind<IAudioService>().FromInstance(Audio);
            b.Bind<IRandomService>().FromInstance(new RandomService(3));
            // The container hands out the instance the test holds, not a second service with marks
            // and modifiers of its own.
            b.Bind<BoosterService>().FromInstance(Service);
            // One runtime object stands behind both interfaces, so what is written through the
            // first is seen through the read-only one.
            b.Bind<IRamparoRuntimeService>().FromInstance(new RamparoRuntimeService()).AlsoAs<IReadOnlyRamparoRuntime>();
            b.Bind<Tweens>();
            b.Bind<ICameraService>().FromInstance(new FixedCamera(Host));
            b.BindInterfacesAndSelfTo<ShakeCameraService>();
            b.Bind<IEffectsService>().FromInstance(new RecordingEffects { Host = Host });
            b.Bind<Log.Gameplay>().FromInstance(new Log.Gameplay(new LoggerFactory(Console, new Resources(ContentFolder.BesideExecutable()))));
        }));
        // The host's first tick is spent here, so a test's own count of frames starts after it.
        Host.Tick(FrameSeconds);
    }

    public FailingSink Sink { get; } = new();
    public GameHost Host { get; }
    public RecordingAudio Audio { get; } = new();
    public RecordingConsole Console { get; } = new();
    public ResourceSpawnService Energy { get; }
    public TowerBlocksService Blocks { get; } = TestBoosters.Blocks();
    public BoosterService Service { get; }

    /// <summary>A plain booster of <paramref name="type"/> lasting <paramref name="returnTime"/> s, with an animator that has the booster trigger.</summary>
    public PlainBooster SpawnPlain(BoosterType type, float returnTime)
    {
        // Entering again here lets a test call Activate on the result without entering the host
        // itself.
        Host.Enter();
        return _project.Container.Instantiate(new PlainTemplate(type, returnTime)).GetComponent<PlainBooster>()!;
    }

    /// <summary>A block weapon at <paramref name="level"/> with attack power 3, carrying a block booster of <paramref name="type"/> and its booster look.</summary>
    public BoostedWeapon SpawnWeapon(BoosterType type, float returnTime, int level = 0)
    {
        Host.Enter();
        var root = _project.Container.Instantiate(new WeaponTemplate(type, returnTime));
        var weapon = root.GetComponent<BoostedWeapon>()!;
        // Init brings the level, which picks the booster's damage, and Construct the base attack
        // power. The booster is initialised last, on a weapon that already has both.
        weapon.Init(new WeaponData { weaponType = WeaponBoostersConverter.ToWeaponType(type), level = level });
        weapon.Construct(3f, 0f, 1.5f, 1f, 1f);
        weapon.Booster.Initialize(weapon, null!);
        return weapon;
    }

    /// <summary>The result of an activation that must have ended by now.</summary>
    public static bool Ended(Task<bool> activation)
    {
        // Checked first because GetResult would block on a running activation, and the blocked
        // thread is the one that has to tick the host. GetResult also rethrows a failure as it
        // was, without an AggregateException around it.
        Assert.True(activation.IsCompleted, "the activation is still running");
        return activation.GetAwaiter().GetResult();
    }

    /// <summary>Flows started by the test go on on the loop: xunit sets its own context after the constructor.</summary>
    public void Enter() => Host.Enter();

    /// <summary>Builds <paramref name="template"/> through the container, as weapon and hero templates are built.</summary>
    public GameObject Instantiate(ObjectTemplate template)
    {
        Host.Enter();
        return _project.Container.Instantiate(template);
    }

    /// <summary>A level's road-effects holder.</summary>
    public EffectsHolder RoadEffects()
    {
        var holder = new GameObject("Road effects", Host.Scenes.ActiveScene).AddComponent<EffectsHolder>();
        // Projectile marks need a parent to hang on, so the root is created and assigned by hand.
        holder.RoadHitBulletEffectRoot = holder.GameObject.CreateChild("Road hits").Transform;
        return holder;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Host.Tick(FrameSeconds);
    }

    /// <summary>
    /// Rounds to whole frames: 1.875 s is 15 frames, while 0.3 s would be 2.4 and so run only 2.
    /// Use multiples of 0.125 for exact times.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / FrameSeconds));

    public void Dispose()
    {
        // The container goes first, so errors reported while it is being disposed are caught by
        // the check below.
        _project.Dispose();
        Assert.Empty(Sink.Reported);
    }

    /// <summary>A booster with nothing of its own: the base activation, which the hero's and every block booster run.</summary>
    internal sealed class PlainBooster : BaseBoosterComponent
    {
    }

    /// <summary>
    /// A weapon that never attacks: its overrides are empty, so what a test sees change comes from
    /// the booster and the modifiers the test adds.
    /// </summary>
    internal sealed class BoostedWeapon : BlockWeapon
    {
        /// <summary>
        /// The cast makes a weapon carrying any other kind of booster fail here and not later in a
        /// test.
        /// </summary>
        public BlockWeaponBoosterComponent Booster => (BlockWeaponBoosterComponent)BoosterComponent;

        public override void InitAttack() { }

        public override void UpdateAvailableTargets(List<Healthable> allEnemies) { }

        public override void StartAttackFlow() { }

        public override void EndAttackFlow() { }

        /// <summary>
        /// Empties only the weapon's own cut-off; the booster's ForceDeactivate is a separate
        /// method and keeps its behaviour.
        /// </summary>
        public override void ForceDeactivate() { }
    }

    /// <summary>A main camera at the origin, for the shakes.</summary>
    private sealed class FixedCamera(GameHost host) : ICameraService
    {
        public Camera MainCamera { get; } = new GameObject("Main Camera", host.Scenes.ActiveScene).AddComponent<Camera>();

        public void Initialize() { }

        /// <summary>
        /// The conversions throw, so code that starts to depend on them fails loudly and does not
        /// compute with a made-up position.
        /// </summary>
        public Vector2 WorldToViewportPoint(Vector2 worldPos) => throw new NotSupportedException();

        public Vector2 WorldToScreenPoint(Vector2 worldPos) => throw new NotSupportedException();

        public Vector2 ScreenToWorldPoint(Vector2 viewPos) => throw new NotSupportedException();
    }

    /// <summary>
    /// The controller must have a trigger named "booster", the name the component tests read back.
    /// It is set before WeaponAnimator joins the same object.
    /// </summary>
    private static WeaponAnimator AddAnimator(GameObject root)
    {
        var animator = root.AddComponent<Animator>();
        animator.Controller = new AnimatorController("booster").AddParameter("booster", AnimatorParameterType.Trigger);
        return root.AddComponent<WeaponAnimator>();
    }

    private sealed class PlainTemplate(BoosterType type, float returnTime) : ObjectTemplate
    {
        public override string Name => $"Booster {type}";

        protected internal override void Build(GameObject root)
        {
            var animator = AddAnimator(root);
            // Configs builds a new list on each call, so this config is a separate object from the
            // service's and the two agree only by their values. The type has to be one of the four
            // listed there.
            root.AddComponent(new PlainBooster { animator = animator, returnTime = returnTime, BoosterConfig = Configs().Get(type)! });
        }
    }

    private sealed class WeaponTemplate(BoosterType type, float returnTime) : ObjectTemplate
    {
        /// <summary>
        /// Shared by all weapons built here; tests recognise it on a body by its name.
        /// </summary>
        public static readonly Material Glow = new(Shader.Sprite, "booster glow");

        public override string Name => $"Weapon with {type}";

        protected internal override void Build(GameObject root)
        {
            var body = root.CreateChild("Body").AddComponent<SpriteRenderer>();
            root.AddComponent(new BoosterViewComponent { boosterMaterial = Glow, spriteRenderers = [body] });
            root.AddComponent(new BlockWeaponBoosterComponent { returnTime = returnTime, BoosterConfig = Configs().Get(type)! });
            root.AddComponent<BuffHolder>();
            // AddAnimator runs while the initializer is evaluated, so both animator components are
            // on the root before the weapon is added.
            root.AddComponent(new BoostedWeapon { WeaponType = WeaponBoostersConverter.ToWeaponType(type), WeaponAnimator = AddAnimator(root) });
        }
    }
}
