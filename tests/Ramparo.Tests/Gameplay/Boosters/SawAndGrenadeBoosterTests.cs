/*
 * Checks the two boosters that launch an object: the saw thrown from a weapon block and the
 * grenade thrown by the hero. The private templates build small stand-alone objects, SpawnSaw and
 * the grenade test instantiate and initialise them, and Activate then creates a clone in the
 * active scene. Tests find that clone by its name and compare its position, damage and source
 * velocity with the values they set. The saw's damage comes from the fixture's service by weapon
 * level, while the hero's is set directly.
 */
using System.Numerics;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Stats;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.BuffHandler;

namespace Ramparo.Tests.Gameplay.Boosters;

public sealed class SawAndGrenadeBoosterTests : IDisposable
{
    private readonly BoosterFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The level picks the booster's damage, and the 3 passed to Construct is the weapon's own
    /// power, to which it returns after the run. Initialize comes last because it needs the
    /// finished weapon.
    /// </summary>
    private (BoosterFixture.BoostedWeapon Weapon, SpawnableBlockWeaponBoosterComponent Booster) SpawnSaw(Vector2 position, float returnTime, int level = 0)
    {
        var root = _fixture.Instantiate(new SawWeaponTemplate(position, returnTime));
        var weapon = root.GetComponent<BoosterFixture.BoostedWeapon>()!;
        weapon.Init(new WeaponData { weaponType = WeaponType.Saw, level = level });
        weapon.Construct(3f, 0f, 1.5f, 1f, 1f);
        var booster = (SpawnableBlockWeaponBoosterComponent)weapon.BoosterComponent;
        booster.Initialize(weapon, _fixture.RoadEffects());
        return (weapon, booster);
    }

    /// <summary>
    /// The full clone name is needed: the weapon itself is called "Saw weapon", so a search for
    /// "Saw" alone would find it too.
    /// </summary>
    private List<BoosterTemplate> Saws() =>
        [.. _fixture.Host.Scenes.ActiveScene.RootObjects.Where(g => g.Name.StartsWith("Saw (Clone)", StringComparison.Ordinal)).Select(g => g.GetComponent<BoosterTemplate>()!)];

    [Fact]
    public void A_saw_booster_launches_a_saw_from_its_spawn_point_with_the_booster_damage_and_then_runs_as_a_block_booster()
    {
        var (weapon, booster) = SpawnSaw(new Vector2(2f, 3f), returnTime: 1f, level: 1);
        _fixture.Service.AddDamageModifier(BoosterType.SawBoost, new BoosterDamageMultiplier(2f));

        var run = booster.Activate(BoosterType.SawBoost);

        var saw = Assert.Single(Saws());
        // The block stands at (2, 3) and its spawn point lies 0.5 to the right, which gives (2.5,
        // 3). The 30 degrees are the spawn point's own rotation.
        Assert.Equal(new Vector2(2.5f, 3f), saw.Transform.Position);
        Assert.Equal(30f, saw.Transform.Rotation, 3);
        // Level 1 has a damage of 60, doubled by the modifier added before the activation. Weapon
        // and saw must both carry the same 120.
        Assert.Equal(120f, saw.AttackPower);
        Assert.Equal(120f, saw.DamageData.Damage);
        Assert.Equal(Vector2.Zero, saw.DamageData.DamagePosition);
        Assert.Equal(WeaponType.None, saw.DamageData.WeaponType);
        // The direction is a unit vector along the spawn point's right side, so its X is the
        // cosine of 30 degrees, about 0.866.
        Assert.Equal(1f, saw.WeaponVector.Length(), 5);
        Assert.Equal(booster.spawnBoosterPoint.Right.X, saw.WeaponVector.X, 5);
        Assert.Equal(Vector2.Zero, saw.SourceVelocity);
        Assert.Same(booster.MechanismData.RoadHitBulletEffectRoot, saw.RoadEffectsParent);
        Assert.Equal(120f, weapon.CurrentAttackPower);

        _fixture.Seconds(1f);
        Assert.True(BoosterFixture.Ended(run));
        Assert.Equal(3f, weapon.CurrentAttackPower);
    }

