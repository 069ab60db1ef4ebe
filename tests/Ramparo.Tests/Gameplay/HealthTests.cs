/*
 * Checks how a spawned target loses health, dies, shrugs off hits while invulnerable and has its
 * maximum changed. The tests share one HealthFixture, which spawns the target, advances time and
 * collects played sounds and reported errors. A hit goes in through Healthable.TakeDamage or
 * ForceKill, and the outcome is read from the observable values in Health, the reports in Taken,
 * the hit reactions on the view and the death count. Tests that count events subscribe after
 * spawning, so what the spawn itself raises is left out of their counts.
 */
using System.Numerics;
using Ramparo.Data;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Tests.Gameplay;

public sealed class HealthTests : IDisposable
{
    private static readonly Vector2 BodyCentre = new(3f, 2f);
    private static readonly Vector2 Somewhere = new(7f, -1f);

    private readonly HealthFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The damage reported is the smaller of the hit and the health left: 80 against 50 reports 50
    /// and kills, while 30 against 100 leaves 70. A hit of 0 still counts as a hit, with a report
    /// and a reaction. A target spawned with 0 health starts alive, and its first hit kills it with
    /// 0 dealt.
    /// </summary>
    [Theory]
    [InlineData(100f, 30f, 30f, 70f, true, 1)]
    [InlineData(100f, 0f, 0f, 100f, true, 1)]
    [InlineData(50f, 80f, 50f, 0f, false, 0)]
    [InlineData(50f, 50f, 50f, 0f, false, 0)]
    [InlineData(0f, 25f, 0f, 0f, false, 0)]
    public void A_hit_deals_at_most_the_remaining_health_and_only_a_surviving_target_reacts(
        float health, float damage, float dealt, float healthAfter, bool alive, int hitReactions)
    {
        var target = _f.Spawn(health, BodyCentre);
        Assert.True(target.Health.IsAlive.Value);

        target.Healthable.TakeDamage(new DamageData(damage)
        {
            DamagePosition = Somewhere,
            WeaponType = WeaponType.Saw,
            BoosterType = BoosterType.SawBoost,
            IsCritical = true,
        });

        Assert.Equal(healthAfter, target.Health.Health.Value);
        Assert.Equal(alive, target.Health.IsAlive.Value);
        Assert.Equal(hitReactions, target.View.HitReactions);
        Assert.Equal(alive ? 0 : 1, target.Healthable.Deaths);
        // A killing hit is reported just like a survived one, so one report is expected in all
        // rows, including those where the view does not react.
        var reported = Assert.Single(target.Taken);
        Assert.Equal(dealt, reported.Damage);
        Assert.Equal(Somewhere, reported.DamagePosition);
        Assert.Equal((WeaponType.Saw, BoosterType.SawBoost), (reported.WeaponType, reported.BoosterType));
        // The hit went in as critical, yet the report comes out with the flag off, while the point
        // and both types pass through unchanged.
        Assert.False(reported.IsCritical);
    }

    [Fact]
    public void A_target_dies_once_and_stays_dead_even_when_its_health_is_set_again()
    {
        var target = _f.Spawn(40f, BodyCentre, SoundType.CreaturesDeath);
        int died = 0;
        target.Healthable.OnDied += () => died++;

        // The first hit kills, so the second hit and the forced kill must add no death, no report
        // and no second sound.
        target.Healthable.TakeDamage(new DamageData(100f));
        target.Healthable.TakeDamage(new DamageData(100f));
        target.Healthable.ForceKill();
        Assert.Equal((1, 1, 1), (died, target.Healthable.Deaths, target.Taken.Count));
        Assert.Equal([(SoundType.CreaturesDeath, 0f, false, MixerType.SFX, (float?)null)], _f.Audio.Played);

        // Setting the health again writes the value but does not revive: the target holds 80
        // health while IsAlive stays false, and the following hit of 10 is ignored instead of
        // leaving 70.
        target.Healthable.InitHealth(80f);
        Assert.Equal(80f, target.Health.Health.Value);
        Assert.False(target.Health.IsAlive.Value);
        target.Healthable.TakeDamage(new DamageData(10f));
        Assert.Equal(80f, target.Health.Health.Value);
        Assert.Equal((1, 1), (died, target.Taken.Count));
        Assert.Equal(2, target.View.Bound.Count);
    }

