using System.Numerics;
using Ramparo.Core.Ramparo;
using Ramparo.Data;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Boosters;
using Ramparo.Tests.Gameplay.Boosters;
using Ramparo.GeneralServices.Audio;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Core;
using Ramparo.Tests.UI;

namespace Ramparo.Tests.Gameplay;

/// <summary>
/// A headless host with a project container (recorded audio, seeded randomness) that builds
/// hittable targets as a template would: a body box on a child, the companions on the root.
/// Frames are 0.125 s, so waits of whole and half seconds end on exact frames.
/// </summary>
internal sealed class HealthFixture : IDisposable
{
    public const float FrameSeconds = 0.125f;

    private readonly ProjectContext _project;

    /// <param name="random">The project's random service; a seeded one when not given.</param>
    /// <param name="bindings">Further project bindings a test needs.</param>
    public HealthFixture(IRandomService? random = null, Action<Bindings>? bindings = null)
    {
        Host = new GameHost(Sink);
        Boosters = TestBoosters.Create(Host, Audio);
        _project = ProjectContext.Create(Host, new InlineInstaller(b =>
        {
            b.Bind<IAudioService>().FromInstance(Audio);
            b.Bind<IRandomService>().FromInstance(random ?? new RandomService(7));
            b.Bind<BoosterService>().FromInstance(Boosters);
            b.Bind<IRamparoRuntimeService>().FromInstance(Runtime).AlsoAs<IReadOnlyRamparoRuntime>();
            bindings?.Invoke(b);
        }));
    }

    public FailingSink Sink { get; } = new();

    /// <summary>The mode's runtime holder the weapons read the running level from; no level unless a test sets one.</summary>
    public RamparoRuntimeService Runtime { get; } = new();

    /// <summary>The project container the targets are built through.</summary>
    public DiContainer Container => _project.Container;

    /// <summary>The boosters that the test weapons' booster components report to; no type has a configuration.</summary>
    public BoosterService Boosters { get; }
    public GameHost Host { get; }
    public RecordingAudio Audio { get; } = new();

    /// <summary>A target whose body box (2 × 4) is centred on <paramref name="bodyCentre"/>, health initialised.</summary>
    public Target Spawn(float health, Vector2 bodyCentre, SoundType deathSound = SoundType.None)
    {
        // The test method runs under xunit's own context, set after the constructor: flows started
        // from the test must continue on the loop's.
        Host.Enter();
        var root = _project.Container.Instantiate(new TargetTemplate(bodyCentre, deathSound, withBody: true));
        var target = new Target(root.GetComponent<TestHealthable>()!, root.GetComponent<RecordingView>()!);
        target.Healthable.InitHealth(health);
        return target;
    }

    /// <summary>An object built from <paramref name="template"/> through the project container.</summary>
    public GameObject Instantiate(ObjectTemplate template)
    {
        Host.Enter();
        return _project.Container.Instantiate(template);
    }

    public GameObject SpawnWithoutBodyComponent() =>
        _project.Container.Instantiate(new TargetTemplate(Vector2.Zero, SoundType.None, withBody: false));

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Host.Tick(FrameSeconds);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / FrameSeconds));

    public void Dispose()
    {
        _project.Dispose();
        Assert.Empty(Sink.Reported);
    }

    internal sealed record Target(TestHealthable Healthable, RecordingView View)
    {
        public HealthComponent Health => Healthable.HealthComponent;
        public EntityDamageComponent Damage => Healthable.DamageComponent;
        public InvulnerabilityHandler Invulnerability => Healthable.GetComponent<InvulnerabilityHandler>()!;
        public GameObject GameObject => Healthable.GameObject;

        /// <summary>Every hit the damage entry point reported, in order.</summary>
        public List<DamageData> Taken { get; } = Subscribe(Healthable);

        private static List<DamageData> Subscribe(Healthable healthable)
        {
            var taken = new List<DamageData>();
            healthable.DamageComponent.OnDamageTaken += taken.Add;
            return taken;
        }
    }

    /// <summary>Counts its deaths and keeps every hit handed to it.</summary>
    internal sealed class TestHealthable : Healthable
    {
        public int Deaths { get; private set; }
        public List<DamageData> Hits { get; } = [];

        public override void TakeDamage(DamageData damageData)
        {
            Hits.Add(damageData);
            base.TakeDamage(damageData);
        }

        public override void DiedAction()
        {
            Deaths++;
            base.DiedAction();
        }
    }

    /// <summary>Keeps what the health framework asked of the view.</summary>
    internal sealed class RecordingView : Component, IHealthableView
    {
        public List<HealthComponent> Bound { get; } = [];
        public int HitReactions { get; private set; }

        public void Construct(HealthComponent healthComponent) => Bound.Add(healthComponent);

        public void DamageEffect() => HitReactions++;
    }

    internal sealed class TargetTemplate(Vector2 bodyCentre, SoundType deathSound, bool withBody) : ObjectTemplate
    {
        public override string Name => "Target";

        protected internal override void Build(GameObject root)
        {
            root.Transform.Position = bodyCentre - new Vector2(0f, 1f);
            var body = root.CreateChild("Body");
            body.Transform.LocalPosition = new Vector2(0f, 1f);
            var box = body.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(2f, 4f);

            var health = root.AddComponent<HealthComponent>();
            var invulnerability = root.AddComponent<InvulnerabilityHandler>();
            var view = root.AddComponent<RecordingView>();
            if (withBody)
                root.AddComponent(new DamageColliderComponent { DamageCollider = box });
            var healthable = root.AddComponent(new TestHealthable { DeathSoundType = deathSound });
            root.AddComponent(new EntityDamageComponent
            {
                HealthComponent = health,
                InvulnerabilityHandler = invulnerability,
                HealthableView = view,
                Healthable = healthable,
            });
        }
    }
}
