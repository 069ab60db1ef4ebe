/*
 * Puts abilities on real weapons through BuffToWeaponResolver and checks the stats, mechanisms,
 * pushes and burns that follow. Take feeds an ability's levels to the resolver in order, and each
 * accepted level adds its own component to the weapon's buff holder. Abilities therefore differ in
 * how their levels combine: stats and sizes follow the last level, pushes roll once per component,
 * and burns share one component on the enemy. Tests of hits call ApplyDamage directly, with queued
 * random numbers in place of chance, and Seconds moves time on for the burns. xUnit makes a new
 * instance for every case, so the fixture, console and resolver are not shared.
 */
using System.Numerics;
using Ramparo.Buffs;
using Ramparo.Engine.Physics;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.BuffHandler;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Enemies.Movers;
using Ramparo.Gameplay.Stats;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Projectiles;
using Ramparo.Tests.Gameplay;
using Ramparo.Tests.Gameplay.Weapons;

namespace Ramparo.Tests.Buffs;

/// <summary>
/// Abilities put on the game's own weapons one weapon at a time, as a weapon made later in the run
/// receives them: level 10 attack power, 2 s attack time, 1 s reload time; enemies with 1000 health.
/// </summary>
public sealed class AbilityComponentsTests : IDisposable
{
    private const float EnemyHealth = 1000f;

    private readonly ShippedWeaponsFixture _f = new();
    private readonly RecordingConsole _console = new();
    private readonly BuffToWeaponResolver _resolver;

    /// <summary>
    /// Built here because a field initializer cannot read the _f field.
    /// </summary>
    public AbilityComponentsTests() => _resolver = new BuffToWeaponResolver(_f.Tower.Runtime, _f.Tower.Boosters, _console);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The level is an index from 0 into the whole list of levels, so level 1 needs the data of
    /// both levels.
    /// </summary>
    private static BuffInstance Level(WeaponType weapon, BuffType kind, int level, params BuffData[] levels) =>
        new(BuffFixture.Config(weapon, kind, "{0}", levels), level);

    /// <summary>
    /// Plays a run in which every level is picked up one after another. To give only the highest
    /// level, call the resolver once with its index instead.
    /// </summary>
    private void Take(Weapon weapon, BuffType kind, params BuffData[] levels)
    {
        for (int level = 0; level < levels.Length; level++)
            _resolver.Process(Level(weapon.WeaponType, kind, level, levels), weapon);
    }

    private HealthFixture.TestHealthable Enemy() => _f.SpawnEnemy(new Vector2(3f, 0f), EnemyHealth);

    /// <summary>
    /// A frame is 0.01 s, so 2.5 s is 250 frames; rounding keeps float error in the division from
    /// dropping one.
    /// </summary>
    private void Seconds(float seconds) => _f.Frames((int)MathF.Round(seconds / 0.01f));

    /// <summary>
    /// The names are looked up by reflection on WeaponStats, and nameof keeps them in step if a
    /// property is renamed.
    /// </summary>
    public static TheoryData<BuffType, string> StatKinds => new()
    {
        { BuffType.damage, nameof(WeaponStats.AttackPower) },
        { BuffType.attackCooldown, nameof(WeaponStats.ReloadTime) },
        { BuffType.attackDuration, nameof(WeaponStats.AttackTime) },
    };

