/*
 * Builds a host in which the views of a unit can be tested without the rest of the game. The
 * constructor hands scripted randomness and extra bindings to a HealthFixture, which owns the host
 * and container, then passes that container back to the effects service. Tests spawn a unit or a
 * damage-numbers view, advance time with Frames, and read the outcome from the Unit wrapper or
 * from the log of handed-out effects. Disposing the fixture disposes the HealthFixture.
 */
using System.Numerics;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Enemies;
using Ramparo.GeneralServices.Effects;
using Ramparo.GeneralServices.Effects.Templates;
using Ramparo.GeneralServices.Extensions.ObjectPool;
using Ramparo.Global;
using Ramparo.Tests.Gameplay.PlayerTower;
using Ramparo.Tests.Gameplay.Weapons;

namespace Ramparo.Tests.Gameplay.Views;

/// <summary>
/// Units shown as the game shows them (a real health view with its bar, a long-effect holder and a
/// death effect), with tweens, scripted draws, pooled real effect templates and the enemies'
/// damage-numbers service in the project container. Frames are 0.02 s.
/// </summary>
internal sealed class ViewFixture : IDisposable
{
    public const float FrameSeconds = 0.02f;

    /// <summary>
    /// Random and Effects already exist here because property initializers run before the
    /// constructor body, so both can be passed into the HealthFixture and its binding callback.
    /// </summary>
    public ViewFixture()
    {
        Health = new HealthFixture(Random, b =>
        {
            b.Bind<Tweens>();
            b.Bind<IEngineConsole>().FromInstance(new RecordingConsole());
            b.Bind<IEffectsService>().FromInstance(Effects);
            b.BindInterfacesAndSelfTo<EnemiesDamageNumbersService>();
        });
        // This has to follow the creation of Health, as the container comes from it. Until then
        // Effects.Container is null, so no effect may be requested earlier.
        Effects.Container = Health.Container;
    }

    public ScriptedRandom Random { get; } = new();
    public HealthFixture Health { get; }
    public PooledEffects Effects { get; } = new();
    public GameHost Host => Health.Host;
    public EnemiesDamageNumbersService Numbers => Health.Container.Resolve<EnemiesDamageNumbersService>();

    /// <summary>A unit with <paramref name="health"/>: a flashable body and an "Unflashable" shadow under its content, started.</summary>
    public Unit Spawn(float health)
    {
        var root = Health.Instantiate(new UnitTemplate());
        var unit = new Unit(root);
        // Health is set before the first frame, so whatever starts during that frame finds the
        // unit with its full value.
        unit.Healthable.InitHealth(health);
        Frames(1);
        return unit;
    }

    public DamageNumbersUI SpawnNumbers() => Health.Instantiate(new FloatingNumbersTemplate()).GetComponent<DamageNumbersUI>()!;

    public void Frames(int count)
    {
        // Time moves only through these ticks: Frames(50) advances 50 × 0.02 = 1 second, and
        // Frames(0) does nothing.
        for (int i = 0; i < count; i++)
            Host.Tick(FrameSeconds);
    }

    public void Dispose() => Health.Dispose();

    /// <summary>
    /// Component lookups run once, on construction, and depend on the names UnitTemplate gives its
    /// children. Renaming "Content", "Body" or "Shadow" there makes construction throw on the
    /// missing child.
    /// </summary>
    internal sealed class Unit(GameObject root)
    {
        public GameObject Root { get; } = root;
        public HealthFixture.TestHealthable Healthable { get; } = root.GetComponent<HealthFixture.TestHealthable>()!;
        public HealthableView View { get; } = root.GetComponent<HealthableView>()!;
        /// <summary>
        /// Read through the view on each access, so it follows the bar the view currently holds.
        /// </summary>
        public HealthBarView Bar => View.healthBar;
        public SpriteRenderer Body { get; } = root.Transform.Find("Content")!.Find("Body")!.GameObject.GetComponent<SpriteRenderer>()!;
        public SpriteRenderer Shadow { get; } = root.Transform.Find("Content")!.Find("Shadow")!.GameObject.GetComponent<SpriteRenderer>()!;
        public LongDamageEffectComponent LongEffects { get; } = root.GetComponent<LongDamageEffectComponent>()!;
    }

