/*
 * Checks how a tower's mover pushes, holds and brakes its rigid body on a headless host ticked in
 * frames of 0.01 s. The constructor spawns a tower with a test hero and initializes its mover, and
 * Drive then adds a MoverDriver component that works the mover as frames pass. Some tests let the
 * driver run and read the body afterwards; others set the body's position or velocity and call
 * CheckPressure or CheckStop directly, so that a single step can be checked with exact numbers.
 * xUnit makes a new instance for each test, so no tower carries over.
 */
using System.Numerics;
using Ramparo.Engine.Physics;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.PlayerTower;

namespace Ramparo.Tests.Gameplay.PlayerTower;

public sealed class TowerMoverTests : IDisposable
{
    private readonly TowerFixture _f = new();
    private readonly Tower _tower;
    private readonly TowerMover _mover;
    private readonly Rigidbody2D _body;

    public TowerMoverTests()
    {
        _tower = _f.SpawnTower(_f.SpawnHero());
        _mover = _tower.Mover;
        _mover.Initialize(PlayerTowerConfigs.MoveSpeed);
        _body = _mover._rigidbody2D;
    }

    /// <summary>
    /// The fixture's Dispose also asserts that nothing was reported to its sink, so an error
    /// reported during a test fails it here.
    /// </summary>
    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The driver sits on the tower's own object and is returned so that a test can change its Stop
    /// or Enabled midway.
    /// </summary>
    private MoverDriver Drive(StopData stop = default) => _tower.GameObject.AddComponent(new MoverDriver { Mover = _mover, Stop = stop });

    /// <summary>
    /// The rest distance is 4.5 and the braking zone 0.5 beyond it, so for a tower at x 0 an
    /// obstacle at 5 is in reach and one at 5.01 is not.
    /// </summary>
    private static StopData EnemyTowerAt(float x) => new(true, new Vector2(x, 0f), 4.5f, false, 0.5f, 0.1f);

    private static StopData BossAt(float x) => new(true, new Vector2(x, 0f), 10f, true, 2f, 0.05f);

    /// <summary>Puts the body at <paramref name="x"/> as if enemies had shoved it there since the last step.</summary>
    private void ShoveTo(float x) => _body.Position = new Vector2(x, _body.Position.Y);

    [Fact]
    public void Pushed_every_physics_step_the_tower_rolls_forward_at_its_cruising_speed_and_turns_its_wheels()
    {
        var wheel = _tower.GetComponentInChildren<WheelsRotation>()!.wheels[0];
        Drive();

        // Three seconds bring the tower up to its cruising speed; one more second must leave that
        // speed unchanged to four decimals.
        _f.Frames(300);
        float cruise = _body.Velocity.X;
        _f.Frames(100);

        Assert.InRange(cruise, 1f, 3f);
        Assert.Equal(cruise, _body.Velocity.X, 4);
        Assert.InRange(_mover.MaxPassedX, _body.Position.X - 0.05f, _body.Position.X);
        Assert.Equal(_tower.Transform.Position, _mover.Pos);
        Assert.InRange(wheel.Rotation, -360f, -0.001f);
        Assert.Equal(0f, _body.Position.Y, 4);
    }

    [Fact]
    public void Velocity_is_the_x_distance_of_the_last_physics_step_not_a_speed_a_second()
    {
        Drive();
        _f.Frames(200);

        float before = _tower.Transform.Position.X;
        // The comparison below needs exactly one physics step to fall within these two frames.
        _f.Frames(2);

        Assert.Equal(_tower.Transform.Position.X - before, _mover.Velocity, 4);
        Assert.Equal(_body.Velocity.X * _f.Host.Time.FixedDeltaTime, _mover.Velocity, 2);
    }

    [Fact]
    public void A_pushed_back_tower_is_put_back_on_its_furthest_x_at_once_and_grows_heavier_until_the_pushing_ends()
    {
        Drive();
        _f.Frames(100);
        float furthest = _mover.MaxPassedX;
        float m = _mover.startMass;

        ShoveTo(furthest - 0.3f);
        _mover.CheckPressure();

        Assert.Equal(furthest, _body.Position.X, 5);
        Assert.Equal(Vector2.Zero, _body.Velocity);
        // The mass moves a tenth of the way to 100 times the start mass: m + (100m - m) * 0.1 =
        // 10.9m. The second push starts from there and gives 19.81m.
        Assert.Equal(10.9f * m, _body.Mass, 4);

        ShoveTo(furthest - 0.3f);
        _mover.CheckPressure();
        Assert.Equal(10.9f * m + (100f * m - 10.9f * m) * 0.1f, _body.Mass, 3);

        // No shove comes before this call, so the body stands on its furthest x and the mass
        // returns to the start mass in one go.
        _mover.CheckPressure();
        Assert.Equal(m, _body.Mass);
    }

