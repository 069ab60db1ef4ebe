/*
 * Checks how an enemy damages tower bodies inside a box in front of it, and how that affects its
 * movement, sounds and damage values. Enemy builds a complete attacker and Block its targets.
 * Check then runs three frames and one Attack, so damage and attack state change one check at a
 * time. The later tests cover the boxes themselves, whose centre may be drawn at random and whose
 * angle may come from another transform. Random draws go through _draws, which tests both steer
 * and read.
 */
using System.Numerics;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Enemies.Attackers;
using Ramparo.Gameplay.Enemies.Movers;
using Ramparo.Gameplay.Enemies.Skins;
using Ramparo.GeneralServices.Audio;
using Ramparo.Infrastructure;

namespace Ramparo.Tests.Gameplay.Enemies.Parts;

public sealed class ContactAttackerTests : IDisposable
{
    /// <summary>
    /// Created by its initializer, before the constructor body hands it to the fixture. Tests keep
    /// this reference to set the next draw and to see which ranges were asked for.
    /// </summary>
    private readonly EnemyDraws _draws = new();
    private readonly EnemyPartsFixture _f;

    public ContactAttackerTests() => _f = new EnemyPartsFixture(_draws);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// An enemy walking on the ground at <paramref name="x"/> with a contact attacker whose box is
    /// 1.2 × 2, centred one unit in front (to the left) of it, on the variant's attack-box child.
    /// </summary>
    private DefaultEnemyAttacker Enemy(float x, float power = 3f, SoundType sound = SoundType.CreaturesAttack,
        AttackMode mode = AttackMode.close, BaseAttackAreaComponent? box = null, bool walking = false)
    {
        // As with the other rigs, parts are added and injected while the object is inactive. The
        // mover and the attacker are initialised after activation, the attacker last, when its
        // description and box are complete.
        var go = _f.Inactive("Enemy");
        go.Layer = _f.Layer(GamePhysicsLayers.EnemyRoad1);
        go.Transform.Position = new Vector2(x, 0.5f);
        var body = go.AddComponent<Rigidbody2D>();
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        body.Mass = 50f;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 1f);
        var mover = go.AddComponent<EnemyWalker>();
        mover._rigidbody = body;
        // Only a walking enemy gets a driver for its mover. The others are tested where they were
        // placed.
        if (walking)
            go.AddComponent(new MoveDriver { Mover = mover });
        var attacker = go.AddComponent<DefaultEnemyAttacker>();
        _f.Container.Inject(attacker);

        var variant = go.CreateChild("Variant");
        var area = variant.CreateChild("Attack box");
        area.Transform.LocalPosition = new Vector2(-1f, 0f);
        // A test may pass its own kind of box. Its area is still overwritten below, so a test that
        // wants another size must set it after this method returns.
        box ??= new AttackAreaComponent();
        // The second argument is half the size, so 0.6 by 1 gives the 1.2 × 2 box. For an enemy at
        // x 5 it covers x 3.4 to 4.6 and y -0.5 to 1.5.
        box.area = new Bounds(Vector2.Zero, new Vector2(0.6f, 1f));
        area.AddComponent(box);
        _f.Container.Inject(box);
        var additive = variant.AddComponent<EnemyAdditiveAttackComponent>();
        var description = variant.AddComponent(new AttackDescription { SoundType = sound, attackMode = mode, attackAreaComponent = box, additiveAttackComponent = additive });