    /// <summary>One pool per effect name, of real effect templates painted with the tower's sprites.</summary>
    internal sealed class PooledEffects : IEffectsService
    {
        /// <summary>
        /// Filled on demand: the first request for a name builds its pool, later ones reuse it.
        /// </summary>
        private readonly Dictionary<EffectName, ObjectPool<EffectPlayer>> _pools = [];

        public DiContainer Container { get; set; } = null!;

        /// <summary>
        /// Grows by one entry per request, in request order, UI effects included. A player handed
        /// out twice from its pool is listed twice.
        /// </summary>
        public List<(EffectName Name, EffectPlayer Player)> Given { get; } = [];

        public EffectPlayer? GetEffect(EffectName effectName)
        {
            if (!_pools.TryGetValue(effectName, out var pool))
            {
                var parts = new EffectParts(TowerFixture.Sprites);
                // FlamethrowerBuff gets the burn template. Every other name shares the
                // zombie-death look, so tests should tell effects apart by the recorded name and
                // not by appearance.
                EffectTemplate template = effectName == EffectName.FlamethrowerBuff ? new FlamethrowerBurnTemplate(parts) : new ZombieDiedTemplate(parts);
                pool = new ObjectPool<EffectPlayer>(template, 1, Container);
                // The pool gets its root before the first Get and is stored only once it is set
                // up, so a failure while building leaves no half-made pool in the dictionary.
                pool.InitRoot(Container.DefaultParent);
                _pools.Add(effectName, pool);
            }
            var player = pool.Get();
            Given.Add((effectName, player));
            return player;
        }

        /// <summary>
        /// Delegates to GetEffect, so UI and world requests for the same name draw from one pool
        /// and one log.
        /// </summary>
        public EffectPlayer? GetUIEffect(EffectName effectName) => GetEffect(effectName);

        public Task Initialize() => Task.CompletedTask;
    }

    /// <summary>A target as an enemy template builds one, with a real health view, its bar, the long-effect holder and a death effect.</summary>
    private sealed class UnitTemplate : ObjectTemplate
    {
        /// <summary>
        /// Static, so all units share this one flash material and a test can compare a renderer's
        /// material by reference.
        /// </summary>
        private static readonly Material Flash = new(Shader.HitFlash, "TestFlash");

        public override string Name => "Unit";

        protected internal override void Build(GameObject root)
        {
            root.Transform.Position = new Vector2(3f, 1f);
            var group = root.AddComponent<SortingGroup>();
            group.SortingOrder = -9000;
            var content = root.CreateChild("Content");
            var body = content.CreateChild("Body");
            body.AddComponent<SpriteRenderer>().Sprite = TowerFixture.Sprites[EffectSprites.Chunk];
            var box = body.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(1f, 2f);
            var shadow = content.CreateChild("Shadow");
            // The tag marks the shadow as the sprite that a hit flash should leave alone, while
            // Body carries no such tag.
            shadow.Tag = GameTags.Unflashable;
            shadow.AddComponent<SpriteRenderer>().Color = new Color(0f, 0f, 0f, 0.5f);

            // The bar is built before the view, since the view receives it in its initializer.
            var bar = HealthBarLook.Build(root, new Vector2(0f, 2.3f), 0f, 1f, HealthBarSprites.EnemyFill, new EffectParts(TowerFixture.Sprites));
            var health = root.AddComponent<HealthComponent>();
            var invulnerability = root.AddComponent<InvulnerabilityHandler>();
            var view = root.AddComponent(new HealthableView { content = content.Transform, healthBar = bar, flashMat = Flash });
            root.AddComponent(new DamageColliderComponent { DamageCollider = box });
            var healthable = root.AddComponent<HealthFixture.TestHealthable>();
            // Added after health, invulnerability, view and healthable because it takes references
            // to all four.
            root.AddComponent(new EntityDamageComponent
            {
                HealthComponent = health,
                InvulnerabilityHandler = invulnerability,
                HealthableView = view,
                Healthable = healthable,
            });
            root.AddComponent<LongDamageEffectComponent>();
            // Both death components name the same effect, so the log alone doesn't show which of
            // them asked for it.
            root.AddComponent(new EntityDeathEffect { _effectName = EffectName.ZombieDiedParticle });
            root.AddComponent(new TowerDeathEffect { _effectName = EffectName.ZombieDiedParticle });
        }
    }
}