    [Fact]
    public void While_braking_a_push_back_is_not_undone_and_the_mass_stays_at_the_start_mass()
    {
        var driver = Drive(EnemyTowerAt(5f));
        _f.Frames(10);
        Assert.True(driver.Braking);
        float furthest = _mover.MaxPassedX;

        ShoveTo(furthest - 0.3f);
        _mover.CheckPressure();

        Assert.Equal(furthest - 0.3f, _body.Position.X, 5);
        Assert.Equal(_mover.startMass, _body.Mass);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(3f)]
    [InlineData(-1f)]
    public void Braking_eases_the_x_velocity_toward_the_distance_left_to_the_rest_point_by_the_clamped_braking_speed(float breakingSpeed)
    {
        _body.Velocity = new Vector2(2f, 0.5f);
        var stop = new StopData(true, new Vector2(5f, 0f), 4f, false, 2f, breakingSpeed);

        Assert.True(_mover.CheckStop(stop));

        // The rest point is 5 - 4 = 1 ahead of a tower at x 0, so 1 is the velocity aimed for.
        // Speeds 1 and 3 both give (1, 0), while 0 and -1 both leave (2, 0.5).
        float t = Math.Clamp(breakingSpeed, 0f, 1f);
        Assert.True(_mover.isStopping);
        Assert.True(_body.IsKinematic);
        Assert.Equal(2f + (1f - 2f) * t, _body.Velocity.X, 5);
        Assert.Equal(0.5f * (1f - t), _body.Velocity.Y, 5);

        var before = _body.Velocity;
        _mover.Move();
        Assert.Equal(before, _body.Velocity);
    }

    [Fact]
    public void An_obstacle_beyond_the_braking_zone_leaves_the_mover_as_it_was()
    {
        _body.Velocity = new Vector2(1.5f, 0f);

        Assert.False(_mover.CheckStop(EnemyTowerAt(5.01f)));

        Assert.False(_mover.isStopping);
        Assert.False(_body.IsKinematic);
        Assert.Equal(new Vector2(1.5f, 0f), _body.Velocity);
    }

    [Fact]
    public void A_rolling_tower_brakes_and_comes_to_rest_in_front_of_the_enemy_tower()
    {
        var driver = Drive(EnemyTowerAt(20f));

        // The peak is sampled every frame because the final position alone would hide an overshoot
        // that was later corrected.
        float furthest = 0f;
        for (int i = 0; i < 2000; i++)
        {
            _f.Frames(1);
            furthest = MathF.Max(furthest, _body.Position.X);
        }

        Assert.True(driver.Braking);
        Assert.Equal(20f - 4.5f, _body.Position.X, 2);
        Assert.True(furthest < 20f - 4.5f + 0.25f, $"the tower overshot the rest point to {furthest}");
        Assert.Equal(0f, _body.Velocity.X, 2);
    }

    [Fact]
    public void Too_close_to_an_enemy_tower_the_tower_backs_off_to_the_rest_distance()
    {
        ShoveTo(17f);
        Drive(EnemyTowerAt(20f));

        _f.Frames(1500);

        Assert.Equal(20f - 4.5f, _body.Position.X, 2);
    }

    [Fact]
    public void Too_close_to_a_boss_the_tower_halts_instead_of_backing_off()
    {
        // The gap of 5 is half the boss's rest distance of 10, a case in which an enemy tower
        // would make the tower reverse.
        ShoveTo(15f);
        var driver = Drive(BossAt(20f));

        _f.Frames(300);

        Assert.True(driver.Braking);
        Assert.Equal(15f, _body.Position.X, 4);
        Assert.Equal(Vector2.Zero, _body.Velocity);
    }

    [Fact]
    public void Once_the_enemy_tower_is_gone_the_first_physics_step_puts_a_backed_off_tower_back_on_its_furthest_x()
    {
        var driver = Drive(EnemyTowerAt(20f));
        _f.Frames(100);
        ShoveTo(17f);
        // The tower is not braking yet, so this call records 17 as the furthest x. Braking then
        // backs it off toward 15.5, more than 1 behind.
        _mover.CheckPressure();
        _f.Frames(800);
        float furthest = _mover.MaxPassedX;
        Assert.True(_body.Position.X < furthest - 1f, "the tower backed off while braking");

        driver.Stop = StopData.None;
        _f.Frames(1);
        Assert.False(_mover.isStopping);
        Assert.False(_body.IsKinematic);

        // A frame need not contain a physics step, so the loop ticks until the step count changes.
        int steps = _f.Host.Time.FixedStepCount;
        while (_f.Host.Time.FixedStepCount == steps)
            _f.Frames(1);
        Assert.InRange(_body.Position.X, furthest, furthest + 0.01f);
    }

    [Fact]
    public void Stop_freezes_the_tower_where_it_stands()
    {
        var driver = Drive();
        _f.Frames(100);
        float x = _body.Position.X;

        // The driver is switched off first, so that the 50 frames show the effect of Stop alone.
        driver.Enabled = false;
        _mover.Stop();
        _f.Frames(50);

        Assert.True(_body.IsKinematic);
        Assert.Equal(x, _body.Position.X, 4);
        Assert.Equal(0f, _mover.Velocity);
    }
}