    [Fact]
    public void The_death_runs_before_other_listeners_of_the_killing_hit_hear_of_it()
    {
        var target = _f.Spawn(10f, BodyCentre);
        var heard = new List<string>();
        // The two listeners sit on different events, so the order in the list comes from when the
        // target raises them and not from the order of subscription here.
        target.Healthable.OnDied += () => heard.Add("died");
        target.Damage.OnDamageTaken += d => heard.Add($"hit {d.Damage}");

        target.Healthable.TakeDamage(new DamageData(4f));
        target.Healthable.TakeDamage(new DamageData(9f));

        // The first hit leaves 10 - 4 = 6, so the hit of 9 is reported as 6. The death comes
        // before that report, which means a damage listener already sees a dead target on the
        // killing hit.
        Assert.Equal(["hit 4", "died", "hit 6"], heard);
    }

    [Fact]
    public void A_target_that_dies_silently_plays_no_sound()
    {
        // No death sound is passed to the spawn here, unlike the test that expects CreaturesDeath.
        var target = _f.Spawn(10f, BodyCentre);
        target.Healthable.ForceKill();
        Assert.Equal(1, target.Healthable.Deaths);
        Assert.Empty(_f.Audio.Played);
    }

    [Fact]
    public void An_invulnerable_target_ignores_hits_and_force_kills_and_raises_nothing()
    {
        var target = _f.Spawn(50f, BodyCentre);
        // Counts announcements of the health value, so that even a write of the same 50 would be
        // caught, which comparing the final value alone would miss.
        int healthWrites = 0;
        target.Health.Health.OnValueChanged += _ => healthWrites++;
        target.Invulnerability.StartInvulnerability(1f);

        target.Healthable.TakeDamage(new DamageData(20f) { DamagePosition = Somewhere });
        target.Healthable.ForceKill();

        Assert.Equal(50f, target.Health.Health.Value);
        Assert.True(target.Health.IsAlive.Value);
        Assert.Equal((0, 0, 0, 0), (healthWrites, target.Taken.Count, target.View.HitReactions, target.Healthable.Deaths));
    }

    [Fact]
    public void Force_kill_hits_the_whole_current_maximum_through_the_overridable_hit_without_point_or_types()
    {
        var target = _f.Spawn(100f, BodyCentre);
        // Raising the maximum also fills the health to 150, so the hit of 30 leaves 120. The
        // forced kill must then use the current maximum of 150 and not the default of 100 or the
        // 120 left.
        target.Health.SetMaxHealth(150f);
        target.Healthable.TakeDamage(new DamageData(30f) { DamagePosition = Somewhere });

        target.Healthable.ForceKill();

        // Hits holds what was passed into the hit, before it is limited to the remaining health,
        // whereas Taken holds what was dealt. That is why the same kill reads 150 here and 120 in
        // the report.
        var kill = target.Healthable.Hits[^1];
        Assert.Equal(150f, kill.Damage);
        Assert.Equal(Vector2.Zero, kill.DamagePosition);
        Assert.Equal((WeaponType.None, BoosterType.None, false), (kill.WeaponType, kill.BoosterType, kill.IsCritical));
        Assert.Equal(120f, target.Taken[^1].Damage);
        Assert.Equal(1, target.Healthable.Deaths);
    }