    [Theory]
    [MemberData(nameof(StatKinds))]
    public void A_stat_ability_taken_at_two_levels_multiplies_its_stat_by_the_last_level_only(BuffType kind, string stat)
    {
        var saw = _f.Spawn<SawWeapon>(WeaponType.Saw, attackTime: 2f, reloadTime: 1f, attackPower: 10f);
        var read = typeof(WeaponStats).GetProperty(stat)!;
        // A local function, so that every call reads the stat's present value.
        float Stat() => ((Stat<float>)read.GetValue(saw.WeaponStats)!).Value;
        float start = Stat();

        Take(saw, kind, BuffFixture.Single(1.1f));
        Assert.Equal(start * 1.1f, Stat(), 4);

        // Only level 1 is processed, as Take already gave level 0. An attack power of 10 went to
        // 11 and now becomes 12.5; stacking both factors would give 13.75.
        _resolver.Process(Level(WeaponType.Saw, kind, 1, BuffFixture.Single(1.1f), BuffFixture.Single(1.25f)), saw);
        Assert.Equal(start * 1.25f, Stat(), 4);

        var holder = saw.BuffHolder;
        // Both components stay on the holder, so the older one must give up its multiplier without
        // being removed. They sit on one child object at the weapon's origin.
        Assert.Equal(2, holder.BuffComponents.Count);
        Assert.All(holder.BuffComponents, c => Assert.Same(holder.BuffsRoot, c.Transform));
        Assert.Equal(BuffHolder.BuffsRootName, holder.BuffsRoot.GameObject.Name);
        Assert.Same(saw.Transform, holder.BuffsRoot.Parent);
        Assert.Equal(Vector2.Zero, holder.BuffsRoot.LocalPosition);
    }

    [Theory]
    [InlineData(BuffType.health)]
    [InlineData(BuffType.boosterPrice)]
    [InlineData(BuffType.attackRadius)]
    public void Health_booster_price_and_a_saws_radius_add_nothing_to_the_weapon(BuffType kind)
    {
        var saw = _f.Spawn<SawWeapon>(WeaponType.Saw);
        var box = saw.GetComponent<AreaWeaponCollider>()!;
        var size = box.ColliderSize;

        Take(saw, kind, BuffFixture.Single(2f));

        // No component is added, and the empty console shows that these kinds are skipped quietly,
        // unlike an unknown kind.
        Assert.Empty(saw.BuffHolder.BuffComponents);
        Assert.Equal(10f, saw.CurrentAttackPower);
        Assert.Equal(size, box.ColliderSize);
        Assert.Empty(_console.Lines);
    }

    [Fact]
    public void A_kind_the_game_does_not_know_is_logged_and_adds_nothing()
    {
        var saw = _f.Spawn<SawWeapon>(WeaponType.Saw);

        // The cast makes an enum value with no name, which the resolver must report once without
        // throwing.
        Take(saw, (BuffType)42, BuffFixture.Single(2f));

        Assert.Empty(saw.BuffHolder.BuffComponents);
        Assert.Equal(["error: Unknown buff type: 42"], _console.Lines);
    }

    [Fact]
    public void The_flamethrowers_radius_ability_sizes_its_box_and_flame_from_their_first_sizes_by_the_last_level()
    {
        var flame = _f.Spawn<FlameThrowerWeapon>(WeaponType.FlameThrower);
        var box = flame.GetComponent<AreaWeaponCollider>()!;
        var systems = flame.GetComponent<FlameThrowerEffects>()!._mainFlameEffect;
        // Copied into a list now, because the ability changes these same systems and a lazy query
        // would read the new sizes.
        var firstSizes = systems.Select(s => s.StartSizeMultiplier).ToList();

        Take(flame, BuffType.attackRadius, BuffFixture.Single(1.2f), BuffFixture.Single(1.5f));

        Assert.Equal(2, flame.BuffHolder.BuffComponents.Count);
        // The second level scales the first size by 1.5; building on the previous level would give
        // 1.2 * 1.5 = 1.8.
        Assert.Equal(box.BaseColliderSize * 1.5f, box.ColliderSize);
        // Without this check the comparison below would also pass on two empty lists.
        Assert.NotEmpty(systems);
        Assert.Equal(firstSizes.Select(s => s * 1.5f), systems.Select(s => s.StartSizeMultiplier));
    }