        go.SetActive(true);
        mover.Init(2f, go.GetComponent<BoxCollider2D>()!, false);
        attacker.Init(power, description);
        return attacker;
    }

    /// <summary>A 1 × 1 tower block on the player-tower layer.</summary>
    private TestTarget Block(string name, Vector2 position)
    {
        // The fixture's target starts with 10 health, so one hit of the default power 3 leaves 7.
        // It counts as part of the tower only through the layer set here.
        var block = _f.Target(name, position);
        block.GameObject.Layer = _f.Layer(GamePhysicsLayers.PlayerTower);
        return block;
    }

    private static float Health(Healthable target) => target.HealthComponent.Health.Value;

    /// <summary>Three frames, then one attack check against <paramref name="targets"/>, as the controller runs them.</summary>
    private void Check(EnemyAttacker attacker, params Healthable[] targets)
    {
        _f.Frames(3);
        attacker.Attack([.. targets]);
    }

    /// <summary>
    /// One check hits both blocks in the box, with one sound for each. The third block stands
    /// outside it and only its shield reaches in.
    /// </summary>
    [Fact]
    public void Every_tower_body_in_the_box_takes_the_hit_on_one_check_and_a_collider_that_is_not_a_body_takes_none()
    {
        var attacker = Enemy(5f);
        var low = Block("Low block", new Vector2(4f, 0.5f));
        var high = Block("High block", new Vector2(4f, 1.5f));
        var shielded = Block("Shielded block", new Vector2(2.5f, 0.5f));
        var shield = shielded.GameObject.CreateChild("Shield");
        shield.Layer = _f.Layer(GamePhysicsLayers.PlayerTower);
        // The shield covers x 2 to 4 and so overlaps the box from 3.4, while the block's own body
        // ends at x 3. Being on the right layer is not enough: the collider must be the one that
        // takes damage for its body.
        shield.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 0.5f), Offset = new Vector2(0.5f, 0f) });

        Check(attacker, low, high, shielded);

        Assert.True(attacker.InAttackNow);
        Assert.Equal(7f, Health(low));
        Assert.Equal(7f, Health(high));
        Assert.Equal(10f, Health(shielded));
        Assert.Equal(2, _f.Audio.Played.Count);
        Assert.All(_f.Audio.Played, p => Assert.Equal((SoundType.CreaturesAttack, 0f, false, MixerType.SFX), (p.Sound, p.Delay, p.Loop, p.Mixer)));
    }

    /// <summary>
    /// Health goes 10, 7, 4, 1 over three checks. An invulnerable target loses nothing, but still
    /// keeps the attack going and still makes the hit sound.
    /// </summary>
    [Fact]
    public void A_body_in_the_box_is_hit_again_on_every_check_even_through_invulnerability_the_attack_goes_on_and_the_killing_blow_is_silent()
    {
        var attacker = Enemy(5f);
        var block = Block("Block", new Vector2(4f, 0.5f));

        for (int i = 0; i < 3; i++)
            Check(attacker, block);
        Assert.Equal(1f, Health(block));
        Assert.Equal(3, _f.Audio.Played.Count);

        // 0.1 s outlasts the three frames of the next check, so that blow is blocked. The ten
        // frames after it let the protection run out before the last blow.
        block.GetComponent<InvulnerabilityHandler>()!.StartInvulnerability(0.1f);
        Check(attacker, block);
        Assert.True(attacker.InAttackNow);
        Assert.Equal(1f, Health(block));

        _f.Frames(10);
        Check(attacker, block);
        Assert.False(block.HealthComponent.IsAlive.Value);
        // One sound for each of the four blows that left the block alive, none for the last.
        Assert.Equal(4, _f.Audio.Played.Count);
    }

    /// <summary>
    /// The stray overlaps the box and is passed in as a target, but it is not on the tower layer,
    /// so it is neither hurt nor enough to keep the attack going.
    /// </summary>
    [Fact]
    public void Only_the_target_layers_count_and_an_empty_box_ends_the_attack()
    {
        var attacker = Enemy(5f, sound: SoundType.None);
        var block = Block("Block", new Vector2(4f, 0.5f));
        var stray = _f.Target("Stray", new Vector2(4f, 1.2f));

        Check(attacker, block, stray);
        Assert.True(attacker.InAttackNow);
        Assert.Equal(10f, Health(stray));
        Assert.Empty(_f.Audio.Played);

        // Moves the block out of reach without destroying it. The stray is still in the box, yet
        // the attack ends.
        block.Transform.Position = new Vector2(-5f, 0.5f);
        Check(attacker, block, stray);
        Assert.False(attacker.InAttackNow);
        Assert.Equal(7f, Health(block));
    }

    /// <summary>
    /// The box's front edge is 1.6 ahead of the enemy and the block's near side is at 4.5, so the
    /// first hit comes at about x 6.1. From there the body is frozen on all axes.
    /// </summary>
    [Fact]
    public void A_total_stoppable_enemy_freezes_where_it_first_hits_and_never_moves_again_even_when_its_target_is_gone()
    {
        var attacker = Enemy(8f, walking: true);
        attacker.IsTotalStoppable = true;
        var mover = attacker.GetComponent<EnemyMover>()!;
        var block = Block("Block", new Vector2(4f, 0.5f));

        // The limit of 200 checks, 6 s, turns an enemy that never arrives into a failed assertion
        // and not an endless loop.
        int checks = 0;
        while (!attacker.InAttackNow && checks++ < 200)
            Check(attacker, block);
        Assert.True(attacker.FirstAttack);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, mover.GetRigidBody2D().Constraints);
        Assert.True(mover.isStopper);
        var stoppedAt = attacker.Transform.Position;

        block.GameObject.Destroy();
        // 30 checks are 90 frames, or 0.9 s. The attack is over by then, but the position must be
        // exactly the same: the freeze does not depend on having a target.
        for (int i = 0; i < 30; i++)
            Check(attacker);
        Assert.False(attacker.InAttackNow);
        Assert.Equal(stoppedAt, attacker.Transform.Position);
        Assert.Equal(Vector2.Zero, mover.GetVelocity());
    }

    /// <summary>
    /// The counterpart of the test above, with IsTotalStoppable left unset: the enemy must cover
    /// more than 1 unit in the 0.9 s after its target is gone.
    /// </summary>
    [Fact]
    public void An_enemy_that_may_not_stop_for_good_walks_on_once_its_target_is_gone()
    {
        var attacker = Enemy(8f, walking: true);
        var block = Block("Block", new Vector2(4f, 0.5f));
        int checks = 0;
        while (!attacker.InAttackNow && checks++ < 200)
            Check(attacker, block);
        float x = attacker.Transform.Position.X;

        block.GameObject.Destroy();
        for (int i = 0; i < 30; i++)
            Check(attacker);

        Assert.False(attacker.FirstAttack);
        Assert.True(attacker.Transform.Position.X < x - 1f, $"walked on from {x} to {attacker.Transform.Position.X}");
    }

    /// <summary>
    /// In additive mode the power is held in two places, the hit's DamageData and the additive
    /// component, and an override must renew both. Power 5 takes the block from 10 to 5; power 0
    /// leaves it at 5 while the attack still counts as going on.
    /// </summary>
    [Fact]
    public void An_overridden_attack_power_remakes_the_hit_and_the_additive_damage_and_a_power_of_zero_hurts_nobody()
    {
        var attacker = Enemy(5f, power: 3f, mode: AttackMode.additive);
        var additive = attacker.Description.additiveAttackComponent!;
        var block = Block("Block", new Vector2(4f, 0.5f));
        Assert.Equal(3f, additive._damageValue);
        Assert.Equal(3f, attacker.DamageData.Damage);

        attacker.OverrideAttackPower(5f);
        Check(attacker, block);
        Assert.Equal(5f, Health(block));
        Assert.Equal(5f, attacker.AttackPower);
        Assert.Equal(5f, additive._damageValue);

        attacker.OverrideAttackPower(0f);
        Check(attacker, block);
        Assert.True(attacker.InAttackNow);
        Assert.Equal(5f, Health(block));
        Assert.Equal(0f, additive._damageValue);
        Assert.Equal(0f, attacker.DamageData.Damage);
    }

    /// <summary>
    /// The mode decides whether the additive component gets the power. In close mode its damage
    /// stays 0, both after Init and after an override.
    /// </summary>
    [Fact]
    public void A_close_attack_leaves_its_additive_attack_alone()
    {
        var attacker = Enemy(5f, power: 3f);
        attacker.OverrideAttackPower(6f);
        Assert.Equal(0f, attacker.Description.additiveAttackComponent!._damageValue);
    }

    /// <summary>
    /// Destroying the enemy stops its own sound type. For SoundType.None no stop request may be
    /// made, so the record holds a single entry.
    /// </summary>
    [Fact]
    public void The_hit_sound_ends_with_the_enemy_and_a_silent_enemy_stops_nothing()
    {
        var loud = Enemy(5f);
        var silent = Enemy(9f, sound: SoundType.None);

        loud.GameObject.Destroy();
        silent.GameObject.Destroy();
        _f.Frames(1);

        Assert.Equal([SoundType.CreaturesAttack], _f.Audio.Stopped);
    }

    [Fact]
    public void A_summoner_keeps_the_controllers_spawn_function_and_the_skin_it_wears()
    {
        var attacker = Enemy(5f);
        var skin = attacker.GameObject.AddComponent(new WornSkin(3));
        // Throws if called, which proves that handing the function over only stores it.
        Func<int, Vector3, int, SimpleEnemy> spawn = (_, _, _) => throw new InvalidOperationException("Not summoned in this test.");

        attacker.SetCallbackForEnemiesSpawner(spawn, skin);

        Assert.Same(spawn, attacker.ManuallySpawnEnemyCallback);
        Assert.Equal(3, attacker.CurrentSkinIndex);
    }

    /// <summary>
    /// The centre's x is drawn between the box's own 0.5 and the maximum of 1.5. A draw half-way
    /// gives 0.5 + 0.5 × 1 = 1; the y of 0.25 is not drawn.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 1.5f)]
    public void A_random_box_draws_its_centre_once_between_its_own_and_the_farthest_offset(float drawAt, float centreX)
    {
        _draws.FloatAt = drawAt;
        var go = _f.Inactive("Enemy");
        go.Transform.Position = new Vector2(10f, 2f);
        var box = go.AddComponent(new RandomAttackAreaComponent { area = new Bounds(new Vector2(0.5f, 0.25f), new Vector2(1f, 0.5f)), maxRandomCenterOffset = 1.5f });
        _f.Container.Inject(box);
        go.SetActive(true);

        box.Init();
        // Changing the draw and moving the object after Init shows that the offset stays fixed
        // while the box follows its transform. A second draw would give 0.5 and add another range
        // to the record.
        _draws.FloatAt = 0f;
        go.Transform.Position = new Vector2(20f, 3f);

        Assert.Equal([(0.5f, 1.5f)], _draws.FloatRanges);
        Assert.Equal(new Bounds(new Vector2(20f + centreX, 3.25f), new Vector2(1f, 0.5f)), box.GetArea);
        Assert.Equal(0f, box.GetAngle);
    }

    /// <summary>
    /// Angles are brought into one turn: -30 + 360 = 330 and 400 - 360 = 40. Comparing to three
    /// decimals allows for rounding in the rotation.
    /// </summary>
    [Theory]
    [InlineData(-30f, 330f)]
    [InlineData(400f, 40f)]
    [InlineData(90f, 90f)]
    public void A_turned_box_takes_the_world_angle_of_its_reference_from_0_to_360(float rotation, float angle)
    {
        var reference = new GameObject("Arm", _f.Scene);
        reference.Transform.Rotation = rotation;
        var box = new GameObject("Box", _f.Scene).AddComponent(new AngleAttackAreaComponent { AngleRefTransform = reference.Transform });

        Assert.Equal(angle, box.GetAngle, 3);
    }

    /// <summary>
    /// The arm is a separate object, so turning it changes the box's angle but not its centre.
    /// </summary>
    [Fact]
    public void A_turned_box_reaches_where_it_points()
    {
        var arm = new GameObject("Arm", _f.Scene);
        var box = new AngleAttackAreaComponent { AngleRefTransform = arm.Transform };
        var attacker = Enemy(5f, box: box);
        // Replaces the area set in Enemy with one 4 long and 0.2 high. Flat, it covers x 2 to 6 at
        // y 0.4 to 0.6; turned by 90 degrees, it covers y -1.5 to 2.5 at x 3.9 to 4.1.
        box.area = new Bounds(Vector2.Zero, new Vector2(2f, 0.1f));
        // The box is centred at (4, 0.5): flat it reaches the block beside it, upright the one above it.
        var beside = Block("Beside", new Vector2(2.5f, 0.5f));
        var above = Block("Above", new Vector2(4f, 2.2f));

        Check(attacker, beside, above);
        Assert.Equal((7f, 10f), (Health(beside), Health(above)));

        arm.Transform.Rotation = 90f;
        Check(attacker, beside, above);
        // The upright box reaches the upper block, whose lower side is at 1.7. The block beside
        // it, ending at x 3, is missed and keeps its 7.
        Assert.Equal((7f, 7f), (Health(beside), Health(above)));
    }

    /// <summary>A skin already chosen.</summary>
    private sealed class WornSkin : SkinRandomizer
    {
        /// <summary>
        /// Sets the index directly, so the summoner test knows which skin to expect without a
        /// random choice.
        /// </summary>
        public WornSkin(int index) => CurrentSkinIndex = index;
    }
}