    /// <summary>
    /// A point counts as missing when it is zero or within a tiny distance of zero: 1e-6 on either
    /// axis is replaced by a picked point, while 0.001 is kept as given.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(1e-6f, 0f, true)]
    [InlineData(0f, -1e-6f, true)]
    [InlineData(0.001f, 0f, false)]
    [InlineData(7f, -1f, false)]
    public void A_hit_without_a_point_lands_in_the_central_half_of_the_body_and_one_with_a_point_keeps_it(float x, float y, bool picked)
    {
        var target = _f.Spawn(100f, BodyCentre);
        var given = new Vector2(x, y);
        // Hits of 0 damage are still reported but never use up the health, so one target can
        // supply all 200 samples.
        for (int i = 0; i < 200; i++)
            target.Healthable.TakeDamage(new DamageData(0f) { DamagePosition = given });

        var points = target.Taken.Select(d => d.DamagePosition).ToList();
        if (!picked)
        {
            Assert.All(points, p => Assert.Equal(given, p));
            return;
        }
        // The body is 2 × 4 around (3, 2): its central half spans x 2.5..3.5 and y 1..3.
        Assert.All(points, p => Assert.InRange(p.X, 2.5f, 3.5f));
        Assert.All(points, p => Assert.InRange(p.Y, 1f, 3f));
        // The range checks alone would pass if the same centre point came back each time.
        // Requiring more than 0.9 of the 1 unit width and 1.8 of the 2 unit height shows that the
        // points really spread.
        Assert.True(points.Max(p => p.X) - points.Min(p => p.X) > 0.9f);
        Assert.True(points.Max(p => p.Y) - points.Min(p => p.Y) > 1.8f);
    }

    [Fact]
    public void The_damageable_transform_is_the_body_colliders_and_without_one_the_components_own()
    {
        var target = _f.Spawn(10f, BodyCentre);
        var body = target.Healthable.DamageColliderComponent;
        Assert.Equal("Body", body.DamageableTransform.GameObject.Name);

        // Without a collider the transform falls back to the component's own object, but a random
        // point has no body to be picked from, so asking for one throws.
        body.DamageCollider = null;
        Assert.Equal(target.GameObject.Transform, body.DamageableTransform);
        Assert.Throws<InvalidOperationException>(() => body.GetRandomDamagePoint());
    }

    [Fact]
    public void A_target_missing_a_companion_is_a_template_error_that_names_it()
    {
        _f.SpawnWithoutBodyComponent();
        // The error reaches the sink and is not thrown at the caller, so it is read from there and
        // then removed, leaving nothing reported when the fixture is disposed.
        var error = Assert.IsType<InvalidOperationException>(Assert.Single(_f.Sink.Reported));
        Assert.Contains(nameof(DamageColliderComponent), error.Message);
        _f.Sink.Reported.Clear();
    }

    [Fact]
    public void Destroying_the_target_drops_its_death_listeners_and_hit_listeners()
    {
        var target = _f.Spawn(10f, BodyCentre);
        // Both components are fetched before the object is destroyed, because the test goes on to
        // call them afterwards.
        var healthable = target.Healthable;
        var damage = target.Damage;
        int died = 0;
        healthable.OnDied += () => died++;
        target.GameObject.Destroy();
        _f.Frames(1);

        // A hit of 10 would kill this target of 10 health if its listeners were still attached, so
        // three zeros show that both the hit and the death subscriptions are gone.
        damage.TakeDamage(new DamageData(10f) { DamagePosition = Somewhere });
        Assert.Equal((0, 0, 0), (died, healthable.Deaths, target.Taken.Count));
    }

    /// <summary>
    /// The hit leaves 60 of 100. A maximum of 40 then pulls the health down to 40 and one of 200
    /// lifts it to 200, so the call sets the health outright and does not just cap it.
    /// </summary>
    [Theory]
    [InlineData(40f, 40f, 40f)]
    [InlineData(200f, 200f, 200f)]
    public void Setting_the_maximum_sets_the_health_too_and_keeps_the_default(float maxHealth, float expectedMax, float expectedHealth)
    {
        var target = _f.Spawn(100f, BodyCentre);
        target.Healthable.TakeDamage(new DamageData(40f) { DamagePosition = Somewhere });

        target.Health.SetMaxHealth(maxHealth);

        Assert.Equal(expectedMax, target.Health.CurrentFullHealth.Value);
        Assert.Equal(expectedHealth, target.Health.Health.Value);
        Assert.Equal(100f, target.Health.DefaultFullHealth.Value);
    }