    [Fact]
    public void The_extra_saw_ability_gives_the_saws_booster_a_new_launcher_of_its_saws_and_one_more_at_each_level()
    {
        var saw = _f.Spawn<SawWeapon>(WeaponType.Saw);
        var booster = (SpawnableBlockWeaponBoosterComponent)saw.BoosterComponent;
        Assert.IsType<SawBoosterMechanism>(booster.Mechanism);

        // The value counts saws beyond the normal one: 1 gives two saws, and 2 at the next level
        // gives three. A new mechanism replaces the previous one instead of being adjusted.
        Take(saw, BuffType.addSawBooster, new SawExtraBulletBuffData { Value = 1 });
        var first = Assert.IsType<DoubleSawBoosterMechanism>(booster.Mechanism);
        Assert.Equal(2, first.SawsCount);

        _resolver.Process(Level(WeaponType.Saw, BuffType.addSawBooster, 1, new SawExtraBulletBuffData { Value = 1 }, new SawExtraBulletBuffData { Value = 2 }), saw);
        var second = Assert.IsType<DoubleSawBoosterMechanism>(booster.Mechanism);
        Assert.NotSame(first, second);
        Assert.Equal(3, second.SawsCount);
    }

    [Fact]
    public void The_extra_bullet_ability_fans_the_guns_own_emitter_and_its_damage_multiplier_is_replaced_by_the_next_level()
    {
        var gun = _f.Spawn<MachineGunWeapon>(WeaponType.MachineGun, attackPower: 10f);
        // Kept for a reference check at the end: the fan must go on using the gun's own emitter
        // data, not a replacement.
        var emitterData = gun.BulletsHolder.BulletShootingMechanismData;

        Take(gun, BuffType.addBullet, new MachineGunExtraBulletData { BulletsCount = 1, DamageBuff = 0.8f });
        Assert.Equal(2, Assert.IsType<MultipleBulletsShootingMechanism>(gun.BulletsHolder.ShootingMechanism).Offsets.Count);
        Assert.Equal(8f, gun.CurrentAttackPower, 4);

        // The damage factor also starts again from the base: 10 * 0.7 = 7, not 8 * 0.7 = 5.6.
        _resolver.Process(Level(WeaponType.MachineGun, BuffType.addBullet, 1,
            new MachineGunExtraBulletData { BulletsCount = 1, DamageBuff = 0.8f },
            new MachineGunExtraBulletData { BulletsCount = 2, DamageBuff = 0.7f }), gun);
        var fan = Assert.IsType<MultipleBulletsShootingMechanism>(gun.BulletsHolder.ShootingMechanism);
        // Two extra bullets make three barrels 0.2 apart, centred on the gun's line. Rounding to
        // four decimals hides float error.
        Assert.Equal([new Vector2(0f, -0.2f), Vector2.Zero, new Vector2(0f, 0.2f)], fan.Offsets.Select(o => new Vector2(MathF.Round(o.X, 4), MathF.Round(o.Y, 4))));
        Assert.Equal(7f, gun.CurrentAttackPower, 4);
        Assert.Same(emitterData, gun.BulletsHolder.BulletShootingMechanismData);

        // One shot of the fan: six physics steps fire every barrel once.
        gun.BulletsHolder.Enabled = true;
        // Twelve frames are 0.12 s, long enough for one shot but not for a second, which would
        // raise the bullet count above three.
        _f.Frames(12);
        var bullets = _f.Host.Scenes.ActiveScene.RootObjects.Where(o => o.GetComponent<Bullet>() != null).ToList();
        Assert.Equal(3, bullets.Count);
        Assert.All(bullets, b => Assert.Same(gun, b.GetComponent<Bullet>()!.Weapon));
    }