    [Fact]
    public void One_activation_launches_from_every_saw_block_and_ends_with_the_longer_booster()
    {
        var (_, first) = SpawnSaw(new Vector2(0f, 1f), returnTime: 0.5f);
        var (_, second) = SpawnSaw(new Vector2(0f, 4f), returnTime: 1.5f);
        _fixture.Service.Add(BoosterType.SawBoost, first);
        _fixture.Service.Add(BoosterType.SawBoost, second);

        var run = _fixture.Service.ActivateBooster(BoosterType.SawBoost);
        // Sorted by height because the order of the launches does not matter here; the two heights
        // tell which block each saw came from.
        Assert.Equal([1f, 4f], Saws().Select(s => s.Transform.Position.Y).Order());

        _fixture.Seconds(1f);
        // After 1 s the first booster, with 0.5 s, is done, so only the second, with 1.5 s, still
        // holds the task open.
        Assert.False(run.IsCompleted);
        _fixture.Seconds(0.5f);
        Assert.True(run.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_replaced_launcher_is_played_instead_of_the_one_saw()
    {
        var (_, booster) = SpawnSaw(Vector2.Zero, returnTime: 0f, level: 2);
        var launcher = new RecordingLauncher(booster.MechanismData);

        booster.ReplaceMechanism(launcher);
        // With a return time of 0 the run is over as soon as Activate returns, so no frame has to
        // pass.
        Assert.True(BoosterFixture.Ended(booster.Activate(BoosterType.SawBoost)));

        // The replacement receives the finished damage, 90 for level 2, and the usual launch must
        // not happen beside it.
        Assert.Equal([90f], launcher.Played);
        Assert.Empty(Saws());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_grenade_is_thrown_along_the_heros_aim_with_its_speed_its_gear_damage_and_sprites(bool dressed)
    {
        var hero = _fixture.Instantiate(new HeroTemplate()).GetComponent<PlayerBoosterComponent>()!;
        // Gives the hero a speed that the grenade has to take over as its SourceVelocity.
        hero.heroCollider.AttachedRigidbody!.Velocity = new Vector2(1.5f, 0f);
        var roadEffects = _fixture.RoadEffects();
        hero.Initialize(roadEffects.RoadHitBulletEffectRoot);
        hero.SetBoosterDamage(75f);
        var gear = Painted("gear grenade");
        if (dressed)
            hero.SetSkin([gear]);

        var run = hero.Activate(BoosterType.Grenade);

        var grenade = _fixture.Host.Scenes.ActiveScene.RootObjects.Single(g => g.Name == "Grenade (Clone)").GetComponent<PlayerBoosterTemplate>()!;
        // The hero at (0, 1.5) plus the hand's offset of (0.5, 0.5).
        Assert.Equal(new Vector2(0.5f, 2f), grenade.Transform.Position);
        Assert.Equal(75f, grenade.AttackPower);
        Assert.Equal(new Vector2(1.5f, 0f), grenade.SourceVelocity);
        Assert.Same(roadEffects.RoadHitBulletEffectRoot, grenade.RoadEffectsParent);
        // Without gear the grenade keeps the sprite that its template was built with.
        Assert.Equal(dressed ? "gear grenade" : "grenade", grenade.boosterSkin.spriteRenderers[0].Sprite!.Name);
        // No time has passed since the throw: the hero's booster ends with the throw itself,
        // unlike a block booster with a return time.
        Assert.True(BoosterFixture.Ended(run));
    }

    /// <summary>
    /// The tests compare sprites by name only, so the size and texture just have to be valid.
    /// </summary>
    private static Sprite Painted(string name) => new(name, new TextureId(1), new Vector2(16f), new Rect(0f, 0f, 16f, 16f), 16f, new Vector2(0.5f));

    private sealed class RecordingLauncher(SawBoosterMechanismData data) : BaseSawBoosterMechanism(data)
    {
        public List<float> Played { get; } = [];

        /// <summary>
        /// Leaves out the base behaviour and only notes the damage, which is why no saw appears in
        /// the scene.
        /// </summary>
        public override void Play(float attackPower) => Played.Add(attackPower);
    }

    private sealed class SawTemplate : ObjectTemplate
    {
        public override string Name => "Saw";

        protected internal override void Build(GameObject root)
        {
            var body = root.AddComponent<Rigidbody2D>();
            // Without gravity the launched saw is not pulled off its course by a fall.
            body.GravityScale = 0f;
            var area = root.AddComponent<CircleCollider2D>();
            area.IsTrigger = true;
            // A lifetime of 5 s is longer than any run in these tests, so a saw does not vanish
            // because of its age before it is checked.
            root.AddComponent(new BoosterTemplate { rigidbody = body, attackArea = area, timeToDestroy = 5f });
        }
    }

    private sealed class SawWeaponTemplate(Vector2 position, float returnTime) : ObjectTemplate
    {
        public override string Name => "Saw weapon";

        protected internal override void Build(GameObject root)
        {
            root.Transform.Position = position;
            var spawn = root.CreateChild("Saw spawn").Transform;
            spawn.LocalPosition = new Vector2(0.5f, 0f);
            // A rotation other than zero makes the test notice if the launch direction were taken
            // from the block instead of the spawn point.
            spawn.LocalRotation = 30f;
            root.AddComponent(new SpawnableBlockWeaponBoosterComponent
            {
                returnTime = returnTime,
                BoosterConfig = BoosterFixture.Configs().Get(BoosterType.SawBoost)!,
                boosterTemplate = new SawTemplate(),
                spawnBoosterPoint = spawn,
            });
            root.AddComponent<BuffHolder>();
            root.AddComponent(new BoosterFixture.BoostedWeapon { WeaponType = WeaponType.Saw });
        }
    }

    private sealed class GrenadeTemplate : ObjectTemplate
    {
        public override string Name => "Grenade";

        protected internal override void Build(GameObject root)
        {
            var look = root.AddComponent<SpriteRenderer>();
            // The name "grenade" is what the row without gear expects to find on the thrown clone.
            look.Sprite = Painted("grenade");
            var skin = root.AddComponent(new SkinComponent { spriteRenderers = [look] });
            var body = root.AddComponent<Rigidbody2D>();
            body.GravityScale = 0f;
            var area = root.AddComponent<CircleCollider2D>();
            area.IsTrigger = true;
            root.AddComponent(new PlayerBoosterTemplate { boosterSkin = skin, rigidbody = body, attackArea = area, timeToDestroy = 5f });
        }
    }

    private sealed class HeroTemplate : ObjectTemplate
    {
        public override string Name => "Hero";

        protected internal override void Build(GameObject root)
        {
            root.Transform.Position = new Vector2(0f, 1.5f);
            // The body shares the object with the collider below, because the test reaches it
            // through the collider's AttachedRigidbody to set the hero's speed.
            root.AddComponent<Rigidbody2D>().GravityScale = 0f;
            var body = root.AddComponent<BoxCollider2D>();
            var hand = root.CreateChild("Hand").Transform;
            hand.LocalPosition = new Vector2(0.5f, 0.5f);
            root.AddComponent(new PlayerBoosterComponent { boosterTemplate = new GrenadeTemplate(), spawnBoosterPoint = hand, heroCollider = body });
        }
    }
}