    /// <summary>
    /// The new maximum is the default of 100 changed by the first percentage, and the heal is the
    /// second percentage of that new maximum, capped by it. From 40 health, +50 and 10 give a
    /// maximum of 150 and 40 + 15 = 55. With -70 the maximum of 30 cuts the 40 down to 30 even
    /// though nothing is healed.
    /// </summary>
    [Theory]
    [InlineData(50f, 100f, 150f, 150f)]
    [InlineData(50f, 10f, 150f, 55f)]
    [InlineData(0f, 50f, 100f, 90f)]
    [InlineData(-50f, 0f, 50f, 40f)]
    [InlineData(-70f, 0f, 30f, 30f)]
    public void A_health_buff_raises_the_maximum_from_the_default_and_heals_from_the_new_maximum(
        float maxPercents, float healPercents, float expectedMax, float expectedHealth)
    {
        var target = _f.Spawn(100f, BodyCentre);
        target.Healthable.TakeDamage(new DamageData(60f) { DamagePosition = Somewhere });

        target.Health.ApplyHealthBuff(maxPercents, healPercents);

        Assert.Equal(expectedMax, target.Health.CurrentFullHealth.Value);
        Assert.Equal(expectedHealth, target.Health.Health.Value);
    }

    [Fact]
    public void Initialising_announces_health_then_maximum_then_default_each_time_also_when_unchanged()
    {
        var health = _f.Spawn(100f, BodyCentre).Health;
        var heard = new List<string>();
        health.Health.OnValueChanged += v => heard.Add($"health {v}");
        health.CurrentFullHealth.OnValueChanged += v => heard.Add($"max {v}");
        health.DefaultFullHealth.OnValueChanged += v => heard.Add($"default {v}");

        // The first call repeats the values already held and must still announce all three. The
        // last call announces the maximum before the health, the reverse of the other two, and
        // leaves the default silent.
        health.InitHealth(100f);
        health.OverrideHealth(30f);
        health.SetMaxHealth(30f);

        Assert.Equal(
            ["health 100", "max 100", "default 100", "health 30", "max 30", "default 30", "max 30", "health 30"],
            heard);
    }

    [Fact]
    public void Overlapping_invulnerability_windows_end_with_the_first_one()
    {
        var target = _f.Spawn(50f, BodyCentre);
        _f.Frames(1);
        target.Invulnerability.StartInvulnerability(1f);
        _f.Seconds(0.5f);
        target.Invulnerability.StartInvulnerability(1f);

        // This is 0.5 + 0.375 = 0.875 s into the first window, so it still holds. One frame later
        // it has ended, although the second window, begun at 0.5 s, would by itself have lasted
        // until 1.5 s.
        _f.Seconds(0.375f);
        target.Healthable.TakeDamage(new DamageData(5f) { DamagePosition = Somewhere });
        Assert.True(target.Invulnerability.IsInvulnerable);
        Assert.Equal(50f, target.Health.Health.Value);

        _f.Frames(1);
        Assert.False(target.Invulnerability.IsInvulnerable);
        target.Healthable.TakeDamage(new DamageData(5f) { DamagePosition = Somewhere });
        Assert.Equal(45f, target.Health.Health.Value);

        // Runs past the point where the second window would have ended, to show that nothing left
        // over from it switches the protection back on.
        _f.Seconds(1f);
        Assert.False(target.Invulnerability.IsInvulnerable);
    }

    [Fact]
    public void A_window_cut_short_by_deactivation_leaves_the_target_vulnerable_when_it_comes_back()
    {
        var target = _f.Spawn(50f, BodyCentre);
        target.Invulnerability.StartInvulnerability(5f);
        // No time passes between the two calls, so the 5 s window cannot have run out: the
        // deactivation itself must clear the flag.
        target.GameObject.SetActive(false);
        target.GameObject.SetActive(true);
        Assert.False(target.Invulnerability.IsInvulnerable);
    }
}