    /// <summary>Two push levels on one saw (30% by 2, 50% by 3) and the two rolls of one hit.</summary>
    [Theory]
    [InlineData(10, 40, 5f)]
    [InlineData(30, 50, 5f)]
    [InlineData(31, 40, 3f)]
    [InlineData(10, 51, 2f)]
    [InlineData(31, 99, 0f)]
    public void Every_push_level_taken_rolls_on_every_hit_and_pushes_when_its_chance_is_at_least_the_roll(int firstRoll, int secondRoll, float push)
    {
        var saw = _f.Spawn<SawWeapon>(WeaponType.Saw);
        var enemy = Enemy();
        var body = Pushable(enemy);
        Take(saw, BuffType.enemyPush, new PushData { Chance = 30f, PushValue = 2f }, new PushData { Chance = 50f, PushValue = 3f });
        Assert.Equal(2, saw.BuffHolder.BuffComponents.Count);
        // Earlier rolls are dropped so that the check below counts only those made by this hit.
        _f.Random.IntegerRanges.Clear();

        // Rolls are used in the order the levels were taken, so the first number belongs to the
        // 30% level and the second to the 50% level.
        _f.Random.Integers.Enqueue(firstRoll);
        _f.Random.Integers.Enqueue(secondRoll);
        saw.ApplyDamage(enemy, Vector2.Zero);

        Assert.Equal([(0, 100), (0, 100)], _f.Random.IntegerRanges);
        // Pushes add up: rolls of 30 and 50 both succeed and give 2 + 3 = 5, while 31 fails the
        // first level and leaves 3. The push acts as an impulse, so speed is push divided by mass.
        Assert.Equal(push / body.Mass, body.Velocity.X, 4);
        Assert.Single(enemy.Hits);
    }

    [Fact]
    public void A_weapon_made_again_starts_with_no_abilities_and_rolls_once_per_hit_after_receiving_its_owned_push_once()
    {
        var saw = _f.Spawn<SawWeapon>(WeaponType.Saw);
        var levels = new BuffData[] { new PushData { Chance = 30f, PushValue = 2f }, new PushData { Chance = 50f, PushValue = 3f } };
        Take(saw, BuffType.enemyPush, levels);
        var oldRoot = saw.BuffHolder.BuffsRoot.GameObject;
        saw.GameObject.Destroy();
        _f.Frames(1);
        // The variable still refers to the object, so this relies on the engine's == treating a
        // destroyed object as null; Assert.Null would look at the bare reference.
        Assert.True(oldRoot == null);

        var again = _f.Spawn<SawWeapon>(WeaponType.Saw);
        Assert.Empty(again.BuffHolder.BuffComponents);
        // Only the highest owned level is given, so the new saw has one push component where the
        // old one had two.
        _resolver.Process(Level(WeaponType.Saw, BuffType.enemyPush, 1, levels), again);
        var enemy = Enemy();
        var body = Pushable(enemy);
        _f.Random.IntegerRanges.Clear();
        // A roll of 50 just passes the 50% chance and would fail the 30% one, so a push of 3 shows
        // that the second level's data is in use.
        _f.Random.Integers.Enqueue(50);
        again.ApplyDamage(enemy, Vector2.Zero);

        Assert.Single(_f.Random.IntegerRanges);
        Assert.Equal(3f / body.Mass, body.Velocity.X, 4);
    }

    [Fact]
    public void A_push_passes_over_an_enemy_that_has_no_mover()
    {
        var saw = _f.Spawn<SawWeapon>(WeaponType.Saw);
        var enemy = Enemy();
        // A chance of 100 lets any roll from the range succeed, leaving the missing mover as the
        // only reason for no push.
        Take(saw, BuffType.enemyPush, new PushData { Chance = 100f, PushValue = 2f });

        saw.ApplyDamage(enemy, Vector2.Zero);

        Assert.Single(enemy.Hits);
        // The chance is rolled even though there is nothing to push, and the hit itself still
        // lands.
        Assert.Single(_f.Random.IntegerRanges);
    }

