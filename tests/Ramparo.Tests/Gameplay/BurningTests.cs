/*
 * Drives TakeDamageByTimeComponent through the time that HealthFixture advances. Ignite attaches a
 * burn and starts it, then a test moves the clock and compares health with the ticks due by then.
 * Initialize sets the values and may be called again on a running burn.
 */
using System.Numerics;
using Ramparo.Buffs;
using Ramparo.Engine.Async;
using Ramparo.Gameplay.Components;

namespace Ramparo.Tests.Gameplay;

public sealed class BurningTests : IDisposable
{
    private readonly HealthFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_burn_ticks_at_once_then_every_interval_at_body_points_until_its_duration_ends_and_then_removes_itself()
    {
        var target = _f.Spawn(100f, new Vector2(3f, 2f));
        var (burn, ended) = Ignite(target, new FlameThrowerBurningData { Damage = 5f, Duration = 2.5f, TimeBetweenDamage = 1f });
        Assert.Equal(95f, target.Health.Health.Value);

        // Ticks fall at 0, 1 and 2 seconds: 100 - 3 × 5 = 85. The end comes at 2.5, between two
        // ticks.
        _f.Seconds(2f);
        Assert.Equal(85f, target.Health.Health.Value);
        Assert.Equal(0, ended());

        _f.Seconds(0.5f);
        Assert.Equal(1, ended());
        // The local is not reassigned, so it equals null only because the type's == counts a
        // removed component as null.
        Assert.True(burn == null);
        Assert.True(target.GameObject.GetComponent<TakeDamageByTimeComponent>() == null);

        _f.Seconds(3f);
        Assert.Equal(85f, target.Health.Health.Value);
        Assert.Equal(1, ended());
        Assert.Equal(3, target.Taken.Count);
        Assert.All(target.Taken, d => Assert.InRange(d.DamagePosition.X, 2.5f, 3.5f));
        Assert.Empty(target.Healthable.Hits);
        Assert.Equal(3, target.View.HitReactions);
    }

    [Fact]
    public void A_second_burn_restarts_the_full_duration_and_its_values_take_over_from_the_next_tick()
    {
        var target = _f.Spawn(100f, new Vector2(3f, 2f));
        var (burn, ended) = Ignite(target, new FlameThrowerBurningData { Damage = 5f, Duration = 3f, TimeBetweenDamage = 1f });
        _f.Seconds(2f);
        Assert.Equal(85f, target.Health.Health.Value);

        // The tick already due at 3 seconds stays and deals the new 10, giving 75. Half-second
        // ticks at 3.5, 4 and 4.5 then give 45, and the end moves to 2 + 2.75 = 4.75.
        burn.Initialize(new FlameThrowerBurningData { Damage = 10f, Duration = 2.75f, TimeBetweenDamage = 0.5f });
        _f.Seconds(1f);
        Assert.Equal(75f, target.Health.Health.Value);
        Assert.Equal(0, ended());

        _f.Seconds(1.5f);
        Assert.Equal(45f, target.Health.Health.Value);
        Assert.Equal(0, ended());

        _f.Seconds(0.25f);
        Assert.Equal(1, ended());
        _f.Seconds(3f);
        Assert.Equal(45f, target.Health.Health.Value);
        Assert.Equal(1, ended());
    }

    [Fact]
    public void A_burn_kills_its_target_once_and_destroying_the_component_ends_it_quietly()
    {
        var target = _f.Spawn(12f, new Vector2(3f, 2f));
        var (burn, ended) = Ignite(target, new FlameThrowerBurningData { Damage = 5f, Duration = 10f, TimeBetweenDamage = 1f });
        // Ticks at 0, 1 and 2 take 12 to 7, to 2, then to death; the tick due at 3 no longer hits.
        _f.Seconds(3f);
        Assert.False(target.Health.IsAlive.Value);
        Assert.Equal(1, target.Healthable.Deaths);

        burn.Destroy();
        _f.Seconds(12f);
        Assert.Equal(0, ended());
        Assert.Equal(3, target.Taken.Count);
    }

    private static (TakeDamageByTimeComponent Burn, Func<int> Ended) Ignite(HealthFixture.Target target, FlameThrowerBurningData data)
    {
        var burn = target.GameObject.AddComponent<TakeDamageByTimeComponent>();
        // The handler changes this captured variable, so callers get a function that reads the
        // current count; a returned int would stay 0.
        int ended = 0;
        burn.Initialize(data);
        burn.StartDealDamage().Forget();
        burn.OnEffectEnded += () => ended++;
        return (burn, () => ended);
    }
}