    [Fact]
    public void The_fire_ability_sets_a_hit_enemy_burning_and_a_later_hit_starts_the_same_burn_again()
    {
        var flame = _f.Spawn<FlameThrowerWeapon>(WeaponType.FlameThrower, attackPower: 10f);
        var enemy = Enemy();
        Take(flame, BuffType.burningEffect, new FlameThrowerBurningData { Damage = 2f, Duration = 3f, TimeBetweenDamage = 1f });
        Assert.Equal(0, Burns(enemy));

        flame.ApplyDamage(enemy, Vector2.Zero);
        Assert.NotNull(enemy.GetComponent<TakeDamageByTimeComponent>());
        // The burn deals its first 2 at the moment of the hit, on top of the 10 of direct damage.
        Assert.Equal(EnemyHealth - 2f - 10f, enemy.HealthComponent.Health.Value);

        // The second hit comes before the 3 s burn runs out and must reuse the component on the
        // enemy instead of adding another.
        Seconds(2.5f);
        flame.ApplyDamage(enemy, Vector2.Zero);
        Assert.Equal(1, Burns(enemy));
        // This is 4.5 s after the first hit. The first burn alone would have ended at 3 s, so a
        // burn still present shows that its duration began again.
        Seconds(2f);
        Assert.Equal(1, Burns(enemy));

        Seconds(1.5f);
        Assert.Equal(0, Burns(enemy));
        // The 20 is the direct damage of the two hits. The remaining 12 is six burn ticks of 2.
        float burnt = EnemyHealth - 20f - enemy.HealthComponent.Health.Value;
        Assert.Equal(12f, burnt);
    }

    [Fact]
    public void With_two_fire_levels_taken_each_re_arms_the_burn_in_turn_so_the_last_levels_numbers_burn()
    {
        var flame = _f.Spawn<FlameThrowerWeapon>(WeaponType.FlameThrower, attackPower: 10f);
        var enemy = Enemy();
        Take(flame, BuffType.burningEffect,
            new FlameThrowerBurningData { Damage = 2f, Duration = 10f, TimeBetweenDamage = 1f },
            new FlameThrowerBurningData { Damage = 5f, Duration = 2.5f, TimeBetweenDamage = 1f });
        Assert.Equal(2, flame.BuffHolder.BuffComponents.Count);

        flame.ApplyDamage(enemy, Vector2.Zero);
        Assert.Equal(1, Burns(enemy));
        // Re-arming by the second level deals no extra damage at once: only the first level's
        // opening tick of 2 has landed.
        Assert.Equal(EnemyHealth - 2f - 10f, enemy.HealthComponent.Health.Value);

        // The tick after one second already uses the second level's 5.
        Seconds(1.5f);
        Assert.Equal(EnemyHealth - 2f - 5f - 10f, enemy.HealthComponent.Health.Value);
        // One more tick of 5 lands and the burn is over at 3 s, following the second level's 2.5 s
        // and not the first level's 10 s. Health ends at 1000 - 2 - 5 - 5 - 10 = 978.
        Seconds(1.5f);
        Assert.Equal(0, Burns(enemy));
        Assert.Equal(EnemyHealth - 2f - 5f - 5f - 10f, enemy.HealthComponent.Health.Value);
    }

    /// <summary>
    /// Children are searched too, so a second burn placed on a child object would be counted. The
    /// result is 0 once the burn has removed itself.
    /// </summary>
    private static int Burns(HealthFixture.TestHealthable enemy)
    {
        var burns = new List<TakeDamageByTimeComponent>();
        enemy.GetComponentsInChildren(burns);
        return burns.Count;
    }

    /// <summary>A weightless walker's body on the enemy, so a push shows as its velocity.</summary>
    private static Rigidbody2D Pushable(HealthFixture.TestHealthable enemy)
    {
        var body = enemy.GameObject.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        // The walker is what makes the enemy pushable: the push goes through a mover, and the
        // mover needs this body to act on.
        enemy.GameObject.AddComponent(new EnemyWalker { _rigidbody = body });
        return body;
    }
}
